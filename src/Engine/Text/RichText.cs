namespace Engine.Text;

/// <summary>Rich-text markup helpers: the text as shown and its length without the tags.</summary>
public static class RichText
{
    /// <summary>The text without its well-formed tags; malformed or unknown tags stay as text.</summary>
    public static string Strip(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var formats = RichTextParser.Parse(text);
        var shown = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
            if (!formats[i].IsMarkup) shown.Append(text[i]);
        return shown.ToString();
    }

    /// <summary>How many characters are shown: the source length minus the tag characters.</summary>
    public static int VisibleLength(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return RichTextParser.Parse(text).Count(f => !f.IsMarkup);
    }
}
