/*
 * Passes on the application's pause event with one boolean.
 */
using Engine.Signals;

namespace Game.kernel;

public class OnApplicationPauseSignal : Signal<bool>;
