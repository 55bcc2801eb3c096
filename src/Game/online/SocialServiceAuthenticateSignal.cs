/*
 * Carries a bool and a string, like the login completed signal.
 */
using Engine.Signals;

namespace Game.online;

public class SocialServiceAuthenticateSignal : Signal<bool, string>;
