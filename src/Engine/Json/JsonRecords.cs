namespace Engine.Json;

/// <summary>Records to and from JSON text: public instance fields as keys, invariant numbers, ASCII output.</summary>
public static class JsonRecords
{
    /// <summary>The JSON text of a record or of any mapped value; null gives "null".</summary>
    public static string ToJson(object? record, bool pretty = false)
    {
        var writer = new JsonTextWriter(pretty);
        if (record is null) writer.Null();
        else JsonShapes.For(record.GetType()).Write(writer, record, 0);
        return writer.ToString();
    }

    /// <summary>Reads a value of type T; malformed text or a value that does not fit throws <see cref="JsonFormatException"/>.</summary>
    public static T FromJson<T>(string json) where T : new() => (T)FromJson(json, typeof(T));

    /// <summary>Reads a value of the given type; the document must hold a value, not null.</summary>
    public static object FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        var shape = JsonShapes.For(type);
        var root = JsonNode.Parse(json);
        if (root.IsNull) throw root.Mismatch(JsonShapes.Describe(type));
        return shape.Read(root, null);
    }

    /// <summary>Sets the fields of an existing record from a JSON object; fields without a key keep their values.</summary>
    public static void Populate(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        if (JsonShapes.For(target.GetType()) is not RecordShape record)
            throw new ArgumentException($"{target.GetType()} is not a record with fields to populate.", nameof(target));
        record.Populate(JsonNode.Parse(json), target);
    }
}
