/*
 * Turns marked-up text into an array with one format per source character, so indexes into the
 * result are indexes into the text. Parse works in three passes: Candidates collects the tags that
 * read correctly on their own, Match decides which of them pair up, and a final walk keeps a list
 * of open tags that Current folds into a format. Tags that fail either test get no special
 * handling and are formatted as ordinary characters. No state is kept between calls; the colour
 * table is only read.
 */
using System.Globalization;
using Engine.Maths;

namespace Engine.Text;

/// <summary>Finds the rich-text tags of a text and the format each character is shown in.</summary>
internal static class RichTextParser
{
    private enum TagKind { Bold, Italic, Size, Color }

    /// <summary>
    /// Start is the index of '&lt;' and End is one past '&gt;'. Size and Color carry a value only
    /// on an opening tag of that kind.
    /// </summary>
    private readonly record struct Tag(int Start, int End, TagKind Kind, bool IsClose, float Size, Color Color);

    private static readonly Dictionary<string, Color32> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(255, 0, 0, 255), ["green"] = new(0, 128, 0, 255), ["blue"] = new(0, 0, 255, 255),
        ["black"] = new(0, 0, 0, 255), ["white"] = new(255, 255, 255, 255), ["yellow"] = new(255, 255, 0, 255),
        ["cyan"] = new(0, 255, 255, 255), ["magenta"] = new(255, 0, 255, 255), ["grey"] = new(128, 128, 128, 255),
        ["gray"] = new(128, 128, 128, 255), ["orange"] = new(255, 165, 0, 255), ["purple"] = new(128, 0, 128, 255),
        ["brown"] = new(165, 42, 42, 255), ["lime"] = new(0, 255, 0, 255), ["navy"] = new(0, 0, 128, 255),
        ["olive"] = new(128, 128, 0, 255), ["teal"] = new(0, 128, 128, 255), ["silver"] = new(192, 192, 192, 255),
        ["maroon"] = new(128, 0, 0, 255), ["aqua"] = new(0, 255, 255, 255),
    };

    /// <summary>One format per source character; a tag counts only when it is well formed and closed in nesting order.</summary>
    public static CharFormat[] Parse(string text)
    {
        var tags = Candidates(text);
        var matched = Match(tags);
        var formats = new CharFormat[text.Length];
        var open = new List<Tag>();
        var next = 0;
        for (var i = 0; i < text.Length; i++)
        {
            while (next < tags.Count && tags[next].End <= i) next++;
            if (next < tags.Count && tags[next].Start == i && matched[next])
            {
                var tag = tags[next];
                // A matched closing tag has its matched opener in the list already, so the search
                // can't return -1.
                if (tag.IsClose) open.RemoveAt(open.FindLastIndex(t => t.Kind == tag.Kind));
                // Taken after a close is removed and before an open is added, so both tags carry
                // the format of the text around the pair.
                var format = Current(open) with { IsMarkup = true };
                if (!tag.IsClose) open.Add(tag);
                for (var j = tag.Start; j < tag.End; j++) formats[j] = format;
                // The loop's own increment then lands on the first character after the tag.
                i = tag.End - 1;
                continue;
            }
            formats[i] = Current(open);
        }
        return formats;
    }

    /// <summary>Plain formats for a text shown without markup.</summary>
    public static CharFormat[] Plain(string text) => new CharFormat[text.Length];

    private static CharFormat Current(List<Tag> open)
    {
        bool bold = false, italic = false;
        float? size = null;
        Color? color = null;
        // The list runs from outermost to innermost, so an inner size or colour replaces the outer
        // one, which returns when the inner tag closes.
        foreach (var tag in open)
        {
            switch (tag.Kind)
            {
                case TagKind.Bold: bold = true; break;
                case TagKind.Italic: italic = true; break;
                case TagKind.Size: size = tag.Size; break;
                case TagKind.Color: color = tag.Color; break;
            }
        }
        return new CharFormat(false, bold, italic, size, color);
    }

    private static List<Tag> Candidates(string text)
    {
        var tags = new List<Tag>();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<') { i++; continue; }
            var close = text.IndexOf('>', i + 1);
            // With no '>' left, no later '<' can be completed either.
            if (close < 0) break;
            if (TryRead(text.AsSpan(i + 1, close - i - 1), out var kind, out var isClose, out var size, out var color))
            {
                tags.Add(new Tag(i, close + 1, kind, isClose, size, color));
                i = close + 1;
            }
            else
            {
                // Steps one character rather than past the '>', so in "a < b <b>" the failed read
                // at the first '<' still lets the real tag be found.
                i++;
            }
        }
        return tags;
    }

    private static bool[] Match(List<Tag> tags)
    {
        var matched = new bool[tags.Count];
        var stack = new Stack<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            if (!tags[i].IsClose) { stack.Push(i); continue; }
            // Only the innermost open tag can be closed. In "<b><i>x</b></i>" the "</b>" meets the
            // italic tag and is skipped, then "</i>" pairs, so x is italic and both bold tags stay
            // as text.
            if (stack.Count == 0 || tags[stack.Peek()].Kind != tags[i].Kind) continue;
            matched[stack.Pop()] = true;
            matched[i] = true;
        }
        return matched;
    }

    private static bool TryRead(ReadOnlySpan<char> body, out TagKind kind, out bool isClose, out float size, out Color color)
    {
        kind = default;
        size = 0;
        color = default;
        isClose = body.StartsWith("/");
        if (isClose)
        {
            var name = body[1..];
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Bold; return true; }
            if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Italic; return true; }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Size; return true; }
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Color; return true; }
            return false;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Bold; return true; }
        if (body.Equals("i", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Italic; return true; }
        if (body.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
            // Rejects zero, negatives, NaN and values that overflow to infinity, leaving the tag
            // as text.
            return float.TryParse(body[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out size)
                && size > 0 && float.IsFinite(size);
        }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Color;
            return TryColor(body[6..], out color);
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length != 6 && hex.Length != 8) return false;
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
            // Six digits get full alpha: FF8000 becomes FF8000FF, read below as 255, 128, 0, 255.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v).ToColor();
            return true;
        }
        // Looks up the span directly, without allocating a string, and keeps the table's
        // case-insensitive comparison.
        if (!NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out var named)) return false;
        color = named.ToColor();
        return true;
    }
}
