/*
 * Builds the surroundings ModelSyncService needs in a test: an OnlineWorld with its fake server
 * and frame stepping, a SyncDatabase, and an injection context that binds both to the service. The
 * constructor installs the connection settings, creates the database, starts the context, and only
 * then fetches and initialises the service and hooks its signals. A test scripts Server, calls
 * Connect, steps with StepUntil and reads Signals, SyncInfo and StateRow. Dispose ends the
 * database and the online world together.
 */
using System.Collections;
using Engine.Injection;
using Engine.Promises;
using Engine.Routines;
using Engine.Scene;
using Engine.Signals;
using Game.Data.Db;
using Game.Kernel.Routines;
using Game.Kernel.Tasks;
using Game.Online.Server;
using Game.Online.Sync;
using Game.Scenes.Lifecycle;
using Game.Tests.Data.Db;
using Game.Tests.Online.Server;
using Game.UI.Dialogs;

namespace Game.Tests.Online.Sync;

/// <summary>The sync service over a temp database, talking to the fake server, with every signal it dispatches recorded in order.</summary>
internal sealed class SyncWorld : IDisposable
{
    private readonly SyncContext context;
    private readonly Action<InjectionBinder, CommandBinder>? extraBindings;

    // A long start-up wait by default: game time runs ahead of the loopback sockets, and only the time-out tests want it short.
    public SyncWorld(string? syncType = "Continuous", bool serverUp = true, Action<DbFile>? seed = null, int syncLoopLength = 60,
        Action<InjectionBinder, CommandBinder>? bind = null, string? connectionKeys = null, bool debugBuild = true)
    {
        // Has to be set before the context exists, because Bind reads it while the bindings are
        // mapped.
        extraBindings = bind;
        Online = new OnlineWorld(serverUp ? null : $$"""{"server":"{{OnlineWorld.Closed}}","syncType":"{{syncType}}"}""", debugBuild: debugBuild);
        // With a null syncType no connection text is installed here. Extra keys are spliced in by
        // cutting the closing brace: {"a":1} with "b":2 becomes {"a":1,"b":2}, so connectionKeys
        // must come without braces of its own.
        if (serverUp && syncType is not null)
            ContextWorldText(connectionKeys is null ? Online.Server.Connection(syncType, syncLoopLength) : Online.Server.Connection(syncType, syncLoopLength)[..^1] + "," + connectionKeys + "}");
        Database = new SyncDatabase(seed);
        context = new SyncContext(Bind);
        context.Start();
        Sync = context.Injection.GetInstance<ModelSyncService>();
        Sync.Init(new Factory(Online));
        // Listeners are attached before any test can connect, so the list holds the signals from
        // the very first one, in the order they are dispatched.
        Sync.syncConfigsSignal.AddListener(tables => Signals.Add("configs:" + string.Join(",", tables)));
        Sync.syncSharedStateSignal.AddListener(tables => Signals.Add("shared:" + string.Join(",", tables)));
        Sync.syncStatesSignal.AddListener(states => Signals.Add("states:" + string.Join(",", states)));
        Sync.modelSyncCompletedSignal.AddListener(() => Signals.Add("completed"));
        Sync.connectionDisconnectedSignal.AddListener(reason => Signals.Add("disconnected:" + reason));
    }

    public OnlineWorld Online { get; }
    public FakeGameServer Server => Online.Server;
    public SyncDatabase Database { get; }
    public ModelSyncService Sync { get; }
    public List<string> Signals { get; } = [];

    public RecordingDialogs Dialogs { get; } = new();

    public T Get<T>() => context.Injection.GetInstance<T>();

    /// <summary>
    /// Reads the live database file, not a value held by the service. The key must exist, since a
    /// missing row makes the first index throw.
    /// </summary>
    public string SyncInfo(string key) => Database.Live.Rows($"SELECT sync_info_value FROM sync_info WHERE sync_info_key = '{key}'")[0][0];

    /// <summary>
    /// Joins data and status with a bar: {"maxLevel":4}|0 is an updated row, and |1 is an empty one
    /// waiting for upload.
    /// </summary>
    public string StateRow(string id) => string.Join('|', Database.Live.Rows($"SELECT state_data, state_sync FROM state WHERE state_id = '{id}'")[0]);

    /// <summary>
    /// Steps a single frame after asking, so the promise may still be pending on return. Callers go
    /// on with StepUntil.
    /// </summary>
    public IPromise Connect()
    {
        var promise = Sync.TryConnectToServer();
        Online.Host.Step();
        return promise;
    }

    public bool StepUntil(Func<bool> condition) => Online.StepUntil(condition);

    public void Dispose()
    {
        Database.Dispose();
        Online.Dispose();
    }

    private static void ContextWorldText(string json) => Kernel.ContextWorld.Text("Framework/Config/connection", json);

    private void Bind(InjectionBinder binder, CommandBinder commands)
    {
        extraBindings?.Invoke(binder, commands);
        binder.Bind<IGameDB>().ToValue(Database.Db).NoInject();
        binder.Bind<IInjector>().ToValue(binder).NoInject();
        binder.Bind<IRoutineRunner>().ToValue(Online.Runner).NoInject();
        binder.Bind<IGeneralDialogService>().ToValue(Dialogs).NoInject();
        // One singleton serves both the interface and the class, so the service fetched by the
        // constructor is the one other objects receive as ISyncService.
        binder.Bind<ISyncService>().Bind<ModelSyncService>().To<ModelSyncService>().ToSingleton();
        // The signals must be singletons: the listeners above sit on the same instances the
        // service dispatches, and a new instance per request would leave the recorded list empty.
        foreach (var type in new[]
        {
            typeof(ServerTime), typeof(GamePausedSignal), typeof(GameQuitSignal), typeof(ModelSyncStartSignal), typeof(SyncStatesSignal),
            typeof(SyncConfigsSignal), typeof(SyncSharedStateSignal), typeof(ModelSyncCompletedSignal), typeof(ConnectionDisconnectedSignal),
        })
            binder.Bind(type).ToSingleton();
    }

    /// <summary>
    /// With autoStart off, the outer constructor decides when the bindings are mapped, which must
    /// be after Database exists because Bind reads Database.Db.
    /// </summary>
    private sealed class SyncContext(Action<InjectionBinder, CommandBinder> map) : Context(new SceneObject("SyncRoot"), autoStart: false)
    {
        protected override void MapBindings() => map(Injection, Commands);
    }

    // Only what the sync service uses of the application's routine factory.
    internal sealed class Factory(OnlineWorld world) : ICoroutineFactory
    {
        public Routine? StartCoroutine(Func<IEnumerator> serialAction) => world.Runner.StartCoroutine(serialAction());
        public Routine? StartCoroutine(IEnumerableAction action) => world.Runner.StartCoroutine(action.Run());
        /// <summary>
        /// The members that throw make a test fail loudly if the service begins to use more of the
        /// factory than the two starts above.
        /// </summary>
        public Routine? Concat(Routine? first, Routine? second) => throw new NotSupportedException();
        public Routine? StartWait(ITask task) => throw new NotSupportedException();
        public Routine? StartWait(ITask task, float timeout) => throw new NotSupportedException();
        public Routine? Wait(ITask task) => throw new NotSupportedException();
        public Routine? Wait(ITask task, float timeout) => throw new NotSupportedException();
    }
}
