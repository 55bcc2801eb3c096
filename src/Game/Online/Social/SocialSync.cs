/*
 * Connects a social network identity to the server player and acts on the player id the server
 * answers with. ConnectToNetwork picks the effective user id and starts a coroutine, which returns
 * early if that id is already stored, and otherwise waits for the model sync and sends the
 * request. The response handler then stores the identity, switches player, or passes the error to
 * the sync service. Init must run first, since it builds the connection handler that Send uses and
 * reads the overrides. Requests are started through Start, which needs a coroutine factory.
 */
using System.Collections;
using System.Globalization;
using Engine.Injection;
using Engine.Json;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Game.Data.Config;
using Game.Data.Db;
using Game.Data.Models;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Routines;
using Game.Online.Relationships;
using Game.Online.Server;
using Game.Online.SocialNetworks;
using Game.Online.Sync;
using static Game.Online.Server.ConnectionHandler;

namespace Game.Online.Social;

// Links a network identity to the server player: an identity the server gives to another player switches the game to
// that player. Also asks the server to rebuild the friends and fetches their scores per level.
public partial class SocialSync : ISocialSync
{
    public const string Tag = "SocialSync";
    public const string FakeFacebookKey = "fakeSFacebookId";
    public const string FakeGameCenterKey = "fakeGameCenterId";
    public const string FakePlayServicesKey = "fakePlayServicesId";
    /// <summary>
    /// An override with this value counts as not set, so the id in the request is used.
    /// </summary>
    public const string NoOverride = "0";
    /// <summary>
    /// Serves as the name of the preference, of the sync info entry and of the field in the
    /// server's answer.
    /// </summary>
    public const string PlayerIdKey = "playerId";
    public const string SocialStateKey = "socialState";

    [Inject] public SocialStateModel socialStateModel = null!;
    [Inject] public RelationshipScoreStateModel relationshipScoreStateModel = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel = null!;
    [Inject] public IGameDB gameDB = null!;
    [Inject] public ModelSyncService modelSyncService = null!;
    [Inject] public SocialNetworkServerVerificationCompleteSignal socialNetworkServerVerificationCompleteSignal = null!;
    [Inject] public SocialSyncStartedSignal socialSyncStartedSignal = null!;
    [Inject] public SocialSyncCompletedSignal socialSyncCompletedSignal = null!;
    [Inject] public SyncStatesSignal syncStatesSignal = null!;
    [Inject] public SyncSharedStateSignal syncSharedStateSignal = null!;
    [Inject] public RelationshipsScoresUpdateSignal relationshipsScoresUpdateSignal = null!;
    [Inject] public ConnectionAllowUserToSwitchUserSignal connectionAllowUserToSwitchUserSignal = null!;
    [Inject] public ConnectionAllowUserToStartNewGameSignal connectionAllowUserToStartNewGameSignal = null!;

    private readonly Dictionary<SocialNetwork, string> _networkUserIds = [];
    /// <summary>
    /// Ids that replace the requested one, by network; filled in ReadOverrides, and only in a debug
    /// build.
    /// </summary>
    private readonly Dictionary<SocialNetwork, string> _overrides = [];
    /// <summary>
    /// Null when Init ran without an application instance; Start then logs a warning and sends
    /// nothing.
    /// </summary>
    private ICoroutineFactory? _coroutineFactory;
    private ConnectionHandler? _connectionHandler;
    private string _receivedPlayerId = "";

    /// <summary>
    /// Runs once the injected fields are set, which Init needs because it reads the state model and
    /// hands gameDB to the connection handler.
    /// </summary>
    [PostConstruct]
    public void Init() => Init(GameApplication.Instance?.CoroutineFactory);

    internal void Init(ICoroutineFactory? coroutineFactory)
    {
        Log.Info("SocialSync.Init");
        _coroutineFactory = coroutineFactory;
        _connectionHandler = new ConnectionHandler();
        _connectionHandler.Init(gameDB, coroutineFactory);
        CoreLogger.RegisterModule(Tag);
        // Cleared so that a second Init does not keep overrides the configuration no longer has.
        _overrides.Clear();
        foreach (var network in new[] { SocialNetwork.Facebook, SocialNetwork.GameCenter, SocialNetwork.PlayServices })
            _networkUserIds[network] = socialStateModel.GetNetworkUserId(network);
        ReadOverrides(GameApplication.GetConfiguration(ConfigurationService.ConnectionConfig));
    }

