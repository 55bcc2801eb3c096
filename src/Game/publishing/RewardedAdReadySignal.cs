/*
 * Carries a bool, so it can report either of two conditions.
 */
using Engine.Signals;

namespace Game.publishing;

public class RewardedAdReadySignal : Signal<bool>;
