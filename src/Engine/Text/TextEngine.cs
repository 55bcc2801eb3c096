/*
 * Sets text into a box as textured quads, or only measures it. Layout and Measure check the style
 * and take their lines from TextArrangement, with the width filtered through WrapWidth. Layout may
 * first let BestFitSize choose a size, then counts the lines that fit the height and hands them to
 * Place. Place positions lines by anchor, with y growing upwards from the box's bottom edge, and
 * Quad builds each character's quad while collecting the atlases to upload.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>Sets text into boxes as glyph quads and measures it with the same metrics.</summary>
public static class TextEngine
{
    /// <summary>Sets <paramref name="text"/> in a box of layout units; glyphs are rasterised at <c>size × pixelScale</c> pixels.</summary>
    public static TextLayout Layout(string text, TextStyle style, Vector2 box, float pixelScale)
    {
        ArgumentNullException.ThrowIfNull(text);
        CheckStyle(style);
        // The negated comparison also rejects NaN, which would pass a plain "less than or equal to
        // zero" test.
        if (!(pixelScale > 0) || !float.IsFinite(pixelScale))
            throw new ArgumentOutOfRangeException(nameof(pixelScale), pixelScale, "The pixel scale must be positive.");
        var size = style.BestFit ? BestFitSize(text, style, box) : style.Size;
        var arranged = TextArrangement.Arrange(text, style, size, WrapWidth(style, box.X));
        var kept = arranged.Lines.Count;
        if (style.ClipVertically && float.IsFinite(box.Y))
        {
            var height = 0f;
            for (kept = 0; kept < arranged.Lines.Count; kept++)
            {
                height += arranged.Lines[kept].Height;
                if (height > box.Y + TextArrangement.Tolerance) break;
            }
        }
        // An unbounded side takes the text's own extent, so anchoring stays meaningful.
        box = new Vector2(float.IsFinite(box.X) ? Math.Max(0, box.X) : arranged.Width, float.IsFinite(box.Y) ? Math.Max(0, box.Y) : arranged.Height);
        return Place(arranged, kept, style, box, pixelScale, size);
    }

    /// <summary>The size the text takes at its style's size: widest line and total height, wrapped at <paramref name="maxWidth"/> when the style wraps.</summary>
    public static Vector2 Measure(string text, TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(text);
        CheckStyle(style);
        // Works from style.Size alone; BestFit plays no part in measuring.
        var arranged = TextArrangement.Arrange(text, style, style.Size, WrapWidth(style, maxWidth));
        return new Vector2(arranged.Width, arranged.Height);
    }

    /// <summary>
    /// Tries whole sizes from large to small, arranging the entire text anew each time, and takes
    /// the first that fits both ways. MinSize 10.5 and MaxSize 20.7 try 20 down to 11. If none fits
    /// the result is MinSize, but at least 1, and the text may overflow. Characters whose markup
    /// sets a size ignore the tried one.
    /// </summary>
    private static float BestFitSize(string text, TextStyle style, Vector2 box)
    {
        var smallest = MathF.Ceiling(style.MinSize);
        for (var size = MathF.Floor(style.MaxSize); size >= smallest && size > 0; size--)
        {
            var arranged = TextArrangement.Arrange(text, style, size, WrapWidth(style, box.X));
            if (arranged.Height <= box.Y + TextArrangement.Tolerance && arranged.Width <= box.X + TextArrangement.Tolerance) return size;
        }
        return Math.Max(style.MinSize, 1);
    }

    private static TextLayout Place(TextArrangement arranged, int kept, TextStyle style, Vector2 box, float pixelScale, float size)
    {
        float blockWidth = 0, blockHeight = 0;
        for (var i = 0; i < kept; i++)
        {
            blockWidth = Math.Max(blockWidth, arranged.Lines[i].Width);
            blockHeight += arranged.Lines[i].Height;
        }
        // Relies on TextAnchor's declaration order: LowerCenter is 7, so column 1 and row 2.
        // Reordering the enum would move text.
        var (column, row) = ((int)style.Anchor % 3, (int)style.Anchor / 3);
        // Upper edge of the block: 20 units of lines in a box 100 high start at 100, 60 or 20.
        var top = row switch { 0 => box.Y, 1 => (box.Y + blockHeight) / 2, _ => blockHeight };

        // Lines are contiguous from index 0, so the last kept End is the exact quad count and quad
        // i belongs to character i.
        var quads = new List<GlyphQuad>(kept == 0 ? 0 : arranged.Lines[kept - 1].End);
        var lines = new List<LineInfo>(kept);
        var atlases = new HashSet<GlyphAtlas>();
        for (var l = 0; l < kept; l++)
        {
            var line = arranged.Lines[l];
            // Each line is aligned by its own width, not the block's.
            var left = column switch { 0 => 0, 1 => (box.X - line.Width) / 2, _ => box.X - line.Width };
            var baseline = top - line.BaselineDrop;
            lines.Add(new LineInfo(line.Start, line.End - line.Start, top, baseline, line.Height, line.Width));
            for (var i = line.Start; i < line.End; i++)
                quads.Add(Quad(i, arranged.Chars[i], left, baseline, pixelScale, atlases));
            top -= line.Height;
        }
        // Runs once per atlas used, after the last glyph has been requested from it.
        foreach (var atlas in atlases) atlas.Upload();
        return new TextLayout(quads, lines, new Vector2(blockWidth, blockHeight), size);
    }

    private static GlyphQuad Quad(int index, in TextArrangement.CharInfo ch, float left, float baseline, float pixelScale, HashSet<GlyphAtlas> atlases)
    {
        var pen = new Vector2(left + ch.X, baseline);
        // A character with nothing to draw still yields a quad, or the later quads would no longer
        // match their character indices.
        if (ch.Kind != TextArrangement.CharKind.Glyph) return Empty(index, pen, ch);
        var atlas = ch.Face.Atlas(ch.Size * pixelScale);
        var glyph = atlas.Get(ch.Rune);
        if (glyph.Page is null) return Empty(index, pen, ch);
        atlases.Add(atlas);

        // Converts atlas pixels to layout units: size 20 in an atlas of PixelSize 40 gives 0.5, so
        // a block 30 pixels wide spans 15 units.
        var k = ch.Size / atlas.PixelSize;
        var b = glyph.Block;
        var x0 = pen.X + glyph.Left * k;
        // Top counts downwards from the baseline while layout y grows upwards: a Top of −12 with k
        // 0.5 puts the upper edge 6 units above the baseline.
        var y1 = pen.Y - glyph.Top * k;
        var x1 = x0 + b.Width * k;
        var y0 = y1 - b.Height * k;
        var (w, h) = ((float)glyph.Page.Width, (float)glyph.Page.Height);
        // Block edges become fractions of the page size; the quad's bottom corners take the
        // block's Y and the top corners its YMax.
        var (u0, v0, u1, v1) = (b.X / w, b.Y / h, b.XMax / w, b.YMax / h);
        var vertices = new QuadVertices(
            new(new(x0, y0), new(u0, v0)), new(new(x0, y1), new(u0, v1)),
            new(new(x1, y1), new(u1, v1)), new(new(x1, y0), new(u1, v0)));
        return new GlyphQuad(index, vertices, glyph.Page, ch.Color);
    }

    /// <summary>
    /// All four corners sit at the pen, so the quad covers no area but still tells where the
    /// character stands.
    /// </summary>
    private static GlyphQuad Empty(int index, Vector2 pen, in TextArrangement.CharInfo ch)
    {
        var corner = new QuadVertex(pen, Vector2.Zero);
        return new GlyphQuad(index, new QuadVertices(corner, corner, corner, corner), null, ch.Color);
    }

    private static void CheckStyle(TextStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (style.Font is null) throw new ArgumentException("The text style needs a font.", nameof(style));
        if (!(style.Size > 0) || !float.IsFinite(style.Size))
            throw new ArgumentOutOfRangeException(nameof(style), style.Size, "The text size must be positive.");
    }

    /// <summary>
    /// Infinity stands for no wrapping. A negative width becomes 0, at which Break still puts a
    /// glyph on every line it wraps.
    /// </summary>
    private static float WrapWidth(TextStyle style, float width) =>
        style.Wrap && float.IsFinite(width) ? Math.Max(0, width) : float.PositiveInfinity;
}
