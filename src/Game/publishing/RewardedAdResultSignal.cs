/*
 * Couples the bool with a GameElementData, so listeners get both at once.
 */
using Engine.Signals;
using Game.data.records;

namespace Game.publishing;

public class RewardedAdResultSignal : Signal<bool, GameElementData>;
