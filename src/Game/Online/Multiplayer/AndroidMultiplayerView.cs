/*
 * Turns three button handlers into three signals without payload, one each, and holds no other
 * state. The handlers dispatch without asking for a connection, unlike MultiplayerButtonView, and
 * need the signals injected before the first call.
 */
using Engine.Injection;
using Game.UI.Views;

namespace Game.Online.Multiplayer;

// A multiplayer menu's three buttons; nothing in this game answers their requests.
public class AndroidMultiplayerView : GameView
{
    [Inject] public RequestMultiplayerQuickMatchSignal requestMultiplayerQuickMatchSignal = null!;
    [Inject] public RequestMultiplayerInviteSignal requestMultiplayerInviteSignal = null!;
    [Inject] public RequestMultiplayerWaitingRoomSignal requestMultiplayerWaitingRoomSignal = null!;

    public void OnQuickMatch() => requestMultiplayerQuickMatchSignal.Dispatch();

    public void OnInvite() => requestMultiplayerInviteSignal.Dispatch();

    public void OnWaitForInvitation() => requestMultiplayerWaitingRoomSignal.Dispatch();
}
