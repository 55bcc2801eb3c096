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
}
