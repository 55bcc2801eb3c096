/*
 * Carries no data; AndroidMultiplayerView.OnInvite dispatches it.
 */
using Engine.Signals;

namespace Game.Online.Multiplayer;

public class RequestMultiplayerInviteSignal : Signal;
