/*
 * Serves HTTP on a free loopback port so that client code can be tested over real sockets. The
 * constructor starts the accept loop and then installs default answers for login, state, events
 * and teams, which a test may replace at any time. Serve accepts connections and hands each to
 * Handle on its own task. Handle records the request, asks Route for an answer and sends it,
 * delays it or breaks it off as the Reply says. Tests and handlers run on different threads and
 * share the route tables and the request queue, so these are concurrent collections. Dispose stops
 * the loop and must be called to free the port.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Online;

/// <summary>A game server on 127.0.0.1 speaking the wire protocol: answers by path, records every request, can fail on demand.</summary>
internal sealed class FakeGameServer : IDisposable
{
    private readonly HttpListener listener = new();
    /// <summary>
    /// Ends the accept loop and cuts short any delayed answer still pending when the server is
    /// disposed.
    /// </summary>
    private readonly CancellationTokenSource stop = new();
    private readonly Task serving;
    /// <summary>
    /// Answers by exact path. Handlers read this on pool threads while a test may be adding to it.
    /// </summary>
    private readonly ConcurrentDictionary<string, Func<Received, Reply>> routes = new();
    /// <summary>
    /// Answers by path pattern, consulted only when no exact path matches.
    /// </summary>
    private readonly ConcurrentDictionary<string, Func<Received, Reply>> shapes = new();

    // Other tests block pool threads; the listener's answers must not wait for the pool to grow.
    static FakeGameServer() => ThreadPool.SetMinThreads(Math.Max(32, Environment.ProcessorCount * 2), Math.Max(32, Environment.ProcessorCount * 2));

    public FakeGameServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        serving = Task.Run(Serve);
        Answer("/players/login", _ => Reply.Json("""{"playerId":42,"token":"secret-login-token"}"""));
        // A POST stores the player state and gets an update mark and a server time back. Any other
        // method is answered with an empty object, meaning no stored state.
        Answer("/players/42", r => r.Method == "POST" ? Reply.Json("""{"lastStateUpdate":"u2","serverTime":"2020-05-05T10:00:00Z"}""") : Reply.Json("{}"));
        Answer("/version", _ => Reply.Json("{}"));
        Answer("/serverTime", _ => Reply.Json("""{"serverTime":"2020-05-05T10:00:00Z"}"""));
        Answer("/country", _ => Reply.Json("""{"country":"GB"}"""));
        Answer("/probe", _ => Reply.Json("pong"));
        ServeEvents();
        ServeTeams();
    }

    /// <summary>
    /// The login answer, the state route and the leaderboard entries write 42 out as text, so a
    /// change here must be made there as well.
    /// </summary>
    public const long PlayerId = 42;
    public const int Bucket = 3;
    /// <summary>
    /// The score route returns this number whatever was sent, so a test can tell that the client
    /// took the server's value and not its own.
    /// </summary>
    public const int TeamScoreAfterUpdate = 40;
    public const string TeamJson = """{"id":"t1","teamInfo":{"id":"t1","name":"Ice Queens","fansCount":9,"countryId":"GB","assets":[]},"fansCount":9,"score":120,"rankChange":1,"properties":[{"id":"silver","type":1,"value":"2"}]}""";
    public const string MemberJson = """{"teamInfo":{"id":"t1","name":"Ice Queens","fansCount":9,"countryId":"GB","assets":[]},"id":5,"score":0,"fansCount":0,"playerName":"Zoe","playerImage":""}""";

    public int Port { get; }

    /// <summary>The base address, ending in "/".</summary>
    public string Root => $"http://127.0.0.1:{Port}/";

    /// <summary>
    /// Filled before an answer is chosen, so requests that end in 404, a delay or a dropped
    /// connection are recorded too.
    /// </summary>
    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>
    /// Compares the path alone, without the query and still percent-encoded as sent.
    /// </summary>
    public IEnumerable<Received> To(string path) => Requests.Where(r => r.Path == path);

    /// <summary>
    /// The last answer set for a path wins, which is how a test overrides a default. It applies
    /// from the next request on.
    /// </summary>
    public void Answer(string path, Func<Received, Reply> reply) => routes[path] = reply;

    /// <summary>Answers every path of this shape, where "*" stands for any one segment; an exact route goes first.</summary>
    public void AnswerShape(string shape, Func<Received, Reply> reply) => shapes[shape] = reply;

    /// <summary>A development connection configuration pointed at this server.</summary>
    public string Connection(string syncType = "Continuous", int syncLoopLength = 5) =>
        $$"""{"server":"{{Root}}","clientVersion":"1.0","clientConfigVersion":"1.0","syncType":"{{syncType}}","syncLoopLength":{{syncLoopLength}},"syncEnabled":true,"storageBucketId":""}""";

    public sealed record Received(string Method, string Path, string Query, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
    {
        public string BodyText => Encoding.UTF8.GetString(Body);

        /// <summary>
        /// Ignores case, as HTTP header names do. A missing header gives null, because the default
        /// pair has a null value.
        /// </summary>
        public string? Header(string name) => Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

        /// <summary>A path segment as sent, percent-decoded; the first after the leading "/" is 1.</summary>
        public string Segment(int index) => Uri.UnescapeDataString(Path.Split('/')[index]);

        /// <summary>
        /// For "?playerName=Zoe&amp;flag" the pieces are "playerName=Zoe" and "flag", and the
        /// second is dropped for having no "=". The split stops at two parts, so a value may itself
        /// contain "=". The first match wins, an absent key gives null, and a plus sign stays a
        /// plus sign.
        /// </summary>
        public string? QueryValue(string key) => Query.TrimStart('?').Split('&').Select(p => p.Split('=', 2)).Where(p => p.Length == 2 && p[0] == key)
            .Select(p => Uri.UnescapeDataString(p[1])).FirstOrDefault();
    }

    /// <summary>
    /// Raw takes precedence over Body when it is set. Drop overrides everything but the delay,
    /// which is served first.
    /// </summary>
    public sealed record Reply(int Code, string Body, IReadOnlyList<KeyValuePair<string, string>> Headers, bool Drop = false, int DelayMs = 0,
        byte[]? Raw = null, bool Chunked = false)
    {
        public static Reply Bytes(byte[] raw) => new(200, "", [], Raw: raw);

        public static Reply Json(string body, int code = 200) => new(code, body, []);

        /// <summary>
        /// The protocol's own status travels in a header while the HTTP code stays 200, so a client
        /// has to look at the header to notice it.
        /// </summary>
        public static Reply Status(string vxStatus, string body = "{}") => new(200, body, [new("VXSTATUS", vxStatus)]);

        /// <summary>
        /// One code serves as both the HTTP status and the code inside the body. Message and title
        /// are inserted as they are, so they must already be valid inside a JSON string.
        /// </summary>
        public static Reply Error(int code, string message, string title = "") =>
            Json($$$"""{"error":{"message":"{{{message}}}","type":"t","code":{{{code}}},"title":"{{{title}}}","when":"now"}}""");

        /// <summary>
        /// The zero code is never sent, because Handle cuts the connection before it sets a status.
        /// </summary>
        public static Reply Dropped => new(0, "", [], Drop: true);
    }

    public static int FreePort()
    {
        // Port 0 makes the system pick an unused port. The probe must be stopped before the number
        // is returned, or the listener could not bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending accept throw, and that is the normal way out
            // of this loop, not an error.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // The task is not awaited, so a delayed answer does not hold up the requests behind
            // it.
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        var response = context.Response;
        try
        {
            // The body is read in full before routing, so a reply function can inspect it and the
            // record stays usable after the connection has closed.
            await request.InputStream.CopyToAsync(body);
            var headers = request.Headers.AllKeys.Select(k => new KeyValuePair<string, string>(k!, request.Headers[k] ?? "")).ToList();
            var received = new Received(request.HttpMethod, request.Url!.AbsolutePath, request.Url.Query, headers, body.ToArray());
            Requests.Enqueue(received);
            // An unknown path gets a 404 whose body is not JSON, so a missing route shows up in
            // the client as a failure and not as an empty success.
            var reply = Route(received.Path) is { } route ? route(received) : Reply.Json("no such route", 404);
            // Disposal cancels this wait, and the catch below swallows the resulting exception.
            if (reply.DelayMs > 0) await Task.Delay(reply.DelayMs, stop.Token);
            if (reply.Drop)
            {
                // Promises more than it sends, then cuts the connection mid-body.
                response.ContentLength64 = 1000;
                // The flush pushes the seven bytes out before the abort, so the client sees a body
                // that breaks off and not a connection that never answered.
                await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("partial"));
                await response.OutputStream.FlushAsync();
                response.Abort();
                return;
            }
            // A fresh connection per request: a reused one the listener closed would show up as a spurious transport failure.
            response.KeepAlive = false;
            response.StatusCode = reply.Code;
            foreach (var (name, value) in reply.Headers) response.Headers.Add(name, value);
            var bytes = reply.Raw ?? Encoding.UTF8.GetBytes(reply.Body);
            response.ContentType = "application/json";
            // A chunked answer announces no length: the client learns its size only by reading it.
            if (reply.Chunked) response.SendChunked = true;
            else response.ContentLength64 = bytes.Length;
            await response.OutputStream.WriteAsync(bytes);
            response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException) { }
    }

    private Func<Received, Reply>? Route(string path)
    {
        if (routes.TryGetValue(path, out var exact)) return exact;
        var segments = path.Split('/');
        foreach (var (shape, reply) in shapes)
        {
            var parts = shape.Split('/');
            if (parts.Length == segments.Length && parts.Zip(segments).All(p => p.First == "*" || p.First == p.Second)) return reply;
        }
        return null;
    }

    // The registration echoes the event and the name; both leaderboards hold player 42 second.
    private void ServeEvents()
    {
        // Splitting "/events/e1/players/42" leaves an empty part before the first slash, which
        // makes "e1" segment 2.
        AnswerShape("/events/*/players/*", r => Reply.Json(
            $$"""{"id":"{{r.Segment(2)}}","score":0,"progressionIndex":0,"playerName":"{{r.QueryValue("playerName")}}","bucket":{{Bucket}},"isConcluded":false}"""));
        // Both leaderboards share these entries. Only the neighbors answer adds a separate rank,
        // which has to agree with the rank of player 42 here.
        const string entries = """[{"playerId":7,"score":90,"rank":1,"playerName":"Ana"},{"playerId":42,"score":50,"rank":2,"playerName":"Zoe"}]""";
        AnswerShape("/events/*/bucket/*/leaderboard/top", _ => Reply.Json($$"""{"topLeaderboard":{{entries}}}"""));
        AnswerShape("/events/*/bucket/*/leaderboard/neighbors", _ => Reply.Json($$"""{"neighborsLeaderboard":{{entries}},"rank":2}"""));
    }

    // The eight team kinds, all about team t1.
    private void ServeTeams()
    {
        // Creating a team by POST returns that one team, while any other method returns a list
        // holding it.
        Answer("/teams", r => Reply.Json(r.Method == "POST" ? TeamJson : $"[{TeamJson}]"));
        Answer("/teams/leaderboard", _ => Reply.Json($"[{TeamJson}]"));
        AnswerShape("/teams/*", _ => Reply.Json(TeamJson));
        AnswerShape("/teams/*/players", _ => Reply.Json(MemberJson));
        AnswerShape("/teams/*/leaderboard", _ => Reply.Json($"[{MemberJson}]"));
        AnswerShape("/teams/*/top", _ => Reply.Json("""{"topPlayers":["42"],"topTeams":["t1"]}"""));
        AnswerShape("/teams/*/score", _ => Reply.Json($$"""{"score":{{TeamScoreAfterUpdate}}}"""));
    }

    public void Dispose()
    {
        // Cancelling comes first, so delayed handlers give up and the loop condition is already
        // false when the listener closes. The wait for the loop is capped at five seconds, so a
        // stuck loop cannot hang the test run.
        stop.Cancel();
        listener.Close();
        try { serving.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }   // the accept loop ends by its listener closing under it
    }
}
