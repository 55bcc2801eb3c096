/*
 * Works out the show's scores from GameData and the record model and writes them back into
 * GameData, so the methods pass results to each other through its fields. The style, fitness,
 * dance and partner setters come first; ResultScoreAndFansData and SetCupNumber then add up what
 * they left. ResultScoreAndFansData can replace those scores with fixed ones, so whether it runs
 * before or after SetCupNumber changes the total behind the cup chance. Most scores are random
 * draws, so a second call can give another result.
 */
using Engine.Maths;
using Game.GameCore;
using Game.Phone;

namespace Game.Show;

// The show's judging: programme, style, fitness, dance and partner scores, the fans, the scripted first shows and the cups.
public class ShowScoreRules
{
    public const int MaxScore = 100;
    private const int BasicMovePoints = 100;
    private const int AdvancedMovePoints = 400;
    /// <summary>
    /// Eight different advanced moves reach this exactly: 8 x 400.
    /// </summary>
    private const int MaxProgrammeScore = 3200;
    private const int RewardedBonus = 15;
    private const int ScoreFloor = 25;
    private const string DanceMovePrefix = "DanceMove_";

    private readonly GameData _gameData;
    private readonly GameRecordStateModel _record;

    public ShowScoreRules(GameData pGameData, GameRecordStateModel pRecord)
    {
        _gameData = pGameData;
        _record = pRecord;
    }

    // A repeated move adds nothing; an empty programme scores 0.
    public void SetDesignDanceScore()
    {
        var seen = new HashSet<int>();
        // DanceScore and danceScore are two fields: this one holds programme points up to 3200,
        // the other, set by SetDanceScore, goes up to 100 and is the one summed for fans and cups.
        _gameData.DanceScore = 0;
        for (var slot = 0; slot < _gameData.designDanceDataArray.Length; slot++)
        {
            var move = _gameData.designDanceDataArray[slot];
            // A negative entry is an empty slot. The first slot holding a move decides its worth:
            // basic there and advanced in a later slot still gives 100.
            if (move < 0 || !seen.Add(move)) continue;
            var advanced = slot < _gameData.designDanceAdvancedArray.Length && _gameData.designDanceAdvancedArray[slot];
            _gameData.DanceScore = Math.Clamp(_gameData.DanceScore + (advanced ? AdvancedMovePoints : BasicMovePoints), BasicMovePoints, MaxProgrammeScore);
        }
    }

    public void SetStyleScore(IEnumerable<string> wornItems)
    {
        // One rewarded item among the worn clothes, the makeup or the salon items is enough, and
        // more of them do not raise the bonus.
        var rewarded = wornItems.Any(IsRewarded) || (_gameData.listMakupUsedItems ?? []).Any(IsRewarded) || _gameData.usedSalonItems.Any(IsRewarded);
        _gameData.styleScore = DrawnScore(rewarded);
    }

    public void SetFitnessScore() =>
        _gameData.fitnessScore = _gameData.CompleteSceneData.Contains(GameSceneID.Clinic) || _gameData.CompleteSceneData.Contains(GameSceneID.Gym)
            ? Rng.Global.Range(50, 80)
            : 0;

    public void SetDanceScore()
    {
        // Moves are looked up by prefixed id, so move 4 is asked for as DanceMove_4; empty slots
        // are left out.
        var rewarded = _gameData.listUsedRvItems is { Count: > 0 }
            || _gameData.designDanceDataArray.Any(m => m >= 0 && IsRewarded(DanceMovePrefix + m))
            || _gameData.listDesignStageData.Any(IsRewarded);
        _gameData.danceScore = DrawnScore(rewarded);
    }

    // Rounded halves to even, as the skill and the hearts are.
    public void SetParnterScore(ContactRoleData partner) =>
        _gameData.partnerScore = Math.Min(
            (int)Math.Round(partner.skill * 3.0) + (int)Math.Round(partner.relationship / 3.0) + Rng.Global.Range(25, 40), MaxScore);

