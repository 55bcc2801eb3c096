/*
 * Drives the sync flow as a state machine over _syncState: LoggingIn, GettingSync, Connected and
 * DisconnectedOnHold. Init must run first with a routine factory; TryConnectToServer then reads
 * the configuration and starts a timeout watch beside either AsyncLoop, which keeps running, or
 * StartOnDemandMode, which ends once connected, on hold or timed out. Both send the request that
 * fits the current state, and the response handlers move the state on. _isTimedOut links the
 * parts: WaitForState sets it, the login, download and upload handlers drop answers while it is
 * set, and a new attempt clears it.
 */
using System.Collections;
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;
using Engine.Routines;
using Game.Data.Db;
using Game.Data.Models;
using Game.Foundation.DataTree;
using Game.Kernel.Application;
using Game.Kernel.Routines;
using Game.Online.Server;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Online.Sync;

// Keeps the game database and the server in step: login, download, then an upload every few seconds; owns the error
// handling every online service shares, which puts the flow on hold for the rest of the run.
public partial class ModelSyncService : ISyncService
{
    /// <summary>
    /// The reason for the latest hold. ClientUpdateStarted is the one ResumeAfterBackOff does not
    /// leave by itself.
    /// </summary>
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

    public const string Tag = "ModelSync";
    public const string ConnectionConfig = "connection";
    public const string SyncTypeKey = ConfigurationService.SyncTypeKey;
    public const string SyncLoopLengthKey = "syncLoopLength";
    public const string SyncEnabledKey = "syncEnabled";
    /// <summary>
    /// In seconds. The loop length limits the wait for the first connection and sets the first
    /// back-off; the pause between uploads is UploadInterval.
    /// </summary>
    public const float DefaultSyncLoopLength = 5;
    public const float UploadInterval = 5;
    /// <summary>
    /// In seconds; the doubling back-off stops growing here.
    /// </summary>
    public const float MaxHoldBackOff = 300;
    public const int LogLength = 200;
    /// <summary>
    /// Names both the member of the login answer and the stored preference. Several keys below
    /// serve as answer member and sync info key alike, so changing one also loses the value already
    /// stored.
    /// </summary>
    public const string PlayerIdKey = "playerId";
    public const string MaxProgressKey = "maxProgress";
    public const string TokenKey = "token";
    public const string LastStateUpdateKey = "lastStateUpdate";
    public const string LastConfigUpdateKey = "lastConfigUpdate";
    public const string LastSharedStateUpdateKey = "lastSharedStateUpdate";
    public const string CreatedDateKey = "createdDate";
    public const string RunFullSyncKey = "runFullSync";
    public const string PlayerDataKey = "playerData";
    public const string GameDataKey = "gameData";
    public const string SharedDataKey = "sharedData";
    public const string ListStateDataKey = "listStateData";
    public const string ServerTimeKey = "serverTime";
    public const string SwitchPlayerInProgressKey = "SwitchPlayerInProgress";
    public const string SwitchedUserStart = "2015-01-01T12:00:00Z";
    public const string TimingOut = "ModelSync - Timing out...";

    [Inject] public ModelSyncStartSignal modelSyncStartSignal = null!;
    [Inject] public SyncStatesSignal syncStatesSignal = null!;
    [Inject] public SyncConfigsSignal syncConfigsSignal = null!;
    [Inject] public SyncSharedStateSignal syncSharedStateSignal = null!;
    [Inject] public ModelSyncCompletedSignal modelSyncCompletedSignal = null!;
    [Inject] public ConnectionDisconnectedSignal connectionDisconnectedSignal = null!;
    [Inject] public IGameDB gameDB = null!;
    // The clock asks this service for the time, so it is looked up when first needed rather than injected.
    [Inject] public IInjector injector = null!;

    /// <summary>
    /// Returned by TryConnectToServer. It resolves after the first download, on a timeout, or at
    /// once when there is nothing to connect to, so a resolved promise does not prove a connection.
    /// </summary>
    private readonly Promise _startUp = new();
    private ServerTime? _serverTime;
    private ICoroutineFactory? _coroutineFactory;
    private ConnectionHandler? _connectionHandler;
    private bool _initialised;
    private bool _isDataSyncEnabled = true;
    private float _syncLoopLength = DefaultSyncLoopLength;
    /// <summary>
    /// Set when a download has been stored, not when the login succeeds.
    /// </summary>
    private bool _isLoggedIn;
    private bool _isTimedOut;
    /// <summary>
    /// Set by a user switch and cleared by the next finished download; while set, server rows
    /// replace local rows with unsent changes.
    /// </summary>
    private bool _serverCopyWins;
    /// <summary>
    /// Seconds of the current hold, counted by AsyncLoop and set to zero as soon as it sees another
    /// state.
    /// </summary>
    private float _heldFor;
    /// <summary>
    /// Length of the next hold in seconds; zero means it is worked out afresh from the loop length.
    /// </summary>
    private float _holdBackOff;
    private SyncLoopState _syncState = SyncLoopState.LoggingIn;
    private FlowDisconnectReason _flowDisconnectReason = FlowDisconnectReason.Undefined;

