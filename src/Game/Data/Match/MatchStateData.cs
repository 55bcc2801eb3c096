/*
 * Holds the stored state of one match: its players and its level.
 */
using Game.Data.Db;
using Game.Foundation.Collections;

namespace Game.Data.Match;

public class MatchStateData : IStateData
{
    public const string StateName = "matchState";

    public List<PlayerMatchData> playersMatchData = [];
    public LevelMatchData? levelMatchData;

    public string GetStateName() => StateName;

    /// <summary>
    /// Players and level are cloned in depth, so a holder of the copy cannot change the running
    /// match.
    /// </summary>
    public IStateData Clone() => new MatchStateData
    {
        playersMatchData = playersMatchData.ConvertAll(p => p.Clone()), levelMatchData = levelMatchData?.Clone(),
    };

    public string ToLogString() => $"MatchStateData: LevelData:{levelMatchData}, Players:{playersMatchData.ArrayString()}";
}
