using System.Net;

namespace Engine.Net;

/// <summary>The two process-wide HTTP clients; they hold no per-host state (no cookies), so every host may share them.</summary>
internal static class SharedHttp
{
    public static HttpClient Following { get; } = Make(followRedirects: true);
    public static HttpClient NotFollowing { get; } = Make(followRedirects: false);

    private static HttpClient Make(bool followRedirects) =>
        new(new SocketsHttpHandler
        {
            UseCookies = false,
            AllowAutoRedirect = followRedirects,
            AutomaticDecompression = DecompressionMethods.All,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,   // each call keeps its own time-out on the host's real clock
        };
}