    public void ConnectToNetwork(SocialConnectData request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var userId = request.userId ?? "";
        var line = "SocialSync.ConnectToNetwork: network=" + request.network + " userId=" + userId;
        // The override is looked up before the empty-id check, so a debug build can connect with a
        // configured id even when the network supplied none.
        if (_overrides.TryGetValue(request.network, out var fake))
        {
            line += " (after config override=" + fake + ")";
            userId = fake;
        }
        else
        {
            line += " (not overriden by config)";
        }
        Info(line);
        // Without an id the server would answer whichever player it pleases, and the game would switch to a stranger's save.
        if (userId.Length == 0)
        {
            Log.Warning(Tag + ": ConnectToNetwork skipped: no user id for " + request.network + "; nothing is sent");
            return;
        }
        // Written back into the caller's object, so the coroutine, the sent request and the
        // response handler all work with the same effective id.
        request.userId = userId;
        Start(() => ConnectToNetworkCoro(request));
    }

    /// <summary>
    /// Makes playerId the current player; PlayerInfoService.NoPlayer starts a new game instead.
    /// </summary>
    public void SwitchUser(string playerId)
    {
        ArgumentNullException.ThrowIfNull(playerId);
        Info(playerId == PlayerInfoService.NoPlayer ? "SwitchUser - staring new game" : "SwitchUser - switching to playerId " + playerId);
        // The new id is saved and the last-update entry blanked before the restart, so the
        // restarted flow does not meet the previous player's entries.
        gameDB.SaveSyncInfo(PlayerIdKey, playerId);
        gameDB.SaveSyncInfo(ModelSyncService.LastStateUpdateKey, "");
        modelSyncService.SwitchUserAndRestartFlow(playerId);
    }

    /// <summary>
    /// The answer is ignored, errors included; the empty callback is there because Send requires
    /// one.
    /// </summary>
    public virtual void RefreshRelationships() =>
        Start(() => Send(RequestType.RefreshRelationships, (_, _) => { }));

    private IEnumerator ConnectToNetworkCoro(SocialConnectData request)
    {
        _networkUserIds[request.network] = request.userId;
        // The identity is already stored, so nothing is sent. The completed signal still fires,
        // here without a started signal before it, and the verification signal is added only when
        // the player began the connect.
        if (socialStateModel.GetNetworkUserId(request.network) == request.userId)
        {
            Info("ConnectToNetwork - connected to " + request.network);
            if (request.initiatedByUser) socialNetworkServerVerificationCompleteSignal.Dispatch(request.network);
            socialSyncCompletedSignal.Dispatch();
            yield break;
        }
        Info("ConnectToNetworkCoro - attempting to set user id of " + request.network + " to " + request.userId);
        Info("ConnectToNetworkCoro - waiting for ModelSync to connect");
        // The wait may run out without a connection; the request is sent in either case.
        yield return WaitForConnected();
        Info("ConnectToNetworkCoro - sending request");
        // Read again after the wait, because a sync in the meantime may have changed the stored
        // id; firstTimeConnect is true only if none is stored now.
        var previous = socialStateModel.GetNetworkUserId(request.network);
        request.firstTimeConnect = string.IsNullOrEmpty(previous);
        Info("firstTimeConnect= " + (request.firstTimeConnect ? "True" : "False") + " previousUserId=[" + previous + "]");
        socialSyncStartedSignal.Dispatch();
        yield return Send(RequestType.ConnectToSocialNetwork, (result, text) => HandleConnectToNetworkResponse(request, result, text),
            socialConnectData: request);
    }

    // Looks at the sync's state without its own start-up wait, whose time-out would put the sync on hold.
    private IEnumerator WaitForConnected()
    {
        // The state is checked before each one-second pause, so a connected sync costs no wait.
        // With a SyncLoopLength of 10 it gives up after about ten seconds.
        for (var waited = 0; modelSyncService.State != SyncLoopState.Connected && waited < modelSyncService.SyncLoopLength; waited++)
            yield return Wait.Seconds(1);
    }

