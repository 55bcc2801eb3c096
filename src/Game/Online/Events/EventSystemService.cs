using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Game.Data.Db;
using Game.Data.Events;
using Game.Data.Records;
using Game.Foundation.Collections;
using Game.Kernel.Logging;
using Game.Kernel.Network;
using Game.Kernel.Routines;
using Game.Online.Server;
using Game.Online.Sync;

namespace Game.Online.Events;

/// <summary>Which timed event runs now, whether the player takes part, his server registration, leaderboards, score and time left.</summary>
public partial class EventSystemService
{
    public const string EventEnded = "Event ended : ";
    public const string LoadingBanners = "Loading available event banners to cache...";
    public const string UpdatedScore = "Updated Event:{0} score:{1}";
    public const string NotJoined = "UpdateEventScore: the player has not joined event \"{0}\"; no score is written";
    public const string NoLevels = "GetRandomLevelForEvent: event \"{0}\" has no levels";
    public const string UnknownEvent = "TimeUntilEventEnds: no configured event \"{0}\"; it counts as ended";
    public const string BadTimeFormat = "TimeUntilEventEndsFormatted: the format \"{0}\" does not take its arguments";

    [Inject] public ServerTime serverTime = null!;
    [Inject] public EventConfigModel eventConfigModel = null!;
    [Inject] public EventStateModel eventStateModel = null!;
    [Inject] public ConnectionHandler connectionHandler = null!;
    [Inject] public IRoutineRunner routineRunner = null!;
    [Inject] public ILogHandler logger = null!;
    [Inject] public NetworkCheck networkCheck = null!;
    [Inject] public ModelSyncService modelSyncService = null!;
    [Inject] public IGameDB gameDB = null!;
    [Inject] public SyncSharedStateSignal syncSharedStateSignal = null!;
    [Inject] public PlayerInfoService playerInfoService = null!;
    [Inject] public RemoteImageService remoteImageService = null!;
    [Inject] public EventEndedSignal eventEndedSignal = null!;

    private readonly List<EventStateData> _currentEvents = [];
    private List<EventConfigData> _nextEvents = [];

    public static string Tag { get; } = "EventSystemService".Colored(Colors.blue);

    public DateTime Now => serverTime.GetLocalTime();

    [PostConstruct]
    public void Init()
    {
        BuildNextEvents();
        LoadAvailableEventBannersToCache();
    }

    // Only the head is tested for its end: a later event that ends sooner waits until it becomes the head.
    public List<EventConfigData> GetAvailableEvents()
    {
        if (_nextEvents.Count == 0) return [];
        var now = Now;
        var head = _nextEvents[0];
        if (EndOf(head) < now)
        {
            LogTagged(LogType.Message, EventEnded + head.id);
            eventEndedSignal.Dispatch(head.id);
            BuildNextEvents();
        }
        if (_nextEvents.Count == 0) return [];
        head = _nextEvents[0];
        return StartOf(head) < now ? [head] : [];
    }

    // One list for the service's life: a caller that keeps it sees it change.
    public List<EventStateData> GetCurrentEvents()
    {
        var available = GetAvailableEvents();
        var joined = available.Count == 0 ? null : eventStateModel.GetUnConcludedEvents().Find(e => e.id == available[0].id);
        _currentEvents.Clear();
        if (joined is not null) _currentEvents.Add(joined);
        return _currentEvents;
    }

    public bool HaveAvailableEvents() => GetAvailableEvents().Count > 0;

    public bool HaveCurrentEvents() => GetCurrentEvents().Count > 0;

    public EventDispatch CheckEventState()
    {
        if (!networkCheck.HasInternetConnection()) return EventDispatch.noInternet;
        if (HaveCurrentEvents()) return EventDispatch.showCurrent;
        return HaveAvailableEvents() ? EventDispatch.showAvailable : EventDispatch.noEvents;
    }

    public List<EventStateData> GetEndedEvents()
    {
        var now = Now;
        return eventStateModel.GetUnConcludedEvents()
            .FindAll(e => eventConfigModel.EventExists(e.id) && serverTime.ToLocal(eventConfigModel.GetEventEndDate(e.id)) < now);
    }

    public void UpdateEventScore(string eventID, int score)
    {
        var record = eventStateModel.GetEvent(eventID);
        if (record is null)
        {
            LogTagged(LogType.Warning, string.Format(CultureInfo.InvariantCulture, NotJoined, eventID));
            return;
        }
        if (score <= record.score) return;
        record.score = score;
        eventStateModel.SaveEvent(record);
        LogTagged(LogType.Message, string.Format(CultureInfo.InvariantCulture, UpdatedScore, eventID, score));
    }

    public string GetRandomLevelForEvent(string eventID)
    {
        var levels = eventConfigModel.GetLevels(eventID);
        if (levels.Count > 0) return levels.GetRandomItem();
        LogTagged(LogType.Warning, string.Format(CultureInfo.InvariantCulture, NoLevels, eventID));
        return "";
    }

    public TimeSpan TimeUntilEventEnds(string eventId)
    {
        if (!eventConfigModel.EventExists(eventId)) LogTagged(LogType.Warning, string.Format(CultureInfo.InvariantCulture, UnknownEvent, eventId));
        return serverTime.ToLocal(eventConfigModel.GetEventEndDate(eventId)) - Now;
    }

    public string TimeUntilEventEndsFormatted(string eventId, string dailyTimeFormat, string intraDayTimeFormat)
    {
        var left = TimeUntilEventEnds(eventId);
        if (left < TimeSpan.Zero) return "";
        var daily = (int)left.TotalHours >= 24;
        var format = daily ? dailyTimeFormat : intraDayTimeFormat;
        try
        {
            return daily
                ? string.Format(CultureInfo.InvariantCulture, format, ((int)left.TotalDays).ToString(CultureInfo.InvariantCulture))
                : string.Format(CultureInfo.InvariantCulture, format, left.Hours, left.Minutes, left.Seconds);
        }
        catch (FormatException)
        {
            LogTagged(LogType.Warning, string.Format(CultureInfo.InvariantCulture, BadTimeFormat, format));
            return "";
        }
    }

    private void BuildNextEvents()
    {
        var now = Now;
        _nextEvents = [.. eventConfigModel.GetAllConfigs().Where(e => EndOf(e) > now).OrderBy(StartOf)];
    }

    // The downloads fill the image cache; nothing waits for them.
    private void LoadAvailableEventBannersToCache()
    {
        LogTagged(LogType.Message, LoadingBanners);
        foreach (var available in GetAvailableEvents())
        {
            foreach (var asset in eventConfigModel.GetAssets(available.id).Where(a => a.assetType == AssetType.ServerImage))
                remoteImageService.LoadRemoteImage(asset);
        }
    }

    // Configured times may be UTC; the server clock answers the device's clock face.
    private DateTime StartOf(EventConfigData e) => serverTime.ToLocal(e.startTime);

    private DateTime EndOf(EventConfigData e) => serverTime.ToLocal(e.endTime);

    private void LogTagged(LogType type, string message) => logger.LogFormat(type, null, "{0}: {1}", Tag, message);
}
