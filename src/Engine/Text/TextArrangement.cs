/*
 * Turns a string into per-character metrics and wrapped lines. Arrange has Describe give each
 * UTF-16 unit a kind, face, size, colour and advance; Break then walks these records, writing pen
 * positions and cutting lines, and Measure works out the vertical extents of each cut. Records
 * stay index-aligned with the source string throughout, so a line's Start and End index both. The
 * constructor derives the block's width and height from the finished lines.
 */
using Engine.Maths;

namespace Engine.Text;

/// <summary>A text broken into lines with each character's pen position; measuring and drawing both read this, so they agree.</summary>
internal sealed class TextArrangement
{
    /// <summary>
    /// Slack in layout units for float sums compared with a box. Wrapping, best fit and clipping
    /// share it, so a text accepted as fitting is not then cut for rounding.
    /// </summary>
    public const float Tolerance = 0.01f;
    private const int TabSpaces = 4;

    /// <summary>
    /// Only Glyph and Space get a glyph and an advance; the other kinds take no width. Markup is
    /// also left out of line height, while Invisible and LineBreak count towards it.
    /// </summary>
    public enum CharKind { Markup, Glyph, Space, LineBreak, Invisible }

    public struct CharInfo
    {
        public CharKind Kind;
        public FontFace Face;
        public float Size;
        public Color Color;
        public int Rune;
        public ushort Glyph;
        public float Advance;
        /// <summary>Pen position from the line's left edge.</summary>
        public float X;
    }

    /// <summary>
    /// Covers characters from Start up to, not including, End. The line break or space a line ends
    /// on belongs to it, yet Width stops at the last glyph's right edge. With Ascent 8, Descent 2
    /// and Height 14, BaselineDrop is 8 + 4 / 2 = 10.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width, float Ascent, float Descent, float Height)
    {
        /// <summary>Distance from the line's top to its baseline; extra line spacing is shared above and below.</summary>
        public float BaselineDrop => Ascent + (Height - Ascent - Descent) / 2;
    }

    private TextArrangement(CharInfo[] chars, List<Line> lines)
    {
        Chars = chars;
        Lines = lines;
        foreach (var line in lines)
        {
            Width = Math.Max(Width, line.Width);
            Height += line.Height;
        }
    }

    public CharInfo[] Chars { get; }
    public List<Line> Lines { get; }
    public float Width { get; }
    public float Height { get; }

    public static TextArrangement Arrange(string text, TextStyle style, float size, float wrapWidth)
    {
        var chars = Describe(text, style, size);
        return new TextArrangement(chars, Break(text, chars, style.LineSpacing, wrapWidth));
    }

    private static CharInfo[] Describe(string text, TextStyle style, float size)
    {
        var formats = style.RichText ? RichTextParser.Parse(text) : RichTextParser.Plain(text);
        var baseBold = style.Style is FontStyle.Bold or FontStyle.BoldItalic;
        var baseItalic = style.Style is FontStyle.Italic or FontStyle.BoldItalic;
        var chars = new CharInfo[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var f = formats[i];
            ref var ch = ref chars[i];
            // Flags are or-ed, so markup can add bold or italic to the base style but not take it
            // away.
            ch.Face = style.Font.Face(baseBold || f.Bold, baseItalic || f.Italic);
            ch.Size = f.Size ?? size;
            ch.Color = f.Color ?? style.Color;
            ch.Kind = f.IsMarkup ? CharKind.Markup : Classify(text, i, out ch.Rune);
            if (ch.Kind is CharKind.Glyph or CharKind.Space)
            {
                (ch.Glyph, var advanceEm) = ch.Face.Glyph(ch.Rune);
                // Advances are per em: 0.25 em at size 20 gives 5 units, and a tab made of that
                // space gives 20.
                ch.Advance = advanceEm * ch.Size * (text[i] == '\t' ? TabSpaces : 1);
            }
        }
        return chars;
    }

