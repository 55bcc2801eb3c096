/*
 * Takes payment for an item, a pack or an upgrade and hands out the goods. Both buy calls run
 * their work inside SavedWhole, which opens one transaction over currency and inventory and
 * commits it only on success. Packs and upgrades pay through Buy and then do their own extra step.
 * Buy looks the item up and leads to BuyItemByCostArray, where restrictions, cost types and
 * balance are checked in that order before anything is given. The purchase field lets that inner
 * step reach the transaction under way.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Store;

/// <summary>Sells catalogue items and item groups for game currency; every answer is settled before the call returns.</summary>
public class StoreManager : IStoreManager
{
    public const string Tag = nameof(StoreManager);

    [Inject] public ItemConfigModel itemConfigModel = null!;
    [Inject] public ItemGroupConfigModel itemGroupConfigModel = null!;
    [Inject] public InventoryStateModel inventoryStateModel = null!;
    [Inject] public CurrencyStateModel currencyStateModel = null!;
    [Inject] public RestrictionVerifier restrictionVerifier = null!;
    [Inject] public CollectGameElementsSignal collectGameElementsSignal = null!;
    [Inject] public RewardItemBoughtSignal rewardItemBoughtSignal = null!;
    [Inject] public IGameDB gameDB = null!;

    // The purchase under way, present only inside BuyItem and BuyItemGroup.
    private StateTransaction? purchase;

    /// <summary>
    /// The id goes to SavedWhole only for its failure log; the purchase itself runs in the
    /// callback, once the transaction has begun.
    /// </summary>
    public IPromise<BuyItemResult> BuyItem(string itemId, CurrencyType currencyType) =>
        Resolved(SavedWhole(itemId, () => Buy(itemId, currencyType)));

    public IPromise<BuyItemResult> BuyItemGroup(string itemGroupId)
    {
        var group = itemGroupConfigModel.GetGroup(itemGroupId);
        // An unknown group is answered here, before a transaction is opened.
        if (group is null)
        {
            Log.Error(Tag + " - Attempted to buy a non existing group with id " + itemGroupId);
            return Resolved(BuyItemResultCode.Error);
        }
        return Resolved(SavedWhole(group.id, () => group.type switch
        {
            ItemGroupConfigType.Upgrades => BuyUpgrade(group),
            ItemGroupConfigType.Pack => BuyItemPack(group),
            _ => UnknownGroupType(group),
        }));
    }

    public bool AnyItemAvailableToBuy(CurrencyType currencyType)
    {
        var candidates = itemConfigModel.GetAllItems();
        foreach (var owned in inventoryStateModel.GetState().items)
        {
            // Each inventory entry strikes out at most one candidate with its id, so items already
            // held do not count as available.
            var index = candidates.FindIndex(i => i.id == owned.itemConfigId);
            if (index >= 0) candidates.RemoveAt(index);
        }
        // AutoDetect keeps items priced in other things than currency; VirtualCurrency drops an
        // item if even one cost in either list is not currency.
        if (currencyType == CurrencyType.VirtualCurrency) candidates.RemoveAll(i => !PaysInCurrency(i));
        // Only costs and balance count here; restrictions are checked when buying.
        return candidates.Exists(i => itemConfigModel.HasAnyCosts(i) && HasSufficientCurrencyForItem(i));
    }

    private BuyItemResultCode Buy(string itemId, CurrencyType currencyType)
    {
        var item = itemConfigModel.GetItem(itemId);
        if (item is null)
        {
            Log.Error(Tag + " - Attempted to purchase a non existing item with id " + itemId);
            return BuyItemResultCode.Error;
        }
        // With VirtualCurrency this test is passed over, and an item without costs gets its Error
        // from BuyItemWithVC, with no log line.
        if (currencyType == CurrencyType.AutoDetect && !itemConfigModel.HasAnyCosts(item))
        {
            Log.Error("Attempted to purchase an item with no defined costs");
            return BuyItemResultCode.Error;
        }
        return BuyItemWithVC(item);
    }

    private BuyItemResultCode BuyItemWithVC(ItemConfigData item)
    {
        // A filled costs list is the price; alternativeCosts are used only when it is empty, not
        // when the balance falls short.
        if (item.costs.Count > 0) return BuyItemByCostArray(item.id, item.costs);
        if (item.alternativeCosts.Count > 0) return BuyItemByCostArray(item.id, item.alternativeCosts);
        return BuyItemResultCode.Error;
    }

    private BuyItemResultCode BuyItemByCostArray(string itemId, List<GameElementData> costs)
    {
        // Checked before the wallet is touched, so a refusal costs nothing.
        if (!restrictionVerifier.VerifyRestrictions(itemConfigModel.GetRestrictions(itemId)))
        {
            Log.Info("StoreManager.BuyItemByCostArray - Restrictions not met for item - " + itemId);
            return BuyItemResultCode.RestrictionsNotMet;
        }
        // A price in items or progress cannot be taken from the wallet; selling for it would give the item away.
        if (!costs.TrueForAll(c => c.type == GameElementType.Currency))
        {
            Log.Error("StoreManager.BuyItemByCostArray - Costs that are not currency for item - " + itemId);
            return BuyItemResultCode.Error;
        }
        // Balance check and payment in one call, so it has to stay the last check: once it
        // succeeds, the price is taken and the goods must follow.
        if (!currencyStateModel.DecreaseCurrency(costs))
        {
            Log.Info("StoreManager.BuyItemByCostArray - Insufficient currency for item - " + itemId);
            return BuyItemResultCode.InsufficientCurrency;
        }
        // Not null here, because Buy has already found an item under this id.
        var bought = itemConfigModel.GetItem(itemId)!;
        collectGameElementsSignal.Dispatch([itemConfigModel.ToGameElement(bought)]);
        // The dispatch is handed over together with the running transaction instead of being made
        // directly, which leaves its timing to StateTransaction.
        if (bought.itemType == ItemType.Reward) StateTransaction.Announce(purchase, () => rewardItemBoughtSignal.Dispatch(bought));
        return BuyItemResultCode.Success;
    }

    private BuyItemResultCode BuyItemPack(ItemGroupConfigData group)
    {
        if (group.items.Count == 0)
        {
            Log.Error("BuyItemPack - Group contains no items");
            return BuyItemResultCode.Error;
        }
        // Buying the only item of a pack already hands it out.
        if (group.items.Count == 1) return Buy(group.items[0], CurrencyType.AutoDetect);
        // A pack of several items is priced by a separate item that carries the cost; without one
        // there is no price to charge, so nothing is sold.
        var priceCarrier = itemGroupConfigModel.GetPackCost(group.id);
        if (priceCarrier is null)
        {
            Log.Error("Cannot find Pack cost - item groups with more than one item require a pack cost item");
            return BuyItemResultCode.Error;
        }
        // Pays for the whole pack. The contents are handed out below without calling Buy, which
        // would charge for each of them.
        var result = Buy(priceCarrier.id, CurrencyType.AutoDetect);
        if (result != BuyItemResultCode.Success)
        {
            Log.Info(Tag + " - BuyItemPack - Will not collect game elements since buy attempt failed. Result code: " + result);
            return result;
        }
        foreach (var id in itemGroupConfigModel.GetItemIds(group.id))
        {
            var item = itemConfigModel.GetItem(id);
            // The price carrier has already been bought above, so items of type PackCost are not
            // collected with the contents.
            if (item is null || item.itemType == ItemType.PackCost) continue;
            collectGameElementsSignal.Dispatch([itemConfigModel.ToGameElement(item)]);
        }
        return result;
    }

    private BuyItemResultCode BuyUpgrade(ItemGroupConfigData group)
    {
        // An empty id means that no item of the group is in use. The chain then starts with its
        // first item; otherwise the item after the used one is bought.
        var current = itemGroupConfigModel.GetUsedItemId(group);
        var owned = current.Length > 0;
        var toBuy = owned ? itemGroupConfigModel.GetNextUpgradeItemId(current, group.id) : group.items.FirstOrDefault();
        // Covers both an empty group, where FirstOrDefault gives null, and a chain with no further
        // upgrade.
        if (string.IsNullOrEmpty(toBuy))
        {
            Log.Error(owned
                ? "Cannot upgrade item since - no upgrade available for item in group " + group.id
                : "Cannot upgrade item since - the upgrade chain has no items in group " + group.id);
            return BuyItemResultCode.Error;
        }
        var result = Buy(toBuy, CurrencyType.AutoDetect);
        if (result != BuyItemResultCode.Success)
        {
            Log.Info(Tag + " - BuyUpgrade - Will not collect item since buy attempt failed. Result code: " + result);
            return result;
        }
        // The swap waits for a successful purchase, so a refused upgrade leaves the old item in
        // use. On a first purchase there is nothing to take out of use.
        if (owned) inventoryStateModel.SetItemUnUsed(current);
        inventoryStateModel.SetItemInUse(toBuy);
        return result;
    }

    // Price and items go into one transaction: a kill or a failed write can never take the money and lose the item.
    private BuyItemResultCode SavedWhole(string bought, Func<BuyItemResultCode> buy)
    {
        // A purchase started while another is running, for example by a listener of a signal sent
        // during it, joins the outer transaction; the outer call then commits for both.
        if (purchase is not null) return buy();
        using var transaction = StateTransaction.Begin(gameDB, currencyStateModel, inventoryStateModel);
        purchase = transaction;
        BuyItemResultCode result;
        try
        {
            result = buy();
        }
        finally
        {
            // Cleared even when buy throws; otherwise later purchases would take the nested path
            // above and run without a transaction of their own.
            purchase = null;
        }
        // Commit is reached only after Success. Any other result leaves the block uncommitted, and
        // a failed commit turns Success into Error.
        if (result != BuyItemResultCode.Success || transaction.Commit()) return result;
        Log.Error($"{Tag} - the purchase of {bought} could not be saved; nothing was paid and nothing given");
        return BuyItemResultCode.Error;
    }

    /// <summary>
    /// An empty list counts as no price, not as a free one, hence the Count tests.
    /// </summary>
    private bool HasSufficientCurrencyForItem(ItemConfigData item) =>
        (item.costs.Count > 0 && currencyStateModel.SufficientCurrency(item.costs)) ||
        (item.alternativeCosts.Count > 0 && currencyStateModel.SufficientCurrency(item.alternativeCosts));

    /// <summary>
    /// TrueForAll also holds for empty lists, so an item without costs passes here;
    /// AnyItemAvailableToBuy drops it through HasAnyCosts.
    /// </summary>
    private static bool PaysInCurrency(ItemConfigData item) =>
        item.costs.TrueForAll(c => c.type == GameElementType.Currency) &&
        item.alternativeCosts.TrueForAll(c => c.type == GameElementType.Currency);

    private static BuyItemResultCode UnknownGroupType(ItemGroupConfigData group)
    {
        Log.Error(Tag + " - Attempted to buy a group of unknown type " + (int)group.type + " with id " + group.id);
        return BuyItemResultCode.Error;
    }

    private static IPromise<BuyItemResult> Resolved(BuyItemResultCode code)
    {
        var promise = new Promise<BuyItemResult>();
        promise.Resolve(new BuyItemResult(code));
        return promise;
    }
}
