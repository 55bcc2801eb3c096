/*
 * Answers queries about catalogue items from the record list that ConfigModel holds. Single
 * lookups go through Find or the inherited Stored, and an unknown id gives null, an empty list or
 * a default value instead of an exception. Listings are sorted by index on each call.
 * ToGameElement turns an item into the typed amount that other economy code works with, and
 * ItemGroupConfigModel uses GetItemType and GetItem to find what a pack costs.
 */
using Engine.Injection;
using Game.Data.Economy.Currency;
using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Economy.Inventory;

/// <summary>The item catalogue; listings and field getters read the stored records, lookups by id hand out copies.</summary>
public class ItemConfigModel : ConfigModel<ItemConfigData>
{
    public const string PackCostCurrency = "soft";

    [Inject] public CurrencyStateModel currencyStateModel = null!;

    public ItemConfigData? GetItem(string itemId)
    {
        var found = Find(itemId);
        return found is null ? null : Copy(found);
    }

    public List<ItemConfigData> GetAllItems() => [.. _configs.OrderBy(i => i.index)];

    /// <summary>
    /// Categories are stored as text, so the enum member's name must match exactly, case included.
    /// Filtering GetAllItems keeps the index order.
    /// </summary>
    public List<ItemConfigData> GetItemsByCategory(Enum category)
    {
        var name = category.ToString();
        return [.. GetAllItems().Where(i => i.category == name)];
    }

    public AssetData? GetAsset(string itemId, string assetId) => Find(itemId)?.assets.Find(a => a.id == assetId);

    /// <summary>
    /// FindAll builds a new list, but its elements are the asset objects of the record itself.
    /// </summary>
    public List<AssetData> GetAssets(string itemId, AssetType assetType) => Find(itemId)?.assets.FindAll(a => a.assetType == assetType) ?? [];

    public bool HasAnyCosts(ItemConfigData item) => item.costs.Count > 0 || item.alternativeCosts.Count > 0;

    /// <summary>
    /// A PackCost item becomes soft currency with amount 0, whatever its quantity. A Currency item
    /// with itemTypeKey "soft" and quantity 50 becomes 50 "soft". Other types, Reward among them,
    /// become the item itself.
    /// </summary>
    public GameElementData ToGameElement(ItemConfigData item) => item.itemType switch
    {
        ItemType.PackCost => new GameElementData(GameElementType.Currency, PackCostCurrency, 0),
        ItemType.Currency => new GameElementData(GameElementType.Currency, item.itemTypeKey, item.quantity),
        _ => new GameElementData(GameElementType.Item, item.id, item.quantity),
    };

    public string? GetName(string itemId) => Stored(itemId)?.name;
    public int GetQuantity(string itemId) => Stored(itemId)?.quantity ?? 0;
    public string? GetCategory(string itemId) => Stored(itemId)?.category;
    public int GetIndex(string itemId) => Stored(itemId)?.index ?? 0;
    public string? GetCurrencyKey(string itemId) => Stored(itemId)?.currencyKey;
    /// <summary>
    /// An unknown id reads as a plain Item, so this answer does not prove that the item exists.
    /// </summary>
    public ItemType GetItemType(string itemId) => Stored(itemId)?.itemType ?? ItemType.Item;
    public string? GetItemTypeKey(string itemId) => Stored(itemId)?.itemTypeKey;
    public List<GameElementData> GetCosts(string itemId) => Stored(itemId)?.costs ?? [];
    public List<GameElementData> GetAlternativeCosts(string itemId) => Stored(itemId)?.alternativeCosts ?? [];
    public List<GameElementData> GetRestrictions(string itemId) => Stored(itemId)?.restrictions ?? [];
    public List<AssetData> GetAssets(string itemId) => Stored(itemId)?.assets ?? [];
    public List<GenericPropertyData> GetProperties(string itemId) => Stored(itemId)?.properties ?? [];

    private ItemConfigData? Find(string itemId) => _configs.Find(i => i.id == itemId);
}
