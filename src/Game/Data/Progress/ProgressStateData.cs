/*
 * Holds the player's saved progress as four plain numbers and a list of keyed counters, which
 * ProgressStateModel reads and changes.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Progress;

public class ProgressStateData : IStateData
{
    public const string StateName = "progressState";

    public int maxLevel;
    public int xp;
    public int topScore;
    public int rankIndex;
    public List<GameElementData> progress = [];

    public string GetStateName() => StateName;

    /// <summary>
    /// The counters are cloned too, so changing one in the copy leaves this record untouched.
    /// </summary>
    public IStateData Clone() => new ProgressStateData
    {
        maxLevel = maxLevel, xp = xp, topScore = topScore, rankIndex = rankIndex, progress = progress.CloneAll(),
    };

    public string ToLogString() =>
        $"ProgressStateData: Progress:{progress.ArrayString()}, maxLevel:{maxLevel}, rank:{rankIndex}, xp:{xp}, topScore:{topScore}";
}
