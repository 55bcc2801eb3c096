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
}