    private static CharKind Classify(string text, int i, out int rune)
    {
        var c = text[i];
        rune = c;
        switch (c)
        {
            case '\n': return CharKind.LineBreak;
            case '\r': return CharKind.Invisible;
            case ' ': return CharKind.Space;
            case '\t': rune = ' '; return CharKind.Space;
        }
        // The high half already stands for the whole pair; keeping the low half as a zero-width
        // entry preserves the index match with the string.
        if (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1])) return CharKind.Invisible;
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            rune = char.ConvertToUtf32(c, text[i + 1]);
            return CharKind.Glyph;
        }
        // A surrogate without its partner is no code point, so it is drawn as U+FFFD, the
        // replacement character.
        if (char.IsSurrogate(c)) rune = 0xFFFD;
        return CharKind.Glyph;
    }

    /// <summary>Greedy breaking: at line breaks, after the last space that fits, or inside a word wider than the line.</summary>
    private static List<Line> Break(string text, CharInfo[] chars, float lineSpacing, float wrapWidth)
    {
        var lines = new List<Line>();
        // lastSpace is the latest place the current line can be cut, previous the glyph to kern
        // against; −1 means there is none.
        int start = 0, lastSpace = -1, previous = -1;
        // x is the pen, inkRight the right edge of the last glyph, and inkRightAtSpace that edge
        // as it was at the last space, which becomes the width if the line is cut there.
        float x = 0, inkRight = 0, inkRightAtSpace = 0;
        var hasGlyph = false;

        void NewLine(int next)
        {
            start = next;
            lastSpace = previous = -1;
            x = inkRight = inkRightAtSpace = 0;
            hasGlyph = false;
        }

        for (var i = 0; i < chars.Length; i++)
        {
            ref var ch = ref chars[i];
            switch (ch.Kind)
            {
                // previous is left as it is, so two glyphs parted only by a tag still kern.
                case CharKind.Markup or CharKind.Invisible:
                    ch.X = x;
                    continue;
                case CharKind.LineBreak:
                    ch.X = x;
                    lines.Add(Measure(chars, start, i + 1, inkRight, lineSpacing));
                    NewLine(i + 1);
                    continue;
                // Overflow is tested for glyphs only, so trailing spaces may run past the width
                // without wrapping.
                case CharKind.Space:
                    ch.X = x;
                    x += ch.Advance;
                    lastSpace = i;
                    inkRightAtSpace = inkRight;
                    previous = -1;
                    continue;
            }

            var kern = previous >= 0 && chars[previous].Face == ch.Face && chars[previous].Size == ch.Size
                ? ch.Face.KerningEm(chars[previous].Glyph, ch.Glyph) * ch.Size
                : 0;
            var right = x + kern + ch.Advance;
            // hasGlyph lets the first glyph of a line stay however narrow the width; without it
            // the step back below would repeat for ever.
            if (hasGlyph && right > wrapWidth + Tolerance)
            {
                // With width 50 and advances of 10, "abc defg" overflows at e (60): the line takes
                // "abc " with width 30, and the scan resumes at d, whose X is written anew.
                if (lastSpace >= start)
                {
                    lines.Add(Measure(chars, start, lastSpace + 1, inkRightAtSpace, lineSpacing));
                    i = lastSpace;
                    NewLine(lastSpace + 1);
                }
                else
                {
                    lines.Add(Measure(chars, start, i, inkRight, lineSpacing));
                    NewLine(i);
                    // Cancels the loop's increment, so the same glyph is placed again as the first
                    // of the new line.
                    i--;
                }
                continue;
            }
            ch.X = x + kern;
            x = right;
            inkRight = right;
            hasGlyph = true;
            previous = i;
        }
        // A text ending in a line break gets an empty last line: "a\n" gives [0, 2) and [2, 2). An
        // empty text gives no lines.
        if (start < chars.Length || (chars.Length > 0 && text[^1] == '\n'))
            lines.Add(Measure(chars, start, chars.Length, inkRight, lineSpacing));
        return lines;
    }

    private static Line Measure(CharInfo[] chars, int start, int end, float width, float lineSpacing)
    {
        float ascent = 0, descent = 0, natural = 0;
        var any = false;
        for (var i = start; i < end; i++)
        {
            if (chars[i].Kind == CharKind.Markup) continue;
            Grow(chars[i]);
            any = true;
        }
        // A line that is empty or all markup borrows its height from the character at start, or
        // from the last one when start is past the end.
        if (!any) Grow(chars[Math.Min(start, chars.Length - 1)]);
        return new Line(start, end, width, ascent, descent, natural * lineSpacing);

        void Grow(in CharInfo c)
        {
            ascent = Math.Max(ascent, c.Face.AscentEm * c.Size);
            descent = Math.Max(descent, c.Face.DescentEm * c.Size);
            natural = Math.Max(natural, c.Face.LineHeightEm * c.Size);
        }
    }
}
