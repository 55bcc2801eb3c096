/*
 * Appends JSON tokens to a buffer and places commas, line breaks and indentation itself. Values
 * pass through BeforeValue and keys through NextItem, which use a stack of open containers to
 * decide what goes in front. The caller keeps the structure right: Key before each value in an
 * object, and an End for each Begin. ToString then gives the text.
 */
using System.Text;

namespace Engine.Json;

/// <summary>Builds JSON text: ASCII only, compact or indented by two spaces with "\n" line ends.</summary>
internal sealed class JsonTextWriter(bool pretty)
{
    private const string Hex = "0123456789ABCDEF";

    private readonly StringBuilder text = new();
    /// <summary>
    /// One entry per open container, innermost last; true once the container has an item and the
    /// next one needs a comma.
    /// </summary>
    private readonly List<bool> hasItems = [];
    /// <summary>
    /// Set by Key and cleared by the value that follows, which must get no comma or line break of
    /// its own.
    /// </summary>
    private bool afterKey;

    public void BeginObject()
    {
        BeforeValue();
        text.Append('{');
        // Pushed after BeforeValue, which still has to mark this object as an item of its parent.
        hasItems.Add(false);
    }

    public void EndObject() => End('}');

    public void BeginArray()
    {
        BeforeValue();
        text.Append('[');
        hasItems.Add(false);
    }

    public void EndArray() => End(']');

    public void Key(string name)
    {
        // Needs an open container; with an empty stack the index in NextItem would be -1 and
        // throw.
        NextItem();
        AppendQuoted(text, name);
        text.Append(pretty ? ": " : ":");
        afterKey = true;
    }

    public void Null() => Raw("null");

    public void Bool(bool value) => Raw(value ? "true" : "false");

    /// <summary>Writes number text that is already valid JSON.</summary>
    public void Number(string text) => Raw(text);

    public void String(string value)
    {
        BeforeValue();
        AppendQuoted(text, value);
    }

    public override string ToString() => text.ToString();

    /// <summary>Appends a quoted string, escaping every character outside printable ASCII.</summary>
    public static void AppendQuoted(StringBuilder into, string value)
    {
        into.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': into.Append("\\\""); break;
                case '\\': into.Append("\\\\"); break;
                case '\b': into.Append("\\b"); break;
                case '\f': into.Append("\\f"); break;
                case '\n': into.Append("\\n"); break;
                case '\r': into.Append("\\r"); break;
                case '\t': into.Append("\\t"); break;
                case < ' ' or > '~':
                    into.Append("\\u").Append(Hex[c >> 12]).Append(Hex[(c >> 8) & 0xF]).Append(Hex[(c >> 4) & 0xF]).Append(Hex[c & 0xF]);
                    break;
                default: into.Append(c); break;
            }
        }
        into.Append('"');
    }

    private void Raw(string token)
    {
        BeforeValue();
        text.Append(token);
    }

    private void BeforeValue()
    {
        if (afterKey)
        {
            afterKey = false;
            return;
        }
        // At the top level there is no container to mark, so the value is written as it is.
        if (hasItems.Count > 0) NextItem();
    }

    private void NextItem()
    {
        var last = hasItems.Count - 1;
        if (hasItems[last]) text.Append(',');
        hasItems[last] = true;
        if (pretty) NewLine(hasItems.Count);
    }

    private void End(char close)
    {
        // Read before the pop, so an empty container stays {} or [] on one line; the line break
        // comes after it, so the bracket gets the outer indentation.
        var hadItems = hasItems[^1];
        hasItems.RemoveAt(hasItems.Count - 1);
        if (pretty && hadItems) NewLine(hasItems.Count);
        text.Append(close);
    }

    private void NewLine(int depth) => text.Append('\n').Append(' ', depth * 2);
}
