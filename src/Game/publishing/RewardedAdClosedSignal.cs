/*
 * Passes a bool, so listeners must read it before acting.
 */
using Engine.Signals;

namespace Game.publishing;

public class RewardedAdClosedSignal : Signal<bool>;
