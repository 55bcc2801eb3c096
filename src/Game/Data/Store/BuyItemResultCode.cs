/*
 * Lists how a purchase can end; the numbering skips 3.
 */
namespace Game.Data.Store;

public enum BuyItemResultCode
{
    Success = 0,
    RestrictionsNotMet = 1,
    InsufficientCurrency = 2,
    Error = 4,
}
