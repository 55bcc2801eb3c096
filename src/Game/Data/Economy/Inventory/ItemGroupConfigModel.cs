/*
 * Looks up item groups and answers questions that depend on their type: which item of an upgrade
 * chain is in use, which one comes next, and what a pack costs. Groups hold only item ids, so
 * prices come from ItemConfigModel and the items in use from InventoryStateModel. The type is
 * checked first, and asking a pack for upgrades or a chain for a cost is logged and answered with
 * an empty result.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Economy.Inventory;

/// <summary>Packs and upgrade chains; listings and field getters read the stored records, lookups hand out copies.</summary>
public class ItemGroupConfigModel : ConfigModel<ItemGroupConfigData>
{
    [Inject] public ItemConfigModel itemConfigModel = null!;
    [Inject] public InventoryStateModel inventoryStateModel = null!;

    public ItemGroupConfigData? GetGroup(string id)
    {
        var found = Find(id);
        return found is null ? null : Copy(found);
    }

    public ItemGroupConfigData? GetGroupByName(string name)
    {
        var found = _configs.Find(g => g.name == name);
        return found is null ? null : Copy(found);
    }

    public ItemGroupConfigData? GetGroupByCategory(Enum category)
    {
        var name = category.ToString();
        return _configs.Find(g => g.category == name);
    }

    public List<ItemGroupConfigData> GetAllGroups() => [.. _configs.OrderBy(g => g.index)];

    public int GetIndex(string id) => Stored(id)?.index ?? 0;
    /// <summary>
    /// An unknown id reads as Pack, the same as a real pack, so existence has to be checked another
    /// way.
    /// </summary>
    public ItemGroupConfigType GetItemGroupType(string id) => Stored(id)?.type ?? ItemGroupConfigType.Pack;
    public List<string> GetItemIds(string id) => Stored(id)?.items ?? [];
    public List<GameElementData> GetRestrictions(string id) => Stored(id)?.restrictions ?? [];
    public List<AssetData> GetAssets(string id) => Stored(id)?.assets ?? [];

    /// <summary>
    /// Resolves the id and passes the group to the other overload; an unknown id is logged and
    /// gives an empty string.
    /// </summary>
    public string GetUsedItemId(string groupId)
    {
        var group = GetGroup(groupId);
        if (group is not null) return GetUsedItemId(group);
        Log.Error("Attempted to get the item in use of a non existing group with id " + groupId);
        return "";
    }

    public string GetUsedItemId(ItemGroupConfigData group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (!IsUpgradeChain(group)) return "";
        // The inventory's order decides: the first item in use that belongs to the chain wins,
        // even when a later one stands higher in the chain.
        foreach (var used in inventoryStateModel.GetItemsInUse())
        {
            var match = group.items.Find(id => string.Equals(id, used.itemConfigId, StringComparison.Ordinal));
            if (match is not null) return match;
        }
        return "";
    }

    /// <summary>The id after itemId in the chain; nothing for the last id or an id not in the chain.</summary>
    public string? GetNextUpgradeItemId(string itemId, string groupId)
    {
        var group = GetGroup(groupId);
        if (group is null)
        {
            Log.Error("Attempted to get next item upgrade of a non existing group with id " + groupId);
            return "";
        }
        if (!IsUpgradeChain(group)) return "";
        var index = group.items.IndexOf(itemId);
        // In the chain a, b, c the item a gives b. For c the index is 2 and 3 < 3 fails, so the
        // result is null; an id outside the chain has index -1 and also gives null. The empty
        // string is kept for a missing group or one of the wrong type.
        return index >= 0 && index + 1 < group.items.Count ? group.items[index + 1] : null;
    }

    /// <summary>
    /// The cost is the first entry in the group whose catalogue type is PackCost, handed out as a
    /// copy by GetItem. A missing group, a group that is no pack and a pack without a cost item
    /// each log their own error and give null.
    /// </summary>
    public ItemConfigData? GetPackCost(string groupId)
    {
        var group = GetGroup(groupId);
        if (group is null)
        {
            Log.Error("Attempted to get cost of a non existing group with id " + groupId);
            return null;
        }
        if (group.type != ItemGroupConfigType.Pack)
        {
            Log.Error("Attempted to get cost for an item group type that is not a pack: " + group.type);
            return null;
        }
        var costId = group.items.Find(id => itemConfigModel.GetItemType(id) == ItemType.PackCost);
        if (costId is not null) return itemConfigModel.GetItem(costId);
        Log.Error("Cannot find a pack cost item for item group with id " + groupId);
        return null;
    }

    private ItemGroupConfigData? Find(string id) => _configs.Find(g => g.id == id);

    /// <summary>
    /// Logs as well as tests, so callers return their empty result without logging again.
    /// </summary>
    private static bool IsUpgradeChain(ItemGroupConfigData group)
    {
        if (group.type == ItemGroupConfigType.Upgrades) return true;
        Log.Error("Attempted to get next item upgrade for an item group of type: " + group.type);
        return false;
    }
}
