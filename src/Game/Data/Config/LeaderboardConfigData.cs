/*
 * Holds one leaderboard_config row, tying a name to a leaderboardId for one store or for "all";
 * LeaderboardConfigModel does the lookup.
 */
using Game.Data.Db;

namespace Game.Data.Config;

public class LeaderboardConfigData : IConfigData
{
    public const string TableName = "leaderboard_config";

    public string id = "";
    public string name = "";
    public string leaderboardId = "";
    public string store = "";

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;
    /// <summary>
    /// The fields are immutable strings, so copying the references makes an independent record.
    /// </summary>
    public IConfigData Clone() => new LeaderboardConfigData { id = id, name = name, leaderboardId = leaderboardId, store = store };
    public string ToLogString() => "{ LeaderboardConfigData: id:" + id + " name:" + name + " leaderboardId:" + leaderboardId + " store:" + store + "}";
}
