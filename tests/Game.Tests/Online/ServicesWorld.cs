/*
 * Builds an injection context in which the event and team services run against a temporary
 * database, a fake server and a clock the test can move. The constructor creates the online world
 * and the database first, because Bind hands their objects to the binder when the context starts.
 * Tests then fetch services with Get, shift time with Advance, cut the network with SetOnline, and
 * step frames through Await or RunTest until asynchronous work reports.
 */
using Engine.Injection;
using Engine.Json;
using Engine.Promises;
using Engine.Runtime;
using Engine.Scene;
using Game.Data.Config;
using Game.Data.Db;
using Game.Data.Events;
using Game.Data.Models;
using Game.Data.Records;
using Game.Kernel.Logging;
using Game.Kernel.Network;
using Game.Kernel.Routines;
using Game.Online.Events;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.Online.Sync;
using Game.Online.Teams;
using Game.Scenes.Lifecycle;
using Game.Tests.UI.Views;
using Game.UI.Dialogs;

namespace Game.Tests.Online;

/// <summary>
/// The event and team services over a temp database and the fake server, as the main context binds them; the game clock
/// is anchored at <see cref="Start"/> (UTC) and the device's player is the server's player 42.
/// </summary>
internal sealed class ServicesWorld : IDisposable
{
    /// <summary>
    /// Event's hour offsets count from this moment, so a start of -1 and an end of 2 make an event
    /// that runs from 11:00 to 14:00.
    /// </summary>
    public static readonly DateTime Start = new(2024, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly WorldContext context;

    public ServicesWorld(IEnumerable<EventConfigData>? events = null, IEnumerable<EventStateData>? joined = null, string playerName = "",
        TeamStateData? team = null, IEnumerable<GeneralParameterConfigData>? parameters = null)
    {
        Online = new OnlineWorld();
        // Reachability alone decides, so a test can take the device offline.
        NetworkCheck.NetworkCheckUrl = "";
        // The tables are filled before the context exists, so the models find their rows when they
        // are first created. Lists left out give empty tables, and a missing team gives an empty
        // state text.
        Database = new SyncDatabase(db => db
            .State(SocialStateData.StateName, JsonRecords.ToJson(new SocialStateData { playerName = playerName }))
            .State(TeamStateData.StateName, team is null ? "" : JsonRecords.ToJson(team))
            .ConfigTable(EventConfigData.TableName, [.. (events ?? []).Select(e => (e.id, JsonRecords.ToJson(e)))])
            .ConfigTable(GeneralParameterConfigData.TableName, [.. (parameters ?? []).Select(p => (p.id, JsonRecords.ToJson(p)))])
            .SharedTable(EventStateData.TableName, [.. (joined ?? []).Select(e => (e.id, JsonRecords.ToJson(e), 0))]));
        // Stored before the context starts, so that PlayerInfoService can find it; the fake server
        // knows the player by the same number.
        VXPlayerPrefs.SetValue(PlayerInfoService.PlayerIdKey, FakeGameServer.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        context = new WorldContext(new SceneObject("ServicesRoot"), Bind);
        context.Start();
        Clock = Get<ServerTime>();
        // The start passes through the server's text form because Set takes text, as it would from
        // an answer.
        Clock.Set(Clock.ToServerString(Start));
    }

    public OnlineWorld Online { get; }
    public FakeGameServer Server => Online.Server;
    public SyncDatabase Database { get; }
    public ServerTime Clock { get; }

    public T Get<T>() => context.Injection.GetInstance<T>();

    /// <summary>A new injected object of an unbound type, as the debug panel makes its suites.</summary>
    public T Make<T>() => (T)context.Injection.Create(typeof(T));

    public EventSystemService Events => Get<EventSystemService>();

    public ITeamSyncService Teams => Get<ITeamSyncService>();

    /// <summary>
    /// Adds to the skip already made, so two calls of one hour move the clock two hours. No frame
    /// is stepped, so routines see the new time only at the next step.
    /// </summary>
    public void Advance(TimeSpan span) => Clock.SkipTimeForDebug += span;

    /// <summary>
    /// Takes effect only because the constructor left the check address empty.
    /// </summary>
    public void SetOnline(bool online) =>
        Online.Host.Host.State<HostInfoState>().InternetReachability = online ? Reachability.LocalArea : Reachability.NotReachable;

    /// <summary>Steps frames until the promise settles; its value, or the error it was rejected with.</summary>
    public (T? Value, Exception? Error) Await<T>(IPromise<T> promise)
    {
        T? value = default;
        Exception? error = null;
        // A separate flag is needed because a promise may resolve with null or a default value,
        // which would look like no result.
        var settled = false;
        promise.Then(v => { value = v; settled = true; }).Catch(e => { error = e; settled = true; });
        // A rejection is returned to the caller as a value; only a promise that never settles
        // throws.
        if (!Online.StepUntil(() => settled)) throw new TimeoutException("the promise never settled");
        return (value, error);
    }

    /// <summary>Runs a debug test until it reports or the condition holds; nothing when it never reported.</summary>
    public Game.Kernel.DebugTools.TestCaseResult? RunTest(Game.Kernel.DebugTools.TestCase testCase, Func<bool>? done = null, int maxFrames = 5000)
    {
        Game.Kernel.DebugTools.TestCaseResult? seen = null;
        testCase.Test(result => seen = result);
        // The outcome of the stepping is ignored on purpose: running out of frames or meeting the
        // condition first leaves null, which the caller can check.
        Online.StepUntil(() => seen is not null || (done?.Invoke() ?? false), maxFrames);
        return seen;
    }

    /// <summary>
    /// Sorted by the first column, the id, so that expected rows can be listed in a fixed order.
    /// </summary>
    public List<string> EventRows() => Database.Rows($"SELECT {EventStateData.TableName}_id, {EventStateData.TableName}_data, {EventStateData.TableName}_sync FROM {EventStateData.TableName} ORDER BY 1");

    // Its images point where nothing listens, so no test reaches beyond this machine.
    public static EventConfigData Event(string id, double startHours, double endHours, params string[] levels) => new()
    {
        id = id, startTime = Start.AddHours(startHours), endTime = Start.AddHours(endHours), levels = [.. levels],
        assets = [new AssetData("banner", AssetType.ServerImage, id + "_banner.png"), new AssetData("prize", AssetType.Image, VellimConstants.StorageServer + "/" + id + ".png")],
    };

    /// <summary>
    /// Taken down in the reverse order of creation.
    /// </summary>
    public void Dispose()
    {
        Database.Dispose();
        Online.Dispose();
    }

    /// <summary>
    /// Objects made outside the context are bound as ready values, the rest as types the binder
    /// creates.
    /// </summary>
    private void Bind(InjectionBinder binder)
    {
        binder.Bind<IGameDB>().ToValue(Database.Db).NoInject();
        binder.Bind<IInjector>().ToValue(binder).NoInject();
        binder.Bind<IRoutineRunner>().ToValue(Online.Runner).NoInject();
        binder.Bind<Engine.Logging.ILogHandler>().ToValue(new CurrentLogHandler()).NoInject();
        binder.Bind<IGeneralDialogService>().ToValue(new NullGeneralDialogService()).NoInject();
        // Both keys lead to one singleton, so code asking for the interface and code asking for
        // the class share the same sync state.
        binder.Bind<ISyncService>().Bind<ModelSyncService>().To<ModelSyncService>().ToSingleton();
        binder.Bind<ITeamSyncService>().To<TeamSyncService>().ToSingleton();
        binder.Bind<ConnectionHandler>();
        binder.Bind<TeamSyncConnectionHandler>();
        binder.Bind<Game.Kernel.DebugTools.TestCase>();
        ViewBaseKeys.Bind(binder);
        // Each of these types is its own singleton. Signals depend on that, since a sender and a
        // listener holding different instances would never meet. A type newly injected into one of
        // these services needs a binding here too.
        foreach (var type in new[]
        {
            typeof(ServerTime), typeof(GamePausedSignal), typeof(GameQuitSignal), typeof(ModelSyncStartSignal), typeof(SyncStatesSignal),
            typeof(SyncConfigsSignal), typeof(SyncSharedStateSignal), typeof(ModelSyncCompletedSignal), typeof(ConnectionDisconnectedSignal),
            typeof(NetworkConnectionChangedSignal), typeof(NetworkCheck), typeof(PlayerInfoService), typeof(RemoteImageService), typeof(RegionalService),
            typeof(GeneralParameterConfigModel), typeof(EventConfigModel), typeof(EventStateModel), typeof(SocialStateModel), typeof(TeamStateModel),
            typeof(EventEndedSignal), typeof(EventConcludedSignal), typeof(SocialImageReadySignal), typeof(TeamScoreUpdatedSignal), typeof(TeamStateUpdatedSignal),
            typeof(EventSystemService),
        })
            binder.Bind(type).ToSingleton();
    }

    private sealed class WorldContext(SceneObject view, Action<InjectionBinder> map) : Context(view, autoStart: false)
    {
        /// <summary>
        /// Runs when the owner calls Start, as automatic starting is turned off, and passes the
        /// context's binder to the given delegate.
        /// </summary>
        protected override void MapBindings() => map(Injection);
    }
}
