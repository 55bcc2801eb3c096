/*
 * Sends a request to the listed friends and shows on the button whether one is pending. OnRegister
 * either hides the whole object or sets the button from RequestsManager's pending check.
 * SendRequest repeats that check, sends, and then greys the button.
 */
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.UI;
using Game.Kernel.Network;
using Game.Online.Social;
using Game.Online.Sync;
using Game.UI.Views;

namespace Game.Online.Requests;

// A send button for one friend: greyed with the sent picture while this player's request to that friend is pending.
public class SendRequestView : MainView
{
    [Inject] public RequestsManager requestsManager = null!;
    [Inject] public ISyncService syncService = null!;
    [Inject] public NetworkCheck networkCheck = null!;
    [Inject] public ISocialService socialService = null!;

    public UiButton? sendRequestButton;
    public Sprite? requestSent;
    public Sprite? requestAvailable;
    public RequestType requestType;
    public List<string> friendID = [];

    // Bound to the button on the template.
    public void SendRequest()
    {
        // Checked again at the click, since the button's look dates from its last update.
        if (IsPending()) return;
        requestsManager.SendRequest(friendID, requestType);
        // This class listens to no signal, so the button is switched here.
        ShowButton(sent: true);
        Log.Info("<b>RequestManagerView:</b> SendRequest fired!");
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        // The empty-list test must precede friendID[0], which would throw otherwise. A player is
        // not offered a request to themselves.
        if (!networkCheck.HasInternetConnection() || !socialService.IsAuthenticated || friendID.Count == 0 || requestsManager.IsPlayerID(friendID[0]))
        {
            Object.Active = false;
            return;
        }
        ShowButton(IsPending());
    }

    /// <summary>
    /// The first friend alone decides, while SendRequest passes the whole list on.
    /// </summary>
    private bool IsPending() => friendID.Count > 0 && requestsManager.HasPendingRequest(friendID[0], requestType);

    private void ShowButton(bool sent)
    {
        if (sendRequestButton == null) return;
        sendRequestButton.Interactable = !sent;
        var image = sendRequestButton.Object.Get<UiImage>();
        if (image != null) image.Sprite = sent ? requestSent : requestAvailable;
    }
}
