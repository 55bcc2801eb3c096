/*
 * Delivers one string to its listeners, as a signal type of its own.
 */
using Engine.Signals;

namespace Game.Online.Server;

public class ServerResponseSignal : Signal<string>;
