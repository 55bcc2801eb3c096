/*
 * Numbers the currencies explicitly, so reordering the names leaves their values unchanged.
 */
namespace Game.data.economy;

public enum CurrenciesType
{
    energy = 0,
    hard = 1,
    soft = 2,
}
