/*
 * Comes without data, so listeners cannot tell which ad is meant.
 */
using Engine.Signals;

namespace Game.publishing;

public class RewardedAdWillShowSignal : Signal;
