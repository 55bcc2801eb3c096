/*
 * Delivers a NewSocialPlayerData object; the type itself holds no fields.
 */
using Engine.Signals;

namespace Game.online;

public class ConnectionAllowUserToSwitchUserSignal : Signal<NewSocialPlayerData>;
