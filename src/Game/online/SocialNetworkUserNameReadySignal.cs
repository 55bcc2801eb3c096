/*
 * Shares its string payload with the email signal; only the type differs.
 */
using Engine.Signals;

namespace Game.online;

public class SocialNetworkUserNameReadySignal : Signal<string>;
