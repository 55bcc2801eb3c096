using System.Globalization;
using Engine.Net;
using Game.Kernel.Application;

namespace Game.Online.Server;

// The host's HTTP client; a 3xx reaches the status table instead of being followed.
public sealed class WebExchange : IServerExchange
{
    // A server that never answers must not hold a request for ever.
    public const int TimeoutSeconds = 120;

    // Protocol answers are small; a larger one is a failed exchange rather than a burst of memory.
    public const string MaxAnswerBytesKey = "maxAnswerBytes";
    public const long DefaultMaxAnswerBytes = 4 * 1024 * 1024;

    public IServerAnswer? Send(string method, string url, IReadOnlyList<KeyValuePair<string, string>> headers, byte[]? body)
    {
        var call = body is null ? WebCall.Get(url) : WebCall.Post(url, body);
        call.FollowRedirects = false;
        call.TimeoutSeconds = TimeoutSeconds;
        call.MaxResponseBytes = MaxAnswerBytes();
        foreach (var header in headers) call.SetHeader(header.Key, header.Value);
        return new Answer(call.Send());
    }

    // The setting "maxAnswerBytes" of configuration "connection"; a missing or unusable value keeps the default.
    public static long MaxAnswerBytes()
    {
        var text = ConfigurationService.Read(GameApplication.GetConfiguration(ConfigurationService.ConnectionConfig), MaxAnswerBytesKey);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bytes) && bytes > 0 ? bytes : DefaultMaxAnswerBytes;
    }

    private sealed class Answer(WebCall call) : IServerAnswer
    {
        public bool IsDone => call.IsDone;
        public string? Error => call.Error;
        public ulong DownloadedBytes => call.DownloadedBytes;
        public byte[] Data => call.Data;
        public string Text => call.Text;
        public IReadOnlyList<KeyValuePair<string, string>> ResponseHeaders => call.ResponseHeaders;
    }
}
