using Engine.Json;
using Game.Data.Db;

namespace Game.Online.Teams;

/// <summary>The player's membership in a team, kept as the player state "teamState".</summary>
public class TeamStateData : IStateData
{
    public const string StateName = "teamState";

    public TeamInfo teamInfo = new();
    public long id;
    public int score;
    public int fansCount;
    public string playerName = "";
    public string playerImage = "";

    public string GetStateName() => StateName;

    public string ToLogString() => JsonRecords.ToJson(this);

    // The team description is shared with the copy.
    public IStateData Clone() => new TeamStateData
    {
        teamInfo = teamInfo, id = id, score = score, fansCount = fansCount, playerName = playerName, playerImage = playerImage,
    };
}
