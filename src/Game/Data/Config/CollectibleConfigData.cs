/*
 * Holds one collectible_config row, with its assets and properties as nested lists, which
 * CollectibleConfigModel finds by id.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Config;

public class CollectibleConfigData : IConfigData
{
    public const string TableName = "collectible_config";

    public string id = "";
    public string name = "";
    public List<AssetData> assets = [];
    public List<GenericPropertyData> properties = [];

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;
    /// <summary>
    /// A field added to the class must be listed here too, or the copy silently gets that field's
    /// default.
    /// </summary>
    public IConfigData Clone() => new CollectibleConfigData { id = id, name = name, assets = assets.ConvertAll(a => a.Clone()), properties = properties.CloneAll() };
    public string ToLogString() => $"CollectibleConfigData: Id:{id}, Name: {name}, Assets: {assets.ArrayString()}, Properties:{properties.ArrayString()}";
}
