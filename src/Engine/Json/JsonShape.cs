namespace Engine.Json;

/// <summary>How one .NET type maps to JSON; one instance per type, made once.</summary>
internal abstract class JsonShape(Type type)
{
    public Type Type { get; } = type;

    /// <summary>True when null is a value of the type (references and nullable value types).</summary>
    public bool AcceptsNull { get; } = !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;

    /// <summary>Writes a value that is not null.</summary>
    public abstract void Write(JsonTextWriter writer, object value, int depth);

    /// <summary>Reads a node that is not null; value types start from <paramref name="current"/> where they have one.</summary>
    public abstract object Read(JsonNode node, object? current);

    public void WriteValue(JsonTextWriter writer, object? value, int depth)
    {
        if (value is null) writer.Null();
        else Write(writer, value, depth);
    }

    /// <summary>Reads an element of a list, an array or a dictionary, where null must be a value of the type.</summary>
    public object? ReadElement(JsonNode node)
    {
        if (!node.IsNull) return Read(node, null);
        return AcceptsNull ? null : throw node.Mismatch(JsonShapes.Describe(Type));
    }

    /// <summary>Guards writing against records that hold themselves, which would never end.</summary>
    protected static int Deeper(int depth) => depth < JsonTokenReader.MaxDepth
        ? depth + 1
        : throw new InvalidOperationException($"JSON nesting passed {JsonTokenReader.MaxDepth} levels; does a record hold itself?");
}
