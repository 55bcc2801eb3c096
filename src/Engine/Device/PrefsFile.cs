/*
 * Translates between the store's dictionary and its JSON bytes, without touching the disk. Write
 * and Read mirror each other: WriteValue tags each value with its type and ReadValue accepts only
 * a value that fits its tag, so a new type needs a case in both. Read is all or nothing: one bad
 * entry raises InvalidDataException and no entries are returned, which the store answers by
 * setting the file aside.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Device;

/// <summary>The key-value store's file format: {"version":1,"entries":{"key":{"t":"i"|"f"|"s","v":value}}}.</summary>
internal static class PrefsFile
{
    /// <summary>
    /// Read accepts only this exact number, so raising it makes existing files count as corrupt
    /// unless Read learns to take the older version too.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// The tag keeps the type that JSON drops: the float 3 may be written as a plain 3, and only
    /// "f" brings it back as a float instead of an int.
    /// </summary>
    private const string IntTag = "i";
    private const string FloatTag = "f";
    private const string StringTag = "s";

    // JSON numbers cannot hold these, so they are written as their invariant names.
    private static readonly float[] NonFinite = [float.NaN, float.PositiveInfinity, float.NegativeInfinity];

    /// <summary>Encodes entries whose values are int, float or string, in key order so saves diff cleanly.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> entries)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its last bytes into the buffer;
        // calling ToArray before that could return cut-off JSON.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("entries");
            foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Decodes a whole file; any fault throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        JsonDocument document;
        // Callers handle InvalidDataException only, so the parser's own exception is wrapped in
        // it.
        try { document = JsonDocument.Parse(bytes); }
        catch (JsonException e) { throw new InvalidDataException($"not JSON ({e.Message})", e); }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
            // The kind is tested first because TryGetInt32 throws on a non-number instead of
            // returning false. A version of 2, 1.5 or "1" is refused.
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var number) || number != Version)
                throw new InvalidDataException($"not a version {Version} file");
            if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("no entries object");

            var entries = new Dictionary<string, object>(StringComparer.Ordinal);
            // If a key occurs twice, the indexer lets the later entry win, where Add would throw.
            // Values become plain ints, floats and strings here, so they outlive the disposed
            // document.
            foreach (var entry in list.EnumerateObject())
                entries[entry.Name] = ReadValue(entry.Name, entry.Value);
            return entries;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int i:
                writer.WriteString("t", IntTag);
                writer.WriteNumber("v", i);
                break;
            // Must come before the unguarded float case, which then receives only NaN and the
            // infinities; WriteNumber would throw on those.
            case float f when float.IsFinite(f):
                writer.WriteString("t", FloatTag);
                writer.WriteNumber("v", f);
                break;
            case float f:
                writer.WriteString("t", FloatTag);
                writer.WriteString("v", f.ToString(CultureInfo.InvariantCulture));
                break;
            case string s:
                writer.WriteString("t", StringTag);
                writer.WriteString("v", s);
                break;
            default:
                throw new ArgumentException($"Unsupported value type {value.GetType().Name}", nameof(value));
        }
    }

    private static object ReadValue(string key, JsonElement entry)
    {
        // The order of the tests matters: TryGetProperty throws on anything but an object, so the
        // kind is checked first.
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("t", out var tag) || tag.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("v", out var value))
            throw new InvalidDataException($"entry \"{key}\" has no type and value");

        // Tag and JSON kind must agree: "i" with 5 gives the int 5, while "i" with 2.5 or "5"
        // falls to the throw. IsFinite turns away a number too large for a float, and a quoted
        // float passes only if it names a non-finite value.
        return tag.GetString() switch
        {
            IntTag when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
            FloatTag when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f) => f,
            FloatTag when value.ValueKind == JsonValueKind.String && TryNonFinite(value.GetString(), out var f) => f,
            StringTag when value.ValueKind == JsonValueKind.String => value.GetString()!,
            _ => throw new InvalidDataException($"entry \"{key}\" has a bad {tag.GetString()} value {value.GetRawText()}"),
        };
    }

    private static bool TryNonFinite(string? text, out float value)
    {
        foreach (var candidate in NonFinite)
        {
            // Compares with the same invariant text that WriteValue produces, exactly and by case,
            // so "NaN" matches but "nan" or a quoted "1.5" does not.
            if (text != candidate.ToString(CultureInfo.InvariantCulture)) continue;
            value = candidate;
            return true;
        }
        value = 0;
        return false;
    }
}
