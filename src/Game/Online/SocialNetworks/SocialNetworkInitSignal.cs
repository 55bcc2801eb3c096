/*
 * Carries no value; listeners learn only that it was dispatched.
 */
using Engine.Signals;

namespace Game.Online.SocialNetworks;

public class SocialNetworkInitSignal : Signal;
