/*
 * Turns each request kind into an Outgoing: a Build method makes the address, Get or Post adds the
 * log name and body, and Perform sends it. Address joins path segments and query values to the
 * base address and gives null when there is none, which Perform reports as CantReachServer. Player
 * id and sync markers are asked for again whenever an address is built, so a repeated attempt does
 * not reuse the earlier address. Attempt picks the Send method; the analytics addresses serve
 * SendAnalyticsReport instead.
 */
using System.Collections;
using System.Text;
using Game.Online.Social;
using Game.Online.Sync;

namespace Game.Online.Server;

// The address, body and log name of each request kind.
public partial class ConnectionHandler
{
    public const string Platform = "Android";
    /// <summary>
    /// Limits the logged copy of an uploaded table, in characters; the body itself is sent whole.
    /// </summary>
    public const int UploadLogLength = 100;

    public const string FirstTimeConnectBody = "FirstTimeConnect";

    // One attempt of each kind; each leaves its outcome in the request it is given.
    private IEnumerator SendLoginRequest(ServerRequest request) => Perform(Post(BuildLoginRequest(), "LoginRequest", null), request);

    private IEnumerator SendGetDataRequest(ServerRequest request) => Perform(Get(BuildGetDataRequest(), "GetDataRequest"), request);

    /// <summary>
    /// An empty string is still data here: it gives a POST with a zero-length body, while null
    /// would give the one-space body.
    /// </summary>
    private IEnumerator SendSyncStateRequest(string data, ServerRequest request) => Perform(Post(BuildSyncStateRequest(), "SaveRequest", data), request);

    /// <summary>
    /// Both branches use the same address. The first connection is a POST with a fixed body, later
    /// ones a GET, so the method and body tell the two apart.
    /// </summary>
    private IEnumerator SendConnectToNetworkRequest(SocialConnectData socialConnectData, ServerRequest request) => Perform(socialConnectData.firstTimeConnect
        ? Post(BuildConnectToNetworkRequest(socialConnectData), "ConnectToNetworkRequest", FirstTimeConnectBody)
        : Get(BuildConnectToNetworkRequest(socialConnectData), "ConnectToNetworkRequest"), request);

    private IEnumerator SendGetVersionRequest(ServerRequest request) => Perform(Get(BuildGetVersionRequest(), "GetVersionRequest"), request);

    private IEnumerator SendGetAvatarRequest(string avatarPlayerId, ServerRequest request) =>
        Perform(Get(BuildGetAvatarRequest(avatarPlayerId), "GetAvatarRequest"), request);

    /// <summary>
    /// A table of 250 characters is sent in full and logged as its first 100; the length test keeps
    /// the range from running past a shorter text.
    /// </summary>
    private IEnumerator UploadConfigData(string tableName, string data, ServerRequest request) => Perform(Post(BuildUploadConfigDataRequest(tableName),
        "UploadConfigDataRequest", data, data.Length >= UploadLogLength ? data[..UploadLogLength] : data), request);

    private IEnumerator SendGetRelationshipsScoresRequest(string levelConfigId, ServerRequest request) =>
        Perform(Get(BuildGetRelationshipsScoresRequest(levelConfigId), "GetRelationshipsScoresRequest"), request);

    private IEnumerator SendGetPushTokenRequest(string token, ServerRequest request) => Perform(Get(BuildGetPushNotifURLRequest(token), "GetTokenRequest"), request);

    private IEnumerator SendGetServerTimeRequest(ServerRequest request) => Perform(Get(BuildGetServerTimeRequest(), "GetServerTime"), request);

    private IEnumerator SendRefreshRelationshipsRequest(ServerRequest request) =>
        Perform(Post(BuildRefreshRelationshipsRequest(), "RefreshRelationshipsRequest", null), request);

    private IEnumerator SendRegisterEventRequest(string eventId, ServerRequest request) =>
        Perform(Post(BuildEventRegistrationRequest(eventId), "RegisterEventRequest", null), request);

    private IEnumerator SendTopLeaderboardRequest(string eventId, ServerRequest request) =>
        Perform(Get(BuildTopLeaderboardRequest(eventId), "TopEventLeaderboardRequest"), request);

    private IEnumerator SendRankAndNeighboursRequest(string eventId, ServerRequest request) =>
        Perform(Get(BuildRankAndNeighboursRequestRequest(eventId), "RankAndNeighboursRequest"), request);

    private IEnumerator SendGetCountryRequest(ServerRequest request) => Perform(Get(BuildGetCountryRequest(), "GetCountryRequest"), request);