    public SyncType Mode { get; private set; } = SyncType.OnDemand;
    public SyncLoopState State => _syncState;
    public FlowDisconnectReason DisconnectReason => _flowDisconnectReason;
    public bool IsDataSyncEnabled => _isDataSyncEnabled;
    public float SyncLoopLength => _syncLoopLength;
    public ConnectionHandler? Connection => _connectionHandler;

    private ServerTime serverTime => _serverTime ??= (ServerTime)injector.GetInstance(typeof(ServerTime));

    [PostConstruct]
    public void Init()
    {
        _coroutineFactory = GameApplication.Instance?.CoroutineFactory;
        Init(_coroutineFactory);
    }

    internal void Init(ICoroutineFactory? coroutineFactory)
    {
        _coroutineFactory = coroutineFactory;
        // Without a factory no routine can run, so the service stays uninitialised:
        // TryConnectToServer resolves at once and GetServerTime skips its request.
        if (_coroutineFactory is null) return;
        _connectionHandler = new ConnectionHandler();
        _connectionHandler.Init(gameDB, _coroutineFactory);
        _initialised = true;
    }

    public IPromise TryConnectToServer()
    {
        // Once start-up has resolved, further calls return the same promise and start nothing.
        if (!_initialised || _startUp.State != PromiseState.Pending) return Resolved();
        if (Engine.Scenes.Scenes.Active.Name.Contains("Upload", StringComparison.Ordinal))
        {
            Log.Info("Running in upload mode - skipping connection with the server...");
            return Resolved();
        }
        // Must come before the test below, because it sets Mode and the length WaitForState uses.
        ReadConfiguration(GameApplication.GetConfiguration(ConnectionConfig));
        if (Mode == SyncType.Off) return Resolved();
        // Runs beside the flow as its time limit and sends no request itself.
        Start(() => WaitForState(SyncLoopState.Connected));
        if (Mode == SyncType.Continuous) Start(AsyncLoop);
        else Start(() => StartOnDemandMode(false));
        return _startUp;
    }

    public bool IsTimeOut() => _isTimedOut;

    // An empty or damaged row reads as no progress.
    public int GetMaxProgress() => ParseProgress(gameDB.LoadSyncInfo(MaxProgressKey));

