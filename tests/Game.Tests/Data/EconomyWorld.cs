/*
 * Builds the world the economy tests run in: a temporary content folder with a shipped database, a
 * real GameDB opened on it, and a context binding models, signals and services. The caller's seed
 * fills an EconomySeed, WriteShippedFile turns it into the database, InitDB starts from that file,
 * and the context then binds the ready database, a hand-driven clock and recording doubles. Tests
 * resolve objects with Get, listen through Record, move time with Advance and read saved rows with
 * Rows. Dispose closes the host and deletes the folders if this world made them.
 */
using Engine.Injection;
using Engine.Json;
using Engine.Logging;
using Engine.Scene;
using Engine.Signals;
using Engine.Testing;
using Game.Data;
using Game.Data.Config;
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Events;
using Game.Data.Models;
using Game.Data.Progress;
using Game.Data.Rewards;
using Game.Kernel.Network;
using Game.Kernel.Routines;
using Game.Online.Events;
using Game.Online.Leaderboards;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.Online.Sync;
using Game.Online.Teams;
using Game.Publishing.Analytics;
using Game.UI.Dialogs;
using Game.Tests.Data.Db;

namespace Game.Tests.Data;

/// <summary>A headless host with a started game database and a context holding the models and the play economy's bindings.</summary>
internal sealed class EconomyWorld : IDisposable
{
    private readonly WorldContext context;
    /// <summary>
    /// Decides whether Dispose deletes the folders. A reopened world leaves them, so the world that
    /// created them must be disposed last.
    /// </summary>
    private readonly bool ownsRoot;

    /// <summary>
    /// A missing seed becomes a do-nothing action rather than null, because null tells the private
    /// constructor to reuse existing folders. The random suffix keeps worlds from sharing a
    /// database.
    /// </summary>
    public EconomyWorld(Action<EconomySeed>? seed = null, DateTime? now = null)
        : this(Path.Combine(Path.GetTempPath(), "skater-economy-tests-" + Guid.NewGuid().ToString("N")), seed ?? (_ => { }), now)
    {
    }

    // With a seed the folders are made and the shipped file written; without one they are the folders of an earlier world.
    private EconomyWorld(string root, Action<EconomySeed>? seed, DateTime? now)
    {
        Root = root;
        ownsRoot = seed is not null;
        Host = new HeadlessHost();
        Host.SetWallClock(now ?? Start);
        var readOnly = Path.Combine(root, "content");
        var writable = Path.Combine(root, "data");
        // The order from here on matters: the shipped file must exist before InitDB, and Db must
        // be assigned before the context starts, because starting it runs Bind, which hands Db
        // out.
        if (seed is not null) WriteShippedFile(readOnly, writable, seed);
        // The pause between retries does nothing, so tests of failing file access do not wait in
        // real time.
        DbOptions = new GameDbOptions { ReadOnlyFolder = readOnly, WritableFolder = writable, RetryPause = _ => { } };
        Db = new GameDB(DbOptions);
        Db.InitDB();
        LivePath = Path.Combine(writable, "DB", "game.db");
        context = new WorldContext(new SceneObject("EconomyRoot"), Bind);
        context.Start();
        // The game clock follows the server, not the device: anchor it where the device clock stands.
        Clock.Set(Clock.ToServerString(now ?? Start));
    }

    /// <summary>A world over the folders of another, as the game finds them when it starts again; the folders are left in place.</summary>
    public static EconomyWorld Reopen(string root) => new(root, seed: null, now: null);

    public static readonly DateTime Start = new(2024, 3, 10, 12, 0, 0);

    /// <summary>
    /// The state rows written into the shipped file. A seeded state whose name is not listed here
    /// is not written, so a new state model needs its name added.
    /// </summary>
    public static readonly string[] States =
    [
        .. ModelWorld.States, RewardStateData.StateName, "energyState", "matchState", SocialStateData.StateName, TeamStateData.StateName,
    ];

