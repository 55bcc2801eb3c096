/*
 * Names the wallet's currencies; CurrencyStateModel matches entries by these names as text, so
 * renaming a member hides saved balances.
 */
namespace Game.Data.Economy.Currency;

public enum CurrenciesType
{
    energy = 0,
    hard = 1,
    soft = 2,
}
