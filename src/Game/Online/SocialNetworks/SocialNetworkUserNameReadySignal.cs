/*
 * Carries one string, the user name, to its listeners.
 */
using Engine.Signals;

namespace Game.Online.SocialNetworks;

public class SocialNetworkUserNameReadySignal : Signal<string>;
