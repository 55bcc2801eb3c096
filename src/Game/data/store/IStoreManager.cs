/*
 * Contract for buying items and item groups: a purchase reports through a promise, while
 * availability is answered at once.
 */
using Engine.Promises;

namespace Game.data.store;

public interface IStoreManager
{
    IPromise<BuyItemResult> BuyItem(string itemId, CurrencyType currencyType);

    IPromise<BuyItemResult> BuyItemGroup(string itemGroupId);

    bool AnyItemAvailableToBuy(CurrencyType currencyType);
}
