/*
 * Builds the surroundings that tests of GameMainController and GamePluginManager need. The
 * constructor first makes a database world and creates the record and feed models from it, then
 * binds those and the fakes into the studio world's injection context. A test adjusts the fakes,
 * adds a controller or plug-in manager through the factory methods, and reads back what the fakes,
 * Lines and Errors collected. Disposing releases both worlds.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using Game.Data.Config;
using Game.GameCore;
using Game.Kernel.Network;
using Game.Kernel.Services;
using Game.Online.Leaderboards;
using Game.Online.Social;
using Game.Phone;
using Game.Publishing.Ads;
using Game.Publishing.Analytics;
using Game.Publishing.Sharing;
using Game.Tests.Data;
using Game.Tests.Data.Db;
using Game.Tests.UI;
using Game.UI.Dialogs;
using Game.UI.Modals;

namespace Game.Tests.GameCore;

// A headless host whose root context binds the main controller's and the plug-in manager's services over a started
// database, with fakes that record what reaches analytics, the game service and the dialogs.
internal sealed class MainWorld : IDisposable
{
    /// <summary>
    /// The two event methods end in one Logged list, and the report methods do nothing, so a report
    /// leaves no trace here.
    /// </summary>
    public sealed class FakeAnalytics : IAnalyticsService
    {
        public List<(string Name, Dictionary<string, object?> Parameters, bool Timed)> Logged { get; } = [];
        public List<string> Ended { get; } = [];

        public long Targets { get; set; }

        /// <summary>
        /// The null-forgiving mark only quiets the compiler: an event logged without parameters is
        /// stored with null, so check before reading them.
        /// </summary>
        public void LogEvent(string eventName, Dictionary<string, object?>? eventParams, bool timed) => Logged.Add((eventName, eventParams!, timed));

        /// <summary>
        /// The targets value is dropped, so a test cannot tell from Logged which overload was
        /// called.
        /// </summary>
        public void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed) => LogEvent(eventName, eventParams, timed);

        public void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams) => Ended.Add(eventName);

        public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter, int popupType) { }

        public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score) { }

        public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus) { }

        public void CustomReport(string endPoint, string data) { }

        public IEnumerable<string> Names => Logged.Select(l => l.Name);
    }

    public sealed class FakeSocial : ISocialService
    {
        public event Action<bool>? onAuthenticateEvent;
        public event Action? onSignOutEvent;

        public List<(string Id, double Progress)> Reported { get; } = [];
        public List<(string Id, long Score)> Scores { get; } = [];
        public int SignIns { get; private set; }

        public bool IsAuthenticated { get; set; }
        public bool SignInSucceeds { get; set; }

        public void Init() => SignIn();

        public void Authenticate() => SignIn();

        public void SetPlayerScore(string leaderboardId, long score) => Scores.Add((leaderboardId, score));

        public void ReportProgress(string achievementID, double progress) => Reported.Add((achievementID, progress));

        public void ResetAllAchievements() { }

        public string SocialId => "";

        /// <summary>
        /// Raises the event but leaves IsAuthenticated as it was; a test that needs the signed-out
        /// state sets it itself.
        /// </summary>
        public void SignOut() => onSignOutEvent?.Invoke();

        public void ShowLeaderboard() { }

        public void ShowAchievements() { }

        /// <summary>
        /// Init and Authenticate both come here, so SignIns counts the two together. The state is
        /// set before the event is raised, so a listener that reads IsAuthenticated sees the new
        /// value. Set SignInSucceeds beforehand, as it starts false and the attempt then fails.
        /// </summary>
        private void SignIn()
        {
            SignIns++;
            IsAuthenticated = SignInSucceeds;
            onAuthenticateEvent?.Invoke(SignInSucceeds);
        }
    }

    public sealed class RecordingDialogs : NullService, IGeneralDialogService
    {
        public List<GeneralDialogData> Shown { get; } = [];

        /// <summary>
        /// Returns no handle, so code under test that calls this must cope with null.
        /// </summary>
        public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking)
        {
            Shown.Add(data);
            return null;
        }
    }

    private readonly ModelWorld models;
    /// <summary>
    /// Kept in a field because unsubscribing in Dispose needs the same delegate that was
    /// subscribed.
    /// </summary>
    private readonly Action<string, string, LogType> record;

    /// <summary>
    /// The seed runs after the two state rows are written and before the models are created. A null
    /// storedRecord is stored as an empty text, and a missing rateUs is replaced by the null
    /// service.
    /// </summary>
    public MainWorld(Action<DbFile>? seed = null, string? storedRecord = "", IRateUsService? rateUs = null, bool debugBuild = true)
    {
        record = (message, _, type) =>
        {
            Lines.Add(message);
            if (type == LogType.Error) Errors.Add(message);
        };
        models = new ModelWorld(shipped =>
        {
            shipped.State(GameRecordData.StateName, storedRecord ?? "");
            shipped.State(StagramStateData.StateName, "");
            seed?.Invoke(shipped);
        });
        // The database world brings a host of its own, so the studio's host is made after it and is the current one.
        Studio = new StudioWorld(debugBuild: debugBuild);
        // Subscribed after both worlds are built, so Lines and Errors leave out what their
        // construction logs.
        Log.MessageReceived += record;
        Data = GameData.Instance;
        // The models are created by the database world's binder, which fills in their
        // dependencies; the studio context later receives them ready made.
        var make = models.Get<InjectionBinder>();
        Record = (GameRecordStateModel)make.Create(typeof(GameRecordStateModel));
        Feed = (StagramStateModel)make.Create(typeof(StagramStateModel));
        Network = new NetworkCheck { genericDialog = Dialogs };
        var binder = Studio.Context.Injection;
        Value(binder, Record);
        Value(binder, Feed);
        Value(binder, Data);
        Value(binder, Network);
        Value<IAnalyticsService>(binder, Analytics);
        Value<ISocialService>(binder, Social);
        Value<IRewardedAds>(binder, new NullRewardedAds());
        Value<IRateUsService>(binder, rateUs ?? new NullRateUsService());
        Value(binder, models.Get<AchievementsConfigModel>());
        Value(binder, models.Get<LeaderboardConfigModel>());
        // Singletons, so a test that gets a signal from the context listens to the same instance
        // that injected code dispatches.
        foreach (var signal in new[] { typeof(RewardedAdReadySignal), typeof(GameLoadLevelSignal), typeof(GameShowRateUsSignal),
                     typeof(RequestShowLeaderboardSignal), typeof(RequestShowAchievementsSignal) })
            binder.Bind(signal).ToSingleton();
    }

    public StudioWorld Studio { get; }
    public GameRecordStateModel Record { get; }
    public StagramStateModel Feed { get; }
    public GameData Data { get; }
    public NetworkCheck Network { get; }
    public FakeAnalytics Analytics { get; } = new();
    public FakeSocial Social { get; } = new();
    public RecordingDialogs Dialogs { get; } = new();
    public List<string> Lines { get; } = [];
    public List<string> Errors { get; } = [];

    public T Get<T>() => Studio.Get<T>();

    /// <summary>
    /// Each call makes a new object with a new controller, so call it once per test and keep the
    /// result.
    /// </summary>
    public GameMainController Controller() => new SceneObject("GameMainController").Add<GameMainController>();

    public GamePluginManager Plugins() => new SceneObject("GamePluginManager").Add<GamePluginManager>();

    public void Dispose()
    {
        // Unsubscribing comes first, so lines logged while the worlds are torn down are not
        // recorded.
        Log.MessageReceived -= record;
        models.Dispose();
        Studio.Dispose();
    }

    /// <summary>
    /// The type argument decides the key: left out, the value is bound under its declared type,
    /// while Value&lt;IAnalyticsService&gt; binds the fake under the interface that consumers ask
    /// for. NoInject keeps the binder from injecting into an object that is already complete.
    /// </summary>
    private static void Value<T>(InjectionBinder binder, T value) where T : notnull => binder.Bind<T>().ToValue(value).NoInject();
}
