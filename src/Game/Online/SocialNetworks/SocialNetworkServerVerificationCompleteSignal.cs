/*
 * Names the network whose id SocialSync found already linked.
 */
using Engine.Signals;

namespace Game.Online.SocialNetworks;

public class SocialNetworkServerVerificationCompleteSignal : Signal<SocialNetwork>;
