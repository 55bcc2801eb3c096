/*
 * Announced by CurrencyStateModel with the price, after the funds check and ahead of the
 * subtraction.
 */
using Engine.Signals;
using Game.Data.Records;

namespace Game.Data.Economy.Currency;

public class CurrencyDecreasingSignal : Signal<GameElementData>;
