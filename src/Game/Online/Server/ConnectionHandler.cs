/*
 * Runs a request from kind to callback. SendRequest loops over Attempt, which picks a Send method;
 * that builds an Outgoing, and Perform adds headers, sends it through Exchange and waits a step at
 * a time until the answer is done. EvaluateRequestStatus then writes the outcome into the
 * ServerRequest, where SendRequest reads it to retry or to call back. Init must run first, as it
 * sets the base address and the standing headers. Those, the database and the last connectivity
 * result are shared by requests on one instance.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Injection;
using Engine.Logging;
using Engine.Net;
using Engine.Routines;
using Engine.Runtime;
using Game.Data.Db;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Network;
using Game.Kernel.Routines;
using Game.Online.Social;
using Game.Online.Sync;

namespace Game.Online.Server;

// Speaks HTTP to the game server: builds each kind's address, sends it with the standing headers, classifies the answer
// and retries what may pass later. Each request keeps its own state, so requests on one instance may overlap.
public partial class ConnectionHandler
{
    /// <summary>
    /// Counts all attempts, the first included: 3 means at most two repeats.
    /// </summary>
    public const int MaxRequestRetries = 3;
    public const float RequestFailWaitTime = 0.5f;
    public const string DefaultAddress = "http://127.0.0.1:9/";
    /// <summary>
    /// When present, this header's integer decides the result and the status line is not looked at.
    /// </summary>
    public const string StatusHeader = "VXSTATUS";
    public const string StatusLineHeader = "STATUS";
    /// <summary>
    /// Compared character by character, so an error object written with spaces, as in { "error": {,
    /// is not recognised.
    /// </summary>
    public const string ErrorMarker = "{\"error\":{";
    public const string EmptyBodyText = " ";
    public const string TokenHeader = "token";
    public const string ContentLength = "Content-Length";
    public const string ContentType = "Content-Type";
    public const string JsonType = "application/json";
    public const string DefaultVersion = "1.0";
    public const string CancelMessage = "Failed to perform request 3 times. Canceling request.";
    public const string MissingTableName = "missing table name";
    public const string UnknownKind = "unknown request kind";
    public const string MissingConnectRecord = "missing social connect record";
    public const string RefusedAddress = "server address refused: only https, or http to this machine";

    /// <summary>
    /// Matches lower-case ASCII letters only, so the underscore in "level_2" stays.
    /// </summary>
    private static readonly Regex UnderscoreLetter = new("_([a-z])", RegexOptions.CultureInvariant);

    /// <summary>
    /// Compared as whole lines, so another protocol version or reason phrase does not match and
    /// falls through to InternalServerError. Both spellings of the 500 line are accepted.
    /// </summary>
    private static readonly (string Line, RequestResult Result)[] StatusLines =
    [
        ("HTTP/1.1 100 Continue", RequestResult.Ok),
        ("HTTP/1.1 200 OK", RequestResult.Ok),
        ("HTTP/1.1 301 Moved Permanently", RequestResult.MovedPermanently),
        ("HTTP/1.1 400 Bad Request", RequestResult.BadRequest),
        ("HTTP/1.1 401 Unauthorized", RequestResult.UnAuthorized),
        ("HTTP/1.1 404 Not Found", RequestResult.NotFound),
        ("HTTP/1.1 500 Internal ServerError", RequestResult.InternalServerError),
        ("HTTP/1.1 500 Internal Server Error", RequestResult.InternalServerError),
    ];

    [Inject] public IGameDB? gameDB;

    /// <summary>
    /// One array serves all POSTs without data on this instance, so nothing may write to it.
    /// </summary>
    private readonly byte[] _emptyBody = Encoding.UTF8.GetBytes(EmptyBodyText);
    /// <summary>
    /// A template: SetHeaders copies it for each request, which keeps one request's token and
    /// length out of another's.
    /// </summary>
    private List<KeyValuePair<string, string>> _headers = [];
    private IGameDB? _database;
    /// <summary>
    /// Also null until Init has run; requests then end as CantReachServer without reaching
    /// Exchange.
    /// </summary>
    private string? _baseAddress;
    /// <summary>
    /// Result of the latest finished check, read by EvaluateRequestStatus right after it.
    /// </summary>
    private bool _internetAvailable = true;

    public static string Tag { get; } = "ConnectionHandler".Colored(Colors.green).Bold();

    /// <summary>The base address requests go to; null when the configured one was refused.</summary>
    public string? BaseAddress => _baseAddress;

    internal IServerExchange Exchange { get; set; } = new WebExchange();

    [PostConstruct]
    public void Init() => Init(gameDB, GameApplication.Instance?.CoroutineFactory);

    /// <summary>
    /// The database may be null: the token header and the sync markers are then sent empty. Calling
    /// it again replaces the address and the header template.
    /// </summary>
    public void Init(IGameDB? database, ICoroutineFactory? coroutineFactory)
    {
        _ = coroutineFactory;   // attempts run nested inside the caller's routine, so no factory is needed
        _database = database;
        var connection = GameApplication.GetConfiguration(ConfigurationService.ConnectionConfig);
        var address = ConfigurationService.Read(connection, ConfigurationService.ServerKey) ?? DefaultAddress;
        _baseAddress = ServerAddress.IsAllowedBase(address) ? address : null;
        if (_baseAddress is null) Log.Error(Tag + ": " + RefusedAddress + " (" + ServerAddress.MaskSecrets(address) + "); staying offline");
        _headers =
        [
            new(TokenHeader, ""),
            new("clientVersion", ConfigurationService.Read(connection, "clientVersion") ?? DefaultVersion),
            new("clientConfigVersion", ConfigurationService.Read(connection, "clientConfigVersion") ?? DefaultVersion),
            new(ContentLength, "1"),
        ];
    }

    /// <summary>
    /// The callback runs once, with the first result that is not retried or with that of the last
    /// attempt. What data means depends on the kind: the body for SyncData and UploadConfig, but an
    /// id or token placed in the address for kinds such as GetAvatar or PushNotificationData.
    /// </summary>
    public IEnumerator SendRequest(RequestType type, Action<RequestResult, string> callback, string data = "", string uploadTableName = "",
        SocialConnectData? socialConnectData = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Shared by all attempts; each one overwrites both result and text, so the callback sees
        // the last attempt's outcome.
        var request = new ServerRequest();
        for (var attempt = 1; ; attempt++)
        {
            // The runner must step this nested routine to its end before resuming here, or the
            // result read next would still be the previous one, or the initial Ok.
            yield return Attempt(type, data ?? "", uploadTableName ?? "", socialConnectData, request);
            if (!IsRetried(request.Result))
            {
                callback(request.Result, request.Text);
                yield break;
            }
            // With three failures the sequence is attempt, 0.5 s, attempt, 0.5 s, attempt,
            // callback; there is no wait after the last one.
            if (attempt >= MaxRequestRetries)
            {
                Log.Info(CancelMessage);
                callback(request.Result, request.Text);
                yield break;
            }
            yield return Wait.Seconds(RequestFailWaitTime);
            Log.Info("Request [" + type + "] failed with result [" + request.Result + "] retrying #" + attempt);
        }
    }

    /// <summary>
    /// Sends the report once. There is no callback and no retry, and the outcome is not passed to
    /// the caller.
    /// </summary>
    public IEnumerator SendAnalyticsReport(VellimAnalyticsEventType eventType, string data, string customEndPoint = "")
    {
        // A custom end point is appended to the base address as given, so the caller supplies any
        // separator or escaping it needs.
        var (address, name) = eventType switch
        {
            VellimAnalyticsEventType.LevelReport => (BuildAnalyticsLevelReport(), "AnalyticsLevelReport"),
            VellimAnalyticsEventType.ReviveReport => (BuildAnalyticsReviveReport(), "AnalyticsReviveReport"),
            VellimAnalyticsEventType.CinemaReport => (BuildAnalyticsCinemaReport(), "AnalyticsCinemaReport"),
            _ when string.IsNullOrEmpty(customEndPoint) => (null, ""),
            _ => (_baseAddress is null ? null : _baseAddress + customEndPoint,
                string.Format(CultureInfo.InvariantCulture, "{0}(endPoint:{1})", "AnalyticsCustomReport", customEndPoint)),
        };
        // The empty name marks a missing end point. A null address with a name means there is no
        // base address, and that case goes on to Perform.
        if (name.Length == 0)
        {
            Log.Error("Custom end point missing for a custom analytics report");
            yield break;
        }
        var request = new ServerRequest();
        // Reports carry the player id: their body and headers stay out of the log.
        yield return Perform(new Outgoing(address, name, Encoding.UTF8.GetBytes(data ?? ""), data ?? "", Quiet: true), request);
    }

    /// <summary>
    /// BadRequest, UnAuthorized, NotFound and OkWithErrorInside are final, because the same request
    /// would be answered the same way. InternalServerError also covers broken transfers and
    /// unreadable statuses.
    /// </summary>
    public static bool IsRetried(RequestResult result) =>
        result is RequestResult.NoInternet or RequestResult.CantReachServer or RequestResult.InternalServerError;

    // "general_parameter_config" becomes "GeneralParameter".
    public static string ToServerTableName(string tableName)
    {
        if (string.IsNullOrEmpty(tableName)) throw new ArgumentException("Error - empty or null input as table name", nameof(tableName));
        // The suffix has to go before the letters are raised, or "_config" would already have
        // become "Config". The example passes through "general_parameter" and "generalParameter";
        // "_config" alone ends as an empty name.
        var name = tableName.Replace("_Config", "", StringComparison.Ordinal).Replace("_config", "", StringComparison.Ordinal);
        name = UnderscoreLetter.Replace(name, m => m.Groups[1].Value.ToUpperInvariant());
        return name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
    }

    public static string FirstCharToUpper(string? text)
    {
        if (string.IsNullOrEmpty(text)) throw new ArgumentException("ARGH!", nameof(text));
        return char.ToUpperInvariant(text[0]) + text[1..];
    }

    /// <summary>
    /// The guarded cases must stand before their unguarded twins, which catch missing input.
    /// Calling this builds the address and body at once, but nothing is sent until the returned
    /// routine is stepped. An undefined value such as 4 is refused as "unknown request kind 4".
    /// </summary>
    private IEnumerator Attempt(RequestType type, string data, string uploadTableName, SocialConnectData? socialConnectData, ServerRequest request) => type switch
    {
        RequestType.Login => SendLoginRequest(request),
        RequestType.GetData => SendGetDataRequest(request),
        RequestType.SyncData => SendSyncStateRequest(data, request),
        RequestType.ConnectToSocialNetwork when socialConnectData is not null => SendConnectToNetworkRequest(socialConnectData, request),
        RequestType.ConnectToSocialNetwork => Refuse(request, MissingConnectRecord),
        RequestType.GetVersion => SendGetVersionRequest(request),
        RequestType.GetAvatar => SendGetAvatarRequest(data, request),
        RequestType.UploadConfig when uploadTableName.Length > 0 => UploadConfigData(uploadTableName, data, request),
        RequestType.UploadConfig => Refuse(request, MissingTableName),
        RequestType.GetRelationshipsScores => SendGetRelationshipsScoresRequest(data, request),
        RequestType.PushNotificationData => SendGetPushTokenRequest(data, request),
        RequestType.GetServerTime => SendGetServerTimeRequest(request),
        RequestType.RefreshRelationships => SendRefreshRelationshipsRequest(request),
        RequestType.EventSystemRegistration => SendRegisterEventRequest(data, request),
        RequestType.GetTopLeaderboardRequest => SendTopLeaderboardRequest(data, request),
        RequestType.GetRankAndNeighboursRequest => SendRankAndNeighboursRequest(data, request),
        RequestType.GetCountry => SendGetCountryRequest(request),
        _ => Refuse(request, UnknownKind + " " + (int)type),
    };

    // A request that cannot be sent is reported as a bad request, never as a success.
    protected static IEnumerator Refuse(ServerRequest request, string reason)
    {
        // BadRequest is not retried, so the reason reaches the callback after a single attempt.
        Log.Info(Tag + ": request not sent: " + reason);
        request.Result = RequestResult.BadRequest;
        request.Text = reason;
        yield break;
    }

    protected IEnumerator Perform(Outgoing outgoing, ServerRequest request)
    {
        // The length is 0 for a GET and 1 for a POST without data, whose body is one space.
        var headers = SetHeaders(outgoing.Body?.Length ?? 0);
        if (outgoing.Quiet) Log.Info(Tag + ": SERVER REQUEST: " + outgoing.LogName + " (POST) Url=" + ServerAddress.MaskSecrets(outgoing.Address ?? ""));
        else LogRequest(outgoing.LogName, outgoing.LogBody, outgoing.Address ?? "", headers);
        if (outgoing.Address is null)
        {
            // This result counts as retried, so SendRequest goes through all its attempts and
            // waits before it reports the refused address.
            request.Result = RequestResult.CantReachServer;
            request.Text = RefusedAddress;
            yield break;
        }
        // A null body, not an empty one, selects GET. A null answer skips the wait below and is
        // classified by EvaluateRequestStatus.
        var answer = Exchange.Send(outgoing.Body is null ? "GET" : "POST", outgoing.Address, headers, outgoing.Body);
        while (answer is not null && !answer.IsDone) yield return null;
        yield return EvaluateRequestStatus(answer, request);
    }

    public List<KeyValuePair<string, string>> SetHeaders(int bodyLength)
    {
        var headers = new List<KeyValuePair<string, string>>(_headers);
        // Loaded for each request rather than kept in the template, so a token stored after Init
        // is used.
        if (_database is not null) Put(headers, TokenHeader, _database.LoadSyncInfo(ModelSyncService.TokenKey));
        Put(headers, ContentLength, bodyLength.ToString(CultureInfo.InvariantCulture));
        Put(headers, ContentType, JsonType);
        return headers;
    }

    /// <summary>
    /// Replaces the value in place when the exact name is present and appends it otherwise, so a
    /// name added through here is not doubled. Null becomes an empty value.
    /// </summary>
    private static void Put(List<KeyValuePair<string, string>> headers, string name, string? value)
    {
        var index = headers.FindIndex(h => h.Key == name);
        if (index >= 0) headers[index] = new(name, value ?? "");
        else headers.Add(new(name, value ?? ""));
    }

    /// <summary>
    /// A null body is logged as a GET and an empty one as a POST. The token's value is masked both
    /// in the address and in the headers, so a new secret header needs the same handling here.
    /// </summary>
    public static void LogRequest(string requestName, string? requestBody, string address, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var text = new StringBuilder("SERVER REQUEST: ").Append(requestName).Append(requestBody is null ? " (GET) " : " (POST) ")
            .Append("info: \nUrl=").Append(ServerAddress.MaskSecrets(address)).Append("\nHeaders: ");
        if (headers.Count == 0) text.Append("none");
        foreach (var (name, value) in headers)
            text.Append('"').Append(name).Append("\"=\"").Append(name == TokenHeader ? ServerAddress.Mask : value).Append("\" ");
        text.Append("\nBody: ").Append(requestBody ?? "none");
        Log.Info(Tag + ": " + text);
    }

    /// <summary>
    /// Checks in order for no answer object, a transport failure, then a finished answer. Only the
    /// last is handed to Classify.
    /// </summary>
    private IEnumerator EvaluateRequestStatus(IServerAnswer? answer, ServerRequest request)
    {
        if (answer is null)
        {
            Log.Info("www is null. Handling as CantReachServer.");
            request.Result = RequestResult.CantReachServer;
            request.Text = "";
            yield break;
        }
        if (answer.Error is not null)
        {
            request.Text = answer.Error;
            if (answer.Error == WebCall.ResponseTooLarge)
                Log.Warning(Tag + ": the server's answer is larger than " + WebExchange.MaxAnswerBytes() + " bytes; handled as a failed exchange");
            // Received bytes show that the server was reached, so the failure is put down to the
            // exchange and no connectivity check is made.
            if (!answer.IsDone || answer.DownloadedBytes > 0)
            {
                request.Result = RequestResult.InternalServerError;
                yield break;
            }
            // With no bytes received, the check decides between CantReachServer and NoInternet,
            // which GameConnector shows as different messages.
            yield return CheckInternetConnection();
            Log.Info(_internetAvailable ? "Request result - can't reach server" : "Request result - no internet");
            request.Result = _internetAvailable ? RequestResult.CantReachServer : RequestResult.NoInternet;
            yield break;
        }
        request.Text = answer.Text;
        request.Result = Classify(answer);
    }

    private static RequestResult Classify(IServerAnswer answer)
    {
        // Comes before any status: an error object sent with status 500 gives OkWithErrorInside
        // and is therefore not retried.
        if (answer.Text.Contains(ErrorMarker, StringComparison.Ordinal)) return RequestResult.OkWithErrorInside;
        var headers = answer.ResponseHeaders;
        if (headers.Count == 0)
        {
            Log.Info("Response has no headers, no error field, no server error item in message (can't identify status) - handling as CantReachServer");
            return RequestResult.CantReachServer;
        }
        var status = Header(headers, StatusHeader);
        if (status is not null) return FromStatusValue(status);
        var line = Header(headers, StatusLineHeader);
        foreach (var (known, result) in StatusLines)
        {
            // If a status line header exists, only that is compared; otherwise any header's value
            // may match, whatever its name.
            if (line is not null ? line == known : headers.Any(h => h.Value == known)) return result;
        }
        // "HTTP/1.1 503 Service Unavailable" ends here and is retried, whereas a VXSTATUS of "503"
        // becomes the unnamed result 503 and is not.
        Log.Info("Got response status: \"" + (line ?? "") + "\" (handling as internal server error)");
        return RequestResult.InternalServerError;
    }

    private static RequestResult FromStatusValue(string status)
    {
        if (!int.TryParse(status, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
        {
            Log.Info("Got " + StatusHeader + " \"" + status + "\" that is no integer (handling as internal server error)");
            return RequestResult.InternalServerError;
        }
        // "100" becomes Ok, "404" NotFound and "17" ClientUpdateRequired; other integers are cast
        // without a check against the enum.
        return code == (int)RequestResult.Continue ? RequestResult.Ok : (RequestResult)code;
    }

    /// <summary>
    /// Ignores case in the name and returns the first match; null means the header is absent,
    /// unlike an empty value.
    /// </summary>
    private static string? Header(IReadOnlyList<KeyValuePair<string, string>> headers, string name)
    {
        foreach (var header in headers)
        {
            if (string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase)) return header.Value;
        }
        return null;
    }

    // Without a probe address the device's own reachability decides, as the network check does.
    private IEnumerator CheckInternetConnection()
    {
        var url = NetworkCheck.NetworkCheckUrl;
        if (url.Length == 0)
        {
            _internetAvailable = HostInfo.InternetReachability != Reachability.NotReachable;
        }
        else
        {
            var probe = Exchange.Send("GET", url, [], null);
            while (probe is not null && !probe.IsDone) yield return null;
            // One received byte is enough to count as online; the probe's status and content are
            // not examined.
            _internetAvailable = probe is not null && probe.IsDone && probe.DownloadedBytes > 0;
        }
        Log.Info("Check internet connection result = " + (_internetAvailable ? "True" : "False"));
    }

    /// <summary>
    /// Carries the outcome between the nested routines, since an iterator can neither return a
    /// plain value nor take out parameters.
    /// </summary>
    protected sealed class ServerRequest
    {
        public RequestResult Result = RequestResult.Ok;
        public string Text = "";
    }

    /// <summary>
    /// Body is what is sent and decides the method; LogBody is only what the log shows and may be
    /// shortened. Quiet leaves body and headers out of the log.
    /// </summary>
    protected sealed record Outgoing(string? Address, string LogName, byte[]? Body, string? LogBody, bool Quiet = false);
}
