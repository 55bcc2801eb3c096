/*
 * Passes the response as one string; any parsing falls to listeners.
 */
using Engine.Signals;

namespace Game.online;

public class ServerResponseSignal : Signal<string>;
