/*
 * Gives the network tests a real HTTP peer inside the test process. The constructor picks a port,
 * starts the listener and leaves an accept loop running in the background, which hands each
 * request to its own task. That task stores the request in Last and then answers by path: at once,
 * when OpenGate is called, or not at all until disposal. The stop token and the gate are shared by
 * the tasks, and Dispose uses the token to release the answers still being held.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Net;

/// <summary>An HTTP server on 127.0.0.1 and a free port, answering a few fixed routes and recording what it received.</summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task serving;
    /// <summary>
    /// Continuations run asynchronously so that OpenGate does not run a waiting answer on the
    /// test's own thread. The gate opens once and stays open, so a later "/gate" request passes
    /// straight through.
    /// </summary>
    private readonly TaskCompletionSource gate = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackHttpServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public int Port { get; }
    public string Root => $"http://127.0.0.1:{Port}";

    /// <summary>The last request: method, headers in arrival order, body.</summary>
    public Received? Last { get; private set; }

    /// <summary>Lets the answers waiting on "/gate" go out.</summary>
    public void OpenGate() => gate.TrySetResult();

    public sealed record Received(string Method, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body);

    /// <summary>
    /// Binding to port 0 lets the system choose, and the port is released before it is returned.
    /// Nothing reserves it afterwards, which is why callers can also use the result as a port where
    /// nobody listens.
    /// </summary>
    public static int FreePort()
    {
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
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so a request held on "/gate" or "/silent" does not keep the loop from
            // accepting the next one.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        // The body is read and Last is set before any answer is written, so a test that has its
        // response can already read the request behind it.
        await request.InputStream.CopyToAsync(body);
        var headers = request.Headers.AllKeys.Select(k => new KeyValuePair<string, string>(k!, request.Headers[k] ?? "")).ToList();
        Last = new Received(request.HttpMethod, headers, body.ToArray());

        var response = context.Response;
        var path = request.Url!.AbsolutePath;
        try
        {
            if (path.StartsWith("/status/", StringComparison.Ordinal))
            {
                var code = int.Parse(path["/status/".Length..], System.Globalization.CultureInfo.InvariantCulture);
                response.StatusCode = code;
                // A phrase no standard status has, so a client that copied it from the wire could
                // not pass a test expecting the canonical one.
                response.StatusDescription = "Server Says Whatever";
                response.Headers.Add("X-First", "one");
                response.Headers.Add("X-Second", "two");
                await Write(response, $"body of {code}");
            }
            else if (path == "/redirect")
            {
                response.StatusCode = 302;
                response.RedirectLocation = $"{Root}/status/200";
                response.Close();
            }
            else if (path == "/gate")
            {
                await gate.Task.WaitAsync(stop.Token);
                await Write(response, "through the gate");
            }
            else if (path == "/silent")
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            else
            {
                response.StatusCode = 404;
                await Write(response, "no such route");
            }
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException) { }
    }

    private static async Task Write(HttpListenerResponse response, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        response.ContentType = "text/plain; charset=utf-8";
        // The length counts encoded bytes, not characters, and has to be set before the first
        // write to the stream.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }

    public void Dispose()
    {
        // Cancelling first ends the held answers; closing the listener then makes the pending
        // accept throw, which ends the loop that is waited for below.
        stop.Cancel();
        listener.Close();
        try { serving.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }   // the accept loop ends by its listener closing under it
    }
}
