/*
 * Keeps the player's level, xp, score, rank and keyed counters in step with storage and announces
 * the milestones by signal. The report methods accept improvements and ignore the rest, while the
 * reset and set methods overwrite. IncreaseXp feeds UpdateRank, which takes its thresholds from
 * RankConfigModel. Changes are made in Data first and then passed to Save.
 */
using Engine.Injection;
using Game.Data.Models;
using Game.Data.Records;
using Game.Online.Leaderboards;
using Game.Online.Teams;

namespace Game.Data.Progress;

public class ProgressStateModel : StateModel<ProgressStateData>
{
    [Inject] public RankConfigModel rankConfigModel = null!;
    [Inject] public FirstWinInLevelSignal firstWinInLevelSignal = null!;
    [Inject] public RankUpSignal rankUpSignal = null!;
    [Inject] public TopScoreSignal topScoreSignal = null!;
    [Inject] public SocialProgressUpdatedSignal socialProgressUpdatedSignal = null!;

    public int GetMaxLevel() => Data.maxLevel;
    public int GetXp() => Data.xp;
    public int GetTopScore() => Data.topScore;
    public int GetRank() => Data.rankIndex;

    public bool ReportLevel(int level)
    {
        // With a stored level of 5, reporting 5 or 3 stops here without signal or save; 7 goes on.
        if (Data.maxLevel >= level) return false;
        Data.maxLevel = level;
        // Listeners run before Save but already see the new level in Data.
        firstWinInLevelSignal.Dispatch(level);
        return Save();
    }

    public bool ResetMaxLevel()
    {
        Data.maxLevel = 0;
        return Save();
    }

    public bool ResetXp()
    {
        Data.xp = 0;
        return Save();
    }

    public bool ResetTopScore()
    {
        Data.topScore = 0;
        return Save();
    }

    public bool ResetRank()
    {
        var rank = rankConfigModel.GetRankForXp(0);
        if (rank is not null) Data.rankIndex = rank.index;
        return Save();
    }

    /// <summary>Raises the rank to the one the xp reaches; the rank never drops here.</summary>
    public bool UpdateRank()
    {
        // The threshold must lie strictly below the xp: with thresholds 10 and 100, an xp of 100
        // still gives the rank at 10, and 101 gives the next.
        var rank = rankConfigModel.GetRankForXp(Data.xp);
        if (rank is null || rank.index <= Data.rankIndex) return false;
        Data.rankIndex = rank.index;
        rankUpSignal.Dispatch(rank.index);
        return Save();
    }

    public bool IncreaseXp(int deltaXp)
    {
        Data.xp += deltaXp;
        // Must follow the addition, because UpdateRank reads Data.xp. Its result can be dropped,
        // since the xp needs saving whether or not the rank rose.
        UpdateRank();
        return Save();
    }

    public bool ReportScore(int score, bool notifyOnTopScore)
    {
        if (Data.topScore >= score) return false;
        Data.topScore = score;
        Save();
        if (notifyOnTopScore) topScoreSignal.Dispatch(score);
        // True means a new top score was set; the result of Save is not passed on.
        return true;
    }

    /// <summary>
    /// A copy goes out, so the caller cannot alter the saved counter through it.
    /// </summary>
    public GameElementData? GetProgress(string key) => FindCounter(key)?.Clone();

    public int GetProgressValue(string key) => FindCounter(key)?.value ?? 0;

    public bool IncreaseProgress(GameElementData progress)
    {
        Data.progress.Increase(progress);
        return Save();
    }

    public bool IncreaseProgress(string key, int value) => IncreaseProgress(GameElementData.CreateState(key, value));

    public void SetProgress(string key, int value, GameElementType type)
    {
        var counter = FindCounter(key);
        // The type matters for a new counter only; an existing one keeps its own.
        if (counter is null) Data.progress.Add(new GameElementData(type, key, value));
        else counter.value = value;
        Save();
    }

    public void SetProgress(GameElementData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var counter = FindCounter(data.key);
        if (counter is null)
        {
            // Cloned so that later changes to the caller's object do not reach the saved list.
            Data.progress.Add(data.Clone());
        }
        else
        {
            counter.type = data.type;
            counter.value = data.value;
        }
        Save();
    }

    public bool ResetProgress(string key, int value)
    {
        var index = Data.progress.GetIndex(key);
        // An unknown key is refused here, so a reset does not create a counter.
        if (index < 0) return false;
        Data.progress[index] = GameElementData.CreateState(key, value);
        return Save();
    }

    public bool VerifyRestriction(GameElementData restriction)
    {
        ArgumentNullException.ThrowIfNull(restriction);
        if (restriction.type != GameElementType.State) return false;
        int? actual = restriction.key switch
        {
            nameof(ProgressType.maxLevel) => Data.maxLevel,
            nameof(ProgressType.rank) => Data.rankIndex,
            nameof(ProgressType.xp) => Data.xp,
            nameof(ProgressType.topScore) => Data.topScore,
            _ => FindCounter(restriction.key)?.value,
        };
        // A missing counter leaves actual null, and comparing null gives false, so even a
        // restriction of 0 fails for a key that was never counted.
        return actual >= restriction.value;
    }

    public override void PerformAfterSync() => socialProgressUpdatedSignal.Dispatch();

    private GameElementData? FindCounter(string key) => Data.progress.Find(p => p.key == key);
}
