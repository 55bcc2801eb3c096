using Engine.Json;

namespace Game.Online.Server;

// Server answers are outside input: text that is no JSON object reads as nothing, never as an exception.
public static class ServerJson
{
    public static JsonNode? ParseObject(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var node = JsonNode.Parse(text);
            return node.Kind == JsonKind.Object ? node : null;
        }
        catch (JsonFormatException)
        {
            return null;
        }
    }

    public static string? String(JsonNode? node, string key) =>
        node is not null && node.TryGetValue(key, out var value) && value.Kind == JsonKind.String ? value.AsString() : null;
}
