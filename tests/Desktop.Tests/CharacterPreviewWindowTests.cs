/*
 * Dresses dolls on the preview stage, takes a screenshot in the window and checks colours at
 * chosen points of the body. Each test passes its setup to DollPreview.Open through
 * MenuScreenshot.Take, then samples the saved image. Points are given in doll units and turned
 * into image pixels by Pixel, so they depend on the stage camera's position and scale. Flat areas
 * are compared with an exact palette colour, shaded cloth and hair only by which channel
 * dominates.
 */
using System.Numerics;
using Engine.Maths;
using Game.Art;
using Raylib_cs;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class CharacterPreviewWindowTests
{
    /// <summary>
    /// Passed to the screenshot helper with each setup, as the time the dolls get before the
    /// picture is judged.
    /// </summary>
    private const float DressedSeconds = 1.2f;
    /// <summary>
    /// The two stand 3.4 units apart, which is 340 pixels on the picture; every sample point for a
    /// doll is an offset from its own x.
    /// </summary>
    private const float GirlX = -1.7f, BoyX = 1.7f;

    // The default face design's skin colour, as the game's skin table holds it, and the boy's first look.
    private static readonly Color GirlSkin = new Color32(255, 229, 213, 255).ToColor();
    private static readonly Color BoySkin = Palette.SkinTones[0];

    [SkippableFact]
    public void The_girl_in_her_default_outfit_stands_beside_the_boy_in_his()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("character-defaults", () => DollPreview.Open(() =>
        {
            DollPreview.Dress(DollPreview.Girl(), GirlX, DollPreview.AdaOutfit);
            DollPreview.Dress(DollPreview.Boy(), BoyX, DollPreview.BoyOutfit);
        }), DressedSeconds);

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(DollPreview.Backdrop, Pixel(image, new Vector2(-6, 6)), "the sky behind the stage");
            MenuScreenshot.AssertNear(GirlSkin, Pixel(image, new Vector2(GirlX + 0.1f, 4.6f)), "her chin");
            MenuScreenshot.AssertNear(Palette.Pink, Pixel(image, new Vector2(GirlX + 0.8f, 2.72f)), "her flag");
            var chest = Pixel(image, new Vector2(GirlX, 3.7f));
            // Red must lead green by more than 40, which a pale skin tone does not reach: the
            // girl's own has 255 against 229, a lead of 26.
            Assert.True(chest.R > chest.G + 40, $"her chest shows {chest.R},{chest.G},{chest.B}, not her pink top over the base");
            var fringe = Pixel(image, new Vector2(GirlX + 0.05f, 5.36f));
            // Her skin has blue 213, so a value below 160 means that something darker covers the
            // forehead.
            Assert.True(fringe.B < 160, $"her fringe shows {fringe.R},{fringe.G},{fringe.B}, not hair over her forehead");
            MenuScreenshot.AssertNear(BoySkin, Pixel(image, new Vector2(BoyX + 0.1f, 4.6f)), "his chin");
        });
    }

    [SkippableFact]
    public void The_girl_changes_into_a_dress()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("character-dress", () => DollPreview.Open(() =>
        {
            var girl = DollPreview.Dress(DollPreview.Girl(), 0, DollPreview.AdaOutfit);
            // The request comes after the default outfit is on, so the test covers a change of
            // clothes and not a first dressing.
            girl.RequestNewClothByClothAssetData("dress_002_1", false);
        }), DressedSeconds);

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertNear(GirlSkin, Pixel(image, new Vector2(0.1f, 4.6f)), "her chin");
            // One point lies at chest height and one further down and to the side, so the dress
            // has to show at both.
            foreach (var at in new[] { new Vector2(0, 3.7f), new Vector2(0.3f, 2.6f) })
            {
                var cloth = Pixel(image, at);
                Assert.True(cloth.G > cloth.R + 10, $"the dress at {at} shows {cloth.R},{cloth.G},{cloth.B}, not mint");
            }
        });
    }

    // The stage camera shows 100 pixels per doll unit around its centre.
    private static Raylib_cs.Color Pixel(Image image, Vector2 world)
    {
        // Image rows grow downwards while world y grows upwards, hence the minus below: one unit
        // above the camera's centre in a picture 720 high is row 360 - 100 = 260.
        var x = image.Width / 2f + (world.X - DollPreview.CameraAt.X) * 100;
        var y = image.Height / 2f - (world.Y - DollPreview.CameraAt.Y) * 100;
        return Raylib.GetImageColor(image, (int)x, (int)y);
    }
}