    /// <summary>
    /// Works like States, but for config tables: rows seeded for a table outside this list do not
    /// reach the file.
    /// </summary>
    public static readonly string[] ConfigTables =
        [.. ModelWorld.ConfigTables, RewardConfigData.TableName, RewardItemConfigData.TableName, EventConfigData.TableName];

    public string Root { get; }
    public HeadlessHost Host { get; }
    public GameDbOptions DbOptions { get; }
    public GameDB Db { get; }
    public string LivePath { get; }
    public ScriptedRandom Random { get; } = new();
    public RecordingSync Sync { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public Context Context => context;

    /// <summary>
    /// Evaluated against the log each time it is enumerated, so a kept reference also sees later
    /// entries.
    /// </summary>
    public IEnumerable<string> Messages => Host.Log.Select(e => e.Message);
    public IEnumerable<string> Errors => Host.Log.Where(e => e.Type is LogType.Error or LogType.Exception).Select(e => e.Message);

    public T Get<T>() => context.Injection.GetInstance<T>();

    /// <summary>
    /// The returned list is live: it starts empty and grows with each dispatch after this call, so
    /// it must be requested before the action under test.
    /// </summary>
    public List<T> Record<TSignal, T>() where TSignal : Signal<T>
    {
        var seen = new List<T>();
        Get<TSignal>().AddListener(seen.Add);
        return seen;
    }

    /// <summary>Counts the dispatches of a signal without arguments, from now on.</summary>
    public List<int> Record<TSignal>() where TSignal : Signal
    {
        // Each entry is its own index, 0 then 1 then 2; the length of the list is the useful part.
        var seen = new List<int>();
        Get<TSignal>().AddListener(() => seen.Add(seen.Count));
        return seen;
    }

    /// <summary>The game clock; it does not count frames here, so only <see cref="Advance"/> moves it.</summary>
    public ServerTime Clock { get; } = new() { routineRunner = new InertRoutineRunner(), gamePausedSignal = new(), gameQuitSignal = new() };

    /// <summary>
    /// Moves the device clock and the game clock by the same span, since neither drags the other
    /// along here. No frame is run, so a view shows the new time only after the host is stepped.
    /// </summary>
    public void Advance(TimeSpan span)
    {
        Host.AdvanceWallClock(span);
        Clock.SkipTimeForDebug += span;
    }

    /// <summary>
    /// Reads the live database file itself, bypassing the models, so it shows what was really
    /// saved.
    /// </summary>
    public List<string[]> Rows(string sql) => DbFile.Open(LivePath).Rows(sql);

    public void Dispose()
    {
        // The host goes first, so that it has shut down before its folders are removed.
        Host.Dispose();
        if (ownsRoot && Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }

    private static void WriteShippedFile(string readOnly, string writable, Action<EconomySeed> seed)
    {
        Directory.CreateDirectory(Path.Combine(readOnly, "DB"));
        Directory.CreateDirectory(writable);
        var shipped = DbFile.Create(Path.Combine(readOnly, "DB", "game.db"), 1);
        var tables = new EconomySeed();
        seed(tables);
        // Every listed state gets a row, with empty text where the seed gave none; config tables
        // are likewise created even without rows.
        foreach (var state in States) shipped.State(state, tables.States.GetValueOrDefault(state, ""));
        foreach (var table in ConfigTables) shipped.ConfigTable(table, [.. tables.Rows.GetValueOrDefault(table, [])]);
        shipped.SharedTable(LevelStateData.TableName).SharedTable(EventStateData.TableName);
    }

    /// <summary>
    /// Runs when the context starts. Objects built by the test world are bound as values without
    /// injection, so the container leaves their members alone; the types in the list are left for
    /// it to build, one shared instance each.
    /// </summary>
    private void Bind(InjectionBinder binder, CommandBinder commands)
    {
        binder.Bind<IGameDB>().ToValue(Db).NoInject();
        binder.Bind<ISyncService>().ToValue(Sync).NoInject();
        // The clock is bound without injection, so its dependency is set and Init called by hand
        // before anything can resolve it.
        Clock.syncService = Sync;
        Clock.Init();
        binder.Bind<ServerTime>().ToValue(Clock).NoInject();
        binder.Bind<IVellimAnalyticsProvider>().ToValue(Analytics).NoInject();
        binder.Bind<IRoutineRunner>().To<RoutineRunner>().ToSingleton();
        binder.Bind<Engine.Logging.ILogHandler>().ToValue(Engine.Logging.Log.DefaultHandler).NoInject();
        // Sharing matters most for the signals: a listener added through Record hears a model's
        // dispatch only if both hold the same instance.
        foreach (var type in new[]
        {
            typeof(SyncConfigsSignal), typeof(SyncStatesSignal), typeof(SyncSharedStateSignal),
            typeof(CurrencyIncreasingSignal), typeof(CurrencyDecreasingSignal), typeof(UpdateCurrencySignal), typeof(InsufficientCurrencySignal),
            typeof(FirstWinInLevelSignal), typeof(RankUpSignal), typeof(TopScoreSignal), typeof(SocialProgressUpdatedSignal),
            typeof(GeneralParameterConfigModel), typeof(VellimConfigModel), typeof(CategoryConfigModel), typeof(CollectibleConfigModel),
            typeof(SettingsStateModel), typeof(LevelStateModel),
            typeof(ItemConfigModel), typeof(ItemGroupConfigModel), typeof(CurrencyStateModel), typeof(InventoryStateModel),
            typeof(RankConfigModel), typeof(ProgressStateModel),
            typeof(SocialStateModel), typeof(SocialImageReadySignal), typeof(EventConfigModel), typeof(EventSystemService),
        })
            binder.Bind(type).ToSingleton();
        PlayEconomyBindings.Bind(binder, commands);
        binder.Bind<IRandomSource>().ToValue(Random).NoInject();
        BindEventSystemNeeds(binder);
    }

    // What the event service stands on: its event records, its own server link and the sync service's shared error handling.
    private static void BindEventSystemNeeds(InjectionBinder binder)
    {
        foreach (var type in new[]
        {
            typeof(EventStateModel), typeof(EventEndedSignal), typeof(EventConcludedSignal), typeof(ModelSyncService), typeof(ModelSyncStartSignal),
            typeof(ModelSyncCompletedSignal), typeof(ConnectionDisconnectedSignal), typeof(NetworkCheck), typeof(NetworkConnectionChangedSignal),
            typeof(PlayerInfoService), typeof(RemoteImageService),
        })
            binder.Bind(type).ToSingleton();
        // Unlike the types above, this one is not bound as a singleton.
        binder.Bind<ConnectionHandler>();
        binder.Bind<Engine.Injection.IInjector>().ToValue(binder).NoInject();
        binder.Bind<IGeneralDialogService>().ToValue(new NullGeneralDialogService()).NoInject();
    }

    /// <summary>
    /// Starting is put off so that the EconomyWorld constructor decides when the bindings are made.
    /// </summary>
    private sealed class WorldContext(SceneObject view, Action<InjectionBinder, CommandBinder> map) : Context(view, autoStart: false)
    {
        protected override void MapBindings() => map(Injection, Commands);
    }
}

/// <summary>Rows and states the shipped database starts with.</summary>
internal sealed class EconomySeed
{
    /// <summary>
    /// Pairs of record id and JSON text by table name, in the order they were added; repeated ids
    /// are kept as separate rows.
    /// </summary>
    public Dictionary<string, List<(string, string)>> Rows { get; } = [];
    public Dictionary<string, string> States { get; } = [];

    public EconomySeed Config(IConfigData record)
    {
        var table = record.GetTableName();
        if (!Rows.TryGetValue(table, out var rows)) Rows[table] = rows = [];
        rows.Add((record.GetId(), JsonRecords.ToJson(record)));
        return this;
    }

    public EconomySeed State(IStateData record)
    {
        // A second record for the same state replaces the first.
        States[record.GetStateName()] = JsonRecords.ToJson(record);
        return this;
    }
}
