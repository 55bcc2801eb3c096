/*
 * Checks how a doll finds bones by name among its scene descendants, how worn garments bind their
 * layers to those bones, and how blend weights, materials and hit quads act on the result.
 * Character builds a Hips, Torso, Head chain, Garment wraps a DollShape in a part, and Wear ties
 * the two together. The tests then read the outcome through Bake for geometry, Emit for draw
 * commands, or a ray cast for hits. Each test opens a HeadlessHost before it creates scene objects
 * and disposes it at the end; keep that order in new tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Physics;
using Engine.Rig;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rig;

public class DollTests
{
    // 100 x 100 pixels at 100 per unit: one unit square, centred.
    private static Sprite Square(int width = 100, int height = 100) =>
        Sprite.Create(new Texture32(200, 200), new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Only the torso is moved off its parent, so with the root at the origin torsoAt is also the
    /// torso's world position, and the expected centres below can be added up by hand. The Doll is
    /// added before its bones exist, so it has to look them up later.
    /// </summary>
    private static Doll Character(string name, Vector3 torsoAt)
    {
        var root = new SceneObject(name);
        var doll = root.Add<Doll>();
        var hips = new SceneObject("Hips");
        hips.Transform.SetParent(root.Transform, false);
        var torso = new SceneObject("Torso");
        torso.Transform.SetParent(hips.Transform, false);
        torso.Transform.LocalPosition = torsoAt;
        var head = new SceneObject("Head");
        head.Transform.SetParent(torso.Transform, false);
        return doll;
    }

    private static DollPart Garment(DollShape shape)
    {
        var part = new SceneObject("Dress").Add<DollPart>();
        part.SharedShape = shape;
        return part;
    }

    /// <summary>
    /// Layer 0 hangs half a unit below Torso. Layer 1 names Tail, which Character never builds, so
    /// a worn dress has one bound layer and one without a bone.
    /// </summary>
    private static DollShape Dress() => new("dress", ["Torso", "Tail"],
        [new DollLayer(0, Square(), new Vector3(0, -0.5f, 0), Vector2.Zero, 0), new DollLayer(1, Square(), Vector3.Zero, Vector2.Zero, 1)]);

    [Fact]
    public void Bones_are_the_named_active_descendants_first_name_winning()
    {
        using var host = new HeadlessHost();
        var doll = Character("Mia", Vector3.Zero);
        var second = new SceneObject("Head");
        // This second Head sits directly under the root and comes after the whole Hips branch, so
        // the Head under Torso is met first and keeps the name.
        second.Transform.SetParent(doll.Transform, false);
        var hidden = new SceneObject("Tail") { Active = false };
        hidden.Transform.SetParent(doll.Transform, false);
        doll.RefreshBones();

        // The order is depth first, parents before children. The duplicate name appears once, and
        // neither the doll's own object nor the inactive Tail is listed.
        Assert.Equal(["Hips", "Torso", "Head"], doll.Bones.Keys);
        Assert.Equal("Torso", doll.FindBone("Head")!.Parent!.Name);
        Assert.Null(doll.FindBone("Tail"));
    }

    [Fact]
    public void A_worn_garment_binds_its_layers_by_bone_name_and_rebinds_on_another_doll()
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", new Vector3(1, 2, 0));
        var zoe = Character("Zoe", new Vector3(-3, 0, 0));
        zoe.Transform.Position = new Vector3(0, 1, 0);
        var dress = Garment(Dress());

        mia.Wear(dress);
        Assert.Same(mia.Transform, dress.Transform.Parent);
        Assert.Same(mia.FindBone("Torso"), dress.Bones[0]);
        Assert.Null(dress.Bones[1]);
        // Four vertices are one quad: the layer whose bone is missing adds nothing to the mesh.
        Assert.Equal(4, dress.Bake().VertexCount);
        // Torso at (1, 2) plus the layer offset (0, -0.5) gives (1, 1.5).
        Assert.Equal(new Vector3(1, 1.5f, 0), dress.Bake().Bounds.Center);

        zoe.Wear(dress);
        Assert.Same(zoe.FindBone("Torso"), dress.Bones[0]);
        // The root's height of 1 counts too: (0, 1) + (-3, 0) + (0, -0.5) = (-3, 0.5).
        Assert.Equal(new Vector3(-3, 0.5f, 0), dress.Bake().Bounds.Center);

        // Moving the bone without wearing the dress again shows that Bake reads the bone's current
        // place, not one stored at binding.
        zoe.FindBone("Torso")!.LocalPosition = new Vector3(-2, 0, 0);
        Assert.Equal(new Vector3(-2, 0.5f, 0), dress.Bake().Bounds.Center);
        // The dress is a child of the doll by now, yet it must not be taken for a bone.
        Assert.DoesNotContain("Dress", zoe.Bones.Keys);
    }

    [Fact]
    public void A_dropped_garment_and_a_lost_bone_leave_nothing_drawn_or_hit()
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", Vector3.Zero);
        var dress = Garment(Dress());
        mia.Wear(dress);
        // The shoes hang on Hips, the parent of Torso, so they outlive the bone destroyed below
        // and serve as the control.
        var shoes = Garment(new DollShape("shoes", ["Hips"], [new DollLayer(0, Square(), Vector3.Zero, Vector2.Zero, 0)]));
        mia.Wear(shoes);
        var hit = HitQuad.For(dress, 0);
        // The ray runs along Z through (0, -0.5), the centre of the dress layer while Torso stands
        // at the origin.
        var ray = new Ray3(new Vector3(0, -0.5f, -5), Vector3.UnitZ);
        Assert.True(hit.Cast(ray, out _));

        EngineObject.Destroy(mia.FindBone("Torso")!.Object);
        // Destroy needs a frame to take effect, so the host steps before anything is read.
        host.Step();
        var list = new DrawList();
        var camera = new SceneObject("Camera").Add<Camera>();
        dress.Emit(list, camera);
        // With Torso gone neither dress layer has a bone, so drawing, baking and hitting must
        // agree that nothing is there. The hit quad made earlier is cast again on purpose: it has
        // to notice the loss itself.
        Assert.Empty(list.Commands);
        Assert.Equal(0, dress.Bake().VertexCount);
        Assert.False(hit.Cast(ray, out _));

        EngineObject.Destroy(dress.Object);
        host.Step();
        Assert.Equal([shoes], mia.Object.GetAllInChildren<DollPart>());
        shoes.Emit(list, camera);
        Assert.Single(list.Commands);
    }

    /// <summary>
    /// The heaviest weight picks the variant, and at zero the base sprite stays. At 100 pixels per
    /// unit the 200 x 100 variant measures 2 x 1 and the 100 x 150 one 1 x 1.5, so weights 30 and
    /// 80 give the tall outline. A tie goes to the earlier variant.
    /// </summary>
    [Theory]
    [InlineData("no weights: the base sprite", 0, 0, 1, 1)]
    [InlineData("wide variant", 50, 0, 2, 1)]
    [InlineData("tall variant wins by weight", 30, 80, 1, 1.5f)]
    [InlineData("equal weights: the first", 60, 60, 2, 1)]
    public void Blend_weights_choose_the_variant_and_change_the_outline(string name, float wide, float tall, float width, float height)
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", Vector3.Zero);
        var face = new DollShape("face", ["Head"],
            [new DollLayer(0, Square(), Vector3.Zero, Vector2.Zero, 0, new BlendGroup(0, [Square(200, 100), Square(100, 150)]))]);
        var part = Garment(face);
        mia.Wear(part);
        part.SetBlendWeight(0, wide);
        part.SetBlendWeight(1, tall);

        Assert.Equal(2, face.BlendShapeCount);
        Assert.Equal((wide, tall), (part.GetBlendWeight(0), part.GetBlendWeight(1)));
        var size = part.Bake().Bounds.Size;
        Assert.Equal(new Vector2(width, height), new Vector2(size.X, size.Y));
        // The name only labels the case in the test report; reading it here keeps the theory
        // parameter in use.
        Assert.NotNull(name);
    }

    // A face carries many expressions and shows few: each variant is drawn the first time its weight shows it, and kept.
    [Fact]
    public void A_blend_variant_is_drawn_only_when_a_weight_first_shows_it()
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", Vector3.Zero);
        var drawn = new int[3];
        // Each maker counts its own calls and returns a width that tells the variants apart: 100,
        // 150 or 200 pixels. The last just fits the 200 pixel texture behind Square.
        Func<Sprite> Maker(int k) => () =>
        {
            drawn[k]++;
            return Square(100 + 50 * k, 100);
        };
        var face = new DollShape("face", ["Head"],
            [new DollLayer(0, Square(), Vector3.Zero, Vector2.Zero, 0, new BlendGroup(0, [Maker(0), Maker(1), Maker(2)]))]);
        var part = Garment(face);
        mia.Wear(part);
        part.Bake();
        // A copy is needed because the makers go on changing the same array.
        var unshown = drawn.ToArray();

        part.SetBlendWeight(2, 100);
        var width = part.Bake().Bounds.Size.X;
        // The second Bake would raise the count to 2 if the variant were made anew instead of
        // kept.
        part.Bake();

        Assert.Equal((3, 2f), (face.BlendShapeCount, width));
        // The first three numbers are the counts before any weight was set, the last three those
        // after: only variant 2 was made, and once.
        Assert.Equal([0, 0, 0, 0, 0, 1], [.. unshown, .. drawn]);
    }

    [Fact]
    public void Skin_layers_take_the_skin_tint_over_the_material_colour()
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", Vector3.Zero);
        // The last number of a layer sets the drawing order, lower first, so the Head skin layer
        // is emitted before the Torso layer although it is listed second.
        var body = Garment(new DollShape("body", ["Torso", "Head"],
            [new DollLayer(0, Square(), Vector3.Zero, Vector2.Zero, 1), new DollLayer(1, Square(), Vector3.Zero, Vector2.Zero, 0, IsSkin: true)]));
        mia.Wear(body);
        body.SkinTint = new Color(1, 0.5f, 0.5f);
        body.Material.Color = new Color(0.5f, 1, 1);
        var list = new DrawList();
        body.Emit(list, new SceneObject("Camera").Add<Camera>());

        // Tints multiply per channel. Skin (1, 0.5, 0.5) times material (0.5, 1, 1) is 0.5
        // throughout, which rounds to 128; the plain layer shows the material colour alone.
        Assert.Equal([new Color32(128, 128, 128, 255), new Color32(128, 255, 255, 255)], list.Commands.Select(c => c.Tint));
    }

    /// <summary>
    /// Square covers 100 of 200 texture pixels, so its coordinates run from 0 to 0.5, and they stay
    /// the same when another texture replaces the sprite's. Scale comes before offset: 0.5 * 2 +
    /// 0.25 = 1.25 across and 0.5 * 2 + 0.5 = 1.5 up.
    /// </summary>
    [Theory]
    [InlineData("the layer sprite without a main texture", false, 0, 0, 1, 1, 0, 0, 0.5f, 0.5f)]
    [InlineData("the material's main texture", true, 0, 0, 1, 1, 0, 0, 0.5f, 0.5f)]
    [InlineData("the main texture moved by its offset and scale", true, 0.25f, 0.5f, 2, 2, 0.25f, 0.5f, 1.25f, 1.5f)]
    public void A_part_draws_its_material_main_texture_when_set_else_the_layer_sprite(string name, bool withTexture,
        float ox, float oy, float sx, float sy, float u0, float v0, float u1, float v1)
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", Vector3.Zero);
        var body = Garment(new DollShape("body", ["Torso"], [new DollLayer(0, Square(), Vector3.Zero, Vector2.Zero, 0)]));
        mia.Wear(body);
        var painted = new Texture32(4, 4);
        body.SharedMaterial = new Material(Material.DefaultRecipe)
        {
            MainTexture = withTexture ? painted : null, MainTextureOffset = new Vector2(ox, oy), MainTextureScale = new Vector2(sx, sy),
        };
        var list = new DrawList();
        body.Emit(list, new SceneObject("Camera").Add<Camera>());

        var quad = Assert.Single(list.Commands);
        Assert.Same(withTexture ? painted : body.SharedShape!.Layers[0].Sprite.Texture, quad.Texture.Texture);
        Assert.True((new Vector2(u0, v0), new Vector2(u1, v1)) == (quad.Quad.BottomLeft.Uv, quad.Quad.TopRight.Uv),
            $"{name}: {quad.Quad.BottomLeft.Uv} {quad.Quad.TopRight.Uv}");
    }

    [Fact]
    public void A_part_hit_reads_the_transparency_of_the_texture_it_is_drawn_with()
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", Vector3.Zero);
        var clear = Filled(new Color32(0, 0, 0, 0));
        // Two pixels at 2 per unit again make a one unit square, here with a fully transparent
        // sprite.
        var layer = new DollLayer(0, Sprite.Create(clear, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), pixelsPerUnit: 2), Vector3.Zero, Vector2.Zero, 0);
        var body = Garment(new DollShape("body", ["Torso"], [layer]));
        mia.Wear(body);
        body.SharedMaterial = new Material(Material.DefaultRecipe) { MainTexture = Filled(new Color32(255, 255, 255, 255)) };
        var hit = HitQuad.For(body, 0);
        hit.AlphaThreshold = 0.5f;
        // The point (-0.25, -0.25) is the middle of the lower left texel, away from texel borders.
        var ray = new Ray3(new Vector3(-0.25f, -0.25f, -5), Vector3.UnitZ);
        Assert.True(hit.Cast(ray, out _));

        // Without a material the part falls back to its transparent sprite, and the same hit quad
        // must now miss, so the texture is looked up at cast time.
        body.SharedMaterial = null;
        Assert.False(hit.Cast(ray, out _));
    }

    private static Texture32 Filled(Color32 color)
    {
        var texture = new Texture32(2, 2);
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 2; x++) texture.SetPixel32(x, y, color);
        return texture;
    }

    [Fact]
    public void Each_extra_material_draws_over_all_the_layers_through_its_recipe()
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", Vector3.Zero);
        var body = Garment(new DollShape("body", ["Torso", "Head"],
            [new DollLayer(0, Square(), Vector3.Zero, Vector2.Zero, 1), new DollLayer(1, Square(), Vector3.Zero, Vector2.Zero, 0)]));
        mia.Wear(body);
        var glow = new Material("Additive") { Color = new Color(1, 1, 0) };
        body.SharedMaterials = [new Material(Material.DefaultRecipe), glow];
        var list = new DrawList();
        body.Emit(list, new SceneObject("Camera").Add<Camera>());

        // Materials form the outer loop and layers the inner one: both layers with the base
        // material, then both again with the glow on top.
        Assert.Equal([Blend.Alpha, Blend.Alpha, Blend.Additive, Blend.Additive], list.Commands.Select(c => c.Blend));
        Assert.Equal(new Color32(255, 255, 0, 255), list.Commands[3].Tint);
    }

    // An overlay made for the face draws once, over the face's layer only; a material without the float still covers every layer.
    [Theory]
    [InlineData(-1, 4)]
    [InlineData(1, 3)]
    [InlineData(5, 2)]
    public void An_extra_material_naming_one_layer_draws_over_that_layer_only(int only, int quads)
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", Vector3.Zero);
        var body = Garment(new DollShape("body", ["Torso", "Head"],
            [new DollLayer(0, Square(), Vector3.Zero, Vector2.Zero, 1), new DollLayer(1, Square(), Vector3.Zero, Vector2.Zero, 0)]));
        mia.Wear(body);
        var overlay = new Material("Additive");
        if (only >= 0) overlay.SetFloat(DollPart.OnlyLayerProperty, only);
        body.SharedMaterials = [new Material(Material.DefaultRecipe), overlay];
        var list = new DrawList();
        body.Emit(list, new SceneObject("Camera").Add<Camera>());

        Assert.Equal(quads, list.Commands.Count);
        Assert.Equal(quads - 2, list.Commands.Count(c => c.Blend == Blend.Additive));
    }

    [Fact]
    public void Hit_quads_for_all_layers_answer_the_layer_under_the_ray_with_its_texture_coordinate()
    {
        using var host = new HeadlessHost();
        var mia = Character("Mia", new Vector3(0, 2, 0));
        var dress = Garment(Dress());
        mia.Wear(dress);

        var shapes = HitQuad.ForLayers(dress);

        // A shape is made for the boneless layer as well, so the array's indexes match the layer
        // indexes.
        Assert.Equal(2, shapes.Length);
        Assert.True(RayCasts.Cast(new Ray3(new Vector3(0.25f, 1.25f, -5), Vector3.UnitZ), out var hit));
        Assert.Same(shapes[0], hit.Shape);
        // The layer is centred at (0, 1.5), so the ray at (0.25, 1.25) lies 0.75 across and 0.25
        // up. Times the 0.5 of the texture that the sprite covers, that is (0.375, 0.125).
        Assert.Equal(new Vector2(0.375f, 0.125f), hit.TextureCoord);
        Assert.False(RayCasts.Cast(new Ray3(new Vector3(3, 0, -5), Vector3.UnitZ), out _));
    }
}
