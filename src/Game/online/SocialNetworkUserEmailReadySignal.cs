/*
 * Delivers one string to its listeners at the time of dispatch.
 */
using Engine.Signals;

namespace Game.online;

public class SocialNetworkUserEmailReadySignal : Signal<string>;
