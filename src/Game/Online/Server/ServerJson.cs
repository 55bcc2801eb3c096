using System.Text.RegularExpressions;
using Engine.Json;

namespace Game.Online.Server;

// Server answers are outside input: text that is no JSON object reads as nothing, never as an exception.
public static class ServerJson
{
    // The value of any key ending in "token", also when a cut answer ends inside it.
    private static readonly Regex TokenValue = new("(\"[A-Za-z_]*token\"\\s*:\\s*\")(?:[^\"\\\\]|\\\\.?)*(\"|$)",
        RegexOptions.CultureInvariant | RegexOptions.IgnoreCase);

    /// <summary>An answer as it may reach a log: tokens masked, then cut to at most the given length.</summary>
    public static string ForLog(string? text, int maxLength = int.MaxValue)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var masked = TokenValue.Replace(text, "$1" + ServerAddress.Mask + "$2");
        return masked.Length > maxLength ? masked[..maxLength] : masked;
    }

    public static JsonNode? ParseObject(string? text) => Parse(text, JsonKind.Object);

    public static JsonNode? ParseArray(string? text) => Parse(text, JsonKind.Array);

    private static JsonNode? Parse(string? text, JsonKind kind)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var node = JsonNode.Parse(text);
            return node.Kind == kind ? node : null;
        }
        catch (JsonFormatException)
        {
            return null;
        }
    }

    public static string? String(JsonNode? node, string key) =>
        node is not null && node.TryGetValue(key, out var value) && value.Kind == JsonKind.String ? value.AsString() : null;

    // The text of a JSON value as the server sent it: a string's content, any other value's JSON.
    public static string Text(JsonNode value) => value.Kind switch
    {
        JsonKind.String => value.AsString(),
        JsonKind.Null => "",
        _ => value.ToJson(),
    };
}
