using Engine.Maths;
using Engine.Text;

namespace Engine.UI;

/// <summary>Where a text field's caret stands in its label's layout: a thin bar the height of the caret's line.</summary>
internal static class UiCaret
{
    /// <summary>Canvas units; thin enough to sit between two glyphs.</summary>
    public const float Width = 2;

    /// <summary>Seconds of one blink: shown for the first half, hidden for the second.</summary>
    public const float BlinkPeriod = 1;

    /// <summary>The caret's bar in the label's own space, before character <paramref name="index"/> (the text's length: after the last).</summary>
    public static Rect Locate(UiLabel label, TextLayout layout, int index, float pixelScale)
    {
        // An empty text has no line to stand on, so a lone space shows where the anchor would start one.
        if (layout.Lines.Count == 0)
        {
            layout = label.LayoutOf(" ", pixelScale);
            index = 0;
            if (layout.Lines.Count == 0) return default;
        }
        var x = PenBefore(label, layout, index, out var charIndex);
        var line = LineOf(layout, charIndex);
        return new Rect(x - Width / 2, line.Top - line.Height, Width, line.Height);
    }

    private static float PenBefore(UiLabel label, TextLayout layout, int index, out int charIndex)
    {
        GlyphQuad? last = null;
        foreach (var quad in layout.Quads)
        {
            if (quad.CharIndex == index)
            {
                charIndex = index;
                return quad.Vertices.BottomLeft.Position.X;
            }
            if (quad.CharIndex < index) last = quad;
        }
        if (last is not { } end)
        {
            charIndex = 0;
            return layout.Quads.Count > 0 ? layout.Quads[0].Vertices.BottomLeft.Position.X : 0;
        }
        charIndex = end.CharIndex;
        if (!end.IsEmpty) return end.Vertices.TopRight.Position.X;
        // Empty quads sit at the pen before their character; only a space moves the pen on.
        var text = label.LaidOutText;
        var isSpace = end.CharIndex < text.Length && text[end.CharIndex] == ' ';
        return end.Vertices.BottomLeft.Position.X + (isSpace ? label.SpaceAdvance(layout.UsedSize) : 0);
    }

    private static LineInfo LineOf(TextLayout layout, int charIndex)
    {
        foreach (var line in layout.Lines)
            if (charIndex >= line.StartCharIndex && charIndex < line.StartCharIndex + line.CharCount) return line;
        return layout.Lines[^1];
    }
}
