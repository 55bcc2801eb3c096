/*
 * Reports a completed friend-network login with a bool and a string.
 */
using Engine.Signals;

namespace Game.Online.SocialNetworks;

public class SocialNetworkLoginCompletedSignal : Signal<bool, string>;
