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
}
