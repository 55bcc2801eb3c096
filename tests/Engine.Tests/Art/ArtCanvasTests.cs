/*
 * Checks the drawing canvas by painting small pictures and reading single pixels back.
 * ArtKit.Texture runs a drawing callback on a canvas of the given size and returns the texture;
 * the last test handles an ArtCanvas directly. Canvas coordinates run downwards while texture row
 * 0 is the bottom, so most tests read through At, which flips y. Sample points lie a little away
 * from edges, where coverage is partial, except where a test is about those edges.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Text;
using Xunit;

namespace Engine.Tests.Art;

public class ArtCanvasTests
{
    private const int Size = 100;
    private static readonly ArtPaint Ink = ArtPaint.Solid(Color.Red);

    /// <summary>A pixel read in canvas coordinates (y down) from a texture whose row 0 is the bottom.</summary>
    private static Color32 At(Texture32 t, int x, int yDown) => t.GetPixel32(x, t.Height - 1 - yDown);

    /// <summary>
    /// The shape is a function, so it is built when its test runs and not when the cases are
    /// listed.
    /// </summary>
    public sealed record ShapeCase(string Name, Func<ArtShape> Shape, (int X, int Y)[] Inside, (int X, int Y)[] Outside)
    {
        /// <summary>
        /// The test runner shows this text for the case; a record's own version would print every
        /// member.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Outside points are chosen to tell a shape from its bounding box. In the round rectangle,
    /// (11, 11) lies within the 80 by 80 box but about 27 from the corner's centre at (30, 30),
    /// beyond its radius of 20. The star and heart have points that would be inked if they were
    /// drawn upside down.
    /// </summary>
    public static TheoryData<ShapeCase> Shapes => new()
    {
        new ShapeCase("circle", () => ArtShapes.Circle(new(50, 50), 40), [(50, 50), (50, 12), (88, 50)], [(0, 0), (99, 99), (15, 15)]),
        new ShapeCase("rectangle", () => ArtShapes.Rect(10, 20, 30, 40), [(11, 21), (38, 58)], [(9, 30), (41, 30), (20, 18), (20, 61)]),
        new ShapeCase("round rectangle", () => ArtShapes.RoundRect(10, 10, 80, 80, 20), [(50, 50), (12, 50), (50, 88)], [(11, 11), (88, 88)]),
        new ShapeCase("ellipse", () => ArtShapes.Ellipse(new(50, 50), 45, 20), [(50, 50), (8, 50), (50, 32)], [(50, 25), (10, 35)]),
        new ShapeCase("star, first tip up", () => ArtShapes.Star(new(50, 50), 5, 18, 45), [(50, 50), (50, 10), (84, 39)],
            [(50, 95), (20, 15), (80, 15), (50, 72)]),
        new ShapeCase("heart, tip down", () => ArtShapes.Heart(new(50, 50), 80, 80), [(50, 50), (30, 20), (70, 20), (50, 85)],
            [(50, 13), (12, 85), (88, 85), (50, 95)]),
        new ShapeCase("ring", () => ArtShapes.Ring(new(50, 50), 20, 40), [(50, 15), (15, 50), (80, 50)], [(50, 50), (45, 55), (5, 5)]),
        new ShapeCase("polygon", () => ArtShapes.Polygon(new(10, 90), new(50, 10), new(90, 90)), [(50, 50), (15, 88)], [(15, 20), (85, 20)]),
        new ShapeCase("path", () => ArtShapes.Path(p => p.MoveTo(new(10, 10)).LineTo(new(90, 10)).QuadTo(new(50, 50), new(10, 90)).Close()),
            [(20, 20), (60, 15)], [(80, 80), (85, 50)]),
    };

    [Theory, MemberData(nameof(Shapes))]
    public void A_filled_shape_covers_its_inside_only(ShapeCase c)
    {
        // The points must be fully inked or fully empty, so a partly covered pixel fails either
        // check.
        var t = ArtKit.Texture(Size, Size, canvas => canvas.Fill(c.Shape(), Ink));

        foreach (var (x, y) in c.Inside) Assert.True(At(t, x, y) == new Color32(255, 0, 0, 255), $"{c.Name}: ({x}, {y}) should be inked, got {At(t, x, y)}");
        foreach (var (x, y) in c.Outside) Assert.True(At(t, x, y).A == 0, $"{c.Name}: ({x}, {y}) should be empty, got {At(t, x, y)}");
    }

    [Fact]
    public void Edges_are_anti_aliased()
    {
        // The half-pixel radius puts the circle's edges at about 19.5 and 80.5 on this row, inside
        // pixels 19 and 80, so these come out partly transparent. A whole radius would end almost
        // on a pixel border.
        var t = ArtKit.Texture(Size, Size, c => c.Fill(ArtShapes.Circle(new(50, 50), 30.5f), Ink));
        var edge = Enumerable.Range(0, Size).Select(x => At(t, x, 50).A).Where(a => a is > 0 and < 255).ToList();
        Assert.NotEmpty(edge);
    }

    [Fact]
    public void The_texture_has_the_canvas_top_as_its_last_row()
    {
        var t = ArtKit.Texture(4, 3, c => c.Fill(ArtShapes.Rect(0, 0, 4, 1), Ink));
        // Read without At on purpose, since the flip itself is under test: the canvas's top row
        // must be row 2 of 3.
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel32(0, 2));
        Assert.Equal(0, t.GetPixel32(0, 0).A);
        Assert.Equal(1, t.Version);
    }

    [Fact]
    public void Alpha8_output_keeps_coverage_as_a_white_mask()
    {
        var mask = ArtKit.Texture(Size, Size, c => c.Fill(ArtShapes.Circle(new(50, 50), 30), ArtPaint.Solid(new Color(0.2f, 0.4f, 0.6f, 0.5f))),
            TextureFormat.Alpha8);

        Assert.Equal(TextureFormat.Alpha8, mask.Format);
        // Only alpha survives: 0.5 becomes 128 and the paint's colour gives way to white, even
        // where nothing was drawn.
        Assert.Equal(new Color32(255, 255, 255, 128), At(mask, 50, 50));
        Assert.Equal(new Color32(255, 255, 255, 0), At(mask, 2, 2));
    }

    [Fact]
    public void A_stroke_draws_the_outline_and_leaves_the_inside()
    {
        // The 6-pixel line is centred on the outline and covers distances 37 to 43 from the
        // centre. (50, 10) is about 40 away and inked; (50, 3) is about 47 away and empty.
        var t = ArtKit.Texture(Size, Size, c => c.Stroke(ArtShapes.Circle(new(50, 50), 40), Ink, 6));
        Assert.Equal(255, At(t, 50, 10).A);
        Assert.Equal(255, At(t, 90, 50).A);
        Assert.Equal(0, At(t, 50, 50).A);
        Assert.Equal(0, At(t, 50, 3).A);
    }

    [Fact]
    public void Transforms_and_clips_apply_until_restored()
    {
        var t = ArtKit.Texture(Size, Size, c =>
        {
            c.Save();
            c.Translate(50, 50);
            // With y down, a quarter turn swings the x axis to point downwards. The bar from 10 to
            // 40 along x therefore lands below the centre, at x 48 to 52 and y 60 to 90. (80, 50)
            // is where it would be without the turn.
            c.Rotate(90);
            c.Fill(ArtShapes.Rect(10, -2, 30, 4), Ink);
            c.Restore();
            c.Save();
            c.ClipTo(ArtShapes.Rect(0, 0, 20, 20));
            // The fill spans the canvas, so just the clip keeps blue out of (30, 30).
            c.Fill(ArtShapes.Rect(0, 0, Size, Size), ArtPaint.Solid(Color.Blue));
            c.Restore();
            // This Restore has no Save left to match. It must leave the canvas usable, with the
            // green square below drawn at its plain coordinates.
            c.Restore();
            c.Fill(ArtShapes.Rect(90, 90, 10, 10), ArtPaint.Solid(Color.Green));
        });

        Assert.Equal(255, At(t, 50, 80).R);
        Assert.Equal(0, At(t, 80, 50).A);
        Assert.Equal(255, At(t, 10, 10).B);
        Assert.Equal(0, At(t, 30, 30).A);
        Assert.Equal(255, At(t, 95, 95).G);
    }

    [Fact]
    public void Gradients_run_from_first_to_last_colour()
    {
        var t = ArtKit.Texture(Size, 10, c => c.Fill(ArtShapes.Rect(0, 0, Size, 10),
            ArtPaint.Linear(new(0, 0), new(Size, 0), Color.Black, Color.White)));
        var radial = ArtKit.Texture(Size, Size, c => c.Fill(ArtShapes.Rect(0, 0, Size, Size),
            ArtPaint.Radial(new(50, 50), 50, Color.Red, Color.Blue)));

        Assert.True(At(t, 0, 5).R < 5);
        // Pixel 50 is just past the middle of the ramp, about 128 of 255; the range leaves room
        // for rounding.
        Assert.InRange(At(t, 50, 5).R, 120, 135);
        Assert.True(At(t, 99, 5).R > 250);
        Assert.True(At(radial, 50, 50).R > 250);
        // The corner is about 70 from the centre, beyond the radius of 50, so the last colour must
        // carry on outside the gradient.
        Assert.True(At(radial, 0, 0).B > 250);
    }

    [Fact]
    public void A_shadow_falls_beside_the_shape()
    {
        var t = ArtKit.Texture(Size, Size, c => c.Fill(ArtShapes.Rect(20, 20, 40, 40),
            ArtPaint.Solid(Color.White).WithShadow(new(20, 20), 2, Color.Black)));
        // The shadow is the square moved by 20, covering 40 to 80. (40, 40) lies in the square,
        // which is painted over its shadow, and (70, 70) in the shadow alone.
        Assert.Equal(new Color32(255, 255, 255, 255), At(t, 40, 40));
        Assert.Equal(new Color32(0, 0, 0, 255), At(t, 70, 70));
        Assert.Equal(0, At(t, 10, 10).A);
    }

    [Fact]
    public void Blur_softens_what_was_drawn()
    {
        var t = ArtKit.Texture(Size, Size, c =>
        {
            c.Fill(ArtShapes.Rect(0, 0, 50, Size), Ink);
            c.Blur(8);
        });
        // On the former hard edge at x = 50 about half of the ink remains. Five pixels beyond it
        // some has spread, while 30 pixels inside the colour is still full.
        Assert.InRange(At(t, 50, 50).A, 80, 175);
        Assert.True(At(t, 55, 50).A > 0);
        Assert.Equal(255, At(t, 20, 50).A);
    }

    [Fact]
    public void An_image_is_drawn_upright()
    {
        var source = new Texture32(2, 2) { Filter = FilterMode.Point };
        // Pixels are given from the bottom row up: red and green below, blue and white above. Each
        // fills a 50-pixel quarter of the canvas, so blue must show at the top left. An image
        // drawn upside down would swap it with red.
        source.SetPixels32([new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(255, 255, 255, 255)]);
        var t = ArtKit.Texture(Size, Size, c => c.Image(source, new Rect(0, 0, Size, Size)));

        Assert.Equal(new Color32(0, 0, 255, 255), At(t, 25, 25));
        Assert.Equal(new Color32(255, 0, 0, 255), At(t, 25, 75));
        Assert.Equal(new Color32(0, 255, 0, 255), At(t, 75, 75));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 2, 2)]
    [InlineData(TextAnchor.MiddleCenter, 100, 25)]
    [InlineData(TextAnchor.LowerRight, 198, 48)]
    public void Text_is_inked_around_its_anchor(TextAnchor anchor, float x, float y)
    {
        var t = ArtKit.Texture(200, 50, c => c.Text("HHH", new Vector2(x, y), 20, ArtPaint.Solid(Color.Black), FontStyle.Bold, anchor));
        var inked = new List<(int X, int Y)>();
        for (var py = 0; py < 50; py++)
            for (var px = 0; px < 200; px++)
                if (At(t, px, py).A > 128) inked.Add((px, py));

        Assert.NotEmpty(inked);
        // The letters are symmetrical, so the average position of the inked pixels lies near the
        // middle of the text.
        var centre = new Vector2((float)inked.Average(p => p.X), (float)inked.Average(p => p.Y));
        // The anchor's number gives its column as the remainder by 3 and its row as the quotient.
        // The text is taken to be about 40 by 20, so its middle lies 20 across and 10 down from a
        // corner anchor: UpperLeft at (2, 2) expects ink around (22, 12). The tolerance of 14
        // allows for the font's real measures.
        var expected = new Vector2(
            ((int)anchor % 3) switch { 0 => x + 20, 1 => x, _ => x - 20 },
            ((int)anchor / 3) switch { 0 => y + 10, 1 => y, _ => y - 10 });
        Assert.True(Vector2.Distance(centre, expected) < 14, $"ink centred at {centre}, expected near {expected}");
    }

    [Fact]
    public void A_sprite_covers_the_whole_canvas_with_a_centred_pivot()
    {
        using var canvas = new ArtCanvas(64, 32);
        canvas.Clear(Color.White);
        var sprite = canvas.ToSprite("ui/panel", pixelsPerUnit: 32);
        Assert.Equal("ui/panel", sprite.Name);
        Assert.Equal("ui/panel", sprite.Texture.Name);
        Assert.Equal(new Rect(0, 0, 64, 32), sprite.PixelRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        // 64 by 32 pixels at 32 pixels per unit make 2 by 1 units.
        Assert.Equal(new Vector2(2, 1), sprite.Size);
        Assert.Equal(new Color32(255, 255, 255, 255), sprite.Texture.GetPixel32(63, 31));
    }
}
