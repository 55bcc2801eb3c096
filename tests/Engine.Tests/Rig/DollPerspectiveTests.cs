using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rig;

public class DollPerspectiveTests
{
    private const int W = 1280, H = 720;

    // Each texture point of a big layer turned away from a near camera is drawn where that point of the layer projects.
    [Fact]
    public void Every_mark_on_a_turned_close_layer_is_drawn_within_a_pixel_of_its_projection()
    {
        using var host = new HeadlessHost();
        var scene = new TurnedLayerScene();
        host.Step();
        var pixels = host.Backend.ReadPixels(null, new RectInt(0, 0, W, H));

        var off = TurnedLayerScene.Marks.Select(m => (m.Uv, Want: scene.Projected(m.Uv), Got: TurnedLayerScene.Drawn(pixels, W, m.Colour)))
            .Where(m => m.Got is not { } got || (got - m.Want).Length() > 1).ToList();
        Assert.True(off.Count == 0, string.Join("\n", off.Select(m => $"mark {m.Uv} drawn at {m.Got}, projects to {m.Want}")));
    }

    // The art holds colour from texel 12 to 116 of 128: the pieces drawn span that and the texel round it that filtering reads,
    // each where its part of the layer projects, so a moving layer damages no more of the screen than its colour can reach.
    [Fact]
    public void A_layer_is_drawn_as_the_part_of_its_picture_that_holds_colour_where_that_part_projects()
    {
        using var host = new HeadlessHost();
        var scene = new TurnedLayerScene();
        host.Step();
        var list = new DrawList();
        scene.Layer.Emit(list, scene.Camera);

        var quads = list.Commands.Where(c => c.Kind == DrawCommandKind.Quad).Select(c => c.Quad).ToList();
        var (low, high) = (11f / 128, 117f / 128);
        Assert.Equal(new Vector2(low, low), quads.Select(q => q.UvBox.Min).Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(high, high), quads.Select(q => q.UvBox.Max).Aggregate(Vector2.Max));
        foreach (var corner in quads.SelectMany(q => new[] { q.BottomLeft, q.TopLeft, q.TopRight, q.BottomRight }))
            Assert.True((corner.Position - scene.Projected(corner.Uv)).Length() < 0.01f, $"corner at {corner.Position}, its point projects to {scene.Projected(corner.Uv)}");
    }

    // A diamond ring over a patch, turned away from a near camera, drawn as its bands against one quad over its whole picture: the
    // pieces leave out most of the clear texels, yet no pixel on an edge two pieces share is missed or blended twice.
    [Fact]
    public void A_layer_drawn_as_its_bands_gives_the_pixels_of_the_whole_layer()
    {
        using var host = new HeadlessHost();
        var scene = new TurnedLayerScene(TurnedLayerScene.DiamondArt());
        host.Step();
        var list = new DrawList();
        list.SetTarget(new RectInt(0, 0, W, H));
        list.Clear(Color.Black);
        scene.Layer.Emit(list, scene.Camera);
        var whole = scene.DrawnWhole(list);

        var (banded, reference) = (Drawn(list), Drawn(whole));
        var pieces = list.Commands.Where(c => c.Kind == DrawCommandKind.Quad).Select(c => c.Quad).ToList();
        Assert.InRange(pieces.Count, 6, 40);
        var area = pieces.Sum(Area);
        Assert.True(area < 0.7 * Area(whole.Commands.Single(c => c.Kind == DrawCommandKind.Quad).Quad), $"the pieces cover {area:0} pixels");
        Assert.True(reference.Count(p => p.A > 0 && (p.R | p.G | p.B) != 0) > 20000, "the layer drew almost nothing");
        var differ = banded.Zip(reference).Where(p => p.First != p.Second).Select(p => Difference(p.First, p.Second)).ToList();
        // Each piece maps its texture through its own corners, so a sample may land a rounding away: a level at most, never a seam.
        Assert.True(differ.Count == 0 || differ.Max() <= 2, $"{differ.Count} pixels differ, by up to {differ.DefaultIfEmpty().Max()}");
    }

