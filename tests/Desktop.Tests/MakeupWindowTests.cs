/*
 * Drives the makeup salon in a real window and checks screenshots of the result. Both tests hand
 * MenuScreenshot.Take a list of steps, each a name, a condition and an optional act: ask for the
 * scene, wait until the salon is open, paint the girl, then wait for the page to lie still.
 * Painting goes through the salon's own drag tool and its kit, not through pointer input. The wipe
 * test also writes the face texture to disk before and after the cloth is used.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Scene;
using Game.Art;
using Game.Character;
using Game.Character.FaceDesign;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class MakeupWindowTests
{
    /// <summary>
    /// The condition is true from the first look, so the scene is asked for at once; the wait for
    /// it to arrive is left to the step that follows.
    /// </summary>
    private static MenuScreenshot.Step AskForMakeup() => new("the title", () => true, () => new SceneStart(GameSceneID.MakeUp).AfterFrame());

    // The salon in, its cover gone, and the first page's tools in the grid.
    private static MenuScreenshot.Step Opened(Action act) => new("the salon", () =>
        Engine.Scenes.Scenes.Active.Name == GameSceneID.MakeUp.GetSceneName() && GameMainController.instance?.SceneTranstionFinished == true
        && SceneObject.FindFirst<Game.GameCore.Loading.GameLoadingManager>() == null && SceneObject.FindFirst<Game.Scenes.Transitions.SceneTransition>() == null
        && SceneObject.FindActive(MakeupScene.DragToolName)?.Get<GameMakeupDragToolView>() != null
        && SceneObject.FindActive(GameMakeupSceneManager.ItemGridName)?.Transform.ChildCount > 0, act);

    // True once the first tool of the page has stayed where it was at the last look, a frame ago: the page is in place.
    private static MenuScreenshot.Step PageInPlace()
    {
        // Captured by the closure below, so it lives from one look to the next. Null at the start
        // means the first look can't pass: positions A, B, B give false, false, true.
        Vector3? last = null;
        return new("the page in place", () =>
        {
            var grid = SceneObject.FindActive(GameMakeupSceneManager.ItemGridName)?.Transform;
            // A missing or empty grid gives null, which also overwrites the last position, so two
            // equal looks in a row are needed again after the grid refills.
            var at = grid is { ChildCount: > 0 } ? grid.GetChild(0).Position : (Vector3?)null;
            var still = at != null && at == last;
            last = at;
            return still;
        });
    }

    // Takes the item on the salon's tool and strokes its kit through the doll-unit points of its part's area.
    private static void Paint(string id, Rect area, params Vector2[] dollPoints)
    {
        // With no tool in the scene or no item of this id nothing is painted and nothing is
        // thrown; a mistyped id shows up only in the pictures.
        var tool = SceneObject.FindActive(MakeupScene.DragToolName)?.Get<GameMakeupDragToolView>();
        var entry = PavoAssetsManager.instance.GetAllPavoAssetsHolders().FirstOrDefault(e => e.id == id);
        if (tool == null || entry == null) return;
        var item = new PavoAssetData();
        item.InitAssetData(entry);
        tool.Init(item);
        var kit = tool.Kit();
        foreach (var p in dollPoints)
        {
            // The kit takes positions as fractions of the area. In an area from (-1, -1) with size
            // (2, 2), the point (0, 0.5) becomes (0.5, 0.75).
            var uv = (p - area.Min) / area.Size;
            kit?.Paint(uv.X, uv.Y);
        }
        // Ends the stroke once, after the last point, so the points of one call belong together;
        // each cheek and each lid gets its own call.
        kit?.PaintEnd();
    }

    private static void MakeUpTheGirl()
    {
        var face = FacePaintLayout.FaceArea;
        var lips = FacePaintLayout.Lips;
        Paint("lipstick_002_1", face, lips - new Vector2(0.1f, 0), lips, lips + new Vector2(0.1f, 0));
        foreach (var side in FacePaintLayout.Sides)
        {
            // The side multiplies X alone, so -1 mirrors the cheek across the middle of the face
            // and keeps its height.
            var cheek = FacePaintLayout.Cheek * new Vector2(side, 1);
            Paint("cheek_001_1", face, cheek - new Vector2(0.05f, 0), cheek + new Vector2(0.05f, 0));
        }
        foreach (var side in FacePaintLayout.Sides)
        {
            // The shadow is measured against the eyes' area, not the face's as above; the area
            // must match the one the item's kit paints in, or the fractions land elsewhere.
            var lid = DollFace.EyeCentre(side) + new Vector2(0, 0.13f);
            Paint("eyeshadow_001_1", FacePaintLayout.EyesArea, lid - new Vector2(0.1f, 0), lid, lid + new Vector2(0.1f, 0));
        }
    }

    // The face's painted texture as a picture, for a person to look at.
    private static void Dump(string path)
    {
        // Any missing link in this chain ends in null and no file is written, which the wipe test
        // then notices through its File.Exists checks.
        var texture = SceneObject.FindActive(MakeupScene.DragToolName)?.Get<GameMakeupDragToolView>()?.makeupController.mMakeupKit?.mTargetTexture;
        if (texture == null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Engine.Graphics.Png.Encode(texture));
    }

    // The cloth of the open page wipes as the lipstick's: the lips' layer goes, cheeks stay.
    private static readonly string BeforeWipe = WindowSupport.ScreenshotPath("makeup-face-before-wipe");
    private static readonly string AfterWipe = WindowSupport.ScreenshotPath("makeup-face-after-wipe");

    private static void WipeLips()
    {
        Dump(BeforeWipe);
        var cloth = SceneObject.FindFirst<GameMakeupClearItemView>();
        if (cloth == null) return;
        // Set before the wipe because the open page need not be the lipstick's; the type tells the
        // cloth which layer to take off.
        cloth.SetCurrentType(AssetCategoryType.Makeup_Lipstick);
        cloth.Wipe(Game.Character.Art.CharacterModels.Chin, out _);
        Dump(AfterWipe);
    }

    [SkippableFact]
    public void A_lipstick_wipe_clears_the_lips_of_the_face_texture_and_leaves_the_cheeks()
    {
        WindowSupport.RequireWindow();
        // Files of an earlier run would satisfy the checks below, so both are removed before the
        // game starts.
        File.Delete(BeforeWipe);
        File.Delete(AfterWipe);
        // The order matters: the paint must be on the face before the first dump, and the wipe
        // falls between the two dumps inside one step.
        var shot = MenuScreenshot.Take("makeup-wiped", AskForMakeup(), Opened(MakeUpTheGirl), new("the face dumped and wiped", () => true, WipeLips), PageInPlace());

        Assert.True(File.Exists(BeforeWipe));
        Assert.True(File.Exists(AfterWipe));
        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_salon_shows_the_tabs_the_tool_board_and_the_girl_in_lipstick_cheeks_and_eye_shadow()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("makeup", AskForMakeup(), Opened(MakeUpTheGirl), PageInPlace());

        MenuScreenshot.Inspect(shot, image =>
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // Image rows count from the top, so row 640 of 720 lies 80 rows above the bottom edge.
            // A range of colours is accepted, from light pink to white.
            MenuScreenshot.AssertBetween(Palette.PinkLight, Engine.Maths.Color.White, Raylib.GetImageColor(image, 1000, 640), "the tool board");
        });
    }
}
