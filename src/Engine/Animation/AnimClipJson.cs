using System.Globalization;
using Engine.Json;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>Reads a clip from its JSON form: a name, a length, a wrap mode, tracks of keys on named nodes and events.</summary>
/// <remarks>
/// <code>
/// { "name": "Idle", "length": 2, "wrap": "Loop",
///   "tracks": [ { "path": "Body/Head", "property": "position.y", "keys": [[0, 0], [1, 0.1, 0, 0], [2, 0]] },
///               { "path": "Arm", "property": "active", "keys": [[0, true], [0.5, false]] } ],
///   "events": [ { "time": 1, "method": "Step", "argument": "left" } ] }
/// </code>
/// Properties: position, rotation (Euler degrees) and scale with ".x", ".y" or ".z"; colour with ".r", ".g", ".b" or ".a";
/// "fill"; "active". A curve key is [time, value] or [time, value, in tangent, out tangent]. "wrap" (Once by default),
/// "tracks" and "events" may be left out; an event argument is a string, a whole number (int) or another number (float).
/// </remarks>
public static class AnimClipJson
{
    private static readonly string[] WrapNames = Enum.GetNames<ClipWrap>();

    /// <summary>The clip the text describes; malformed text or a wrong value throws <see cref="JsonFormatException"/> naming where.</summary>
    public static AnimClip Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var root = JsonNode.Parse(json);
        var name = root["name"].AsString();
        var length = Number(root["length"]);
        if (length < 0) throw new JsonFormatException(root["length"].Path, "a clip length cannot be negative");
        var builder = AnimClip.Build(name, length).Wrap(Wrap(root));
        if (root.TryGetValue("tracks", out var tracks)) ForEach(tracks, track => AddTrack(builder, track));
        if (root.TryGetValue("events", out var events)) ForEach(events, e => AddEvent(builder, e));
        return builder.Done();
    }

    /// <summary>Like <see cref="Parse"/>, answering false and the problem (with where it is) instead of throwing.</summary>
    public static bool TryParse(string json, out AnimClip? clip, out string? error)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            clip = Parse(json);
            error = null;
            return true;
        }
        catch (JsonFormatException e)
        {
            clip = null;
            error = e.Message;
            return false;
        }
    }

    private static ClipWrap Wrap(JsonNode root)
    {
        if (!root.TryGetValue("wrap", out var node)) return ClipWrap.Once;
        var text = node.AsString();
        return WrapNames.Contains(text)
            ? Enum.Parse<ClipWrap>(text)
            : throw new JsonFormatException(node.Path, $"unknown wrap \"{text}\" (expected {string.Join(", ", WrapNames)})");
    }

    private static void AddTrack(AnimClipBuilder builder, JsonNode track)
    {
        var path = track["path"].AsString();
        var propertyNode = track["property"];
        var property = propertyNode.AsString();
        var keys = track["keys"];
        if (keys.Kind != JsonKind.Array || keys.Count == 0) throw new JsonFormatException(keys.Path, "a track needs an array of at least one key");
        if (property == "active")
        {
            builder.Active(path, [.. Each(keys).Select(ActiveKey)]);
            return;
        }
        var curve = Each(keys).Select(CurveKey).ToArray();
        var dot = property.IndexOf('.');
        var (head, tail) = dot < 0 ? (property, "") : (property[..dot], property[(dot + 1)..]);
        switch (head)
        {
            case "fill" when tail.Length == 0: builder.Fill(path, curve); return;
            case "position" when AxisOf(tail) is { } axis: builder.Position(path, axis, curve); return;
            case "rotation" when AxisOf(tail) is { } axis: builder.Rotation(path, axis, curve); return;
            case "scale" when AxisOf(tail) is { } axis: builder.Scale(path, axis, curve); return;
            case "color" when ChannelOf(tail) is { } channel: builder.Color(path, channel, curve); return;
        }
        throw new JsonFormatException(propertyNode.Path,
            $"unknown property \"{property}\" (expected position, rotation or scale .x/.y/.z, color .r/.g/.b/.a, fill or active)");
    }

    private static void AddEvent(AnimClipBuilder builder, JsonNode e)
    {
        var method = e["method"].AsString();
        if (method.Length == 0) throw new JsonFormatException(e["method"].Path, "an event needs a method name");
        builder.Event(Number(e["time"]), method, e.TryGetValue("argument", out var argument) ? Argument(argument) : null);
    }

    private static object? Argument(JsonNode node) => node.Kind switch
    {
        JsonKind.Null => null,
        JsonKind.String => node.AsString(),
        JsonKind.Boolean => node.AsBool(),
        JsonKind.Number when IsWhole(node.AsDouble()) => (int)node.AsDouble(),
        JsonKind.Number => (float)node.AsDouble(),
        _ => throw new JsonFormatException(node.Path, "an event argument is a string, a number or true or false"),
    };

    private static bool IsWhole(double value) => Math.Floor(value) == value && value >= int.MinValue && value <= int.MaxValue;

    private static CurveKey CurveKey(JsonNode key)
    {
        if (key.Kind != JsonKind.Array || (key.Count != 2 && key.Count != 4))
            throw new JsonFormatException(key.Path, "a key is [time, value] or [time, value, in tangent, out tangent]");
        return key.Count == 2
            ? new CurveKey(Number(key[0]), Number(key[1]))
            : new CurveKey(Number(key[0]), Number(key[1]), Number(key[2]), Number(key[3]));
    }

    private static (float, bool) ActiveKey(JsonNode key)
    {
        if (key.Kind != JsonKind.Array || key.Count != 2) throw new JsonFormatException(key.Path, "an active key is [time, true or false]");
        return (Number(key[0]), key[1].AsBool());
    }

    private static Axis? AxisOf(string tail) => tail switch { "x" => Axis.X, "y" => Axis.Y, "z" => Axis.Z, _ => null };

    private static ColorChannel? ChannelOf(string tail) => tail switch
    {
        "r" => ColorChannel.R, "g" => ColorChannel.G, "b" => ColorChannel.B, "a" => ColorChannel.A, _ => null,
    };

    private static float Number(JsonNode node)
    {
        var value = (float)node.AsDouble();
        return float.IsFinite(value) ? value : throw new JsonFormatException(node.Path, $"number {value.ToString(CultureInfo.InvariantCulture)} is out of range");
    }

    private static void ForEach(JsonNode array, Action<JsonNode> each)
    {
        if (array.Kind != JsonKind.Array) throw new JsonFormatException(array.Path, "expected an array");
        foreach (var item in Each(array)) each(item);
    }

    private static IEnumerable<JsonNode> Each(JsonNode array)
    {
        for (var i = 0; i < array.Count; i++) yield return array[i];
    }
}
