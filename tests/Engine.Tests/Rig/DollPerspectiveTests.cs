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

    // The art holds colour from texel 12 to 116 of 128: the quad drawn spans that and two texels round it, where that part of
    // the layer projects, so a moving layer damages no more of the screen than its colour can reach.
    [Fact]
    public void A_layer_is_drawn_as_the_part_of_its_picture_that_holds_colour_where_that_part_projects()
    {
        using var host = new HeadlessHost();
        var scene = new TurnedLayerScene();
        host.Step();
        var list = new DrawList();
        scene.Layer.Emit(list, scene.Camera);

        var quad = Assert.Single(list.Commands, c => c.Kind == DrawCommandKind.Quad).Quad;
        var (low, high) = (10f / 128, 118f / 128);
        Assert.Equal(new Vector2(low, low), quad.BottomLeft.Uv);
        Assert.Equal(new Vector2(high, high), quad.TopRight.Uv);
        foreach (var (corner, uv) in new[] { (quad.BottomLeft, new Vector2(low, low)), (quad.TopLeft, new Vector2(low, high)), (quad.TopRight, new Vector2(high, high)), (quad.BottomRight, new Vector2(high, low)) })
            Assert.True((corner.Position - scene.Projected(uv)).Length() < 0.01f, $"corner at {corner.Position}, its point projects to {scene.Projected(uv)}");
    }
}
