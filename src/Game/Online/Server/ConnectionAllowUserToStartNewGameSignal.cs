/*
 * Defines a distinct signal type whose payload is a NewSocialPlayerData, adding no members.
 */
using Engine.Signals;
using Game.Online.Social;

namespace Game.Online.Server;

public class ConnectionAllowUserToStartNewGameSignal : Signal<NewSocialPlayerData>;
