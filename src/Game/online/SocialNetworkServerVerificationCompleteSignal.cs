/*
 * Passes the SocialNetwork concerned, so one listener can tell networks apart.
 */
using Engine.Signals;

namespace Game.online;

public class SocialNetworkServerVerificationCompleteSignal : Signal<SocialNetwork>;
