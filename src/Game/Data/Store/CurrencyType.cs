/*
 * Selects the payment mode; AutoDetect makes StoreManager check for costs first.
 */
namespace Game.Data.Store;

public enum CurrencyType
{
    AutoDetect = 0,
    VirtualCurrency = 1,
}
