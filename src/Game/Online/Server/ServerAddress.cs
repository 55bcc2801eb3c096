using System.Text;
using System.Text.RegularExpressions;

namespace Game.Online.Server;

// Every request address is built here, so every path segment and query value is percent-encoded the same way.
public static class ServerAddress
{
    public const string Mask = "*****";

    private static readonly Regex SecretQuery = new("([?&](?:socialToken|registerToken)=)[^&]*", RegexOptions.CultureInvariant);

    public static string Build(string baseAddress, IEnumerable<string> segments, params (string Key, string? Value)[] query)
    {
        var text = new StringBuilder(baseAddress);
        text.AppendJoin('/', segments.Select(Uri.EscapeDataString));
        var separator = '?';
        foreach (var (key, value) in query)
        {
            text.Append(separator).Append(key).Append('=').Append(Uri.EscapeDataString(value ?? ""));
            separator = '&';
        }
        return text.ToString();
    }

    // Query values that are secrets never reach a log.
    public static string MaskSecrets(string address) => SecretQuery.Replace(address, "$1" + Mask);

    // Tokens travel only over TLS, except to this machine, where tests and development servers listen.
    public static bool IsAllowedBase(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
}
