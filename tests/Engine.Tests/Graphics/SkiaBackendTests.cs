/*
 * Runs small draw lists on a SkiaBackend and checks the pixels read back. The table of cases
 * covers viewports, textures, blending, clips, shapes and render targets, each drawn over a
 * cleared screen and probed at chosen points. The other tests cover reading blocks, when texture
 * changes arrive, how long a target keeps its pixels, and that lists are drawn only once something
 * is read. Coordinates start at the bottom-left, so pixel (x, y) of a full read is at y * Size +
 * x.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public class SkiaBackendTests
{
    private const int Size = 40;
    private static readonly Color32 Black = new(0, 0, 0, 255);
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 Grey = new(100, 100, 100, 255);

    /// <summary>A list case: what to draw after a black (or grey) screen clear, then pixels that must show.</summary>
    public sealed record Case(string Name, Color32 Background, Action<DrawList> Draw, (int X, int Y, Color32 Expected)[] Probes)
    {
        /// <summary>
        /// Gives the test runner a short name for the case in place of the record's full contents.
        /// </summary>
        public override string ToString() => Name;
    }

    private static QuadVertices Rect(float x, float y, float w, float h) => QuadVertices.FromRect(x, y, w, h);

    /// <summary>A 2x2 texture: red bottom-left, green bottom-right, blue top-left, white top-right.</summary>
    private static Texture32 Quadrants(FilterMode filter = FilterMode.Point)
    {
        var t = new Texture32(2, 2) { Filter = filter };
        // Rows go bottom-up and left to right, the same order ReadPixels returns.
        t.SetPixels32([Red, Green, Blue, White]);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Probes keep clear of edges where rounding could decide, or sit right beside one to pin it.
    /// Blended values follow source * alpha + background * (1 - alpha): red at alpha 128 over grey
    /// 100 gives 128 + 50 = 178 in red and 50 in the others.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("clear inside a viewport", Black, l =>
        {
            // The quad is as large as the screen, yet the probes round the viewport stay black, so
            // it cuts both the clear and the quad.
            l.SetTarget(new RectInt(10, 5, 20, 10));
            l.Clear(Color.Red);
            l.Quad(Rect(0, 0, Size, Size), new Color32(0, 0, 255, 255));
        }, [(15, 10, Blue), (12, 7, Blue), (5, 10, Black), (15, 2, Black), (15, 20, Black), (35, 10, Black)]),

        new Case("solid quad, bottom-left origin", Black, l => l.Quad(Rect(10, 0, 20, 8), Green),
            [(15, 0, Green), (15, 7, Green), (15, 8, Black), (9, 3, Black), (30, 3, Black)]),

        new Case("half-transparent quad over a colour", Grey, l => l.Quad(Rect(0, 0, Size, Size), new Color32(255, 0, 0, 128)),
            [(20, 20, new Color32(178, 50, 50, 255))]),

        new Case("textured quad keeps texture rows and columns", Black, l => l.Quad(Rect(0, 0, 20, 20), Quadrants(), White),
            [(5, 5, Red), (15, 5, Green), (5, 15, Blue), (15, 15, White), (25, 5, Black)]),

        new Case("texture colour times tint", Black, l => l.Quad(Rect(0, 0, 20, 20), Quadrants(), new Color32(255, 128, 0, 255)),
            [(15, 15, new Color32(255, 128, 0, 255)), (5, 5, Red), (15, 5, new Color32(0, 128, 0, 255)), (5, 15, Black)]),

        new Case("tint alpha fades a texture", Grey, l => l.Quad(Rect(0, 0, 20, 20), Quadrants(), new Color32(255, 255, 255, 128)),
            [(15, 15, new Color32(178, 178, 178, 255)), (5, 15, new Color32(50, 50, 178, 255))]),

        new Case("straight alpha in the texture", Black, l =>
        {
            // Red stays at 255 beside alpha 128, so the backend must multiply once: 128 over
            // black. Texels taken as already multiplied would give 255.
            var t = new Texture32(1, 1);
            t.SetPixel32(0, 0, new Color32(255, 0, 0, 128));
            l.Quad(Rect(0, 0, 10, 10), t, White);
        }, [(5, 5, new Color32(128, 0, 0, 255))]),

        new Case("uv sub-rectangle picks one texel", Black, l =>
        {
            // Coordinates from 0.5 to 1 both ways cover just the top-right texel, so the whole
            // quad is white.
            var q = new QuadVertices(
                new(new(0, 0), new(0.5f, 0.5f)), new(new(0, 10), new(0.5f, 1)),
                new(new(10, 10), new(1, 1)), new(new(10, 0), new(1, 0.5f)));
            l.Quad(q, Quadrants(), White);
        }, [(2, 2, White), (8, 8, White)]),

        new Case("uvs mirrored left to right", Black, l =>
        {
            var q = QuadVertices.FromRect(0, 0, 20, 20);
            // Only the coordinates are swapped; the corners stay in place, so each row comes out
            // reversed.
            l.Quad(new QuadVertices(q.BottomLeft with { Uv = new(1, 0) }, q.TopLeft with { Uv = new(1, 1) },
                q.TopRight with { Uv = new(0, 1) }, q.BottomRight with { Uv = new(0, 0) }), Quadrants(), White);
        }, [(5, 5, Green), (15, 5, Red), (5, 15, White), (15, 15, Blue)]),

        new Case("a rotated textured quad keeps its texture on it", Black, l =>
        {
            QuadVertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v));
            // Each texture corner follows its quad corner: bottom-left goes to the bottom point,
            // top-left to the left one. The probes lie five pixels inside the four points.
            l.Quad(new QuadVertices(V(20, 0, 0, 0), V(0, 20, 0, 1), V(20, 40, 1, 1), V(40, 20, 1, 0)), Quadrants(), White);
        }, [(20, 5, Red), (5, 20, Blue), (20, 35, White), (35, 20, Green), (3, 3, Black)]),

        new Case("a textured triangle maps its corners", Black, l =>
        {
            QuadVertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v));
            // The top two corners are one point, leaving the triangle x + y < 40. White would need
            // both x and y above 20, so it never shows.
            l.Quad(new QuadVertices(V(0, 0, 0, 0), V(0, 40, 0, 1), V(0, 40, 0, 1), V(40, 0, 1, 0)), Quadrants(), new Color32(255, 255, 255, 255));
        }, [(3, 3, Red), (3, 30, Blue), (30, 3, Green), (30, 30, Black)]),

        new Case("a trapezoid is two triangles split from bottom-left to top-right", Black, l =>
        {
            QuadVertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v));
            // The tint takes out green, so the green texel shows as black. At (20, 2) a split from
            // bottom-left to top-right gives u = 0.525, the green texel; the other diagonal would
            // give 0.475, the red one.
            l.Quad(new QuadVertices(V(0, 0, 0, 0), V(10, 20, 0, 1), V(30, 20, 1, 1), V(40, 0, 1, 0)), Quadrants(), new Color32(255, 0, 255, 255));
        }, [(5, 2, Red), (20, 2, Black), (25, 15, new Color32(255, 0, 255, 255)), (2, 18, Black)]),

        new Case("bilinear sampling blends neighbours", Black, l =>
        {
            // Each texel is 20 pixels wide, with centres at 10 and 30. Pixel 19 has its centre at
            // 19.5, so it is 9.5 / 20 of the way to white: 121. Outside the two centres the edge
            // texel holds.
            var t = new Texture32(2, 1) { Filter = FilterMode.Bilinear };
            t.SetPixels32([Black, White]);
            l.Quad(Rect(0, 0, 40, 4), t, White);
        }, [(5, 1, Black), (19, 1, new Color32(121, 121, 121, 255)), (20, 1, new Color32(134, 134, 134, 255)), (35, 1, White)]),

        new Case("additive adds the source by its alpha", Grey, l =>
        {
            // At full alpha the sums are plain, 100 + 50 = 150. At alpha 128 the source 200 adds
            // about 100, giving 200.
            l.Quad(Rect(0, 0, 20, 40), new Color32(50, 60, 70, 255), Blend.Additive);
            l.Quad(Rect(20, 0, 20, 40), new Color32(200, 200, 200, 128), Blend.Additive);
        }, [(10, 10, new Color32(150, 160, 170, 255)), (30, 10, new Color32(200, 200, 200, 255))]),

        new Case("multiply darkens by the source", new Color32(200, 100, 50, 255), l =>
        {
            // Grey 128 halves the background: 200 becomes 100. Black at alpha 128 also halves it,
            // because alpha fades the multiplying and does not add black.
            l.Quad(Rect(0, 0, 20, 40), new Color32(128, 128, 128, 255), Blend.Multiply);
            l.Quad(Rect(20, 0, 20, 40), new Color32(0, 0, 0, 128), Blend.Multiply);
        }, [(10, 10, new Color32(100, 50, 25, 255)), (30, 10, new Color32(100, 50, 25, 255))]),

        new Case("nested clips intersect and pop back", Black, l =>
        {
            // Red reaches only the shared block 10..20. Green at (2, 2) lies outside the inner
            // clip, so it shows that the first pop restored the outer one; blue at 37 shows that
            // the second removed it.
            l.PushClip(new RectInt(0, 0, 20, 20));
            l.PushClip(new RectInt(10, 10, 20, 20));
            l.Quad(Rect(0, 0, Size, Size), Red);
            l.PopClip();
            l.Quad(Rect(0, 0, 5, 5), Green);
            l.PopClip();
            l.Quad(Rect(35, 35, 5, 5), Blue);
        }, [(15, 15, Red), (5, 15, Black), (15, 5, Black), (25, 25, Black), (2, 2, Green), (37, 37, Blue)]),

        new Case("disjoint clips draw nothing", Black, l =>
        {
            // The two share no pixel, and an empty clip must not be taken for no clip.
            l.PushClip(new RectInt(0, 0, 10, 10));
            l.PushClip(new RectInt(20, 20, 10, 10));
            l.Quad(Rect(0, 0, Size, Size), Red);
        }, [(5, 5, Black), (25, 25, Black)]),

        new Case("clear ignores clip rectangles", Black, l =>
        {
            // The point (15, 15) is outside the clip but inside the clear's own rectangle, which
            // is the limit that counts.
            l.PushClip(new RectInt(0, 0, 5, 5));
            l.Clear(Color.Green, new RectInt(0, 0, 20, 20));
        }, [(15, 15, Green), (25, 25, Black)]),

        new Case("a repeated corner makes a triangle", Black, l =>
        {
            // Without the top-right corner the area is x + y < 20: (15, 3) is in and (17, 15) is
            // out.
            var p = QuadVertices.FromRect(0, 0, 20, 20);
            l.Quad(p with { TopRight = p.TopLeft }, Red);
        }, [(3, 10, Red), (15, 3, Red), (17, 15, Black)]),

        new Case("a rotated quad", Black, l =>
        {
            QuadVertex V(float x, float y) => new(new Vector2(x, y), Vector2.Zero);
            // The points lie 15 from the centre (20, 20), so (20, 7) at distance 13 is inside and
            // (7, 7), 13 away on both axes, is outside.
            l.Quad(new QuadVertices(V(20, 5), V(5, 20), V(20, 35), V(35, 20)), Red);
        }, [(20, 20, Red), (20, 7, Red), (7, 7, Black), (33, 33, Black)]),

        new Case("a render target drawn then shown on the screen", Black, l =>
        {
            // Four texels are shown across 20 pixels, so the lower two rows of red fill the screen
            // up to y = 10. Blue at 17 shows that the target is not turned upside down.
            var target = new RenderTarget(4, 4);
            l.SetTarget(target, new RectInt(0, 0, 4, 4));
            l.Clear(Color.Blue);
            l.Quad(Rect(0, 0, 4, 2), Red);
            l.SetTarget(new RectInt(0, 0, Size, Size));
            l.Quad(Rect(0, 0, 20, 20), target, White);
        }, [(10, 2, Red), (10, 17, Blue), (30, 30, Black)]),
    };

    /// <summary>
    /// Clears the whole screen to the case's background, lets the case add its commands, then
    /// compares each probe within a small tolerance.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void Lists_draw_the_expected_pixels(Case c)
    {
        using var backend = new SkiaBackend(Size, Size);
        var list = new DrawList();
        list.SetTarget(new RectInt(0, 0, Size, Size));
        list.Clear(c.Background.ToColor());
        c.Draw(list);
        backend.Execute(list);

        var pixels = backend.ReadPixels(null, new RectInt(0, 0, Size, Size));
        foreach (var (x, y, expected) in c.Probes)
            AssertClose(expected, pixels[y * Size + x], $"{c.Name} at ({x}, {y})");
    }

    [Fact]
    public void Reads_come_back_rows_bottom_up_for_the_block_asked()
    {
        using var backend = new SkiaBackend(8, 8);
        var list = new DrawList();
        list.Clear(Color.Black, new RectInt(0, 0, 8, 8));
        list.Quad(Rect(2, 3, 1, 1), Red);
        list.Quad(Rect(3, 4, 1, 1), Green);
        backend.Execute(list);

        var block = backend.ReadPixels(null, new RectInt(2, 3, 2, 2));
        // The row y = 3 comes first, red then black, and y = 4 follows, black then green.
        Assert.Equal([Red, Black, Black, Green], block);
        // Columns 6..8 pass the last one, 7. Such a block is refused, not cut to fit.
        Assert.Throws<ArgumentOutOfRangeException>("rect", () => backend.ReadPixels(null, new RectInt(6, 6, 3, 1)));
    }

    [Fact]
    public void A_texture_reaches_the_backend_only_when_applied()
    {
        using var backend = new SkiaBackend(4, 4);
        var texture = new Texture32(1, 1);
        texture.SetPixel32(0, 0, Red);
        // Builds a new list each time, so what changes between calls is the texture alone.
        Color32 Draw()
        {
            var list = new DrawList();
            list.Quad(Rect(0, 0, 4, 4), texture, White);
            backend.Execute(list);
            return backend.ReadPixels(null, new RectInt(1, 1, 1, 1))[0];
        }

        Assert.Equal(Red, Draw());
        texture.SetPixel32(0, 0, Blue);
        Assert.Equal(Red, Draw());
        texture.Apply();
        Assert.Equal(Blue, Draw());
        // Release drops the backend's copy, so the next draw takes the texture's present pixels,
        // Green included, though Apply was not called.
        texture.SetPixel32(0, 0, Green);
        backend.Release(texture);
        Assert.Equal(Green, Draw());
    }

    [Fact]
    public void A_texture_drawn_pixel_for_pixel_stays_drawable_in_later_frames()
    {
        // One texel per pixel maps through the identity, where Skia hands back the cached shader itself.
        using var backend = new SkiaBackend(4, 4);
        var texture = new Texture32(4, 4);
        texture.SetPixels32(Enumerable.Repeat(Green, 16).ToArray());
        texture.Apply();
        var list = new DrawList();
        list.Quad(Rect(0, 0, 4, 4), texture, White);

        // Reading in every round makes every round draw. If the first one disposed of the cached
        // shader, a later one would fail.
        for (var frame = 0; frame < 3; frame++)
        {
            backend.Execute(list);
            Assert.Equal(Green, backend.ReadPixels(null, new RectInt(2, 2, 1, 1))[0]);
        }
    }

    [Fact]
    public void A_render_target_keeps_its_pixels_until_drawn_into_or_released()
    {
        using var backend = new SkiaBackend(4, 4);
        var target = new RenderTarget(2, 2);
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, 2, 2));
        // Half-transparent, so the read below also shows that colours come back with straight
        // alpha: red is 255, not 128.
        list.Clear(new Color(1, 0, 0, 0.5f));
        backend.Execute(list);
        // An empty list in between must leave the target's pixels alone.
        backend.Execute(new DrawList());

        AssertClose(new Color32(255, 0, 0, 128), backend.ReadPixels(target, new RectInt(0, 0, 2, 2))[3], "kept");
        Assert.Equal(new Color32(0, 0, 0, 0), backend.ReadPixels(null, new RectInt(0, 0, 1, 1))[0]);

        // A released target can still be read, and gives clear pixels.
        backend.Release(target);
        Assert.Equal(new Color32(0, 0, 0, 0), backend.ReadPixels(target, new RectInt(0, 0, 2, 2))[0]);
    }

    /// <summary>
    /// The clear covers the whole screen, so nothing drawn by earlier lists can show through; then
    /// adds commands on top of it.
    /// </summary>
    private static DrawList Frame(Color32 screen, Action<DrawList>? then = null)
    {
        var list = new DrawList();
        list.SetTarget(new RectInt(0, 0, Size, Size));
        list.Clear(screen.ToColor());
        then?.Invoke(list);
        return list;
    }

    // Frames nobody reads cost nothing; what is read is what the last list drew, drawn in the order the lists came,
    // whether a later one covers the screen, only draws over part of it, or repaints a target an earlier one showed.
    [Fact]
    public void Only_the_frames_read_are_drawn_and_they_show_what_they_drew_when_they_came()
    {
        using var backend = new SkiaBackend(Size, Size);
        foreach (var colour in new[] { Red, Green, Blue }) backend.Execute(Frame(colour));
        // The tuple is filled from left to right, so the count is taken while it is still 0,
        // before the read makes the backend draw.
        Assert.Equal((0, Blue), (backend.DrawnLists, backend.ReadPixels(null, new RectInt(5, 5, 1, 1))[0]));
        // Red and Green were covered by the last frame's clear, so one list of the three was
        // drawn.
        Assert.Equal(1, backend.DrawnLists);

        // Has no clear, so the red frame under it must be drawn as well.
        var over = new DrawList();
        over.SetTarget(new RectInt(0, 0, Size, Size));
        over.Quad(Rect(0, 0, 10, 10), Green);
        backend.Execute(Frame(Red));
        backend.Execute(over);
        var pixels = backend.ReadPixels(null, new RectInt(0, 0, Size, Size));
        Assert.Equal((Green, Red), (pixels[5 * Size + 5], pixels[30 * Size + 30]));

        var target = new RenderTarget(2, 2);
        void Paint(Color32 colour)
        {
            var list = new DrawList();
            list.SetTarget(target, new RectInt(0, 0, 2, 2));
            list.Clear(colour.ToColor());
            backend.Execute(list);
        }
        Paint(Green);
        backend.Execute(Frame(Black, l => l.Quad(Rect(0, 0, Size, Size), target, White)));
        // Comes after the frame that shows the target but before anything is read, so putting off
        // the drawing must not let the new red into that frame.
        Paint(Red);
        Assert.Equal(Green, backend.ReadPixels(null, new RectInt(20, 20, 1, 1))[0]);
    }

    private static void AssertClose(Color32 expected, Color32 actual, string where)
    {
        // Blending and filtering round in their own ways, so each channel may be off by 2.
        const int tolerance = 2;
        var close = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(close, $"{where}: expected {expected}, got {actual}");
    }
}
