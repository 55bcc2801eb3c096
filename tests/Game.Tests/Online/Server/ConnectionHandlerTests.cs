/*
 * Drives ConnectionHandler through whole requests and checks results, retries, what is sent and
 * what is logged. Handler prepares an instance with a database that holds a login token, and Send
 * runs one request on the world's runner until its callback fires, then goes on for a while to
 * catch a second answer. Most tests talk to the fake server over real sockets; those that need
 * answers or timing it cannot give put a ScriptedExchange in its place. Frames advance only when a
 * test steps them, so pauses between attempts are measured in game time.
 */
using System.Text;
using Game.Online.Server;
using Xunit;
using static Game.Online.Server.ConnectionHandler;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Server;

[Collection(LoopbackCollection.Name)]
public sealed class ConnectionHandlerTests : IDisposable
{
    private const string LoggedToken = "secret-login-token";

    /// <summary>
    /// Handler may replace this world, so a test must call Handler before it scripts the server, or
    /// its answers are set on a disposed one.
    /// </summary>
    private OnlineWorld world = new();
    private SyncDatabase? database;

    public void Dispose()
    {
        world.Dispose();
        // Stays null in a test that never calls Handler, hence the conditional call.
        database?.Dispose();
    }

    private ConnectionHandler Handler(string? server = null, bool probeSucceeds = true)
    {
        if (server is not null)
        {
            // The old world must go before the new one is built: both subscribe to the static log
            // event and write the shared connection text and probe address, so the newest has to
            // write last.
            world.Dispose();
            world = new OnlineWorld($$"""{"server":"{{server}}"}""", probeSucceeds);
        }
        // Made once per test, with a known token that the header and log tests can search for.
        database ??= new SyncDatabase(db => db.Run("UPDATE sync_info SET sync_info_value = @t WHERE sync_info_key = 'token'", ("@t", LoggedToken)));
        var handler = new ConnectionHandler();
        // The second argument stays null, so addresses carry player id 0 and the event kinds fall
        // back to neutral values.
        handler.Init(database.Db, null);
        return handler;
    }

    private List<(RequestResult Result, string Text)> Send(ConnectionHandler handler, RequestType type, string data = "", string table = "")
    {
        var answers = new List<(RequestResult, string)>();
        world.Run(handler.SendRequest(type, (result, text) => answers.Add((result, text)), data, table));
        Assert.True(world.StepUntil(() => answers.Count > 0));
        // Runs 15 more frames of 0.1 s, longer than the half-second pause between attempts, so a
        // late second callback would land in the list and fail the callers' Assert.Single.
        world.StepSeconds(1.5f);
        return answers;
    }

    /// <summary>
    /// The refusal is the same in both rows; only the reachability probe decides between a dead
    /// server and no internet.
    /// </summary>
    [Theory]
    [InlineData(true, RequestResult.CantReachServer)]
    [InlineData(false, RequestResult.NoInternet)]
    public void A_server_that_is_down_is_tried_three_times_half_a_second_apart_then_answered_once(bool probeSucceeds, RequestResult expected)
    {
        var handler = Handler(OnlineWorld.Closed, probeSucceeds);

        var answers = Send(handler, RequestType.Login);

        Assert.Equal((expected, "Cannot connect to destination host"), Assert.Single(answers));
        var name = "Request [Login] failed with result [" + expected + "] retrying #";
        var lines = world.Lines.Where(l => l.Message.StartsWith("Request [", StringComparison.Ordinal) || l.Message == CancelMessage).ToList();
        // Three attempts leave two retry lines, #1 and #2; after the third the cancel line comes
        // instead of a #3.
        Assert.Equal([name + 1, name + 2, CancelMessage], lines.Select(l => l.Message));
        var attempts = world.Lines.Where(l => l.Message.Contains("SERVER REQUEST: LoginRequest", StringComparison.Ordinal)).Select(l => l.Frame).ToList();
        Assert.Equal(3, attempts.Count);
        // Pairs each attempt with the one after it and turns the frame difference into seconds, so
        // at 0.1 s a frame five frames is the least that passes.
        Assert.All(attempts.Zip(attempts.Skip(1), (a, b) => (b - a) * OnlineWorld.Delta), gap => Assert.True(gap >= 0.5f, gap + " s"));
    }

