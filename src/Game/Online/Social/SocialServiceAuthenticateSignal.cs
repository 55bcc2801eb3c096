/*
 * Carries the sign-in result, then the social id, to listeners.
 */
using Engine.Signals;

namespace Game.Online.Social;

public class SocialServiceAuthenticateSignal : Signal<bool, string>;
