using System.Text;
using Game.Online.Social;
using Game.Online.Sync;

namespace Game.Online.Server;

// The address, body and log name of each request kind.
public partial class ConnectionHandler
{
    public const string Platform = "Android";
    public const int UploadLogLength = 100;

    public const string FirstTimeConnectBody = "FirstTimeConnect";

    private Outgoing? Build(RequestType type, string data, string uploadTableName, SocialConnectData? socialConnectData) => type switch
    {
        RequestType.ConnectToSocialNetwork when socialConnectData is not null => socialConnectData.firstTimeConnect
            ? Post(BuildConnectToNetworkRequest(socialConnectData), "ConnectToNetworkRequest", FirstTimeConnectBody)
            : Get(BuildConnectToNetworkRequest(socialConnectData), "ConnectToNetworkRequest"),
        RequestType.Login => Post(BuildLoginRequest(), "LoginRequest", null),
        RequestType.GetData => Get(BuildGetDataRequest(), "GetDataRequest"),
        RequestType.SyncData => Post(BuildSyncStateRequest(), "SaveRequest", data),
        RequestType.GetVersion => Get(BuildGetVersionRequest(), "GetVersionRequest"),
        RequestType.GetAvatar => Get(BuildGetAvatarRequest(data), "GetAvatarRequest"),
        RequestType.UploadConfig => Post(BuildUploadConfigDataRequest(uploadTableName), "UploadConfigDataRequest", data,
            data.Length >= UploadLogLength ? data[..UploadLogLength] : data),
        RequestType.GetRelationshipsScores => Get(BuildGetRelationshipsScoresRequest(data), "GetRelationshipsScoresRequest"),
        RequestType.PushNotificationData => Get(BuildGetPushNotifURLRequest(data), "GetTokenRequest"),
        RequestType.GetServerTime => Get(BuildGetServerTimeRequest(), "GetServerTime"),
        RequestType.RefreshRelationships => Post(BuildRefreshRelationshipsRequest(), "RefreshRelationshipsRequest", null),
        RequestType.EventSystemRegistration => Post(BuildEventRegistrationRequest(data), "RegisterEventRequest", null),
        RequestType.GetTopLeaderboardRequest => Get(BuildTopLeaderboardRequest(data), "TopEventLeaderboardRequest"),
        RequestType.GetRankAndNeighboursRequest => Get(BuildRankAndNeighboursRequestRequest(data), "RankAndNeighboursRequest"),
        RequestType.GetCountry => Get(BuildGetCountryRequest(), "GetCountryRequest"),
        _ => null,
    };

    protected static Outgoing Get(string? address, string logName) => new(address, logName, null, null);

    // A POST without data carries the one-space body and is logged with an empty body text.
    protected Outgoing Post(string? address, string logName, string? data, string? logBody = null) => data is null
        ? new(address, logName, _emptyBody, "")
        : new(address, logName, Encoding.UTF8.GetBytes(data), logBody ?? data);

    private static string PlayerId => new PlayerInfoService().PlayerId;

    private string SyncInfo(string key) => _database?.LoadSyncInfo(key) ?? "";

    protected string? Address(string[] segments, params (string Key, string? Value)[] query) =>
        _baseAddress is null ? null : ServerAddress.Build(_baseAddress, segments, query);

    public string? BuildLoginRequest() => Address(["players", "login"], ("playerId", PlayerId), ("platform", Platform));

    public string? BuildGetDataRequest() => Address(["players", PlayerId],
        ("lastStateUpdate", SyncInfo(ModelSyncService.LastStateUpdateKey)), ("lastConfigUpdate", SyncInfo(ModelSyncService.LastConfigUpdateKey)),
        ("lastSharedUpdate", SyncInfo(ModelSyncService.LastSharedStateUpdateKey)), ("maxProgress", SyncInfo(ModelSyncService.MaxProgressKey)));

    public string? BuildSyncStateRequest() => Address(["players", PlayerId],
        ("lastStateUpdate", SyncInfo(ModelSyncService.LastStateUpdateKey)), ("lastSharedUpdate", SyncInfo(ModelSyncService.LastSharedStateUpdateKey)),
        ("maxProgress", SyncInfo(ModelSyncService.MaxProgressKey)));

    // Every value is escaped, the network's ids and token too; the token is masked wherever the address is logged.
    public string? BuildConnectToNetworkRequest(SocialConnectData socialConnectData)
    {
        ArgumentNullException.ThrowIfNull(socialConnectData);
        return Address(["players", PlayerId, "socialstate"], ("type", socialConnectData.network.ToString()), ("id", socialConnectData.userId),
            ("socialToken", socialConnectData.userToken), ("playerName", socialConnectData.userName), ("playerEmail", socialConnectData.email),
            ("playerImage", socialConnectData.photoUrl));
    }

    public string? BuildGetVersionRequest() => Address(["version"]);

    public string? BuildGetAvatarRequest(string avatarPlayerId) => Address(["players", avatarPlayerId, "avatar"]);

    public string? BuildUploadConfigDataRequest(string tableName) => Address(["admin", "gamedata", ToServerTableName(tableName)]);

    public string? BuildGetRelationshipsScoresRequest(string levelConfigId) =>
        Address(["players", PlayerId, "realtionshipsScore", levelConfigId]);

    public string? BuildGetPushNotifURLRequest(string token) => Address(["players", PlayerId, "pushToken"], ("registerToken", token));

    public string? BuildGetServerTimeRequest() => Address(["serverTime"]);

    public string? BuildRefreshRelationshipsRequest() => Address(["players", PlayerId, "refreshRelationships"]);

    public string? BuildGetCountryRequest() => Address(["country"]);
}
