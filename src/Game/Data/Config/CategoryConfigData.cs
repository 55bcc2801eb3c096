/*
 * Holds one category_config row: a name, a sort index and three lists of nested records, which
 * CategoryConfigModel looks up by id and orders by index.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Config;

public class CategoryConfigData : IConfigData
{
    public const string TableName = "category_config";

    public string id = "";
    public string name = "";
    public List<GameElementData> restrictions = [];
    public List<AssetData> assets = [];
    public List<GenericPropertyData> properties = [];
    public int index;

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;

    /// <summary>
    /// The copy gets its own assets list, filled through AssetData's Clone, so adding an asset to
    /// it does not change this record. A field added to the class must be copied here too.
    /// </summary>
    public IConfigData Clone() => new CategoryConfigData
    {
        id = id, name = name, index = index,
        restrictions = restrictions.CloneAll(), assets = assets.ConvertAll(a => a.Clone()), properties = properties.CloneAll(),
    };

    public string ToLogString() =>
        $"CategoryConfigData: Id: {id}, Name: {name}, \n\tIndex: {index}\n\tRestrictions: {restrictions.ArrayString()},\n\tAssets: {assets.ArrayString()},\n\tProperties: {properties.ArrayString()}";
}
