/*
 * Gates a match request on the connection, tested anew at each click: either the signal goes out
 * or the no-connection popup is shown.
 */
using Engine.Injection;
using Game.Kernel.Network;
using Game.UI.Views;

namespace Game.Online.Multiplayer;

public class MultiplayerButtonView : MainView
{
    [Inject] public RequestMultiplayerMatchSignal requestMultiplayerMatchSignal = null!;
    [Inject] public NetworkCheck networkCheck = null!;

    public void OnClick()
    {
        if (networkCheck.HasInternetConnection()) requestMultiplayerMatchSignal.Dispatch();
        else networkCheck.ShowNoConnectionPopup();
    }
}
