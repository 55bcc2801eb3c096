/*
 * Describes one catalogue item, a record of the "item_config" table that fits IGameDB.LoadConfig.
 * Its itemType decides whether collecting the item pays the wallet or the inventory, and its
 * category is copied into the player's entry when the item is first owned. The fields start with
 * usable defaults, so a new record has empty lists and texts instead of nulls.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Economy.Inventory;

public class ItemConfigData : IConfigData
{
    public const string TableName = "item_config";

    public string id = "";
    public string name = "";
    public int quantity = 1;
    public string category = "";
    public int index = 1;
    public string currencyKey = "";
    /// <summary>
    /// Currency here makes CollectGameElementsCommand pay the item into the wallet; any other value
    /// sends it to the inventory.
    /// </summary>
    public ItemType itemType = ItemType.Item;
    public string itemTypeKey = "";
    public List<GameElementData> costs = [];
    public List<GameElementData> alternativeCosts = [];
    public List<GameElementData> restrictions = [];
    public List<AssetData> assets = [];
    public List<GenericPropertyData> properties = [];

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;

    /// <summary>
    /// Fields are listed by hand, so a field added to the class must be added here too, or clones
    /// carry its default. The lists are copied as well, so adding to a clone's costs leaves this
    /// record's list unchanged.
    /// </summary>
    public IConfigData Clone() => new ItemConfigData
    {
        id = id, name = name, quantity = quantity, category = category, index = index, currencyKey = currencyKey,
        itemType = itemType, itemTypeKey = itemTypeKey,
        costs = costs.CloneAll(), alternativeCosts = alternativeCosts.CloneAll(), restrictions = restrictions.CloneAll(),
        assets = assets.ConvertAll(a => a.Clone()), properties = properties.CloneAll(),
    };

    public string ToLogString() =>
        $"ItemConfigData: Id:{id}, Name:{name}, Quantity:{quantity}, Category:{category}, Index:{index}, CurrencyKey:{currencyKey}," +
        $"\n\tItemType:{itemType}, ItemTypeKey:{itemTypeKey}\n\tCosts:{costs.ArrayString()}\n\tAlternativeCosts:{alternativeCosts.ArrayString()}" +
        $"\n\tRestrictions:{restrictions.ArrayString()}\n\tAssets:{assets.ArrayString()}\n\tProperties:{properties.ArrayString()}";
}
