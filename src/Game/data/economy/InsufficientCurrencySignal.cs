/*
 * Reports a lack of currency, with a currency state as its payload.
 */
using Engine.Signals;

namespace Game.data.economy;

public class InsufficientCurrencySignal : Signal<CurrencyStateData>;
