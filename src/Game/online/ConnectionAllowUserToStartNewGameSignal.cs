/*
 * Hands listeners a NewSocialPlayerData, which here has no members to read.
 */
using Engine.Signals;

namespace Game.online;

public class ConnectionAllowUserToStartNewGameSignal : Signal<NewSocialPlayerData>;