    public void ReportMaxProgress(int maxProgress) => gameDB.SaveSyncInfo(MaxProgressKey, maxProgress.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// "12" gives 12; null, "12.5" and "3000000000", which is too large for an int, give 0.
    /// </summary>
    internal static int ParseProgress(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    // In mode Off nothing is sent: a resume asking for the time must not put an offline game's sync on hold.
    public void GetServerTime()
    {
        if (Mode == SyncType.Off || !_initialised)
        {
            Log.Info(Tag + " - GetServerTime skipped: the server link is off");
            return;
        }
        Start(() => Send(RequestType.GetServerTime, HandleServerTimeResponse));
    }

    public IEnumerator TryGetVersion()
    {
        if (Mode == SyncType.Off || !_initialised)
        {
            Log.Info(Tag + " - TryGetVersion skipped: the server link is off");
            yield break;
        }
        Log.Info("TryGetVersion");
        gameDB.SaveSyncInfo(TokenKey, "");
        yield return Send(RequestType.GetVersion, HandleGetVersionResponse);
    }

    /// <summary>
    /// Uploads on request in OnDemand mode; in Continuous mode AsyncLoop does the uploading. When
    /// Connected it uploads at once, before any finished download it runs the whole flow with an
    /// upload at the end, and otherwise it only logs a warning.
    /// </summary>
    public void SyncData()
    {
        if (Mode != SyncType.OnDemand)
        {
            Log.Warning("SyncData will only work when syncType is OnDemand, sync type is now " + Mode);
            return;
        }
        if (!_isDataSyncEnabled)
        {
            Log.Warning("DataSync is disabled, will not attempt to sync player state");
            return;
        }
        _isTimedOut = false;
        if (_syncState == SyncLoopState.Connected)
        {
            Start(TrySyncData);
            return;
        }
        if (!_isLoggedIn)
        {
            _syncState = SyncLoopState.LoggingIn;
            Start(() => StartOnDemandMode(true));
            return;
        }
        Log.Warning("Sync Data was called before sync state is ready, listen to the ModelSyncCompletedSignal to know when it is safe to sync data. Current Sync State:" + _syncState);
    }

    public void RestartFlow(bool sync)
    {
        // Starts at the download and so reuses the stored token, unlike Restart, which logs in
        // again.
        _syncState = SyncLoopState.GettingSync;
        modelSyncStartSignal.Dispatch();
        Start(() => StartOnDemandMode(sync));
    }

    public void RestartFlowAfterUserSwitch() => Restart();

    public void RestartFlowAfterBackground() => Restart();

    public void ResumeConnectionAfterHold() => Restart();

    // A user switch is a change of server identity: it is logged with both ids.
    public void SwitchUserAndRestartFlow(string newPlayerId)
    {
        // Logged before PlayerIdKey is overwritten below, while the old id can still be read.
        Log.Warning(Tag + " - switching server player from " + new PlayerInfoService().PlayerId + " to " + newPlayerId);
        _syncState = SyncLoopState.LoggingIn;
        gameDB.SaveSyncInfo(TokenKey, "");
        VXPlayerPrefs.SetValue(SwitchPlayerInProgressKey, true);
        VXPlayerPrefs.SetValue(PlayerIdKey, newPlayerId);
        gameDB.SaveSyncInfo(LastStateUpdateKey, SwitchedUserStart);
        gameDB.SaveSyncInfo(LastSharedStateUpdateKey, SwitchedUserStart);
        // The unsent changes here belong to the previous player, so the coming download may
        // overwrite them.
        _serverCopyWins = true;
        _isTimedOut = false;
        modelSyncStartSignal.Dispatch();
        Start(() => StartOnDemandMode(true));
    }

    /// <summary>
    /// Checks once a second until the target is reached or the loop length has passed. With a
    /// length of 5 it waits at most five times; with 2.5 it waits three times, since 0, 1 and 2 are
    /// all below 2.5.
    /// </summary>
    public IEnumerator WaitForState(SyncLoopState target)
    {
        Log.Info($"Waiting for state={target} (current={_syncState})");
        var waited = 0;
        while (_syncState != target && waited < _syncLoopLength)
        {
            yield return Wait.Seconds(1);
            waited++;
        }
        Log.Info($"ModelSyncService state: {_syncState} Waited for state={target} {waited} seconds.");
        // On success HandleGetdataResponse resolves the promise and dispatches the completed
        // signal, so nothing is left to do here.
        if (_syncState == target) yield break;
        // Set before the promise and the signal, so listeners can tell from IsTimeOut that the
        // game goes on without a finished sync.
        _isTimedOut = true;
        Log.Info(TimingOut);
        _startUp.Resolve();
        modelSyncCompletedSignal.Dispatch();
    }

    /// <summary>
    /// Only sets the state and dispatches the signal; AsyncLoop sees LoggingIn on its next pass and
    /// logs in.
    /// </summary>
    private void Restart()
    {
        _syncState = SyncLoopState.LoggingIn;
        modelSyncStartSignal.Dispatch();
    }

    private void ReadConfiguration(DataElement connection)
    {
        // A missing value means Continuous, but an unreadable one logs an error and leaves
        // OnDemand.
        var text = ConfigurationService.Read(connection, SyncTypeKey) ?? nameof(SyncType.Continuous);
        _syncLoopLength = ConfigurationValues.Number(connection, ConnectionConfig, SyncLoopLengthKey, DefaultSyncLoopLength);
        if (!ConfigurationValues.Bool(connection, ConnectionConfig, SyncEnabledKey, true)) _isDataSyncEnabled = false;
        Mode = SyncType.OnDemand;
        // Enum.TryParse also accepts any number as text, such as "99"; IsDefined refuses those
        // without a member.
        if (Enum.TryParse<SyncType>(text, ignoreCase: true, out var mode) && Enum.IsDefined(mode)) Mode = mode;
        else Log.Error($"Wrong configuraton in connection config file, the {SyncTypeKey} key is not of the type SyncType \n Message received:Requested value '{text}' was not found.");
    }

    /// <summary>
    /// Sends one request per pass and waits for it to finish before reading the state again. It has
    /// no exit of its own; holds are waited out inside the loop.
    /// </summary>
    private IEnumerator AsyncLoop()
    {
        while (true)
        {
            if (_syncState != SyncLoopState.DisconnectedOnHold) _heldFor = 0;
            switch (_syncState)
            {
                // Must stand before the two plain cases: after a timeout the answers would be
                // dropped, so the flow goes on hold instead of sending again. WaitWhileInState
                // then clears the flag.
                case SyncLoopState.LoggingIn or SyncLoopState.GettingSync when _isTimedOut:
                    _syncState = SyncLoopState.DisconnectedOnHold;
                    break;
                case SyncLoopState.LoggingIn:
                    yield return Start(TryLogin);
                    break;
                case SyncLoopState.GettingSync:
                    yield return Start(TryGetPlayerData);
                    break;
                case SyncLoopState.Connected:
                    yield return WaitWhileInState(UploadInterval, SyncLoopState.Connected);
                    // Checked again because an error or a restart may have changed the state
                    // during the wait.
                    if (_syncState == SyncLoopState.Connected) yield return Start(TrySyncData);
                    break;
                default:
                    // Waits one second per pass, which is what lets ResumeAfterBackOff count
                    // passes as seconds.
                    yield return WaitWhileInState(1, SyncLoopState.DisconnectedOnHold);
                    if (_syncState == SyncLoopState.DisconnectedOnHold) ResumeAfterBackOff();
                    break;
            }
        }
    }

    // A hold lasts one back-off: twice the loop length, doubling with every hold that follows up to a few minutes, so a
    // short outage costs a short pause and a long one is asked about rarely. A client the server wants updated stays on hold.
    private void ResumeAfterBackOff()
    {
        if (_flowDisconnectReason == FlowDisconnectReason.ClientUpdateStarted) return;
        _heldFor += 1;
        // With a loop length of 5 the holds last 10, 20, 40, 80, 160 and then 300 seconds, until a
        // finished download sets the value back to zero.
        if (_holdBackOff <= 0) _holdBackOff = Math.Clamp(2 * _syncLoopLength, 1, MaxHoldBackOff);
        if (_heldFor < _holdBackOff) return;
        Log.Info($"{Tag} - resuming after a hold of {_heldFor:0} seconds");
        _holdBackOff = Math.Min(_holdBackOff * 2, MaxHoldBackOff);
        ResumeConnectionAfterHold();
    }

    /// <summary>
    /// Waits in steps of at most one second, so 2.5 becomes 1, 1 and 0.5, and a change of state
    /// ends the wait at the next step. It also clears the timeout, so answers count again
    /// afterwards.
    /// </summary>
    private IEnumerator WaitWhileInState(float seconds, SyncLoopState state)
    {
        _isTimedOut = false;
        while (seconds > 0 && _syncState == state)
        {
            var step = Math.Min(seconds, 1f);
            yield return Wait.Seconds(step);
            seconds -= step;
        }
    }

    /// <summary>
    /// Runs login and download in turn until the flow is connected, on hold or timed out, then
    /// ends. With sync true and a connection it finishes with one upload.
    /// </summary>
    private IEnumerator StartOnDemandMode(bool sync)
    {
        _isTimedOut = false;
        while (true)
        {
            if (_syncState is SyncLoopState.Connected or SyncLoopState.DisconnectedOnHold || _isTimedOut)
            {
                if (_syncState == SyncLoopState.Connected && sync) yield return Start(TrySyncData);
                yield break;
            }
            yield return Start(_syncState == SyncLoopState.GettingSync ? TryGetPlayerData : TryLogin);
        }
    }

    private IEnumerator TryLogin()
    {
        Log.Info("TryLogin");
        // The old token is cleared first, so a failed login does not leave it stored.
        gameDB.SaveSyncInfo(TokenKey, "");
        yield return Send(RequestType.Login, HandleLoginResponse);
    }

    private IEnumerator TryGetPlayerData()
    {
        Log.Info("TryGetPlayerData");
        yield return Send(RequestType.GetData, HandleGetdataResponse);
    }

    /// <summary>
    /// Needs the handler that Init creates, so the service must be initialised before any request.
    /// </summary>
    private IEnumerator Send(RequestType type, Action<RequestResult, string> callback, string data = "", string table = "") =>
        _connectionHandler!.SendRequest(type, callback, data, table);

    /// <summary>
    /// Returns null and runs nothing when there is no factory.
    /// </summary>
    private Routine? Start(Func<IEnumerator> routine) => _coroutineFactory?.StartCoroutine(routine);

    /// <summary>
    /// Resolves the start-up promise only while it is pending, so repeated calls are harmless to
    /// it.
    /// </summary>
    private IPromise Resolved()
    {
        if (_startUp.State == PromiseState.Pending) _startUp.Resolve();
        return _startUp;
    }

    // Everything the service logs of an answer or a record goes through here, so no token reaches a log.
    private static string Cut(string? text) => ServerJson.ForLog(text, LogLength);
}
