/*
 * Carries one string, the email, to its listeners.
 */
using Engine.Signals;

namespace Game.Online.SocialNetworks;

public class SocialNetworkUserEmailReadySignal : Signal<string>;
