/*
 * Checks that a ray from a screen point hits a HitQuad at the right place and reports the texture
 * coordinate drawn there. The shape either stands alone with its own rectangle and texture, or is
 * made by HitQuad.For from a quad or sprite visual and takes size, mapping, mirroring and
 * transparency from it. Tests go from pixel to ray to hit; the fixture's camera shows the origin
 * at pixel (640, 360) with 100 pixels a unit, so the expected values can be worked out by hand.
 * Transparency is tested with a box behind the quad, whose name comes back when the ray passes
 * through.
 */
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
        // For the first case pixel (650, 420) is world (0.1, 0.6), so u = 0.1 / 2 = 0.05 and v =
        // 0.6 - 0.5 = 0.1. For the first turned case (720, 200) is world (0.8, -1.6), which is
        // local (-0.8, -0.4), so u = -0.8 / 2 + 0.5 = 0.1 and v = -0.4 + 0.5 = 0.1.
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
        // Called after the visual has its size and pose; the shape returned must be the very one
        // the ray reports.
        var shape = HitQuad.For(quad);

        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(x, y)), out var hit), name);
        Assert.Same(shape, hit.Shape);
        Assert.Equal(u, hit.TextureCoord.X, 3);
        Assert.Equal(v, hit.TextureCoord.Y, 3);
        // The hit lies on the plane z = 0, ten units along the ray, and the normal points back
        // towards the camera.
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
        // The rectangle is x, y, width, height. The centre (0.5, 0.5) maps to 0.5 + 0.5 x 0.5 =
        // 0.75 and 0.5 x 0.5 = 0.25; pixel (689, 409) is 0.99 of the way along both sides and maps
        // to 0.995 and 0.495.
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
        // Point filtering keeps the two alphas apart, with no blend between the texels that could
        // blur which side of the threshold a point is on.
        var texture = new Texture32(2, 1) { Filter = FilterMode.Point };
        texture.SetPixel32(0, 0, new Engine.Maths.Color32(255, 255, 255, 0));
        texture.SetPixel32(1, 0, new Engine.Maths.Color32(255, 255, 255, 255));
        var front = Shape<HitQuad>("Front", Vector3.Zero);
        front.Texture = texture;
        front.AlphaThreshold = 0.5f;
        Shape<HitBox>("Behind", new Vector3(0, 0, 1));

        // Pixel 620 is x = -0.2, on the clear left texel with alpha 0, so the ray goes on to the
        // box. Pixel 660 is x = 0.2, on the opaque right texel, and stops at the quad.
        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(620, 360)), out var left));
        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(660, 360)), out var right));
        Assert.Equal(("Behind", "Front"), (left.Name, right.Name));
    }

    // A unit quad at the origin: pixel (665, 335) is local (0.25, -0.25), texel (0.75, 0.25) of a plain quad.
    [Theory]
    [InlineData("plain", 0, 0, 1, 1, 1, 1, 0, 0, 0.75f, 0.25f)]
    [InlineData("a texture rectangle", 0.5f, 0, 0.5f, 0.5f, 1, 1, 0, 0, 0.875f, 0.125f)]
    [InlineData("a material scale", 0, 0, 1, 1, 2, 1, 0, 0, 1.5f, 0.25f)]
    [InlineData("a material offset", 0, 0, 1, 1, 1, 1, 0.1f, 0.2f, 0.85f, 0.45f)]
    [InlineData("all three", 0.5f, 0, 0.5f, 0.5f, 2, 2, -0.5f, 0.5f, 1.25f, 0.75f)]
    public void A_quad_visual_maps_through_its_texture_rectangle_then_its_material(string name,
        float rx, float ry, float rw, float rh, float sx, float sy, float ox, float oy, float u, float v)
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var quad = new SceneObject("Board").Add<QuadVisual>();
        quad.UvRect = new Engine.Maths.Rect(rx, ry, rw, rh);
        // The order is rectangle, then scale, then offset. In the last case (0.75, 0.25) becomes
        // (0.875, 0.125) in the rectangle, (1.75, 0.25) after scaling by 2 and (1.25, 0.75) with
        // the offset. The result is not wrapped into 0 to 1.
        var material = new Material(Material.DefaultRecipe) { MainTextureScale = new Vector2(sx, sy), MainTextureOffset = new Vector2(ox, oy) };
        quad.SharedMaterial = material;
        HitQuad.For(quad);

        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(665, 335)), out var hit), name);
        Assert.Equal(u, hit.TextureCoord.X, 3);
        Assert.Equal(v, hit.TextureCoord.Y, 3);
        // Neither making the shape nor casting the ray may swap the shared material for another
        // instance.
        Assert.Same(material, quad.SharedMaterial);
    }

    [Fact]
    public void A_quad_visual_lets_rays_through_the_transparent_texels_of_its_main_texture()
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var quad = new SceneObject("Front").Add<QuadVisual>();
        quad.SharedMaterial = new Material(Material.DefaultRecipe) { MainTexture = HalfClear() };
        // The shape is given no texture of its own, so the transparency it sees has to come from
        // the visual's material.
        var shape = HitQuad.For(quad);
        shape.AlphaThreshold = 0.5f;
        Shape<HitBox>("Behind", new Vector3(0, 0, 1));

        Assert.Equal(("Behind", "Front"), (NameAt(camera, 620), NameAt(camera, 660)));

        // At pixel 620 the coordinate was u = 0.3, on the clear texel; the offset makes it 0.8, on
        // the opaque one. The shape was made before this change, so it has to read the material at
        // the time of the cast.
        quad.SharedMaterial.MainTextureOffset = new Vector2(0.5f, 0);
        Assert.Equal("Front", NameAt(camera, 620));
    }

    // A 200 x 100 texture whose right half is the sprite: a unit square at 100 pixels a unit, pivot at its centre.
    [Theory]
    [InlineData("plain", false, false, 665, 335, 0.875f, 0.25f)]
    [InlineData("mirrored across", true, false, 665, 335, 0.625f, 0.25f)]
    [InlineData("mirrored up and down", false, true, 665, 335, 0.875f, 0.75f)]
    [InlineData("both, at the centre", true, true, 640, 360, 0.75f, 0.5f)]
    public void A_sprite_visual_is_hit_at_the_texel_it_draws_there(string name, bool flipX, bool flipY, float x, float y, float u, float v)
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var visual = new SceneObject("Sticker").Add<SpriteVisual>();
        // The sprite covers u from 0.5 to 1. Pixel (665, 335) is 0.75 across and 0.25 up, so u =
        // 0.5 + 0.5 x 0.75 = 0.875. Mirrored across, it is 0.25 along and u = 0.625; mirrored up
        // and down, v turns from 0.25 into 0.75.
        visual.Sprite = Sprite.Create(new Texture32(200, 100), new Engine.Maths.Rect(100, 0, 100, 100), new Vector2(0.5f, 0.5f));
        visual.FlipX = flipX;
        visual.FlipY = flipY;
        var shape = HitQuad.For(visual);

        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(x, y)), out var hit), name);
        Assert.Same(shape, hit.Shape);
        Assert.Equal(u, hit.TextureCoord.X, 3);
        Assert.Equal(v, hit.TextureCoord.Y, 3);
    }

    [Theory]
    [InlineData("plain, inside", false, 660, 380, true)]
    [InlineData("plain, left of the pivot", false, 620, 380, false)]
    [InlineData("mirrored, left of the pivot", true, 620, 380, true)]
    [InlineData("mirrored, right of the pivot", true, 660, 380, false)]
    public void A_sprite_hit_follows_its_pivot_and_mirroring(string name, bool flipX, float x, float y, bool expected)
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var visual = new SceneObject("Flag").Add<SpriteVisual>();
        // A pivot of zero is the sprite's bottom-left corner, so it covers x from 0 to 1.
        // Mirroring turns it about the pivot and not about its middle, which moves it to x from -1
        // to 0: pixel 620, at x = -0.2, is then hit and 660 is missed.
        visual.Sprite = Sprite.Create(new Texture32(100, 100), new Engine.Maths.Rect(0, 0, 100, 100), Vector2.Zero);
        visual.FlipX = flipX;
        HitQuad.For(visual);

        Assert.True(expected == RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(x, y)), out _), name);
    }

    [Fact]
    public void A_sprite_hit_reads_the_sprite_shown_now_and_its_transparency()
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var visual = new SceneObject("Front").Add<SpriteVisual>();
        // Made while the visual has no sprite yet. The shape then has nothing to hit, and the ray
        // reaches the box.
        var shape = HitQuad.For(visual);
        shape.AlphaThreshold = 0.5f;
        Shape<HitBox>("Behind", new Vector3(0, 0, 1));
        Assert.Equal("Behind", NameAt(camera, 660));

        // Two texels at 2 pixels a unit make a sprite 1 unit wide and 0.5 high around the origin,
        // so both pixels probed on row 360 fall inside it, one on each texel. The existing shape
        // must pick it up without another call to For.
        visual.Sprite = Sprite.Create(HalfClear(), new Engine.Maths.Rect(0, 0, 2, 1), new Vector2(0.5f, 0.5f), pixelsPerUnit: 2);
        Assert.Equal(("Behind", "Front"), (NameAt(camera, 620), NameAt(camera, 660)));

        // Disabling the visual is enough to take its shape out of the ray's way, although the
        // shape itself is left as it was.
        visual.Enabled = false;
        Assert.Equal("Behind", NameAt(camera, 660));
    }

    // Two texels: the left one clear, the right one opaque.
    private static Texture32 HalfClear()
    {
        var texture = new Texture32(2, 1) { Filter = FilterMode.Point };
        texture.SetPixel32(0, 0, new Engine.Maths.Color32(255, 255, 255, 0));
        texture.SetPixel32(1, 0, new Engine.Maths.Color32(255, 255, 255, 255));
        return texture;
    }

    /// <summary>
    /// Probes along row 360, the height of the origin, so only x varies; a ray that meets nothing
    /// gives null.
    /// </summary>
    private static string? NameAt(Camera camera, float x) =>
        RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(x, 360)), out var hit) ? hit.Name : null;
}
