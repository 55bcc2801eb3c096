/*
 * Carries the wallet state after an amount was added or taken, for listeners that show or track
 * balances.
 */
using Engine.Signals;

namespace Game.Data.Economy.Currency;

public class UpdateCurrencySignal : Signal<CurrencyStateData>;
