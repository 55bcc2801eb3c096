/*
 * Reports a change of the network connection with a single boolean.
 */
using Engine.Signals;

namespace Game.kernel;

public class NetworkConnectionChangedSignal : Signal<bool>;
