/*
 * Holds the record of one match, its players and its level, under the state name matchState.
 */
using Game.data.db;
using Game.foundation;

namespace Game.data.match;

public class MatchStateData : IStateData
{
    public const string StateName = "matchState";

    public List<PlayerMatchData> playersMatchData = [];
    public LevelMatchData? levelMatchData;

    public string GetStateName() => StateName;

    /// <summary>
    /// ConvertAll builds a new list and clones each player, so adding to one record's list leaves
    /// the other's alone; a null level stays null.
    /// </summary>
    public IStateData Clone() => new MatchStateData
    {
        playersMatchData = playersMatchData.ConvertAll(p => p.Clone()), levelMatchData = levelMatchData?.Clone(),
    };

    public string ToLogString() => $"MatchStateData: LevelData:{levelMatchData}, Players:{playersMatchData.ArrayString()}";
}
