/*
 * Appends one step at a time to a caller's StringBuilder: a dot and the name for plain keys, a
 * quoted key in brackets for others, and a bracketed number for elements.
 */
using System.Text;

namespace Engine.Json;

/// <summary>Renders locations in a document as "$.items[2].id".</summary>
internal static class JsonPath
{
    public const string Root = "$";

    public static void AppendKey(StringBuilder path, string key)
    {
        if (IsPlainName(key))
        {
            path.Append('.').Append(key);
            return;
        }
        path.Append('[');
        JsonTextWriter.AppendQuoted(path, key);
        path.Append(']');
    }

    public static void AppendIndex(StringBuilder path, int index) => path.Append('[').Append(index).Append(']');

    /// <summary>
    /// Keys such as 2d, a-b and the empty key all take the bracketed form.
    /// </summary>
    private static bool IsPlainName(string key)
    {
        if (key.Length == 0 || char.IsAsciiDigit(key[0])) return false;
        foreach (var c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }
}
