/*
 * Holds a parsed or hand-built JSON document as linked nodes. Parse feeds tokens to ReadValue,
 * which recurses and attaches finished children through Add; code can build the same kind of tree
 * with the Create methods, the implicit conversions and Add. Both Add methods go through Adopt,
 * which records the parent and the key or index there, and Path climbs those links to name a
 * location in errors. Typed reads such as AsLong convert the stored text on demand, and ToJson
 * walks the tree back into text.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Engine.Json;

/// <summary>A JSON value as a tree: objects keep their key order, numbers keep their text.</summary>
public sealed class JsonNode
{
    /// <summary>
    /// Kind decides which fields are set: items for an array, keys and members for an object, text
    /// for a string or number. The null-forgiving uses below rely on a kind check first.
    /// </summary>
    private readonly List<JsonNode>? items;
    /// <summary>
    /// Keeps the order while members serves the lookup, so both must hold the same keys.
    /// </summary>
    private readonly List<string>? keys;
    private readonly Dictionary<string, JsonNode>? members;
    private readonly string? text;
    private readonly bool boolean;
    /// <summary>
    /// Null for a root or detached node; the key and index below mean something only while it is
    /// set.
    /// </summary>
    private JsonNode? parent;
    private string? keyInParent;
    private int indexInParent;

    private JsonNode(JsonKind kind, string? text = null, bool boolean = false)
    {
        Kind = kind;
        this.text = text;
        this.boolean = boolean;
        if (kind == JsonKind.Array) items = [];
        if (kind != JsonKind.Object) return;
        keys = [];
        members = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
    }

    public JsonKind Kind { get; }

    public bool IsNull => Kind == JsonKind.Null;

    /// <summary>Keys of an object in the order first written; empty for every other kind.</summary>
    public IReadOnlyList<string> Keys => keys ?? (IReadOnlyList<string>)[];

    /// <summary>Elements of an array or members of an object; 0 for every other kind.</summary>
    public int Count => items?.Count ?? keys?.Count ?? 0;

    /// <summary>Where this node sits in its tree, e.g. "$.items[2].id".</summary>
    public string Path
    {
        get
        {
            var chain = new List<JsonNode>();
            // Collects nodes from this one up to, but not including, the root, so the loop below
            // runs backwards. For $.items[2].id the chain is id, 2, items.
            for (var node = this; node.parent is not null; node = node.parent) chain.Add(node);
            var path = new StringBuilder(JsonPath.Root);
            for (var i = chain.Count - 1; i >= 0; i--)
            {
                // A null key marks an array element, as Adopt gets a key only from the object form
                // of Add.
                if (chain[i].keyInParent is { } key) JsonPath.AppendKey(path, key);
                else JsonPath.AppendIndex(path, chain[i].indexInParent);
            }
            return path.ToString();
        }
    }

    /// <summary>The member of an object; a missing key or a node that is no object throws <see cref="JsonFormatException"/>.</summary>
    public JsonNode this[string key]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(key);
            Expect(JsonKind.Object);
            return members!.TryGetValue(key, out var value) ? value : throw new JsonFormatException(ChildPath(key), "missing key");
        }
        set => Add(key, value);
    }

    /// <summary>The element of an array; an index past the end or a node that is no array throws <see cref="JsonFormatException"/>.</summary>
    public JsonNode this[int index]
    {
        get
        {
            Expect(JsonKind.Array);
            // Negative indexes are refused as well, and the error names the requested place, such
            // as $.items[5].
            if (index >= 0 && index < items!.Count) return items[index];
            var path = new StringBuilder(Path);
            JsonPath.AppendIndex(path, index);
            throw new JsonFormatException(path.ToString(), $"no element (the array has {items!.Count})");
        }
    }

    public static JsonNode CreateObject() => new(JsonKind.Object);

    public static JsonNode CreateArray() => new(JsonKind.Array);

    public static JsonNode CreateNull() => new(JsonKind.Null);

    /// <summary>Parses a whole document strictly; malformed text throws <see cref="JsonFormatException"/>.</summary>
    public static JsonNode Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var reader = new JsonTokenReader(json);
        // ReadValue expects the reader on the first token of the value. The second Read below asks
        // for whatever follows the root, though its result is not used.
        reader.Read();
        var root = ReadValue(reader);
        reader.Read();
        return root;
    }

    public bool ContainsKey(string key) => members?.ContainsKey(key) ?? false;

    public bool TryGetValue(string key, [NotNullWhen(true)] out JsonNode? value)
    {
        // Needed because members is null for other kinds and the lookup that would set value is
        // then skipped.
        value = null;
        return members?.TryGetValue(key, out value) ?? false;
    }

    public string AsString() => Kind == JsonKind.String ? text! : throw Mismatch("a string");

    /// <summary>The number as a long; "3.0" is accepted, a fraction or a value beyond long is not.</summary>
    public long AsLong()
    {
        if (Kind != JsonKind.Number) throw Mismatch("a whole number");
        // The bounds are passed as decimals, which hold every long exactly, so the cast back
        // cannot overflow.
        return JsonNumbers.TryWhole(text!, long.MinValue, long.MaxValue, out var value, out var problem)
            ? (long)value
            : throw new JsonFormatException(Path, problem);
    }

    public double AsDouble()
    {
        if (Kind != JsonKind.Number) throw Mismatch("a number");
        // Text such as 1e999 parses to infinity, which TryDouble rejects.
        return JsonNumbers.TryDouble(text!, out var value) ? value : throw new JsonFormatException(Path, $"number {text} is out of range");
    }

    public bool AsBool() => Kind == JsonKind.Boolean ? boolean : throw Mismatch("true or false");

    /// <summary>Appends to an array. A node already inside a tree cannot join a second one.</summary>
    public void Add(JsonNode value)
    {
        ExpectToBuild(JsonKind.Array);
        // Adopt comes first, so a refused node leaves the array unchanged; the count before
        // appending is the new element's index.
        Adopt(value, null, items!.Count);
        items.Add(value);
    }

    /// <summary>Sets a member of an object; an existing key keeps its place and takes the new value.</summary>
    public void Add(string key, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ExpectToBuild(JsonKind.Object);
        Adopt(value, key, 0);
        // Detaches the replaced node so it can join a tree again. Adding a, b and then a once more
        // leaves the keys as a, b with the later value for a.
        if (members!.TryGetValue(key, out var previous)) previous.parent = null;
        else keys!.Add(key);
        members[key] = value;
    }

    public string ToJson(bool pretty = false)
    {
        var writer = new JsonTextWriter(pretty);
        Write(writer);
        return writer.ToString();
    }

    public override string ToString() => ToJson();

    /// <summary>
    /// A null string becomes a null node, not a null reference, so it can be passed to Add.
    /// </summary>
    public static implicit operator JsonNode(string? value) => value is null ? CreateNull() : new JsonNode(JsonKind.String, value);
    public static implicit operator JsonNode(long value) => new(JsonKind.Number, JsonNumbers.Format(value));
    public static implicit operator JsonNode(float value) => new(JsonKind.Number, JsonNumbers.Format(value));
    public static implicit operator JsonNode(double value) => new(JsonKind.Number, JsonNumbers.Format(value));
    public static implicit operator JsonNode(bool value) => new(JsonKind.Boolean, boolean: value);

    /// <summary>
    /// Stores the text unchecked; ReadValue passes the reader's raw text, so a number's spelling
    /// survives parsing.
    /// </summary>
    internal static JsonNode Number(string text) => new(JsonKind.Number, text);

    internal JsonFormatException Mismatch(string wanted) => new(Path, $"expected {wanted}, found {Describe()}");

    internal string NumberText => Kind == JsonKind.Number ? text! : throw Mismatch("a number");

    private string Describe() => Kind switch
    {
        JsonKind.Null => "null",
        JsonKind.Boolean => boolean ? "true" : "false",
        JsonKind.Number => "number " + text,
        JsonKind.String => "a string",
        JsonKind.Array => "an array",
        _ => "an object",
    };

    private void Expect(JsonKind kind)
    {
        if (Kind != kind) throw Mismatch(kind == JsonKind.Object ? "an object" : "an array");
    }

    /// <summary>
    /// Misuse while building is reported as InvalidOperationException, unlike Expect, whose
    /// JsonFormatException blames the document.
    /// </summary>
    private void ExpectToBuild(JsonKind kind)
    {
        if (Kind != kind) throw new InvalidOperationException($"Cannot add to {Describe()} at {Path}; only to {(kind == JsonKind.Object ? "an object" : "an array")}.");
    }

    private void Adopt(JsonNode child, string? key, int index)
    {
        ArgumentNullException.ThrowIfNull(child);
        // A root has no parent, so the second test is needed to refuse adding a tree's own root
        // somewhere inside it. That would close a loop, and the walks in Path, Root and Write
        // would find no end.
        if (child.parent is not null || ReferenceEquals(child, Root()))
            throw new ArgumentException("The node already belongs to a tree.", nameof(child));
        child.parent = this;
        child.keyInParent = key;
        child.indexInParent = index;
    }

    private JsonNode Root()
    {
        var node = this;
        while (node.parent is not null) node = node.parent;
        return node;
    }

    private string ChildPath(string key)
    {
        var path = new StringBuilder(Path);
        JsonPath.AppendKey(path, key);
        return path.ToString();
    }

    /// <summary>
    /// Enters on the value's first token and leaves on its last, which lets the loops below call
    /// Read to reach the next member or element.
    /// </summary>
    private static JsonNode ReadValue(JsonTokenReader reader)
    {
        switch (reader.Kind)
        {
            case JsonTokenKind.ObjectStart:
                var obj = CreateObject();
                while (reader.Read() && reader.Kind == JsonTokenKind.PropertyName)
                {
                    var key = reader.GetString();
                    // Steps from the property name to its value.
                    reader.Read();
                    obj.Add(key, ReadValue(reader));
                }
                return obj;
            case JsonTokenKind.ArrayStart:
                var array = CreateArray();
                while (reader.Read() && reader.Kind != JsonTokenKind.ArrayEnd) array.Add(ReadValue(reader));
                return array;
            case JsonTokenKind.String:
                return new JsonNode(JsonKind.String, reader.GetString());
            case JsonTokenKind.Natural or JsonTokenKind.Real:
                return Number(reader.RawText);
            case JsonTokenKind.Boolean:
                return reader.GetBoolean();
            default:
                return CreateNull();
        }
    }

    private void Write(JsonTextWriter writer)
    {
        switch (Kind)
        {
            case JsonKind.Null: writer.Null(); break;
            case JsonKind.Boolean: writer.Bool(boolean); break;
            case JsonKind.Number: writer.Number(text!); break;
            case JsonKind.String: writer.String(text!); break;
            case JsonKind.Array:
                writer.BeginArray();
                foreach (var item in items!) item.Write(writer);
                writer.EndArray();
                break;
            default:
                writer.BeginObject();
                // Follows keys, not members, because a dictionary promises no order.
                foreach (var key in keys!)
                {
                    writer.Key(key);
                    members![key].Write(writer);
                }
                writer.EndObject();
                break;
        }
    }
}
