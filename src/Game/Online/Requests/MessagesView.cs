/*
 * Shows how many messages wait and switches two groups of scene objects by whether there are any.
 * Count picks its sources by messagesType, and Recount applies the result to the scene. It runs
 * once on registration and again on each request or event signal; the signals' payloads are
 * ignored, because the numbers are read afresh from the model and the service.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Game.Online.Events;
using Game.UI.Views;

namespace Game.Online.Requests;

// A counter of new messages: requests waiting for this player, ended events waiting to be concluded, or both.
public class MessagesView : MainView
{
    [Inject] public RequestStateModel requestStateModel = null!;
    [Inject] public RequestReceivedSignal requestReceivedSignal = null!;
    [Inject] public EventSystemService eventSystemService = null!;
    [Inject] public EventEndedSignal eventEndedSignal = null!;

    public UiLabel? newCounter;
    public MessagesViewCounterType messagesType;
    public List<SceneObject> newMessagesArrivedUI = [];
    public List<SceneObject> noNewMessagesUI = [];

    /// <summary>
    /// The default arm serves All: 2 ended events and 3 new requests give 5.
    /// </summary>
    public int Count => messagesType switch
    {
        MessagesViewCounterType.Events => EndedEventsCount,
        MessagesViewCounterType.Requests => requestStateModel.NewRequestsCount,
        _ => EndedEventsCount + requestStateModel.NewRequestsCount,
    };

    protected virtual int EndedEventsCount => eventSystemService.GetEndedEvents().Count;

    public void Recount()
    {
        var count = Count;
        foreach (var item in newMessagesArrivedUI) item.Active = count > 0;
        foreach (var item in noNewMessagesUI) item.Active = count <= 0;
        // At zero the label keeps its last text; only the two groups change.
        if (count > 0 && newCounter != null) newCounter.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        // Signals report later changes only, so the starting state must be counted here.
        Recount();
    }

    protected override void AddListeners()
    {
        requestReceivedSignal.AddListener(OnRequestsReceived);
        eventEndedSignal.AddListener(OnEventEnded);
    }

    protected override void RemoveListeners()
    {
        // Mirrors AddListeners; a listener added there must be removed here too.
        requestReceivedSignal.RemoveListener(OnRequestsReceived);
        eventEndedSignal.RemoveListener(OnEventEnded);
    }

    private void OnRequestsReceived(List<RequestStateData> requests) => Recount();

    private void OnEventEnded(string eventId) => Recount();
}
