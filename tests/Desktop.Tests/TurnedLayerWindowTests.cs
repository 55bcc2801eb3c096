using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Engine.Testing;
using Xunit.Abstractions;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class TurnedLayerWindowTests(ITestOutputHelper output)
{
    private const int W = 1280, H = 720;

    // The window maps a turned layer's texture through the corners' perspective weights, trimmed to its visible texels as every
    // layer of art is, so each mark lies where its point of the layer projects, as in the software backend.
    [SkippableFact]
    public void Every_mark_on_a_turned_close_layer_is_drawn_within_a_pixel_of_its_projection_in_the_window()
    {
        WindowSupport.RequireWindow();
        using var host = new HeadlessHost();
        var scene = new TurnedLayerScene();
        host.Step();
        var list = host.Host.Systems.OfType<FrameRenderer>().Single().List;
        var pixels = BackendComparison.InWindow(list);

        var marks = TurnedLayerScene.Marks.Select(m => (m.Uv, Want: scene.Projected(m.Uv), Got: TurnedLayerScene.Drawn(pixels, W, m.Colour))).ToList();
        foreach (var m in marks) output.WriteLine($"mark {m.Uv} drawn at {m.Got}, projects to {m.Want}");
        Assert.All(marks, m => Assert.True(m.Got is { } got && (got - m.Want).Length() <= 1, $"mark {m.Uv} drawn at {m.Got}, projects to {m.Want}"));
    }

    // The window draws a turned layer as the bands of its picture that hold colour; where two bands meet, every pixel is drawn
    // once, as the whole layer would draw it: a rounding of the texture's interpolation apart at most.
    [SkippableFact]
    public void A_layer_drawn_as_its_bands_gives_the_window_the_pixels_of_the_whole_layer()
    {
        WindowSupport.RequireWindow();
        using var host = new HeadlessHost();
        var scene = new TurnedLayerScene(TurnedLayerScene.DiamondArt());
        host.Step();
        var list = host.Host.Systems.OfType<FrameRenderer>().Single().List;
        var whole = scene.DrawnWhole(list);
        var (banded, reference) = (BackendComparison.InWindow(list), BackendComparison.InWindow(whole));

        Assert.True(list.Commands.Count(c => c.Kind == DrawCommandKind.Quad) > 5, "the layer was not drawn as bands");
        Assert.True(reference.Count(p => (p.R | p.G | p.B) != 0) > 20000, "the layer drew almost nothing");
        var differ = banded.Zip(reference).Where(p => p.First != p.Second)
            .Select(p => Math.Max(Math.Max(Math.Abs(p.First.R - p.Second.R), Math.Abs(p.First.G - p.Second.G)), Math.Abs(p.First.B - p.Second.B))).ToList();
        output.WriteLine($"{differ.Count} pixels differ, by up to {differ.DefaultIfEmpty().Max()}");
        Assert.True(differ.Count == 0 || differ.Max() <= 2, $"{differ.Count} pixels differ, by up to {differ.DefaultIfEmpty().Max()}");
    }
    // An opaque disc drawn as its bands over an opaque backdrop: the pieces of its opaque middle hide the backdrop, which the
    // window then leaves out under them, yet every pixel comes out as the whole layer over the whole backdrop gives it.
    [SkippableFact]
    public void An_opaque_layer_over_a_backdrop_gives_the_window_the_pixels_of_the_whole_layer_over_the_whole_backdrop()
    {
        WindowSupport.RequireWindow();
        using var host = new HeadlessHost();
        var scene = new TurnedLayerScene(TurnedLayerScene.DiscArt());
        host.Step();
        var list = WithBackdrop(host.Host.Systems.OfType<FrameRenderer>().Single().List, Backdrop());
        var whole = scene.DrawnWhole(list);
        var (banded, backdropFill) = SecondFrame(list);
        var (reference, _) = SecondFrame(whole);

        output.WriteLine($"the backdrop filled {backdropFill:0} of {W * H} pixels");
        Assert.True(backdropFill < W * H - 15000, $"the backdrop filled {backdropFill:0} of {W * H} pixels: nothing of it was left out");

        var differ = banded.Zip(reference).Where(p => p.First != p.Second)
            .Select(p => Math.Max(Math.Max(Math.Abs(p.First.R - p.Second.R), Math.Abs(p.First.G - p.Second.G)), Math.Abs(p.First.B - p.Second.B))).ToList();
        output.WriteLine($"{differ.Count} pixels differ, by up to {differ.DefaultIfEmpty().Max()}");
        Assert.True(differ.Count == 0 || differ.Max() <= 2, $"{differ.Count} pixels differ, by up to {differ.DefaultIfEmpty().Max()}");
    }

    // The window knows which texels are opaque once it holds a copy of the art, from the second frame on: the pixels of that
    // frame, and how many the backdrop filled.
    private static (Color32[] Pixels, double BackdropFill) SecondFrame(DrawList list)
    {
        var fill = 0.0;
        var pixels = WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var raylib = new RaylibBackend();
            raylib.Execute(list);
            raylib.Present();
            raylib.Execute(list);
            raylib.Present();
            fill = raylib.LastFrameFill().Where(t => t.Source.StartsWith("backdrop", StringComparison.Ordinal)).Sum(t => t.Pixels);
            return raylib.ReadPixels(null, new RectInt(0, 0, W, H));
        });
        return (pixels, fill);
    }

    // The frame with an opaque backdrop drawn over the screen's clear, under everything else.
    private static DrawList WithBackdrop(DrawList frame, Texture32 backdrop)
    {
        var list = new DrawList();
        var placed = false;
        foreach (var c in frame.Commands)
        {
            DrawListReplay.Add(list, c);
            if (c.Kind != DrawCommandKind.Clear || placed) continue;
            list.Quad(QuadVertices.FromRect(0, 0, W, H), backdrop, new Color32(255, 255, 255, 255));
            placed = true;
        }
        return list;
    }

    // Opaque everywhere, a colour to each place.
    private static Texture32 Backdrop()
    {
        var texture = new Texture32(64, 36) { Filter = FilterMode.Bilinear, Name = "backdrop" };
        for (var y = 0; y < 36; y++)
            for (var x = 0; x < 64; x++)
                texture.SetPixel32(x, y, new Color32((byte)(4 * x), (byte)(7 * y), 90, 255));
        texture.Apply();
        return texture;
    }
}