    // An opaque disc turned away from a near camera over an opaque backdrop: the parts of its pieces that sample its opaque middle
    // alone hide the backdrop under them, which is left out, and the frame drawn so still gives the pixels of the whole layer
    // over the whole backdrop.
    [Fact]
    public void An_opaque_layer_hides_the_backdrop_under_its_middle_yet_the_frame_keeps_the_pixels_of_the_whole_layer()
    {
        using var host = new HeadlessHost();
        var scene = new TurnedLayerScene(TurnedLayerScene.DiscArt());
        host.Step();
        var backdrop = Backdrop();
        var list = new DrawList();
        var screen = new RectInt(0, 0, W, H);
        list.SetTarget(screen);
        list.Clear(Color.Black);
        list.Quad(QuadVertices.FromRect(0, 0, W, H), backdrop, new Color32(255, 255, 255, 255));
        scene.Layer.Emit(list, scene.Camera);
        var whole = scene.DrawnWhole(list);

        var commands = list.Commands.ToArray();
        var (hidden, covered) = (new bool[commands.Length], new RectInt[commands.Length]);
        static bool Opaque(Texture32 t, RectInt texels) => OpaqueCells.Of(t.Pixels, t.Width, t.Height).Covers(texels);
        static RectInt Block(Texture32 t) => OpaqueCells.Of(t.Pixels, t.Width, t.Height).Core;
        new Occlusion().Find(commands, screen, Opaque, hidden, covered, Block);
        var under = Array.FindIndex(commands, c => c.Kind == DrawCommandKind.Quad && ReferenceEquals(c.Texture.Texture, backdrop));
        Assert.True(covered[under].Area > 15000, $"the backdrop is left out over only {covered[under]}");

        var drawn = new DrawList();
        drawn.SetTarget(screen);
        Span<QuadVertices> outside = stackalloc QuadVertices[4];
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.Clear) drawn.Clear(c.Clear, c.Rect);
            if (c.Kind != DrawCommandKind.Quad || hidden[i]) continue;
            if (covered[i].Area == 0)
            {
                drawn.Quad(c.Quad, c.Texture, c.Tint, c.Blend);
                continue;
            }
            var count = Occlusion.Outside(c.Quad, covered[i], outside);
            for (var piece = 0; piece < count; piece++) drawn.Quad(outside[piece], c.Texture, c.Tint, c.Blend);
        }
        var differ = Drawn(drawn).Zip(Drawn(whole)).Where(p => p.First != p.Second).Select(p => Difference(p.First, p.Second)).ToList();
        Assert.True(differ.Count == 0 || differ.Max() <= 2, $"{differ.Count} pixels differ, by up to {differ.DefaultIfEmpty().Max()}");
    }

    // Opaque everywhere, a colour to each place.
    private static Texture32 Backdrop()
    {
        var texture = new Texture32(64, 36) { Filter = FilterMode.Bilinear };
        for (var y = 0; y < 36; y++)
            for (var x = 0; x < 64; x++)
                texture.SetPixel32(x, y, new Color32((byte)(4 * x), (byte)(7 * y), 90, 255));
        texture.Apply();
        return texture;
    }

    private static Color32[] Drawn(DrawList list)
    {
        using var backend = new SkiaBackend(W, H);
        backend.Execute(list);
        return backend.ReadPixels(null, new RectInt(0, 0, W, H));
    }

    private static int Difference(Color32 a, Color32 b) => Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));

    // Shoelace over the four corners.
    private static float Area(QuadVertices q)
    {
        var p = new[] { q.BottomLeft.Position, q.TopLeft.Position, q.TopRight.Position, q.BottomRight.Position };
        return MathF.Abs(Enumerable.Range(0, 4).Sum(i => p[i].X * p[(i + 1) % 4].Y - p[(i + 1) % 4].X * p[i].Y)) / 2;
    }
}
