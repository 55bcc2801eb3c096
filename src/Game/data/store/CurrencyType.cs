/*
 * Chooses the currency for a purchase; AutoDetect is zero and so the default.
 */
namespace Game.data.store;

public enum CurrencyType
{
    AutoDetect = 0,
    VirtualCurrency = 1,
}
