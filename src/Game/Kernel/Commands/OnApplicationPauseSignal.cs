/*
 * Gives this bool-carrying signal its own type to bind by.
 */
using Engine.Signals;

namespace Game.Kernel.Commands;

public class OnApplicationPauseSignal : Signal<bool>;
