/*
 * Checks how materials and their recipes become pixels, from plain tints to overlays, post effects
 * and recipes registered by a caller. Most tests build a scene with the Scenes helpers inside a
 * HeadlessHost and read the centre pixel of a small capture; others inspect the recorded quads or
 * textures instead. The host has to exist before the scene is built and lives until the test ends.
 * Expected colours are worked out by hand and mostly compared through Near, which forgives small
 * rounding differences.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Graphics.Scenes;

namespace Engine.Tests.Graphics;

public class RecipeTests
{
    private static readonly Color32 Grey = new(100, 100, 100, 255);

    // A quad filling a camera over a grey background, captured at 8 x 8; answers the centre pixel.
    private static Color32 Drawn(params Material[] materials)
    {
        // An orthographic size of 1 shows 2 units of height, so the 4 by 4 quad made next reaches
        // past the picture's edges and the centre pixel is pure recipe output.
        var camera = Camera(Grey.ToColor(), orthoSize: 1);
        var quad = Quad(Vector2.Zero, new Vector2(4, 4));
        quad.SharedMaterials = materials;
        return Engine.Graphics.Capture.Camera(camera, 8, 8).GetPixel32(4, 4);
    }

    /// <summary>
    /// Each row gives recipe, texel, extra property, colour and wanted pixel. Half alpha mixes with
    /// the grey: 200 * 0.5 + 100 * 0.5 = 150. Additive adds to it: 100 + 100 = 200. The two
    /// Discolor rows differ only in whether _Discolor is set, and an unknown recipe name still
    /// draws the plain texture.
    /// </summary>
    public static TheoryData<string, Color32, string?, Color, Color32> Mixes => new()
    {
        { "Unlit", new(200, 100, 50, 255), null, new(1, 0.5f, 1), new(200, 50, 50, 255) },
        { "Sprite", new(200, 100, 50, 255), null, new(0.5f, 1, 1), new(100, 100, 50, 255) },
        { "Unlit", new(200, 100, 50, 255), null, new(1, 1, 1, 0.5f), new(150, 100, 75, 255) },
        { "Additive", new(100, 50, 0, 255), null, Color.White, new(200, 150, 100, 255) },
        { "Discolor", new(200, 200, 200, 255), null, new(0.5f, 0.5f, 0.5f), new(100, 100, 100, 255) },
        { "Discolor", new(200, 200, 200, 255), "_Discolor", new(0.5f, 0.5f, 0.5f), new(200, 0, 0, 255) },
        { "HueShift", new(255, 0, 0, 255), "_Hue", Color.White, new(0, 255, 0, 255) },
        { "NoSuchRecipe", new(200, 100, 50, 255), null, Color.White, new(200, 100, 50, 255) },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Recipes_combine_the_main_texture_and_their_colours(string recipe, Color32 texel, string? extra, Color colour, Color32 want)
    {
        using var host = new HeadlessHost();
        var material = Unlit(colour, Solid(texel), recipe);
        if (extra == "_Discolor") material.SetColor(extra, Color.Red);
        // Hue is counted in turns, so a third takes red to green.
        if (extra == "_Hue") material.SetFloat(extra, 1f / 3);

        var got = Drawn(material);

        Assert.True(Near(want, got), $"{recipe}: {got}");
    }

    [Fact]
    public void Detail_lays_its_texture_over_the_main_one_by_the_details_alpha()
    {
        using var host = new HeadlessHost();
        var material = Unlit(Color.White, Solid(new Color32(200, 0, 0, 255)), "Detail");
        // Alpha 128 is about half, so red falls from 200 to about 100 and blue rises to about 100.
        material.SetTexture("_DetailTex", Solid(new Color32(0, 0, 200, 128)));

        var got = Drawn(material);

        Assert.True(Near(new Color32(100, 0, 100, 255), got), $"{got}");
    }

    [Fact]
    public void Later_materials_are_drawn_over_the_same_quad_as_overlays()
    {
        using var host = new HeadlessHost();
        var camera = Camera(Grey.ToColor(), orthoSize: 1);
        var quad = Quad(Vector2.Zero, new Vector2(1, 1));
        quad.SharedMaterials = [Unlit(Color.Red), Unlit(new Color(0, 0, 1, 0.5f))];

        var list = new DrawList();
        list.SetTarget(new RectInt(0, 0, 64, 64));
        CameraDrawing.Draw(list, camera);
        var quads = list.Commands.Where(c => c.Kind == DrawCommandKind.Quad).ToList();

        // The order matters as well as the colours: the second material must come later in the
        // list to lie on top. Its alpha of 0.5 becomes 128 as a byte.
        Assert.Equal([new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 128)], quads.Select(q => q.Tint));
        // Identical corners keep the overlay exactly on the first quad.
        Assert.Equal(quads[0].Quad, quads[1].Quad);
    }

    [Fact]
    public void The_hue_shifted_texture_is_made_once_per_texture_version_and_values()
    {
        using var host = new HeadlessHost();
        Camera(Grey.ToColor());
        var texture = Solid(new Color32(255, 0, 0, 255));
        var material = Unlit(Color.White, texture, "HueShift");
        material.SetFloat("_Hue", 0.5f);
        Quad(Vector2.Zero, Vector2.One, material);
        // Builds a fresh draw list each time, so a repeated texture must come from what the recipe
        // kept. Single also fails if there is not exactly one quad.
        Texture32? Shown()
        {
            var list = new DrawList();
            FrameBuilder.Build(list);
            return list.Commands.Single(c => c.Kind == DrawCommandKind.Quad).Texture.Texture;
        }

        var first = Shown();
        var again = Shown();
        // Only texel (0, 0) turns green; the others stay red, which is why the checks below read
        // different texels.
        texture.SetPixel32(0, 0, new Color32(0, 255, 0, 255));
        texture.Apply();
        var afterApply = Shown();
        material.SetFloat("_Lightness", -0.25f);
        var darker = Shown();

        Assert.Same(first, again);
        Assert.NotSame(first, afterApply);
        // Half a turn takes red to cyan, and in the next check green to magenta. The pixels of the
        // first result are read here after it has been replaced.
        Assert.Equal(new Color32(0, 255, 255, 255), first!.GetPixel32(1, 1));
        Assert.Equal(new Color32(255, 0, 255, 255), afterApply!.GetPixel32(0, 0));
        // The replaced texture is no longer alive, so code must not hold on to a shifted texture
        // across changes of its source or values.
        Assert.False(first.IsAlive);
        // Cyan has lightness 0.5; taking off 0.25 halves its full channels from 255 to about 128.
        Assert.True(Near(new Color32(0, 128, 128, 255), darker!.GetPixel32(1, 1), 1), $"{darker.GetPixel32(1, 1)}");
    }

    /// <summary>
    /// Between the ends alpha is (end - now) / (end - start), as in (4 - 3) / (4 - 2) = 0.5, and it
    /// stays within 0 and 1 outside them. With start equal to end there is no span to divide by:
    /// the texture is opaque before that moment and gone from it on.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 4f, 1f)]
    [InlineData(2f, 2f, 4f, 1f)]
    [InlineData(3f, 2f, 4f, 0.5f)]
    [InlineData(4f, 2f, 4f, 0f)]
    [InlineData(9f, 2f, 4f, 0f)]
    [InlineData(1f, 2f, 2f, 1f)]
    [InlineData(2f, 2f, 2f, 0f)]
    public void Crossfade_fades_its_texture_out_between_start_and_end(float now, float start, float end, float alpha) =>
        Assert.Equal(alpha, CrossfadeRecipe.OverAlpha(now, start, end), 4);

    [Fact]
    public void A_crossfade_post_effect_lays_the_old_picture_over_the_camera_image_by_the_time()
    {
        using var host = new HeadlessHost();
        var camera = Camera(new Color(0, 0, 1), orthoSize: 1);
        var fade = new Material("Crossfade");
        fade.SetTexture("_tex1", Solid(new Color32(255, 0, 0, 255)));
        fade.SetFloat("_startTime", 0);
        fade.SetFloat("_endTime", 4);
        camera.PostEffect = fade;
        Color32 At(float now)
        {
            // Time reaches the recipe only as this property, so the test picks the moment itself.
            // At 2 of 4 the red picture has alpha 0.5 over the blue camera image, giving (128, 0,
            // 128).
            fade.SetFloat("_now", now);
            return Engine.Graphics.Capture.Camera(camera, 8, 8).GetPixel32(4, 4);
        }

        Assert.True(Near(new Color32(255, 0, 0, 255), At(0)), $"{At(0)}");
        Assert.True(Near(new Color32(128, 0, 128, 255), At(2)), $"{At(2)}");
        Assert.True(Near(new Color32(0, 0, 255, 255), At(4)), $"{At(4)}");
    }

    [Fact]
    public void An_enabled_image_effect_wins_over_the_post_effect_until_it_is_disabled_or_destroyed()
    {
        using var host = new HeadlessHost();
        var camera = Camera(Color.White, orthoSize: 1);
        camera.PostEffect = Unlit(new Color(1, 0, 0));
        var effect = camera.Object.Add<GreenEffect>();
        Color32 Centre() => Engine.Graphics.Capture.Camera(camera, 8, 8).GetPixel32(4, 4);

        var withEffect = Centre();
        effect.Enabled = false;
        var disabled = Centre();
        // Enabled again before it is destroyed, so that the red result afterwards is due to the
        // destruction and not to the effect still being off.
        effect.Enabled = true;
        EngineObject.Destroy(effect);
        // The outcome is checked only after a step, so this test does not promise that a destroyed
        // effect stops drawing at once.
        host.Step();
        var destroyed = Centre();
        camera.PostEffect = null;
        var none = Centre();

        // The effect's recipe multiplies the camera's white image by its colour.
        Assert.Equal([new(0, 255, 0, 255), new(255, 0, 0, 255), new(255, 0, 0, 255), new(255, 255, 255, 255)],
            new[] { withEffect, disabled, destroyed, none });
    }

    [Theory]
    [InlineData("Unlit", "_MainTex", true)]
    [InlineData("Unlit", "_Color", true)]
    [InlineData("Unlit", "_Hue", false)]
    [InlineData("Sprite", "_DetailTex", false)]
    [InlineData("Detail", "_DetailTex", true)]
    [InlineData("Discolor", "_Discolor", true)]
    [InlineData("HueShift", "_Hue", true)]
    [InlineData("HueShift", "_Saturation", true)]
    [InlineData("HueShift", "_Lightness", true)]
    [InlineData("Crossfade", "_tex1", true)]
    [InlineData("Crossfade", "_startTime", true)]
    [InlineData("Crossfade", "_endTime", true)]
    [InlineData("Crossfade", "_now", true)]
    [InlineData("Additive", "_tex1", false)]
    public void Only_the_recipes_own_properties_are_there(string recipe, string property, bool has)
    {
        using var host = new HeadlessHost();
        var material = new Material(recipe);
        // A value under a name the recipe does not list: it can be stored and read back, yet
        // HasProperty answers from the recipe's list and stays false.
        material.SetFloat("_Other", 1);

        Assert.Equal(has, material.HasProperty(property));
        Assert.False(material.HasProperty("_Other"));
        Assert.Equal(1, material.GetFloat("_Other"));
    }

    [Fact]
    public void A_registered_recipe_draws_materials_named_after_it_and_replaces_a_built_in_one()
    {
        using var host = new HeadlessHost();
        // Made before its recipe is registered, to show that a material finds its recipe by name
        // later and not once at creation.
        var early = new Material("Stripes");
        ShaderRecipes.Register(new InvertRecipe("Stripes"));
        ShaderRecipes.Register(new InvertRecipe("Unlit"));

        Assert.Equal(["_Color", "_Flavour"], early.Recipe.Properties);
        Assert.True(early.HasProperty("_Flavour"));
        // The replaced Unlit now inverts: 255 - 200 = 55, 255 - 100 = 155, 255 - 50 = 205.
        Assert.True(Near(new Color32(55, 155, 205, 255), Drawn(Unlit(Color.White, Solid(new Color32(200, 100, 50, 255))))));
        // Registrations do not carry over into a new host, so tests cannot disturb each other
        // through them.
        using var other = new HeadlessHost();
        Assert.False(new Material("Stripes").HasProperty("_Flavour"));
    }

    private sealed class GreenEffect : Component, IImageEffect
    {
        /// <summary>
        /// Created once with the component, so every capture uses the same material.
        /// </summary>
        public Material? EffectMaterial { get; } = Unlit(new Color(0, 1, 0));
    }

    // Shows the inverse of the main texture's colour: a recipe that reads what it is given.
    private sealed class InvertRecipe(string name) : ShaderRecipe(name, "_Color", "_Flavour")
    {
        public override void Emit(RecipeContext context, in QuadGeometry quad, Material material, Color tint)
        {
            // One texel is enough for the solid textures used here. The material must have a main
            // texture, or this throws.
            var c = material.MainTexture!.GetPixel(0, 0);
            // Drawn without a texture, so the computed colour alone decides the pixel; the tint
            // passed in is ignored.
            context.Quad(quad.Corners, TextureRef.None, new Color(1 - c.R, 1 - c.G, 1 - c.B));
        }
    }
}
