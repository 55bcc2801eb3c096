using Engine.Scene;
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Salons.Makeup;
using Game.Art;
using Game.Character.FaceDesign;
using Game.GameCore;
using Raylib_cs;

namespace Desktop.Tests;

// Each shot waits for what it checks: the scene loaded, the page or cell there, the choice worn, and her head at rest
// in the idle sway, since now and then she leans it, which at this distance moves her eyes off the points read.
[Collection(WindowCollection.Name)]
public class ShapingWindowTests
{
    private static GameShapingSceneManager? Manager => SceneObject.FindFirst<GameShapingSceneManager>();

    private static GameCharacterController? Girl => SceneObject.FindFirst<GameCharacterController>();

    private static bool Opened(string tab) =>
        Engine.Scenes.Scenes.Active.Name == GameSceneID.Shaping.GetSceneName() && GameMainController.instance?.SceneTranstionFinished == true
        && SceneObject.FindFirst<Game.GameCore.Loading.GameLoadingManager>() == null && SceneObject.FindFirst<Game.Scenes.Transitions.SceneTransition>() == null
        && Manager?.characterAnimator != null && SceneObject.FindActive(tab) != null;

    private static bool AtRest()
    {
        if (Girl is not { isProcessClothList: false, IsFacingCamera: false } || Manager?.characterAnimator is not { } animator) return false;
        return animator.GetCurrentState(0).IsName(GameShapingSceneManager.IdleState) && !animator.IsInTransition(0);
    }

    // True once the named cell has stayed where it was at the last look, a frame ago: its page has slid into place.
    private static Func<bool> Settled(string cell)
    {
        Vector3? last = null;
        return () =>
        {
            var at = SceneObject.FindActive(cell)?.Transform.Position;
            var still = at != null && at == last;
            last = at;
            return still;
        };
    }

    private static MenuScreenshot.Step AskForShaping() => new("the title", () => true, () => new SceneStart(GameSceneID.Shaping).AfterFrame());

    [SkippableFact]
    public void The_face_design_opens_on_the_make_up_corner_with_the_eye_colour_page_open()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("shaping", AskForShaping(),
            new("the eye colour page", () => Opened(ShapingScene.EyecolorTab) && Cell<GameMakeupClickItemView>("eyecolor_001_1") != null),
            new("the page in place", Settled("eyecolor_002_1")), new("her face at rest", AtRest));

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
        var shot = MenuScreenshot.Take("shaping-nose", AskForShaping(),
            new("the nose tab", () => Opened("Nose"), () => SceneObject.FindActive("Nose")!.Get<GameShapingUICategoryView>()!.OnClick()),
            new("the nose panel", () => Cell<HomeUIItemView>("nose_02") != null, () => Cell<HomeUIItemView>("nose_02")!.OnClick()),
            new("the next button", () => SceneObject.FindActive(GameShapingSceneManager.NextButtonName)?.Transform.LocalScale.X >= 1),
            new("the panel in place", Settled("nose_01")), new("her face at rest", AtRest));

        MenuScreenshot.Inspect(shot, image =>
        {
            MenuScreenshot.AssertBetween(Palette.Pink, Shades.Lighten(Palette.Pink, ArtStyle.GradientLift), Raylib.GetImageColor(image, 1180, 272), "the open nose tab");
            MenuScreenshot.AssertNear(Engine.Maths.Color.White, Raylib.GetImageColor(image, 1110, 120), "the first nose cell");
            MenuScreenshot.AssertBetween(Palette.Mint, Shades.Lighten(Palette.Mint, ArtStyle.GradientLift), Raylib.GetImageColor(image, 90, 660), "the next button");
        });
    }

    private static T? Cell<T>(string name) where T : Component => SceneObject.FindActive(name)?.Get<T>();

    // Picks a catalogue page by its tab, then a cell of it, as the player taps them, and waits until she wears it.
    private static MenuScreenshot.Step[] Choose(string tab, string cell) =>
    [
        new("the tab " + tab, () => Opened(tab), () => SceneObject.FindActive(tab)!.Get<GameMakeupCategoryView>()!.OnClick()),
        new("the cell " + cell, () => Cell<GameMakeupClickItemView>(cell) is { itemData: not null }, () => Cell<GameMakeupClickItemView>(cell)!.OnClick()),
        new("her wearing " + cell, () => Cell<GameMakeupClickItemView>(cell) is { isSelect: true } && Girl?.dicDressupStatus.Values.Any(d => d.targetAssetId == cell) == true),
    ];

    [SkippableFact]
    public void A_chosen_eyebrow_and_eye_colour_show_on_her_face()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("shaping-eyes",
            [AskForShaping(), .. Choose(ShapingScene.EyebrowTab, "eyebrow_004_1"), .. Choose(ShapingScene.EyecolorTab, "eyecolor_003_1"), new("her face at rest", AtRest)]);

        MenuScreenshot.Inspect(shot, image =>
        {
            // The third eye colour is mint, darker at the top of the iris and lighter below; the fourth brows are plum and bold.
            MenuScreenshot.AssertBetween(Shades.Darken(Palette.Mint, 0.3f), Shades.Lighten(Palette.Mint, 0.3f), Raylib.GetImageColor(image, 322, 480), "her right iris");
            MenuScreenshot.AssertNear(Palette.Outline, Raylib.GetImageColor(image, 345, 346), "her right brow");
        });
    }
}
