/*
 * Carries the new online state, dispatched by NetworkCheck's probe loop when it changes.
 */
using Engine.Signals;

namespace Game.Kernel.Network;

public class NetworkConnectionChangedSignal : Signal<bool>;
