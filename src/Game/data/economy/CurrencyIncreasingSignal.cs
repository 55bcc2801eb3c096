/*
 * Carries a single game element, the same type CurrencyIncreasingCommand takes as its amount.
 */
using Engine.Signals;
using Game.data.records;

namespace Game.data.economy;

public class CurrencyIncreasingSignal : Signal<GameElementData>;
