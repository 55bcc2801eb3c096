using System.Collections;
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;
using Game.Data.Db;
using Game.Foundation.DataTree;
using Game.Kernel.Application;
using Game.Kernel.Routines;
using Game.Online.Server;

namespace Game.Online.Sync;

// The server sync. Until the server link exists it never reaches Connected, so the start-up wait runs to its length.
public class ModelSyncService : ISyncService
{
    public enum FlowDisconnectReason
    {
        Undefined = 0,
        NoInternet = 1,
        CantReachServer = 2,
        ServerInternalError = 3,
        ExpiredToken = 4,
        SwitchUser = 5,
        ClientUpdateStarted = 6,
    }

    public const string ConnectionConfig = "connection";
    public const string SyncTypeKey = "syncType";
    public const string SyncLoopLengthKey = "syncLoopLength";
    public const string SyncEnabledKey = "syncEnabled";
    public const float DefaultSyncLoopLength = 5;

    public const string MaxProgressKey = "maxProgress";
    public const string TokenKey = "token";
    public const string LastStateUpdateKey = "lastStateUpdate";
    public const string LastConfigUpdateKey = "lastConfigUpdate";
    public const string LastSharedStateUpdateKey = "lastSharedStateUpdate";
    public const string CreatedDateKey = "createdDate";

    [Inject] public ModelSyncCompletedSignal modelSyncCompletedSignal = null!;
    [Inject] public IGameDB gameDB = null!;

    private readonly Promise _startUp = new();
    private ICoroutineFactory? _coroutineFactory;
    private bool _initialised;
    private bool _isDataSyncEnabled = true;
    private float _syncLoopLength = DefaultSyncLoopLength;

    public SyncType Mode { get; private set; } = SyncType.OnDemand;
    public SyncLoopState State { get; private set; } = SyncLoopState.LoggingIn;
    public bool IsDataSyncEnabled => _isDataSyncEnabled;
    public float SyncLoopLength => _syncLoopLength;

    [PostConstruct]
    public void Init()
    {
        _coroutineFactory = GameApplication.Instance?.CoroutineFactory;
        _initialised = _coroutineFactory != null;
    }

    public IPromise TryConnectToServer()
    {
        if (!_initialised || _startUp.State != PromiseState.Pending) return Resolved();
        ReadConfiguration(GameApplication.GetConfiguration(ConnectionConfig));
        if (Mode == SyncType.Off) return Resolved();
        _coroutineFactory!.StartCoroutine(() => WaitForState(SyncLoopState.Connected));
        return _startUp;
    }

    // An empty or damaged row reads as no progress.
    public int GetMaxProgress() => ParseProgress(gameDB.LoadSyncInfo(MaxProgressKey));

    public void ReportMaxProgress(int maxProgress) => gameDB.SaveSyncInfo(MaxProgressKey, maxProgress.ToString(CultureInfo.InvariantCulture));

    internal static int ParseProgress(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void GetServerTime() { }

    public void SyncData()
    {
        if (Mode != SyncType.OnDemand || !_isDataSyncEnabled)
        {
            Log.Info($"ModelSync - SyncData ignored: mode {Mode}, data sync {(_isDataSyncEnabled ? "on" : "off")}");
            return;
        }
        Log.Info("ModelSync - SyncData: not connected, nothing to upload");
    }

    private void ReadConfiguration(DataElement connection)
    {
        var text = ConfigurationService.Read(connection, SyncTypeKey) ?? nameof(SyncType.Continuous);
        if (float.TryParse(ConfigurationService.Read(connection, SyncLoopLengthKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            _syncLoopLength = seconds;
        if (bool.TryParse(ConfigurationService.Read(connection, SyncEnabledKey), out var on) && !on) _isDataSyncEnabled = false;
        Mode = SyncType.OnDemand;
        if (Enum.TryParse<SyncType>(text, ignoreCase: true, out var mode) && Enum.IsDefined(mode)) Mode = mode;
        else Log.Error($"Wrong configuraton in connection config file, the {SyncTypeKey} key is not of the type SyncType \n Message received:Requested value '{text}' was not found.");
    }

    // The state is looked at only on whole seconds, so a fractional length rounds up.
    private IEnumerator WaitForState(SyncLoopState target)
    {
        Log.Info($"Waiting for state={target} (current={State})");
        var waited = 0;
        while (State != target && waited < _syncLoopLength)
        {
            yield return Engine.Routines.Wait.Seconds(1);
            waited++;
        }
        Log.Info($"ModelSyncService state: {State} Waited for state={target} {waited} seconds.");
        if (State == target) yield break;
        Log.Info("ModelSync - Timing out...");
        _startUp.Resolve();
        modelSyncCompletedSignal.Dispatch();
    }

    private IPromise Resolved()
    {
        if (_startUp.State == PromiseState.Pending) _startUp.Resolve();
        return _startUp;
    }
}
