/*
 * Listeners receive a bool first and a string second, both unnamed.
 */
using Engine.Signals;

namespace Game.online;

public class SocialNetworkLoginCompletedSignal : Signal<bool, string>;
