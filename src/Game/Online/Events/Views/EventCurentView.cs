/*
 * Collects the joined and the available events in OnCreate and picks the first of each in OnStart,
 * so the two steps depend on that order. The banner belongs to the available event, while Go works
 * on the joined one. Without a registered context both lists keep their empty defaults and both
 * picks are null.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.UI;
using Game.Data.Events;
using Game.Foundation.Collections;
using Game.Online.Server;
using Game.UI.Views;

namespace Game.Online.Events.Views;

// The event the player takes part in, with the running event's banner.
public class EventCurentView : MainView
{
    public const string NoCurrentEvent = "EventCurentView: no current event";

    [Inject] public EventSystemService eventSystemService = null!;
    [Inject] public RemoteImageService remoteImageService = null!;

    public UiTexture? bannerImage;

    public List<EventStateData> currentEventData = [];
    public List<EventConfigData> availableEventData = [];
    public EventStateData? currentEvent;
    public EventConfigData? availableEvent;

    // What the button starts is the template's to bind: here it only names the levels it would offer.
    public void Go()
    {
        // The pick is made in OnStart, so a call before that also ends in the warning.
        if (currentEvent is null)
        {
            Log.Warning(NoCurrentEvent);
            return;
        }
        Log.Info("EventCurentView: levels of " + currentEvent.id + ": " + eventSystemService.eventConfigModel.GetLevels(currentEvent.id).ArrayString());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!RegisteredWithContext) return;
        currentEventData = eventSystemService.GetCurrentEvents();
        availableEventData = eventSystemService.GetAvailableEvents();
    }

    protected override void OnStart()
    {
        base.OnStart();
        currentEvent = currentEventData.FirstOrDefault();
        availableEvent = availableEventData.FirstOrDefault();
        // Null stands for no available event as well as for an event without assets; in both cases
        // the banner image is left alone.
        var banner = availableEvent?.assets.FirstOrDefault();
        if (banner is null || !RegisteredWithContext) return;
        StartRoutine(EventBanner.Show(remoteImageService.getCachedWWW(banner.value ?? ""), bannerImage));
    }
}