    /// <summary>
    /// The null body makes Perform choose GET, and the null log body makes LogRequest write GET and
    /// "none".
    /// </summary>
    protected static Outgoing Get(string? address, string logName) => new(address, logName, null, null);

    // A POST without data carries the one-space body and is logged with an empty body text.
    protected Outgoing Post(string? address, string logName, string? data, string? logBody = null) => data is null
        ? new(address, logName, _emptyBody, "")
        : new(address, logName, Encoding.UTF8.GetBytes(data), logBody ?? data);

    /// <summary>
    /// Reads the stored id on each use; NoPlayer, "0", is the fallback passed to the store.
    /// </summary>
    private static string PlayerId => new PlayerInfoService().PlayerId;

    /// <summary>
    /// Gives an empty text both without a database and for a marker that loads as null, so the
    /// query value is never null.
    /// </summary>
    private string SyncInfo(string key) => _database?.LoadSyncInfo(key) ?? "";

    /// <summary>
    /// A null result means there is no base address, either because Init has not run or because it
    /// refused the configured one. Callers pass it on unchecked, since Perform handles it.
    /// </summary>
    protected string? Address(string[] segments, params (string Key, string? Value)[] query) =>
        _baseAddress is null ? null : ServerAddress.Build(_baseAddress, segments, query);

    public string? BuildLoginRequest() => Address(["players", "login"], ("playerId", PlayerId), ("platform", Platform));

    /// <summary>
    /// Shares its path with the sync request; GET fetches the state and POST saves it. Only this
    /// one sends lastConfigUpdate.
    /// </summary>
    public string? BuildGetDataRequest() => Address(["players", PlayerId],
        ("lastStateUpdate", SyncInfo(ModelSyncService.LastStateUpdateKey)), ("lastConfigUpdate", SyncInfo(ModelSyncService.LastConfigUpdateKey)),
        ("lastSharedUpdate", SyncInfo(ModelSyncService.LastSharedStateUpdateKey)), ("maxProgress", SyncInfo(ModelSyncService.MaxProgressKey)));

    public string? BuildSyncStateRequest() => Address(["players", PlayerId],
        ("lastStateUpdate", SyncInfo(ModelSyncService.LastStateUpdateKey)), ("lastSharedUpdate", SyncInfo(ModelSyncService.LastSharedStateUpdateKey)),
        ("maxProgress", SyncInfo(ModelSyncService.MaxProgressKey)));

    // Every value is escaped, the network's ids and token too; the token is masked wherever the address is logged.
    public string? BuildConnectToNetworkRequest(SocialConnectData socialConnectData)
    {
        // Guards direct callers; Attempt already turns a missing record into a refused request
        // before coming here.
        ArgumentNullException.ThrowIfNull(socialConnectData);
        return Address(["players", PlayerId, "socialstate"], ("type", socialConnectData.network.ToString()), ("id", socialConnectData.userId),
            ("socialToken", socialConnectData.userToken), ("playerName", socialConnectData.userName), ("playerEmail", socialConnectData.email),
            ("playerImage", socialConnectData.photoUrl));
    }

    public string? BuildGetVersionRequest() => Address(["version"]);

    public string? BuildGetAvatarRequest(string avatarPlayerId) => Address(["players", avatarPlayerId, "avatar"]);

    /// <summary>
    /// Throws ArgumentException on an empty table name through ToServerTableName, which is why
    /// Attempt refuses an empty name first.
    /// </summary>
    public string? BuildUploadConfigDataRequest(string tableName) => Address(["admin", "gamedata", ToServerTableName(tableName)]);

    public string? BuildGetRelationshipsScoresRequest(string levelConfigId) =>
        Address(["players", PlayerId, "realtionshipsScore", levelConfigId]);

    public string? BuildGetPushNotifURLRequest(string token) => Address(["players", PlayerId, "pushToken"], ("registerToken", token));

    public string? BuildGetServerTimeRequest() => Address(["serverTime"]);

    public string? BuildRefreshRelationshipsRequest() => Address(["players", PlayerId, "refreshRelationships"]);

    public string? BuildGetCountryRequest() => Address(["country"]);

    public string? BuildAnalyticsLevelReport() => Address(["analytics", "levelReport"]);

    public string? BuildAnalyticsReviveReport() => Address(["analytics", "reviveReport"]);

    public string? BuildAnalyticsCinemaReport() => Address(["analytics", "cinemaReport"]);
}
