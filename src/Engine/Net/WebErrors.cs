/*
 * Holds the fixed error texts a web call can report and turns a caught exception into one of them.
 * The public overload looks at the HTTP error kind first and then at a socket exception, wrapped
 * or bare, which the private overload sorts by its code. Whatever neither recognises becomes the
 * unknown-error text.
 */
using System.Net.Sockets;

namespace Engine.Net;

/// <summary>The transport error texts a web call reports, and how a failure maps to them.</summary>
internal static class WebErrors
{
    public const string CannotResolve = "Cannot resolve destination host";
    public const string CannotConnect = "Cannot connect to destination host";
    public const string Timeout = "Request timeout";
    public const string Aborted = "Request aborted";
    public const string Unknown = "Unknown error";
    public const string CannotDecodeTexture = "Cannot decode texture";
    public const string TooLarge = "Response too large";

    public static string Of(Exception e)
    {
        if (e is HttpRequestException http)
        {
            // Name and connection failures are settled by the HTTP error kind alone. For other
            // kinds the inner socket exception decides, so one wrapping ConnectionReset still
            // gives CannotConnect.
            return http.HttpRequestError switch
            {
                HttpRequestError.NameResolutionError => CannotResolve,
                HttpRequestError.ConnectionError => CannotConnect,
                _ => e.InnerException is SocketException s ? Of(s) : Unknown,
            };
        }
        return e is SocketException socket ? Of(socket) : Unknown;
    }

    private static string Of(SocketException e) => e.SocketErrorCode switch
    {
        SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => CannotResolve,
        SocketError.ConnectionRefused or SocketError.HostUnreachable or SocketError.NetworkUnreachable
            or SocketError.ConnectionReset or SocketError.TimedOut or SocketError.AddressNotAvailable => CannotConnect,
        _ => Unknown,
    };
}
