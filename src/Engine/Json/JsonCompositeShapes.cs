/*
 * Converts vectors, colours, nullables, lists, arrays and dictionaries between objects and JSON,
 * one shape class per form. Write sends a value to the text writer, and Read builds one from a
 * node. The collection shapes hand each element to the shape of its element type, found through
 * JsonShapes, so nested types are handled by recursion. They ignore the current value and build a
 * new collection, while ComponentsShape merges into it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Json;

/// <summary>Vector2, Vector3 and Color as objects of their float components.</summary>
internal sealed class ComponentsShape(Type type) : JsonShape(type)
{
    /// <summary>
    /// The order is shared with Split and Join: index i means the same component in all three, so a
    /// change here needs the same change there.
    /// </summary>
    private readonly string[] names =
        type == typeof(Vector2) ? ["x", "y"] : type == typeof(Vector3) ? ["x", "y", "z"] : ["r", "g", "b", "a"];

    public override void Write(JsonTextWriter writer, object value, int depth)
    {
        var components = Split(value);
        writer.BeginObject();
        for (var i = 0; i < names.Length; i++)
        {
            writer.Key(names[i]);
            writer.Number(JsonNumbers.Format(components[i]));
        }
        writer.EndObject();
    }

    /// <summary>Absent or null components keep the current value; a new colour starts opaque.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Reflected.KeptWhole)]
    public override object Read(JsonNode node, object? current)
    {
        if (node.Kind != JsonKind.Object) throw node.Mismatch("an object");
        // Split returns a fresh array, so the starting value is untouched. Reading {"y": 5} over
        // the vector (1, 2) gives (1, 5), and with no current value (0, 5).
        var components = Split(current ?? (Type == typeof(Color) ? new Color(0, 0, 0) : Activator.CreateInstance(Type)!));
        foreach (var key in node.Keys)
        {
            var index = Array.IndexOf(names, key);
            var child = node[key];
            // Unknown keys are skipped too, and the null test comes before the kind test so that
            // null does not count as a mismatch.
            if (index < 0 || child.IsNull) continue;
            if (child.Kind != JsonKind.Number) throw child.Mismatch("a number");
            components[index] = SingleShape.ReadSingle(child);
        }
        return Join(components);
    }

    private static float[] Split(object value) => value switch
    {
        Vector2 v => [v.X, v.Y],
        Vector3 v => [v.X, v.Y, v.Z],
        Color c => [c.R, c.G, c.B, c.A],
        _ => throw new ArgumentException($"Not a vector or colour: {value.GetType()}", nameof(value)),
    };

    private object Join(float[] c) =>
        Type == typeof(Vector2) ? new Vector2(c[0], c[1]) : Type == typeof(Vector3) ? new Vector3(c[0], c[1], c[2]) : new Color(c[0], c[1], c[2], c[3]);
}

/// <summary>
/// Boxing a nullable yields either null or the plain underlying value, so the inner shape can write
/// and read it without any unwrapping.
/// </summary>
internal sealed class NullableShape(Type type, JsonShape inner) : JsonShape(type)
{
    public override void Write(JsonTextWriter writer, object value, int depth) => inner.Write(writer, value, depth);

    public override object Read(JsonNode node, object? current) => inner.Read(node, current);
}

internal sealed class ListShape(Type type, Type elementType) : JsonShape(type)
{
    private JsonShape? element;
    /// <summary>
    /// Looked up on first use, not in the constructor, so creating the shape of a type that holds a
    /// list of itself does not recurse here.
    /// </summary>
    private JsonShape Element => element ??= JsonShapes.For(elementType);

    public override void Write(JsonTextWriter writer, object value, int depth)
    {
        var inner = Deeper(depth);
        writer.BeginArray();
        foreach (var item in (IList)value) Element.WriteValue(writer, item, inner);
        writer.EndArray();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Reflected.KeptWhole)]
    public override object Read(JsonNode node, object? current)
    {
        if (node.Kind != JsonKind.Array) throw node.Mismatch("an array");
        // The count goes to the constructor as its int argument, which for List is a capacity: the
        // list starts empty and Add fills it in document order.
        var list = (IList)Activator.CreateInstance(Type, node.Count)!;
        for (var i = 0; i < node.Count; i++) list.Add(Element.ReadElement(node[i]));
        return list;
    }
}

internal sealed class ArrayShape(Type type, Type elementType) : JsonShape(type)
{
    private JsonShape? element;
    private JsonShape Element => element ??= JsonShapes.For(elementType);

    public override void Write(JsonTextWriter writer, object value, int depth)
    {
        var inner = Deeper(depth);
        writer.BeginArray();
        foreach (var item in (Array)value) Element.WriteValue(writer, item, inner);
        writer.EndArray();
    }

    public override object Read(JsonNode node, object? current)
    {
        if (node.Kind != JsonKind.Array) throw node.Mismatch("an array");
        var array = Array.CreateInstance(elementType, node.Count);
        // An array cannot grow, so its length is fixed from the node and elements are set by
        // index.
        for (var i = 0; i < node.Count; i++) array.SetValue(Element.ReadElement(node[i]), i);
        return array;
    }
}

internal sealed class DictionaryShape(Type type, Type valueType) : JsonShape(type)
{
    private JsonShape? element;
    private JsonShape Element => element ??= JsonShapes.For(valueType);

    public override void Write(JsonTextWriter writer, object value, int depth)
    {
        var inner = Deeper(depth);
        writer.BeginObject();
        foreach (DictionaryEntry entry in (IDictionary)value)
        {
            // Keys must be strings; another key type fails the cast.
            writer.Key((string)entry.Key);
            Element.WriteValue(writer, entry.Value, inner);
        }
        writer.EndObject();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Reflected.KeptWhole)]
    public override object Read(JsonNode node, object? current)
    {
        if (node.Kind != JsonKind.Object) throw node.Mismatch("an object");
        var dictionary = (IDictionary)Activator.CreateInstance(Type)!;
        foreach (var key in node.Keys) dictionary[key] = Element.ReadElement(node[key]);
        return dictionary;
    }
}
