/*
 * Checks that QuadTrim.Cut replaces a textured quad by smaller pieces around its visible texels
 * without changing the picture. Cut fills a buffer supplied by the caller and returns how many
 * entries count. Flat quads are drawn whole and cut through SkiaBackend and compared pixel by
 * pixel; receding quads, whose corners carry a Q weight, are compared through the arithmetic in
 * Sample instead. The remaining tests cover quads that give no piece or come back whole, and the
 * search for the visible block that Cut is given.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public class QuadTrimTests
{
    private const int Canvas = 96, Art = 32;
    /// <summary>
    /// Neither black nor white, so both additive and multiplied quads leave a visible change on it.
    /// </summary>
    private static readonly Color32 Background = new(30, 90, 160, 255);

    /// <summary>Art with a small visible patch at (10..19, 12..21), bright colours hidden in its clear texels, and one visible
    /// texel on the right edge when asked: a cut that drops a texel sampled, or leaks a clear one, shows in the pixels.</summary>
    private static Texture32 Patch(bool touchesRightEdge = false)
    {
        var texture = new Texture32(Art, Art) { Filter = FilterMode.Bilinear };
        var pixels = new Color32[Art * Art];
        for (var y = 0; y < Art; y++)
        for (var x = 0; x < Art; x++)
        {
            var inside = x is >= 10 and < 20 && y is >= 12 and < 22;
            // Inside the patch red steps by 12 per column and green by 11 per row, well above the
            // one level Near forgives, so art shifted by a texel is noticed.
            pixels[y * Art + x] = inside ? new Color32((byte)(x * 12), (byte)(y * 11), 200, (byte)(60 + (x + y) * 5)) : new Color32(255, 255, 0, 0);
        }
        // Column 31 of row 16. It widens the visible block from x 10..19 to x 10..31, and clamping
        // repeats this texel wherever u passes 1, so a cut must keep that stretched area too.
        if (touchesRightEdge) pixels[16 * Art + Art - 1] = new Color32(250, 40, 40, 255);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static QuadVertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v));

    /// <summary>
    /// Cuts is false where the quad shows nothing but visible art; the test then expects the very
    /// same quad back as the single piece.
    /// </summary>
    public sealed record Case(string Name, QuadVertices Quad, bool RightEdge, Blend Blend, bool Cuts)
    {
        /// <summary>
        /// Keeps the test's display name short; a record would otherwise print all its properties.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases => new()
    {
        new Case("upright and scaled up", QuadVertices.FromRect(8, 4, 80, 80), false, Blend.Alpha, true),
        new Case("scaled down", QuadVertices.FromRect(30, 30, 20, 20), false, Blend.Alpha, true),
        new Case("turned and mirrored", new QuadVertices(V(70, 6, 1, 0), V(10, 20, 1, 1), V(24, 88, 0, 1), V(84, 74, 0, 0)), false, Blend.Alpha, true),
        new Case("upside down", new QuadVertices(V(10, 90, 0, 0), V(10, 10, 0, 1), V(90, 10, 1, 1), V(90, 90, 1, 0)), false, Blend.Alpha, true),
        new Case("in perspective", new QuadVertices(V(12, 6, 0, 0), V(20, 86, 0, 1), V(70, 80, 1, 1), V(90, 2, 1, 0)), false, Blend.Alpha, true),
        new Case("in perspective, turned", new QuadVertices(V(80, 10, 0, 0), V(6, 24, 0, 1), V(14, 90, 1, 1), V(92, 70, 1, 0)), false, Blend.Alpha, true),
        new Case("a part of the art", new QuadVertices(V(4, 4, 0.25f, 0.3f), V(4, 90, 0.25f, 0.9f), V(90, 90, 0.8f, 0.9f), V(90, 4, 0.8f, 0.3f)), false, Blend.Alpha, true),
        new Case("clamped past a visible edge texel", new QuadVertices(V(2, 2, 0, 0), V(2, 94, 0, 1), V(94, 94, 1.6f, 1), V(94, 2, 1.6f, 0)), true, Blend.Alpha, true),
        new Case("added", QuadVertices.FromRect(8, 4, 80, 80), false, Blend.Additive, true),
        new Case("multiplied", new QuadVertices(V(12, 6, 0, 0), V(20, 86, 0, 1), V(70, 80, 1, 1), V(90, 2, 1, 0)), false, Blend.Multiply, true),
        new Case("inside the patch already", new QuadVertices(V(4, 4, 0.35f, 0.4f), V(4, 90, 0.35f, 0.6f), V(90, 90, 0.55f, 0.6f), V(90, 4, 0.55f, 0.4f)), false, Blend.Alpha, false),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Cut_pieces_draw_every_pixel_the_whole_quad_draws_and_cover_less(Case c)
    {
        var art = Patch(c.RightEdge);
        var visible = VisibleTexels.In(art.Pixels, Art, new RectInt(0, 0, Art, Art));
        // Sized for the largest result, as the number of pieces is known only after the cut.
        // Entries from count onwards are unused and must not be drawn or measured.
        var pieces = new QuadVertices[QuadTrim.MaxPieces];
        var count = QuadTrim.Cut(c.Quad, visible, Art, Art, pieces);

        var whole = Draw(list => list.Quad(c.Quad, art, Color32White, c.Blend));
        var cut = Draw(list =>
        {
            for (var i = 0; i < count; i++) list.Quad(pieces[i], art, Color32White, c.Blend);
        });
        // An index is y * 96 + x, which the message below turns back into a position with % and /.
        var differing = Enumerable.Range(0, whole.Length).Where(i => !Near(whole[i], cut[i])).ToList();
        // The message is built even when the test passes. FirstOrDefault then gives 0, so pixel 0
        // is read and nothing throws.
        Assert.True(differing.Count == 0,
            $"{differing.Count} pixels differ, first at ({differing.FirstOrDefault() % Canvas},{differing.FirstOrDefault() / Canvas}): whole {whole[differing.FirstOrDefault()]}, cut {cut[differing.FirstOrDefault()]}");
        // Areas are summed, so overlapping pieces would count twice. For the 80 by 80 quad the
        // limit is 0.8 * 6400 = 5120 pixels, while the patch itself covers only 25 by 25, at 2.5
        // pixels per texel.
        var covered = pieces.Take(count).Sum(Area);
        if (c.Cuts) Assert.True(covered < Area(c.Quad) * 0.8f, $"the pieces cover {covered:0} of the quad's {Area(c.Quad):0} pixels");
        else Assert.Equal(c.Quad, Assert.Single(pieces.Take(count)));
    }

    private static QuadVertex W(float x, float y, float u, float v, float q) => new(new Vector2(x, y), new Vector2(u, v), q);

    public static TheoryData<string, QuadVertices> Receding => new()
    {
        { "turned away on the right", new QuadVertices(W(8, 4, 0, 0, 1), W(8, 92, 0, 1, 1), W(80, 70, 1, 1, 0.55f), W(80, 26, 1, 0, 0.55f)) },
        { "tipped back and turned", new QuadVertices(W(4, 10, 0, 0, 1), W(30, 88, 0, 1, 0.5f), W(70, 86, 1, 1, 0.45f), W(94, 6, 1, 0, 0.8f)) },
        { "a part of the art, mirrored", new QuadVertices(W(90, 6, 0.25f, 0.3f, 0.6f), W(84, 90, 0.25f, 0.9f, 0.4f), W(6, 80, 0.8f, 0.9f, 0.7f), W(12, 2, 0.8f, 0.3f, 1)) },
    };

    // Each triangle interpolates uv × q and q across the screen and divides, as the window's shader does; the pieces must map
    // every pixel they cover to the texture point the whole quad maps it to, and cover every pixel that samples a visible texel.
    [Theory]
    [MemberData(nameof(Receding))]
    public void Cut_pieces_of_a_receding_quad_map_each_pixel_to_the_whole_quads_texture_point(string name, QuadVertices quad)
    {
        // The block Patch paints, written out because no texture is drawn here.
        var visible = new RectInt(10, 12, 10, 10);
        var pieces = new QuadVertices[QuadTrim.MaxPieces];
        var count = QuadTrim.Cut(quad, visible, Art, Art, pieces);

        var (wrong, missed, covered) = (0, 0, 0);
        for (var y = 0; y < Canvas; y++)
        for (var x = 0; x < Canvas; x++)
        {
            // Sampling happens at pixel centres, hence the half.
            var pixel = new Vector2(x + 0.5f, y + 0.5f);
            if (Sample(quad, pixel) is not { } whole) continue;
            // Sample gives null outside a piece, so this is the first piece holding the pixel, or
            // null when none does.
            var cut = pieces.Take(count).Select(p => Sample(p, pixel)).FirstOrDefault(uv => uv != null);
            var texel = whole * Art;
            // Bilinear filtering blends a texel in from up to half a texel beyond its edge: at x =
            // 9.6 texel 10 already contributes. Growing the block by a whole texel asks for that
            // and a little margin.
            var reachesVisible = texel.X > visible.X - 1 && texel.X < visible.XMax + 1 && texel.Y > visible.Y - 1 && texel.Y < visible.YMax + 1;
            if (cut is { } c)
            {
                covered++;
                // Measured in texels, so a hundredth of a texel is allowed for rounding.
                if (Vector2.Distance(c * Art, texel) > 0.01f) wrong++;
            }
            else if (reachesVisible) missed++;
        }
        Assert.True((wrong, missed) == (0, 0), $"{name}: {wrong} pixels map elsewhere, {missed} visible ones are not covered");
        // The lower bound keeps the test from passing on a quad that barely shows; the upper one
        // demands a real saving, taking one covered pixel centre as one unit of area.
        Assert.True(covered > 20 && covered < Area(quad) * 0.8f, $"{name}: the pieces cover {covered} pixels of {Area(quad):0}");
    }

    // The texture point a quad's triangles (bottom-left, top-left, top-right and bottom-left, top-right, bottom-right) put at a pixel.
    private static Vector2? Sample(QuadVertices q, Vector2 pixel)
    {
        foreach (var (a, b, c) in new[] { (q.BottomLeft, q.TopLeft, q.TopRight), (q.BottomLeft, q.TopRight, q.BottomRight) })
        {
            // Solves d = s * e1 + t * e2 by Cramer's rule, so s and t are the weights of b and c,
            // and a has the remaining 1 - s - t.
            var (e1, e2, d) = (b.Position - a.Position, c.Position - a.Position, pixel - a.Position);
            var det = e1.X * e2.Y - e1.Y * e2.X;
            // A triangle without area covers nothing, and dividing by its determinant would give
            // infinities or NaN.
            if (MathF.Abs(det) < 1e-6f) continue;
            var s = (d.X * e2.Y - d.Y * e2.X) / det;
            var t = (e1.X * d.Y - e1.Y * d.X) / det;
            // Edges count as inside, so a pixel on the shared diagonal is answered by the first
            // triangle.
            if (s < 0 || t < 0 || s + t > 1) continue;
            var weight = (1 - s - t) * a.Q + s * b.Q + t * c.Q;
            // Dividing by the weight gives the perspective. Halfway between a corner with u 0, Q 1
            // and one with u 1, Q 0.5, u is 0.25 / 0.75 = 1/3 and not 1/2.
            return ((1 - s - t) * a.Q * a.Uv + s * b.Q * b.Uv + t * c.Q * c.Uv) / weight;
        }
        return null;
    }

    [Fact]
    public void A_quad_showing_only_clear_texels_or_art_with_none_visible_draws_nothing()
    {
        var pieces = new QuadVertices[QuadTrim.MaxPieces];
        // Texture coordinates up to 0.2 reach texel 6.4 of 32, well short of the patch that begins
        // at (10, 12).
        var clearCorner = new QuadVertices(V(0, 0, 0, 0), V(0, 40, 0, 0.2f), V(40, 40, 0.2f, 0.2f), V(40, 0, 0.2f, 0));
        Assert.Equal(0, QuadTrim.Cut(clearCorner, new RectInt(10, 12, 10, 10), Art, Art, pieces));
        // A block of zero size stands for art without visible texels; even a quad showing the
        // whole texture then gives no pieces.
        Assert.Equal(0, QuadTrim.Cut(QuadVertices.FromRect(0, 0, 40, 40), new RectInt(0, 0, 0, 0), Art, Art, pieces));
    }

    [Fact]
    public void A_quad_whose_coordinates_do_not_run_along_its_sides_is_drawn_whole()
    {
        var pieces = new QuadVertices[QuadTrim.MaxPieces];
        // Both u and v change along the left side, so a block of texels does not match a strip
        // between the quad's sides. Cut has to hand back the quad unchanged as one piece.
        var twisted = new QuadVertices(V(0, 0, 0, 0), V(0, 40, 1, 1), V(40, 40, 0, 1), V(40, 0, 1, 0));
        Assert.Equal(1, QuadTrim.Cut(twisted, new RectInt(10, 12, 10, 10), Art, Art, pieces));
        Assert.Equal(twisted, pieces[0]);
    }

    public static TheoryData<string, int, int, int, int> Blocks => new()
    {
        { "whole texture", 0, 0, Art, Art },
        { "block inside the patch", 12, 14, 4, 4 },
        { "block past the patch", 15, 0, 17, 32 },
        { "block of clear texels", 0, 0, 8, 8 },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Visible_texels_are_the_tightest_block_of_texels_with_alpha(string name, int x, int y, int width, int height)
    {
        var pixels = Patch().Pixels;
        var block = new RectInt(x, y, width, height);
        // A block limits the search: the one at x 15 with width 17 meets the patch in x 15..19, so
        // (15, 12) sized 5 by 10 is expected.
        var expected = new RectInt(10, 12, 10, 10).Intersect(block);
        var found = VisibleTexels.In(pixels, Art, block);
        // Where nothing is visible only an empty size is required; the position of the empty block
        // is left open.
        if (expected.Width == 0) Assert.True(found.Width == 0 || found.Height == 0, $"{name}: found {found}");
        else Assert.Equal(expected, found);
    }

    private static readonly Color32 Color32White = new(255, 255, 255, 255);

    private static Color32[] Draw(Action<DrawList> quads)
    {
        using var backend = new SkiaBackend(Canvas, Canvas);
        var list = new DrawList();
        // The target and the clear are recorded before the quads, since commands take effect in
        // list order and a later clear would wipe them.
        list.SetTarget(new RectInt(0, 0, Canvas, Canvas));
        list.Clear(Background.ToColor());
        quads(list);
        backend.Execute(list);
        return backend.ReadPixels(null, new RectInt(0, 0, Canvas, Canvas));
    }

    private static float Area(QuadVertices q)
    {
        // Half the absolute cross product of two sides, so the winding of mirrored or turned quads
        // does not matter.
        static float Triangle(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        return Triangle(q.BottomLeft.Position, q.TopLeft.Position, q.TopRight.Position) + Triangle(q.BottomLeft.Position, q.TopRight.Position, q.BottomRight.Position);
    }

    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1 && Math.Abs(a.A - b.A) <= 1;
}
