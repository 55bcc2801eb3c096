/*
 * Delivers a bool and a string together, in that fixed order.
 */
using Engine.Signals;

namespace Game.online;

public class SocialNetworkAppRequestSignal : Signal<bool, string>;
