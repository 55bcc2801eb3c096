/*
 * Carries the stored profile picture's value after a state sync.
 */
using Engine.Signals;

namespace Game.Online.SocialNetworks;

public class SocialImageReadySignal : Signal<string>;
