using Engine.Scene;
using Engine.Tweens;
using Game.Art;
using Game.Character.FaceDesign;
using Game.GameCore;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class ShapingWindowTests
{
    private const float AfterLoadSeconds = 6;

    private static void AskForShaping() => new SceneStart(GameSceneID.Shaping).AfterFrame();

    [SkippableFact]
    public void The_face_design_opens_on_the_make_up_corner_with_the_eye_colour_page_open()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("shaping", AskForShaping, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image =>
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            MenuScreenshot.AssertNear(ShapingArt.Wall, Raylib.GetImageColor(image, 1275, 20), "the wall in the top-right corner");
            MenuScreenshot.AssertBetween(Palette.PinkLight, Engine.Maths.Color.White, Raylib.GetImageColor(image, 958, 400), "the board beside the cells");
            MenuScreenshot.AssertNear(Engine.Maths.Color.White, Raylib.GetImageColor(image, 1060, 300), "the second eye colour's card");
            // The girl's face fills the mirror, in her skin tone.
            var skin = GameData.Instance.GetColorByIndex(1);
            MenuScreenshot.AssertBetween(skin, Engine.Maths.Color.White, Raylib.GetImageColor(image, 520, 300), "her forehead");
        });
    }

    [SkippableFact]
    public void A_step_tab_opens_its_panel_of_little_faces_and_a_chosen_one_brings_the_next_button()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("shaping-nose", () =>
        {
            AskForShaping();
            Tweens.DelayedCall(AfterLoadSeconds - 1.8f, () => SceneObject.FindActive("Nose")?.Get<GameShapingUICategoryView>()?.OnClick());
            Tweens.DelayedCall(AfterLoadSeconds - 1.4f, () => SceneObject.FindActive("nose_02")?.Get<HomeUIItemView>()?.OnClick());
        }, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertBetween(Palette.Pink, Shades.Lighten(Palette.Pink, ArtStyle.GradientLift), Raylib.GetImageColor(image, 1180, 272), "the open nose tab");
            MenuScreenshot.AssertNear(Engine.Maths.Color.White, Raylib.GetImageColor(image, 1110, 120), "the first nose cell");
            MenuScreenshot.AssertBetween(Palette.Mint, Shades.Lighten(Palette.Mint, ArtStyle.GradientLift), Raylib.GetImageColor(image, 90, 660), "the next button");
        });
    }

    // Picks a catalogue page by its tab, then a cell of it, as the player taps them.
    private static void Choose(string tab, string cell, float at)
    {
        Tweens.DelayedCall(at, () => SceneObject.FindActive(tab)?.Get<Game.Salons.Makeup.GameMakeupCategoryView>()?.OnClick());
        Tweens.DelayedCall(at + 0.6f, () => SceneObject.FindActive(cell)?.Get<Game.Salons.Makeup.GameMakeupClickItemView>()?.OnClick());
    }

    [SkippableFact]
    public void A_chosen_eyebrow_and_eye_colour_show_on_her_face()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("shaping-eyes", () =>
        {
            AskForShaping();
            Choose(ShapingScene.EyebrowTab, "eyebrow_004_1", AfterLoadSeconds - 3);
            Choose(ShapingScene.EyecolorTab, "eyecolor_003_1", AfterLoadSeconds - 1.8f);
        }, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image =>
        {
            // The third eye colour is mint, darker at the top of the iris and lighter below; the fourth brows are plum and bold.
            MenuScreenshot.AssertBetween(Shades.Darken(Palette.Mint, 0.3f), Shades.Lighten(Palette.Mint, 0.3f), Raylib.GetImageColor(image, 322, 480), "her right iris");
            MenuScreenshot.AssertNear(Palette.Outline, Raylib.GetImageColor(image, 345, 346), "her right brow");
        });
    }
}
