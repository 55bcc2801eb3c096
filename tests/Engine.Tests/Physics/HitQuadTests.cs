using System.Numerics;
using Engine.Graphics;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class HitQuadTests
{
    // A 2 x 1 quad centred at (1, 1): the texel (u, v) lies at world (u * 2, 0.5 + v).
    // Turned a quarter counter-clockwise and scaled by 2 at the origin: local (x, y) lies at world (-2y, 2x).
    [Theory]
    [InlineData("plain, bottom-left", false, 650, 420, 0.05f, 0.1f)]
    [InlineData("plain, top-left", false, 650, 500, 0.05f, 0.9f)]
    [InlineData("plain, top-right", false, 835, 500, 0.975f, 0.9f)]
    [InlineData("plain, bottom-right", false, 835, 420, 0.975f, 0.1f)]
    [InlineData("plain, centre", false, 740, 460, 0.5f, 0.5f)]
    [InlineData("turned, bottom-left", true, 720, 200, 0.1f, 0.1f)]
    [InlineData("turned, top-left", true, 560, 200, 0.1f, 0.9f)]
    [InlineData("turned, top-right", true, 560, 520, 0.9f, 0.9f)]
    [InlineData("turned, bottom-right", true, 720, 520, 0.9f, 0.1f)]
    [InlineData("turned, centre", true, 640, 360, 0.5f, 0.5f)]
    public void A_hit_on_a_quad_gives_the_texture_coordinate_under_the_point(string name, bool turned, float x, float y, float u, float v)
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var o = new SceneObject("Canvas");
        var quad = o.Add<QuadVisual>();
        quad.Size = new Vector2(2, 1);
        if (turned)
        {
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            o.Transform.LocalScale = new Vector3(2);
        }
        else o.Transform.Position = new Vector3(1, 1, 0);
        var shape = HitQuad.For(quad);

        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(x, y)), out var hit), name);
        Assert.Same(shape, hit.Shape);
        Assert.Equal(u, hit.TextureCoord.X, 3);
        Assert.Equal(v, hit.TextureCoord.Y, 3);
        Assert.Equal(10, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData("inside the texture rectangle", 640, 360, 0.75f, 0.25f)]
    [InlineData("its top-right corner", 689, 409, 0.995f, 0.495f)]
    public void A_lone_quad_maps_through_its_texture_rectangle(string name, float x, float y, float u, float v)
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var shape = Shape<HitQuad>("Patch", Vector3.Zero);
        shape.UvRect = new Engine.Maths.Rect(0.5f, 0, 0.5f, 0.5f);

        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(x, y)), out var hit), name);
        Assert.Equal(u, hit.TextureCoord.X, 3);
        Assert.Equal(v, hit.TextureCoord.Y, 3);
    }

    [Fact]
    public void Transparent_texels_let_the_ray_through_above_the_alpha_threshold()
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var texture = new Texture32(2, 1) { Filter = FilterMode.Point };
        texture.SetPixel32(0, 0, new Engine.Maths.Color32(255, 255, 255, 0));
        texture.SetPixel32(1, 0, new Engine.Maths.Color32(255, 255, 255, 255));
        var front = Shape<HitQuad>("Front", Vector3.Zero);
        front.Texture = texture;
        front.AlphaThreshold = 0.5f;
        Shape<HitBox>("Behind", new Vector3(0, 0, 1));

        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(620, 360)), out var left));
        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(660, 360)), out var right));
        Assert.Equal(("Behind", "Front"), (left.Name, right.Name));
    }
}
