/*
 * Holds one row of the achievement_config table as a plain record, which AchievementsConfigModel
 * searches by name and store to get an achievementId.
 */
using Game.Data.Db;

namespace Game.Data.Config;

public class AchievementsConfigData : IConfigData
{
    public const string TableName = "achievement_config";

    public string id = "";
    public string name = "";
    public string achievementId = "";
    public int progress;
    public string store = "";

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;
    /// <summary>
    /// The fields are strings and an int, so copying them gives an independent record.
    /// </summary>
    public IConfigData Clone() => new AchievementsConfigData { id = id, name = name, achievementId = achievementId, progress = progress, store = store };
    public string ToLogString() => "{ Achievement: id:" + id + " name:" + name + " achievementId:" + achievementId + "progress:" + progress + " store:" + store + "}";
}