    private void HandleConnectToNetworkResponse(SocialConnectData request, RequestResult result, string response)
    {
        Info("HandleConnectToNetworkResponse (result=" + result + ")\nresponse=" + response);
        if (result != RequestResult.Ok)
        {
            // The sync service handles the failure; the stored network id stays as it was and no
            // completed signal is dispatched.
            modelSyncService.HandleErrorResponse(result, response);
            return;
        }
        var answer = ServerJson.ParseObject(response);
        if (answer is null || !answer.TryGetValue(PlayerIdKey, out var playerId))
        {
            Log.Warning(Tag + ": a connect answer that is no JSON object with a \"playerId\" is handled as a server error");
            // Reported as an internal server error so that an unreadable answer takes the same
            // path as a failed request.
            modelSyncService.HandleErrorResponse(RequestResult.InternalServerError, response);
            return;
        }
        _receivedPlayerId = ServerJson.Text(playerId);
        // Stored before the player id is judged, so a social state sent along with "0" is kept
        // too. The network id written further down comes later and therefore wins over the one in
        // this state.
        if (answer.TryGetValue(SocialStateKey, out var socialState)) StoreSocialState(socialState);
        // Three outcomes follow. With "17" stored, an answer of "0" changes no id, "42" switches
        // to player 42, and "17" confirms the link. With no stored id the default is NoPlayer, so
        // a real id from the server leads to a switch.
        var current = VXPlayerPrefs.GetValue(PlayerIdKey, PlayerInfoService.NoPlayer);
        if (_receivedPlayerId == PlayerInfoService.NoPlayer)
        {
            Info("HandleConnectToNetworkResponse - got \"0\", no action required");
        }
        else if (_receivedPlayerId != current)
        {
            Log.Warning(Tag + ": HandleConnectToNetworkResponse - got new user id from server: " + _receivedPlayerId + ", switching to it from " + current);
            // Returns right after the switch: the flow restarts, so neither the network id nor the
            // completed signal belongs to this run.
            SwitchUser(_receivedPlayerId);
            return;
        }
        else
        {
            Info("HandleConnectToNetworkResponse - got same user id, first time connected to this network => saving new network user id in state.");
            // Saved only once the server has confirmed the same player; a later connect with this
            // id then ends early in ConnectToNetworkCoro.
            socialStateModel.SetNetworkUserId(request.network, request.userId);
        }
        socialSyncCompletedSignal.Dispatch();
    }

    private void StoreSocialState(JsonNode socialState)
    {
        Info("Got social update");
        var json = socialState.ToJson();
        // An empty object means there is nothing to update, so it is passed over without a
        // warning; other JSON that is not an object gets one.
        if (json == "{}") return;
        if (socialState.Kind != JsonKind.Object)
        {
            Log.Warning(Tag + ": a \"socialState\" that is no record is not stored");
            return;
        }
        // The record goes into the database before the signal, so listeners that read it find the
        // new state.
        gameDB.SyncState(SocialStateData.StateName, json);
        syncStatesSignal.Dispatch([SocialStateData.StateName]);
    }

    // The impersonation overrides are a developer's tool: a release build names them in the log and ignores them.
    private void ReadOverrides(Game.Foundation.DataTree.DataElement connection)
    {
        foreach (var (network, key) in new[] { (SocialNetwork.Facebook, FakeFacebookKey), (SocialNetwork.GameCenter, FakeGameCenterKey), (SocialNetwork.PlayServices, FakePlayServicesKey) })
        {
            var value = ConfigurationService.Read(connection, key) ?? NoOverride;
            // A missing key was turned into NoOverride above, so missing, "0" and empty all leave
            // the network without an override.
            if (value == NoOverride || value.Length == 0) continue;
            if (!HostInfo.IsDebugBuild)
            {
                Log.Warning(Tag + ": the configuration's " + key + " is ignored in a release build");
                continue;
            }
            _overrides[network] = value;
        }
    }

    /// <summary>
    /// Relies on Init having created the handler. Returns a routine that still has to be started or
    /// yielded.
    /// </summary>
    private IEnumerator Send(RequestType type, Action<RequestResult, string> callback, string data = "", SocialConnectData? socialConnectData = null) =>
        _connectionHandler!.SendRequest(type, callback, data, socialConnectData: socialConnectData);

    /// <summary>
    /// Takes a function rather than a ready iterator, so without a factory no request routine is
    /// even created; the result is then null.
    /// </summary>
    private Routine? Start(Func<IEnumerator> routine)
    {
        if (_coroutineFactory is null)
        {
            Log.Warning(Tag + ": no routine factory; nothing is sent");
            return null;
        }
        return _coroutineFactory.StartCoroutine(routine);
    }

    private static void Info(string message) => Log.Info(Tag + ": " + message);
}
