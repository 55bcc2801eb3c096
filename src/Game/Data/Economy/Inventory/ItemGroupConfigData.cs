/*
 * Describes one group of catalogue items, either a pack or an upgrade chain, as a row of its
 * config table. The items list holds item ids, and for an upgrade chain their order is the upgrade
 * order that ItemGroupConfigModel walks.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Economy.Inventory;

public class ItemGroupConfigData : IConfigData
{
    public const string TableName = "item_group_config";

    public string id = "";
    public string name = "";
    public string category = "";
    public int index = 1;
    public ItemGroupConfigType type = ItemGroupConfigType.Pack;
    public List<string> items = [];
    public List<GameElementData> restrictions = [];
    public List<AssetData> assets = [];
    public List<GenericPropertyData> properties = [];

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;

    /// <summary>
    /// Each list is rebuilt so that adding to or removing from a copy leaves the source record
    /// alone. A field added to the class must be added here too.
    /// </summary>
    public IConfigData Clone() => new ItemGroupConfigData
    {
        id = id, name = name, category = category, index = index, type = type, items = [.. items],
        restrictions = restrictions.CloneAll(), assets = assets.ConvertAll(a => a.Clone()), properties = properties.CloneAll(),
    };

    public string ToLogString() =>
        $"ItemGroupConfigData: Id:{id}, Name:{name}, Category:{category}, Index:{index}, Type:{type}\n\tItems:{items.ArrayString()}" +
        $"\n\tRestrictions:{restrictions.ArrayString()}\n\tAssets:{assets.ArrayString()}\n\tProperties:{properties.ArrayString()}";
}
