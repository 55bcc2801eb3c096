/*
 * Renders UI graphics through a headless host and reads captured pixels to check what a material
 * does to them. Each test opens its own UiFixture, places graphics on its canvas, sets a material
 * and steps the host before capturing. Image and CentrePixel share one piece of geometry: the
 * square runs from 100 to 180 on both axes and the pixel read is 140, 140, so the two must move
 * together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UiMaterialTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private static Sprite Plain(Color colour)
    {
        var texture = new Texture32(8, 8);
        Array.Fill(texture.Pixels, colour.ToColor32());
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, 8, 8), new Vector2(0.5f));
    }

    private static UiImage Image(UiFixture ui, Color texture, Color tint)
    {
        var image = ui.Place("Image", new(100, 100), new(80, 80)).Object.Add<UiImage>();
        image.Sprite = Plain(texture);
        image.Color = tint;
        return image;
    }

    private static Color32 CentrePixel(UiFixture ui)
    {
        ui.Host.Step();
        return ui.Host.Capture().GetPixel32(140, 140);
    }

    private static void AssertNear(Color expected, Color32 actual)
    {
        // Two levels of slack per channel absorb rounding, such as half blue landing on 127 or
        // 128; alpha is not compared.
        var e = expected.ToColor32();
        Assert.True(Math.Abs(e.R - actual.R) <= 2 && Math.Abs(e.G - actual.G) <= 2 && Math.Abs(e.B - actual.B) <= 2, $"expected {e}, got {actual}");
    }

    /// <summary>
    /// The expected pixel is worked out by hand: cyan times magenta leaves (0, 0, 1), which is
    /// blue, and blue at half alpha over a black background leaves half blue.
    /// </summary>
    public static TheoryData<string, string, Color, Color, Color> Recipes => new()
    {
        // recipe, what is set on the material, texture, graphic colour, pixel
        { "HueShift", "hue a third", Red, Color.White, Green },
        { "HueShift", "nothing", Red, Color.White, Red },
        { "Discolor", "discolor blue", Color.White, Color.White, Blue },
        { "Discolor", "discolor blue", Color.White, new Color(1, 1, 1, 0.5f), new Color(0, 0, 0.5f) },
        { "Unlit", "colour cyan", Color.White, new Color(1, 0, 1), Blue },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_material_recolours_the_graphic_through_its_recipe(string recipe, string set, Color texture, Color tint, Color expected)
    {
        using var ui = new UiFixture();
        var material = new Material(recipe);
        // Text with no case, such as "nothing", leaves the material as it was constructed, so a
        // new kind of row needs a case here.
        switch (set)
        {
            case "hue a third": material.SetFloat("_Hue", 1f / 3); break;
            case "discolor blue": material.SetColor("_Discolor", Blue); break;
            case "colour cyan": material.Color = new Color(0, 1, 1); break;
        }
        Image(ui, texture, tint).Material = material;

        AssertNear(expected, CentrePixel(ui));
    }

    [Fact]
    public void An_additive_material_adds_the_graphic_to_what_lies_below()
    {
        using var ui = new UiFixture();
        var below = ui.Place("Below", new(0, 0), new(400, 400)).Object.Add<UiImage>();
        // Placed first and covering 0 to 400, it lies under the sampled pixel; green plus red
        // gives the expected yellow.
        below.Color = Green;
        Image(ui, Red, Color.White).Material = new Material("Additive");

        AssertNear(new Color(1, 1, 0), CentrePixel(ui));
    }

    [Fact]
    public void Labels_draw_their_glyphs_through_the_material()
    {
        using var ui = new UiFixture();
        var label = ui.Place("Label", new(100, 100), new(300, 80)).Object.Add<UiLabel>();
        label.Text = "IIII";
        label.FontSize = 60;
        label.Color = Color.White;
        var material = new Material("Discolor");
        material.SetColor("_Discolor", Blue);
        label.Material = material;
        ui.Host.Step();

        var pixels = ui.Host.Capture().Pixels;

        Assert.Contains(pixels, p => p.B > 200 && p.R < 30);
        // White ink that bypassed the material would have red near 255 and fail here.
        Assert.DoesNotContain(pixels, p => p.R > 100);
    }

    [Fact]
    public void Without_a_material_or_once_it_is_destroyed_the_graphic_shows_texture_times_colour()
    {
        using var ui = new UiFixture();
        var magenta = new Color(1, 0, 1);
        var image = Image(ui, magenta, Color.White);
        AssertNear(magenta, CentrePixel(ui));

        var material = new Material("Discolor");
        material.SetColor("_Discolor", Blue);
        image.Material = material;
        AssertNear(Blue, CentrePixel(ui));

        // The image still refers to the material at this point, so the next frame has to fall back
        // to the plain look by itself.
        EngineObject.DestroyNow(material);
        AssertNear(magenta, CentrePixel(ui));
    }
}