    // After the completed-show counters were advanced; a solo show adds the partner score left by the run's last pair show.
    public void ResultScoreAndFansData(SkatingType skatingType)
    {
        // Each point is worth 1800 / 300 = 6 fans and each completed show adds 20: a sum of 250 at
        // the third show gives 1500 + 60 = 1560.
        var sum = _gameData.styleScore + _gameData.fitnessScore + _gameData.danceScore + _gameData.partnerScore;
        _gameData.fansNum = (int)Math.Round(sum * 1800 / 300.0 + 20 * _record.ShowCompleteTimes);
        var third = _record.ShowCompleteTimes == 3;
        if (skatingType == SkatingType.Couple)
        {
            // Only the four scores are replaced; fansNum keeps the value worked out above from the
            // earlier scores.
            if (_record.ShowCompleteCoupleTimes == 1) SetScores(77, 25, 82, 60);
            else if (_record.ShowCompleteCoupleTimes == 2 && third) SetScores(85, 20, 70, 62);
            return;
        }
        // Here the fans are fixed too, while partnerScore stays as it was.
        if (_record.ShowCompleteSoleTimes == 1) SetScripted(80, 30, 65, 274);
        else if (_record.ShowCompleteSoleTimes == 2 && third) SetScripted(85, 20, 80, 336);
    }

    // The total counts partner only in a pair show; the first shows of each kind get their scripted cups.
    public int SetCupNumber(SkatingType skatingType)
    {
        var couple = skatingType == SkatingType.Couple;
        var total = _gameData.styleScore + _gameData.fitnessScore + _gameData.danceScore + (couple ? _gameData.partnerScore : 0);
        // Whole-number division: a pair total of 240 gives 240 / 12 + 20 = 40 percent, a solo
        // total of 240 gives 44.
        var first = ThreeCupChance(skatingType, total);
        var cups = RandomCupNumber(first, 40, 60 - first);
        var times = couple ? _record.ShowCompleteCoupleTimes : _record.ShowCompleteSoleTimes;
        // The draw is overridden for the first two shows of a kind: 1 then 2 cups for pairs, 2
        // then 3 for solo.
        if (times is 1 or 2) cups = couple ? times : times + 1;
        _gameData.getStarNum = cups;
        _gameData.getStarNumFinish = true;
        return cups;
    }

    // The percent chance of three cups.
    public static int ThreeCupChance(SkatingType skatingType, int totalScore) => totalScore / (skatingType == SkatingType.Couple ? 12 : 10) + 20;

    // The third argument is not used.
    public static int RandomCupNumber(int first, int second, int third) => CupsForDraw(Rng.Global.Range(0, 100), first, second);

    /// <summary>
    /// With first 40 and second 40, draws 0 to 39 give three cups, 40 to 80 two, and 81 upward one;
    /// the upper bound itself still counts as two.
    /// </summary>
    public static int CupsForDraw(int r, int first, int second) => r < first ? 3 : r <= first + second ? 2 : 1;

    private bool IsRewarded(string? id) => id != null && _gameData.GetExistRvButtonData(id);

    /// <summary>
    /// A draw of 70 gives 95, or 110 cut to 100 with the bonus; no result falls below 75.
    /// </summary>
    private static int DrawnScore(bool rewarded) => Math.Min(Rng.Global.Range(50, 80) + (rewarded ? RewardedBonus : 0) + ScoreFloor, MaxScore);

    private void SetScores(int style, int fitness, int dance, int partner)
    {
        _gameData.styleScore = style;
        _gameData.fitnessScore = fitness;
        _gameData.danceScore = dance;
        _gameData.partnerScore = partner;
    }

    private void SetScripted(int style, int fitness, int dance, int fans)
    {
        _gameData.styleScore = style;
        _gameData.fitnessScore = fitness;
        _gameData.danceScore = dance;
        _gameData.fansNum = fans;
    }
}
