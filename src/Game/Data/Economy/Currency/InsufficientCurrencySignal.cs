/*
 * Carries the wallet state when a price names a currency that the wallet has no entry for.
 */
using Engine.Signals;

namespace Game.Data.Economy.Currency;

public class InsufficientCurrencySignal : Signal<CurrencyStateData>;
