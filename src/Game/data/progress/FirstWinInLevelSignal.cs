/*
 * Reports a first win in a level, with one integer as payload.
 */
using Engine.Signals;

namespace Game.data.progress;

public class FirstWinInLevelSignal : Signal<int>;
