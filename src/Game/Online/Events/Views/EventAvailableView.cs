/*
 * Picks the first available event at start, looks up its assets by id and starts a download
 * routine for each image, whose texture EventBanner then applies. Assets are read by position, the
 * banner first and the prize second, so their order in the configuration matters.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.UI;
using Game.Data.Events;
using Game.Online.Server;
using Game.UI.Views;

namespace Game.Online.Events.Views;

// The running event's banner and prize images, fetched when the view starts.
public class EventAvailableView : MainView
{
    public const string NoAvailableEvent = "EventAvailableView: no available event to show";

    [Inject] public EventSystemService eventSystemService = null!;
    [Inject] public EventConfigModel eventConfigModel = null!;
    [Inject] public RemoteImageService remoteImageService = null!;

    public UiTexture? bannerImage;
    public UiTexture? prizeImage;

    public EventConfigData? eventData;

    // Left to the template or a subclass: what joining from this view does.
    public virtual void RegisterToEvent()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The injected services are used only past this check, so a view outside a context stops
        // here.
        if (!RegisteredWithContext) return;
        eventData = eventSystemService.GetAvailableEvents().FirstOrDefault();
        if (eventData is null)
        {
            Log.Warning(NoAvailableEvent);
            return;
        }
        var assets = eventConfigModel.GetAssets(eventData.id);
        // Each position is tested on its own: an event with one asset gets its banner and keeps
        // the prize image as it was.
        if (assets.Count > 0) StartRoutine(EventBanner.Show(remoteImageService.LoadRemoteImage(assets[0]), bannerImage));
        if (assets.Count > 1) StartRoutine(EventBanner.Show(remoteImageService.LoadRemoteImage(assets[1]), prizeImage));
    }
}
