/*
 * Holds one text_config row: the text of a key in one language, so a key can recur with different
 * lang values and TextConfigModel matches on both.
 */
using Game.Data.Db;

namespace Game.Data.Config;

public class TextConfigData : IConfigData
{
    public const string TableName = "text_config";

    public string id = "";
    public string key = "";
    public string value = "";
    public string lang = "";

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;
    public IConfigData Clone() => new TextConfigData { id = id, key = key, value = value, lang = lang };
    public string ToLogString() => $"TextConfigData: Id:{id}, Key: {key}, Value: {value}, Lang:{lang}";
}
