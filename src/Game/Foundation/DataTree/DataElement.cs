/*
 * Base of the JSON-like tree: it supplies parsing, text caching, the JSON writers and neutral
 * defaults that node kinds override. Parse hands text to the shared parser and keeps that text on
 * the root, so ToString can return it without writing the tree again. Container nodes call
 * MarkChanged when they are modified, which makes the next ToString rebuild the text through Save
 * and WriteJson. Saving to a stream takes a separate path, in which each node writes its own UTF-8
 * bytes.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Game.Foundation.DataTree;

public abstract partial class DataElement : IEnumerable
{
    /// <summary>
    /// One instance can serve every call because JsonTextParser has no fields and creates a reader
    /// for each parse.
    /// </summary>
    private static readonly IJsonParser s_parser = new JsonTextParser();
    private static readonly Uri s_uri = new("http://0.0.0.0/");

    private protected string _json = "";
    /// <summary>
    /// True only while _json may be returned as this node's text, so whoever sets it must store the
    /// text first.
    /// </summary>
    private protected bool _isSynced;

    public static DataElement Null => NullElement.Instance;

    public static Uri ErrorUri => s_uri;

    /// <summary>
    /// Tests for the one shared instance, not the kind: a primitive holding null has DataType Null
    /// yet answers false.
    /// </summary>
    public bool IsNull => ReferenceEquals(this, NullElement.Instance);

    public virtual int Count => 0;

    public abstract DataType DataType { get; }

    /// <summary>
    /// Default for nodes without positions: reads answer Null and writes are silently ignored.
    /// </summary>
    public virtual DataElement? this[int index]
    {
        get => Null;
        set { }
    }

    public virtual DataElement? this[string key]
    {
        get => Null;
        set { }
    }

    // A text holding no value, or only JSON null, reads as the shared null node: "no data".
    public static DataElement Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var root = s_parser.Parse(text);
        if (root is null) return Null;
        // Set after parsing, because filling the root through its indexer clears the flag. An
        // unchanged object parsed from {"a":1} prints exactly that, and after a change it prints
        // with a space after the colon.
        root._json = text;
        root._isSynced = true;
        return root;
    }

    public virtual bool ContainsKey(string key) => false;

    public virtual IEnumerable<KeyValuePair<string, DataElement?>> GetDataPairs() => [];

    public virtual void Merge(DataElement? other)
    {
    }

    /// <summary>
    /// Primitives and the Null node override this with plain text, so the cache serves the other
    /// kinds.
    /// </summary>
    public override string ToString()
    {
        if (_isSynced) return _json;
        using var writer = new StringWriter(CultureInfo.InvariantCulture);
        Save(writer);
        _json = writer.ToString();
        _isSynced = true;
        return _json;
    }

    public virtual void Save(TextWriter textWriter)
    {
        ArgumentNullException.ThrowIfNull(textWriter);
        WriteJson(textWriter, this);
    }

    public virtual void Save(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        WriteUtf8(stream, "null");
    }

    IEnumerator IEnumerable.GetEnumerator() => GetUntypedEnumerator();

    private protected virtual IEnumerator GetUntypedEnumerator() => Enumerable.Empty<object>().GetEnumerator();

    /// <summary>
    /// Must run before change handlers are called, or a handler that asks for the text would get
    /// the old one.
    /// </summary>
    private protected void MarkChanged() => _isSynced = false;

    internal static string? EscapeString(string? text)
    {
        if (text is null) return null;
        // Text without a quote or backslash is returned as the same instance, with no allocation.
        if (text.IndexOfAny(['"', '\\']) < 0) return text;
        var escaped = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            // Puts a backslash in front, so a"b becomes a\"b.
            if (c is '"' or '\\') escaped.Append('\\');
            escaped.Append(c);
        }
        return escaped.ToString();
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so a document can be written in many small pieces.
    /// </summary>
    private protected static void WriteUtf8(Stream stream, string text) => stream.Write(Encoding.UTF8.GetBytes(text));

    private protected static void SaveOrNull(Stream stream, DataElement? node)
    {
        if (node is null) WriteUtf8(stream, "null");
        else node.Save(stream);
    }

    private static void WriteJson(TextWriter writer, DataElement? node)
    {
        if (node is null)
        {
            writer.Write("null");
            return;
        }
        // The casts below rely on DataType matching the class: String and Number belong to
        // DataPrimitve, and Array to DataArray.
        switch (node.DataType)
        {
            case DataType.String:
                writer.Write('"');
                writer.Write(EscapeString(((DataPrimitve)node).GetFormattedString()));
                writer.Write('"');
                break;
            case DataType.Number:
                // Written without quotes here, since GetFormattedString already quotes NaN and the
                // infinities.
                writer.Write(((DataPrimitve)node).GetFormattedString());
                break;
            case DataType.Object:
                WriteObject(writer, node.GetDataPairs());
                break;
            case DataType.Array:
                WriteArray(writer, (DataArray)node);
                break;
            case DataType.Boolean:
                writer.Write((bool)node ? "true" : "false");
                break;
            // Reached by the Null node and by primitives holding null.
            default:
                writer.Write("null");
                break;
        }
    }

    private static void WriteObject(TextWriter writer, IEnumerable<KeyValuePair<string, DataElement?>> pairs)
    {
        writer.Write('{');
        var first = true;
        foreach (var (key, value) in pairs)
        {
            // The separator goes before every pair but the first, so an empty object gives {} and
            // no comma trails.
            if (!first) writer.Write(", ");
            first = false;
            writer.Write('"');
            writer.Write(EscapeString(key));
            writer.Write("\": ");
            WriteJson(writer, value);
        }
        writer.Write('}');
    }

    private static void WriteArray(TextWriter writer, DataArray items)
    {
        writer.Write('[');
        var first = true;
        foreach (var item in items)
        {
            if (!first) writer.Write(", ");
            first = false;
            WriteJson(writer, item);
        }
        writer.Write(']');
    }
}
