/*
 * Carries a bool and a string, in that order, to listeners.
 */
using Engine.Signals;

namespace Game.Online.SocialNetworks;

public class SocialNetworkAppRequestSignal : Signal<bool, string>;
