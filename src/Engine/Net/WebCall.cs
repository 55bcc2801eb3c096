using System.Text;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Routines;

namespace Engine.Net;

/// <summary>An HTTP GET or POST (or a file:// read) whose result the frame loop publishes on the main thread.</summary>
public sealed class WebCall : AsyncOp, IPolledWork, IDisposable
{
    private const string FileScheme = "file://";

    /// <summary>The error of an answer larger than <see cref="MaxResponseBytes"/>.</summary>
    public const string ResponseTooLarge = WebErrors.TooLarge;

    private static readonly HashSet<string> ContentHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Allow", "Content-Disposition", "Content-Encoding", "Content-Language", "Content-Length", "Content-Location",
        "Content-MD5", "Content-Range", "Content-Type", "Expires", "Last-Modified",
    };

    private readonly List<KeyValuePair<string, string>> headers = [];
    private readonly CancellationTokenSource cancel = new();
    private IReadOnlyList<KeyValuePair<string, string>> responseHeaders = [];
    private byte[] data = [];
    private string? text;
    private long downloaded;
    private bool isSent;
    private bool isAborted;
    private bool isPublished;
    private bool decodesTexture;
    private double deadline;

    private WebCall(string method, string url, byte[]? body)
    {
        ArgumentNullException.ThrowIfNull(url);
        Method = method;
        Url = url;
        Body = body;
    }

    public static WebCall Get(string url) => new(HttpMethod.Get.Method, url, null);

    public static WebCall Post(string url, byte[] body) => new(HttpMethod.Post.Method, url, body ?? []);

    /// <summary>A GET whose answer is decoded as a PNG on the main thread into <see cref="Texture"/>.</summary>
    public static WebCall GetTexture(string url) => new(HttpMethod.Get.Method, url, null) { decodesTexture = true };

    public string Method { get; }
    public string Url { get; }
    public byte[]? Body { get; }

    /// <summary>Seconds of real time the call may take; 0 waits for ever.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>The largest answer body read, in bytes; a larger one fails with "Response too large". 0 reads any size.</summary>
    public long MaxResponseBytes { get; set; }

    /// <summary>When false, a 3xx answer reaches the caller instead of being followed.</summary>
    public bool FollowRedirects { get; set; } = true;

    public long ResponseCode { get; private set; }

    /// <summary>A transport failure only; every HTTP status, errors included, leaves it null.</summary>
    public string? Error { get; private set; }

    /// <summary>Bytes of the answer received so far.</summary>
    public ulong DownloadedBytes => (ulong)Interlocked.Read(ref downloaded);

    public byte[] Data => data;

    /// <summary>The decoded picture of a <see cref="GetTexture"/> call; null when the answer was no PNG.</summary>
    public Texture32? Texture { get; private set; }
    public string Text => text ??= Encoding.UTF8.GetString(data);

    /// <summary>"STATUS" with the canonical status line first, then the response and content headers in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> ResponseHeaders => responseHeaders;

    public string? GetResponseHeader(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var h in responseHeaders)
        {
            if (string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)) return h.Value;
        }
        return null;
    }

    /// <summary>The background part; done once its result is queued for the main thread.</summary>
    internal Task? Background { get; private set; }

    /// <summary>Sets a request header; a name set again (in any case) keeps its first place and spelling, and an empty value is sent as such.</summary>
    public void SetHeader(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        var index = headers.FindIndex(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        if (index >= 0) headers[index] = new(headers[index].Key, value);
        else headers.Add(new(name, value));
    }

    /// <summary>Starts the call in the background; its result arrives in the async-results phase of a later frame.</summary>
    public WebCall Send()
    {
        if (isSent) throw new InvalidOperationException($"The web call to {Url} was already sent.");
        isSent = true;
        var host = EngineHost.Current;
        var poller = NetPoller.For(host);
        deadline = TimeoutSeconds > 0 ? poller.RealNow + TimeoutSeconds : 0;
        poller.Watch(this);
        var token = cancel.Token;
        Action<int> counted = n => Interlocked.Add(ref downloaded, n);
        Func<Task<WebResult?>> work;
        if (Url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
        {
            var path = Uri.UnescapeDataString(Url[FileScheme.Length..]);
            work = () => WebTransport.ReadFile(path, counted, token);
        }
        else
        {
            var request = BuildRequest();
            if (request is null) work = () => Task.FromResult<WebResult?>(WebResult.Failed(WebErrors.CannotResolve));
            else work = () => WebTransport.Fetch(request, FollowRedirects, MaxResponseBytes, counted, token);
        }
        Background = Task.Run(async () =>
        {
            var result = await work().ConfigureAwait(false);
            if (result is not null) host.PostToMainThread(() => Publish(result));
        });
        return this;
    }

    /// <summary>Stops a running call; it reports "Request aborted" in the next async-results phase.</summary>
    public void Abort()
    {
        if (!isSent || isPublished) return;
        isAborted = true;
        cancel.Cancel();
    }

    public void Dispose() => Abort();

    bool IPolledWork.Poll(double realNow)
    {
        if (isPublished) return true;
        if (isAborted) return Publish(WebResult.Failed(WebErrors.Aborted));
        if (deadline <= 0 || realNow < deadline) return false;
        cancel.Cancel();
        return Publish(WebResult.Failed(WebErrors.Timeout));
    }

    private bool Publish(WebResult result)
    {
        if (isPublished) return true;
        isPublished = true;
        ResponseCode = result.Code;
        responseHeaders = result.Headers;
        data = result.Data;
        text = null;
        Error = result.Error;
        if (decodesTexture && Error is null) DecodeTexture();
        Complete();
        return true;
    }

    private void DecodeTexture()
    {
        if (Png.TryDecode(data, out var texture)) Texture = texture;
        else Error = WebErrors.CannotDecodeTexture;
    }

    private HttpRequestMessage? BuildRequest()
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Web call to \"{Url}\" refused: not an absolute http, https or file address.");
            return null;
        }
        var request = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (Body is not null) request.Content = new ByteArrayContent(Body);
        foreach (var (name, value) in headers) AddHeader(request, name, value);
        if (request.Content is not null) request.Content.Headers.ContentLength = Body?.Length ?? 0;
        return request;
    }

    /// <summary>Content headers ride on the body, so a GET that sets one gets an empty body to carry it.</summary>
    private void AddHeader(HttpRequestMessage request, string name, string value)
    {
        if (ContentHeaders.Contains(name))
        {
            request.Content ??= new ByteArrayContent([]);
            if (string.Equals(name, "Content-Length", StringComparison.OrdinalIgnoreCase)) return;   // always the body's own count
            request.Content.Headers.Remove(name);
            if (request.Content.Headers.TryAddWithoutValidation(name, value)) return;
        }
        else if (request.Headers.TryAddWithoutValidation(name, value)) return;
        Log.Warning($"Web call to {Url}: header \"{name}\" is not a valid header and is not sent.");
    }
}
