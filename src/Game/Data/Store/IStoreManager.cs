/*
 * Defines buying an item or a group, answered through promises, and a direct availability check.
 */
using Engine.Promises;

namespace Game.Data.Store;

public interface IStoreManager
{
    IPromise<BuyItemResult> BuyItem(string itemId, CurrencyType currencyType);

    IPromise<BuyItemResult> BuyItemGroup(string itemGroupId);

    bool AnyItemAvailableToBuy(CurrencyType currencyType);
}