    /// <summary>
    /// Each row holds the reply kind, the expected result and the number of attempts. Only
    /// InternalServerError is tried three times here; a needed client update, an error object or a
    /// 404 is final at once. The errorVx200 row shows that an error object outweighs a good status
    /// header.
    /// </summary>
    public static readonly TheoryData<string, RequestResult, int> Answers = new()
    {
        { "vx100", RequestResult.Ok, 1 },
        { "plain200", RequestResult.Ok, 1 },
        { "vx17", RequestResult.ClientUpdateRequired, 1 },
        { "vx500", RequestResult.InternalServerError, 3 },
        { "vxWord", RequestResult.InternalServerError, 3 },
        { "error", RequestResult.OkWithErrorInside, 1 },
        { "errorVx200", RequestResult.OkWithErrorInside, 1 },
        { "http503", RequestResult.InternalServerError, 3 },
        { "http404", RequestResult.NotFound, 1 },
        { "cutMidBody", RequestResult.InternalServerError, 3 },
    };

    /// <summary>
    /// The default arm serves cutMidBody, so a misspelt kind would also get the dropped connection
    /// instead of throwing.
    /// </summary>
    private static Reply ReplyFor(string kind) => kind switch
    {
        "vx100" => Reply.Status("100"),
        "plain200" => Reply.Json("{}"),
        "vx17" => Reply.Status("17"),
        "vx500" => Reply.Status("500"),
        "vxWord" => Reply.Status("fine"),
        "error" => Reply.Error(3, "broken"),
        "errorVx200" => Reply.Status("200", """{"error":{"code":3}}"""),
        "http503" => Reply.Json("busy", 503),
        "http404" => Reply.Json("gone", 404),
        _ => Reply.Dropped,
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_is_classified_by_error_object_status_header_then_status_line_and_only_failures_are_retried(
        string kind, RequestResult expected, int attempts)
    {
        var handler = Handler();
        world.Server.Answer("/version", _ => ReplyFor(kind));

        var answers = Send(handler, RequestType.GetVersion);

        var answer = Assert.Single(answers);
        // Compares by hand so that a failure also shows the answer's text, which Assert.Equal
        // would leave out.
        Assert.True(expected == answer.Result, answer.Result + ": " + answer.Text);
        Assert.Equal(attempts, world.Containing("SERVER REQUEST: GetVersionRequest").Count());
        if (kind == "http503") Assert.Contains("Got response status: \"HTTP/1.1 503 Service Unavailable\" (handling as internal server error)", world.Messages);
        if (kind == "vxWord") Assert.Contains(world.Messages, m => m.Contains("\"fine\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("null", RequestResult.CantReachServer, "www is null. Handling as CantReachServer.")]
    [InlineData("headerless", RequestResult.CantReachServer, "Response has no headers, no error field, no server error item in message (can't identify status) - handling as CantReachServer")]
    [InlineData("http2", RequestResult.InternalServerError, "Got response status: \"HTTP/2 200\" (handling as internal server error)")]
    public void Answers_the_host_client_never_gives_are_failures_and_retried(string kind, RequestResult expected, string line)
    {
        var handler = Handler();
        // The function is asked again for each call, so all three attempts meet the same answer;
        // null stands for no response object at all.
        var exchange = new ScriptedExchange(_ => kind switch
        {
            "null" => null,
            "headerless" => new ScriptedExchange.Answer("{}"),
            _ => new ScriptedExchange.Answer("{}", new KeyValuePair<string, string>("STATUS", "HTTP/2 200")),
        });
        // Must be set before the request starts, as the first attempt already goes through it.
        handler.Exchange = exchange;

        var answers = Send(handler, RequestType.GetVersion);

        Assert.Equal(expected, Assert.Single(answers).Result);
        Assert.Equal(3, exchange.Sent.Count);
        // The "HTTP/2 200" row shows that a 200 is not enough: that status line form counts as an
        // internal server error.
        Assert.Contains(line, world.Messages);
    }

    [Fact]
    public void Requests_carry_the_protocol_method_address_body_and_headers()
    {
        var handler = Handler();

        Send(handler, RequestType.Login);
        Send(handler, RequestType.GetVersion);
        // The upload goes to player 0's address, so its answer has to be registered before the
        // call.
        world.Server.Answer("/players/0", _ => Reply.Json("{}"));
        Send(handler, RequestType.SyncData, """{"n":"Zoë"}""");

        var login = Assert.Single(world.Server.To("/players/login"));
        // A login has no data of its own, yet its POST carries a single space, which makes the
        // content length 1.
        Assert.Equal(("POST", "?playerId=0&platform=Android", " ", "1"), (login.Method, login.Query, login.BodyText, login.Header("Content-Length")));
        Assert.Equal(LoggedToken, login.Header("token"));
        Assert.Equal(("1.0", "1.0"), (login.Header("clientVersion"), login.Header("clientConfigVersion")));
        var version = Assert.Single(world.Server.To("/version"));
        Assert.Equal(("GET", "0", "application/json"), (version.Method, version.Header("Content-Length"), version.Header("Content-Type")));
        var upload = Assert.Single(world.Server.To("/players/0"));
        Assert.Equal("""{"n":"Zoë"}""", upload.BodyText);
        // The length must count bytes, not characters: the ë takes two bytes in UTF-8, so the 11
        // characters make 12.
        Assert.Equal(Encoding.UTF8.GetByteCount("""{"n":"Zoë"}""").ToString(System.Globalization.CultureInfo.InvariantCulture), upload.Header("Content-Length"));
    }

    /// <summary>
    /// The event id "e 1" has a space in it, so the paths also show the encoding as %20. The POST
    /// row sends a single space as its body and the GET rows send none.
    /// </summary>
    [Theory]
    [InlineData(RequestType.EventSystemRegistration, "POST", "/events/e%201/players/0", "?playerName=", " ")]
    [InlineData(RequestType.GetTopLeaderboardRequest, "GET", "/events/e%201/bucket/0/leaderboard/top", "", "")]
    [InlineData(RequestType.GetRankAndNeighboursRequest, "GET", "/events/e%201/bucket/0/leaderboard/neighbors", "?score=0", "")]
    public void An_instance_made_without_the_player_records_sends_the_event_kinds_with_no_name_bucket_0_and_score_0(
        RequestType type, string method, string path, string query, string body)
    {
        var handler = Handler();

        Assert.Equal(RequestResult.Ok, Assert.Single(Send(handler, type, "e 1")).Result);

        var sent = Assert.Single(world.Server.Requests);
        Assert.Equal((method, path, query, body), (sent.Method, sent.Path, sent.Query, sent.BodyText));
    }

    [Fact]
    public void The_request_log_names_the_method_and_never_holds_a_token()
    {
        var handler = Handler();

        Send(handler, RequestType.Login);
        // The data of this request travels in the address as registerToken, so the masking has to
        // cover query values as well as headers.
        Send(handler, RequestType.PushNotificationData, "push-secret");
        // Calls the logger directly, which puts a social token to the test without a request; the
        // empty header list is what gives "Headers: none".
        LogRequest("ConnectToNetworkRequest", "FirstTimeConnect", world.Server.Root + "players/0/socialstate?type=Facebook&socialToken=social-secret&id=1", []);

        Assert.Contains(world.Messages, m => m.Contains("SERVER REQUEST: LoginRequest (POST) info: \nUrl=", StringComparison.Ordinal)
            && m.EndsWith("\nBody: ", StringComparison.Ordinal));
        Assert.Contains(world.Messages, m => m.Contains("SERVER REQUEST: GetTokenRequest (GET) ", StringComparison.Ordinal)
            && m.Contains("registerToken=" + ServerAddress.Mask, StringComparison.Ordinal) && m.EndsWith("\nBody: none", StringComparison.Ordinal));
        // Matching on "&id=1" right after the mask proves that only the token's value is replaced
        // and the rest of the query stays readable.
        Assert.Contains(world.Messages, m => m.Contains("socialToken=" + ServerAddress.Mask + "&id=1", StringComparison.Ordinal)
            && m.Contains("\nHeaders: none", StringComparison.Ordinal));
        Assert.Contains(world.Messages, m => m.Contains("\"token\"=\"" + ServerAddress.Mask + "\"", StringComparison.Ordinal));
        // Searches the lines of all three calls above for the raw values, since finding a mask
        // does not prove that no other line holds the token.
        Assert.DoesNotContain(world.Messages, m => m.Contains(LoggedToken, StringComparison.Ordinal)
            || m.Contains("push-secret", StringComparison.Ordinal) || m.Contains("social-secret", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_overlapping_requests_on_one_instance_each_get_their_own_result_and_text()
    {
        var handler = Handler();
        // The delay keeps the first call open while the second one is made, so that the two
        // overlap on one handler.
        world.Server.Answer("/version", _ => Reply.Status("17", "slow") with { DelayMs = 300 });
        var answers = new Dictionary<RequestType, (RequestResult, string)>();

        world.Run(handler.SendRequest(RequestType.GetVersion, (r, t) => answers[RequestType.GetVersion] = (r, t)));
        // Started before any frame is stepped in between. Each callback stores under its own type,
        // so a swapped result or text shows up in the comparison.
        world.Run(handler.SendRequest(RequestType.GetCountry, (r, t) => answers[RequestType.GetCountry] = (r, t)));
        Assert.True(world.StepUntil(() => answers.Count == 2));

        Assert.Equal((RequestResult.ClientUpdateRequired, "slow"), answers[RequestType.GetVersion]);
        Assert.Equal((RequestResult.Ok, """{"country":"GB"}"""), answers[RequestType.GetCountry]);
    }

    // The clash of a shared request state: one request's answer is read while the other's last attempt waits on the
    // reachability probe, so a shared text would hand the waiting request the other's body.
    [Fact]
    public void A_request_answering_while_the_others_last_attempt_waits_on_the_probe_leaves_that_one_its_own_text()
    {
        var handler = Handler();
        var probes = new List<ScriptedExchange.Held>();
        var country = new ScriptedExchange.Held();
        // Sorts calls by the end of their address: version fails at once, country waits for the
        // test, and anything else is a reachability probe, kept in order so that the newest can be
        // ended.
        var exchange = new ScriptedExchange(url =>
        {
            if (url.EndsWith("/version", StringComparison.Ordinal)) return new ScriptedExchange.Failed("server down");
            if (url.EndsWith("/country", StringComparison.Ordinal)) return country;
            var probe = new ScriptedExchange.Held();
            probes.Add(probe);
            return probe;
        });
        handler.Exchange = exchange;
        var reachable = new ScriptedExchange.Answer("ok");
        var answers = new Dictionary<RequestType, (RequestResult, string)>();

        world.Run(handler.SendRequest(RequestType.GetVersion, (r, t) => answers[RequestType.GetVersion] = (r, t)));
        // Lets the probes of all attempts but the last end, each of which sends the version
        // request into its next try; the wait also covers the pause in between.
        for (var attempt = 1; attempt < MaxRequestRetries; attempt++)
        {
            Assert.True(world.StepUntil(() => probes.Count == attempt));
            probes[^1].End(reachable);
        }
        // From here the version request hangs on its last probe, and its own failure text has to
        // outlive the country exchange that follows.
        Assert.True(world.StepUntil(() => probes.Count == MaxRequestRetries));
        world.Run(handler.SendRequest(RequestType.GetCountry, (r, t) => answers[RequestType.GetCountry] = (r, t)));
        world.Host.Step();
        country.End(new ScriptedExchange.Answer("""{"country":"GB"}""", new KeyValuePair<string, string>(StatusHeader, "200")));
        Assert.True(world.StepUntil(() => answers.ContainsKey(RequestType.GetCountry)));
        // Proves that the overlap really happened: without it the final comparison could pass on
        // two requests that ran one after the other.
        Assert.False(answers.ContainsKey(RequestType.GetVersion));
        probes[^1].End(reachable);
        Assert.True(world.StepUntil(() => answers.ContainsKey(RequestType.GetVersion)));

        Assert.Equal((RequestResult.Ok, """{"country":"GB"}"""), answers[RequestType.GetCountry]);
        // A reachable probe turns the failure into CantReachServer, and the text is still "server
        // down" rather than the country JSON.
        Assert.Equal((RequestResult.CantReachServer, "server down"), answers[RequestType.GetVersion]);
        Assert.Equal(MaxRequestRetries, exchange.Sent.Count(s => s.EndsWith("/version", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_config_upload_without_a_table_name_sends_nothing_and_is_a_bad_request()
    {
        var handler = Handler();

        var answers = Send(handler, RequestType.UploadConfig, "[{}]");

        // The refusal still arrives through the callback, just once, so a caller waiting for an
        // answer is not left hanging.
        Assert.Equal((RequestResult.BadRequest, MissingTableName), Assert.Single(answers));
        Assert.Empty(world.Server.Requests);
    }

    [Theory]
    [InlineData("https://play.example.com/api/", true)]
    [InlineData("http://127.0.0.1:9/", true)]
    [InlineData("http://localhost:8080/", true)]
    [InlineData("http://play.example.com/api/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("not an address", false)]
    public void Tokens_travel_over_plain_http_only_to_this_machine(string server, bool allowed)
    {
        var handler = Handler(server);

        Assert.Equal(allowed ? server : null, handler.BaseAddress);
        // The accepted rows stop here, so no request goes out to the hosts they name.
        if (allowed) return;
        var answers = Send(handler, RequestType.GetVersion);
        // A refused address is reported as a result and not thrown, and a single callback is
        // expected for it too.
        Assert.Equal((RequestResult.CantReachServer, RefusedAddress), Assert.Single(answers));
        Assert.Contains(world.Lines, l => l.Type == Engine.Logging.LogType.Error && l.Message.Contains(RefusedAddress, StringComparison.Ordinal));
    }

    /// <summary>
    /// A slash becomes %2F and a question mark %3F, so a value stays one path segment and cannot
    /// open a query.
    /// </summary>
    [Theory]
    [InlineData("level_1", "https://s/players/7/realtionshipsScore/level_1")]
    [InlineData("a b/c?d", "https://s/players/7/realtionshipsScore/a%20b%2Fc%3Fd")]
    public void Address_values_are_percent_encoded_and_ordinary_ids_are_unchanged(string value, string expected) =>
        Assert.Equal(expected, ServerAddress.Build("https://s/", ["players", "7", "realtionshipsScore", value]));

    /// <summary>
    /// The Rank_Config row shows that the suffix is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("general_parameter_config", "GeneralParameter")]
    [InlineData("item_group_config", "ItemGroup")]
    [InlineData("Rank_Config", "Rank")]
    public void Server_table_names_drop_the_config_suffix_and_are_camel_cased(string table, string expected) =>
        Assert.Equal(expected, ToServerTableName(table));

    [Theory]
    [InlineData(VellimAnalyticsEventType.LevelReport, "", "/analytics/levelReport", "AnalyticsLevelReport")]
    [InlineData(VellimAnalyticsEventType.CustomReport, "stats/extra", "/stats/extra", "AnalyticsCustomReport(endPoint:stats/extra)")]
    public void An_analytics_report_is_posted_once_and_never_retried(VellimAnalyticsEventType type, string endPoint, string path, string logName)
    {
        var handler = Handler();
        // Status 500 makes an ordinary request try three times, so a single report at the end
        // shows that analytics takes no part in the retries.
        world.Server.Answer(path, _ => Reply.Status("500"));

        world.Run(handler.SendAnalyticsReport(type, """{"level":"l1"}""", endPoint));
        // A report has no callback, so the test waits until the server has seen the call.
        Assert.True(world.StepUntil(() => world.Server.To(path).Any()));
        // 20 frames, well past the half-second retry pause, give a second report time to show
        // itself.
        world.StepSeconds(2);

        var report = Assert.Single(world.Server.To(path));
        Assert.Equal(("POST", """{"level":"l1"}"""), (report.Method, report.BodyText));
        Assert.Contains(world.Messages, m => m.Contains("SERVER REQUEST: " + logName + " (POST) ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_custom_report_without_an_end_point_logs_an_error_and_sends_nothing()
    {
        var handler = Handler();

        world.Run(handler.SendAnalyticsReport(VellimAnalyticsEventType.CustomReport, "{}", ""));
        // Ten frames let the routine run on, so the empty request list is not just a matter of
        // looking too early.
        world.StepSeconds(1);

        Assert.Empty(world.Server.Requests);
        Assert.Contains(world.Lines, l => l.Type == Engine.Logging.LogType.Error && l.Message == "Custom end point missing for a custom analytics report");
    }
}
