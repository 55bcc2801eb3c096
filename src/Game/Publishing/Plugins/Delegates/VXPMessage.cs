using Engine.Json;
using Engine.Logging;

namespace Game.Publishing.Plugins.Delegates;

// Reads the plug-in's message texts; a malformed one is named in the log and read as its neutral value.
internal static class VXPMessage
{
    public static JsonNode? Parse(string receiver, string message, string? text)
    {
        try
        {
            var node = JsonNode.Parse(text ?? "");
            if (node.Kind == JsonKind.Object) return node;
        }
        catch (FormatException)
        {
        }
        Log.Warning(receiver + "::" + message + ": malformed message \"" + text + "\"");
        return null;
    }

    public static bool Bool(JsonNode? json, string field) =>
        json != null && json.TryGetValue(field, out var value) && value.Kind == JsonKind.Boolean && value.AsBool();

    public static string Text(JsonNode? json, string field) =>
        json != null && json.TryGetValue(field, out var value) && value.Kind == JsonKind.String ? value.AsString() : "";

    public static double Number(JsonNode? json, string field) =>
        json != null && json.TryGetValue(field, out var value) && value.Kind == JsonKind.Number ? value.AsDouble() : 0;

    // The loaded and ready messages of the four advert kinds.
    public static void Ready(string receiver, string message, string? text, Action<bool> raise)
    {
        var json = Parse(receiver, message, text);
        var loaded = Bool(json, "loaded");
        Log.Info(receiver + "::" + message + (loaded ? ": ready" : ": not ready. error - " + Text(json, "error")));
        raise(loaded);
    }
}
