namespace Game.GameCore.Rewards;

// The profile level follows the solo fans through a fixed table; the last level lies beyond it.
public static class FansLevels
{
    public const int MaxLevel = 16;
    // The last level needs more than this, not the table's last entry.
    public const int MaxLevelPoint = 49350;

    public static readonly IReadOnlyList<int> Table =
        [0, 380, 2400, 5150, 7000, 8850, 10700, 12550, 14400, 16350, 20250, 24150, 28050, 31950, 38100, 48350];

    public static List<int> ScoreList() => [.. Table];

    // Moves the record's level and thresholds to its fans; answers whether the level changed. The bar then counts
    // from the old threshold, even after a jump over several levels.
    public static bool CheckIsUpdate(GameRecordStateModel record, IReadOnlyList<int> scoreList)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(scoreList);
        var fans = record.fansValue;
        if (fans < record.currentLevelPoint) return false;
        var levelUp = false;
        for (var index = 0; index < scoreList.Count; index++)
        {
            if (fans < scoreList[index])
            {
                MoveTo(record, index, scoreList[index]);
                return true;
            }
            if (fans <= MaxLevelPoint) continue;
            if (record.levelValue == MaxLevel) return levelUp;
            MoveTo(record, MaxLevel, MaxLevelPoint);
            levelUp = true;
        }
        record.lastLevel = record.levelValue;
        return levelUp;
    }

    // The level bar's share, shown at most full: between the table's end and the last level's threshold the rule
    // keeps level 15 with fans past its threshold.
    public static float BarValue(GameRecordStateModel record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var span = record.currentLevelPoint - record.lastLevelPoint;
        if (span <= 0) return 1;
        return Math.Clamp((float)(record.fansValue - record.lastLevelPoint) / span, 0, 1);
    }

    private static void MoveTo(GameRecordStateModel record, int level, int threshold)
    {
        record.lastLevelPoint = record.currentLevelPoint;
        record.currentLevelPoint = threshold;
        record.lastLevel = record.levelValue;
        record.levelValue = level;
    }
}
