/*
 * Reads a name from the text field and joins the first available event under it. The events are
 * fetched in OnCreate and the first is picked in OnStart, so a click before that finds none.
 * OnClick tests context, connection and name, then the event, and changes nothing until these have
 * passed.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.UI;
using Game.Data.Events;
using Game.Kernel.Network;
using Game.Online.Social;
using Game.UI.Views;

namespace Game.Online.Events.Views;

// Names the player and registers him to the running event; the outcome reaches him through the event state.
public class EventPlayerNameView : MainView
{
    public const int NameLimit = 100;
    public const string NoAvailableEvent = "EventPlayerNameView: no available event to register to";

    [Inject] public EventSystemService eventSystemService = null!;
    [Inject] public NetworkCheck networkCheck = null!;
    [Inject] public SocialStateModel socialStateModel = null!;

    public UiTextInput? nameTextInput;

    public List<EventConfigData> availableEventData = [];
    public EventConfigData? availableEvent;

    public void OnClick()
    {
        var name = nameTextInput != null ? nameTextInput.Text : "";
        if (!RegisteredWithContext || !networkCheck.HasInternetConnection() || !IsValidName(name)) return;
        if (availableEvent is null)
        {
            Log.Warning(NoAvailableEvent);
            return;
        }
        // Stored first, so the name is in the social state when the registration goes out; it
        // stays there if the registration fails.
        socialStateModel.SetPlayerName(name);
        eventSystemService.RegisterToEvent(availableEvent.id);
    }

    /// <summary>
    /// Accepts 1 to 99 characters, except a single space.
    /// </summary>
    public static bool IsValidName(string? name) => !string.IsNullOrEmpty(name) && name != " " && name.Length < NameLimit;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (RegisteredWithContext) availableEventData = eventSystemService.GetAvailableEvents();
    }

    protected override void OnStart()
    {
        base.OnStart();
        availableEvent = availableEventData.FirstOrDefault();
    }
}
