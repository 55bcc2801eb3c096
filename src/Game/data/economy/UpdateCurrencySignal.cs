/*
 * Passes a whole currency state to listeners rather than one changed amount.
 */
using Engine.Signals;

namespace Game.data.economy;

public class UpdateCurrencySignal : Signal<CurrencyStateData>;
