/*
 * Reads one native message as a JSON object and hands out its fields with neutral defaults, so the
 * delegates need no null or error checks. Parse creates the instance, whose constructor logs text
 * that is no JSON object; Bool, Text and Number then go through Field, which checks the kind.
 * Ready bundles parsing, logging and raising for the adverts.
 */
using Engine.Json;
using Engine.Logging;

namespace Game.Publishing.Plugins.Delegates;

// One message of the plug-in: a malformed text or a field of the wrong kind is named in the log and read as its neutral value.
internal sealed class VXPMessage
{
    private readonly string _where;
    private readonly string? _text;
    private readonly JsonNode? _json;

    private VXPMessage(string receiver, string message, string? text)
    {
        _where = receiver + "::" + message;
        _text = text;
        _json = ParseObject(text);
        if (_json == null) Log.Warning(_where + ": malformed message \"" + text + "\"");
    }

    public bool IsWellFormed => _json != null;

    public static VXPMessage Parse(string receiver, string message, string? text) => new(receiver, message, text);

    // The loaded and ready messages of the four advert kinds.
    public static void Ready(string receiver, string message, string? text, Action<bool> raise)
    {
        var parsed = Parse(receiver, message, text);
        var loaded = parsed.Bool("loaded");
        Log.Info(receiver + "::" + message + (loaded ? ": ready" : ": not ready. error - " + parsed.Text("error")));
        // Runs for both outcomes, so listeners also hear of a failed load.
        raise(loaded);
    }

    public bool Bool(string field) => Field(field, JsonKind.Boolean)?.AsBool() ?? false;

    public string Text(string field) => Field(field, JsonKind.String)?.AsString() ?? "";

    public double Number(string field) => Field(field, JsonKind.Number)?.AsDouble() ?? 0;

    private JsonNode? Field(string field, JsonKind kind)
    {
        // An absent field gives null without a log line, unlike one of the wrong kind: for
        // {"loaded":"true"} Bool warns and returns false, for {} it returns false quietly.
        if (_json == null || !_json.TryGetValue(field, out var value)) return null;
        if (value.Kind == kind) return value;
        Log.Warning(_where + ": field " + field + " is not " + kind + " in \"" + _text + "\"");
        return null;
    }

    private static JsonNode? ParseObject(string? text)
    {
        try
        {
            var node = JsonNode.Parse(text ?? "");
            // A valid array or number at the root also counts as malformed, because fields are
            // looked up by name.
            return node.Kind == JsonKind.Object ? node : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
