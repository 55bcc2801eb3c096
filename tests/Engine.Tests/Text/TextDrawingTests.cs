/*
 * Lays text out, draws it through the software backend onto an 80 by 80 canvas and inspects the
 * pixels, so wrong glyph placement or tint shows up. Draw turns a layout into pixels, and InkIn
 * counts the dark ones in a rectangle.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Text;
using Xunit;
using static Engine.Tests.Text.TextFixture;

namespace Engine.Tests.Text;

public class TextDrawingTests
{
    private const int Width = 80, Height = 80;

    /// <summary>Draws a layout's quads through the software backend with the box at the screen's bottom-left corner.</summary>
    private static Color32[] Draw(TextLayout layout)
    {
        using var backend = new SkiaBackend(Width, Height);
        var list = new DrawList();
        list.SetTarget(new RectInt(0, 0, Width, Height));
        list.Clear(Color.White);
        foreach (var q in layout.Quads.Where(q => !q.IsEmpty)) list.Quad(q.Vertices, q.Page, q.Color.ToColor32());
        backend.Execute(list);
        return backend.ReadPixels(null, new RectInt(0, 0, Width, Height));
    }

    /// <summary>
    /// The upper bounds are exclusive and y counts up from the bottom row. Ink means red below 128,
    /// which suits black text on the white background.
    /// </summary>
    private static int InkIn(Color32[] pixels, int x0, int y0, int x1, int y1)
    {
        var ink = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (pixels[y * Width + x].R < 128) ink++;
        return ink;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void An_L_stands_upright_with_its_foot_at_the_bottom(float pixelScale)
    {
        var style = Style with { Size = 60, Anchor = TextAnchor.MiddleCenter };
        var pixels = Draw(TextEngine.Layout("L", style, new Vector2(Width, Height), pixelScale));

        var left = InkIn(pixels, 0, 20, 40, 60);
        var lowerRight = InkIn(pixels, 40, 0, 80, 40);
        // A flipped or mirrored L would put ink here. The regions are the same for both pixel
        // scales, because the scale must not move the text.
        var upperRight = InkIn(pixels, 45, 45, 80, 80);
        Assert.True(left > 100, $"stem ink {left}");
        Assert.True(lowerRight > 50, $"foot ink {lowerRight}");
        Assert.Equal(0, upperRight);
    }

    [Fact]
    public void Colour_tags_tint_the_drawn_glyphs()
    {
        var style = Style with { Size = 60, Anchor = TextAnchor.MiddleCenter };
        var pixels = Draw(TextEngine.Layout("<color=blue>I</color>", style, new Vector2(Width, Height), 1));
        // Blending blue over white lowers only red and green, so their smallest sum finds a fully
        // covered pixel and passes over the soft edges.
        var darkest = pixels.MinBy(p => p.R + p.G);
        Assert.Equal(new Color32(0, 0, 255, 255), darkest);
    }
}
