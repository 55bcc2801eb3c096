using System.Numerics;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Salons.Nails;
using Raylib_cs;

namespace Desktop.Tests;

// Each shot waits for what it shows: the salon loaded with her hand raised and still, then what was put on it worn
// and the item grid slid into place.
[Collection(WindowCollection.Name)]
public class NailWindowTests
{
    private static GameNailSceneManager? Manager => SceneObject.FindFirst<GameNailSceneManager>();

    private static MenuScreenshot.Step AskForNails() => new("the title", () => true, () => new SceneStart(GameSceneID.Nail).AfterFrame());

    // The hand is raised once the salon has loaded; it is up when its middle nail has stood still in view for a while.
    private static MenuScreenshot.Step HandUp()
    {
        var (last, still) = (Vector2.Zero, 0);
        return new("her hand raised", () =>
        {
            if (Engine.Scenes.Scenes.Active.Name != GameSceneID.Nail.GetSceneName() || GameMainController.instance?.SceneTranstionFinished != true
                || SceneObject.FindFirst<Game.Scenes.Transitions.SceneTransition>() != null || Manager?.characterController == null) return false;
            var at = OnScreen("nail_collider03");
            still = Vector2.Distance(at, last) < 0.5f ? still + 1 : 0;
            last = at;
            return still > 20 && at.Y is > 100 and < 720;
        });
    }

    // True once what the hand wears is on, the named cell has stood still since the last look (its grid is in place),
    // and the coins and sparkles each first use brings have gone.
    private static MenuScreenshot.Step Worn(string cell, Func<bool> worn)
    {
        Vector3? last = null;
        return new("worn, the grid in place", () =>
        {
            var at = SceneObject.FindActive(GameNailSceneManager.ItemGridName)?.Transform.Find(cell)?.Position;
            var still = at != null && at == last;
            last = at;
            return still && worn() && Manager?.characterController is { IsAllClothReady: true } && EffectsGone();
        });
    }

    private static bool EffectsGone()
    {
        if (SceneObject.FindAll<GameGoldMoveView>().Length > 0) return false;
        var tool = Tool;
        return tool == null || (tool.mParticleStar01?.ParticleCount ?? 0) + (tool.mParticleStar02?.ParticleCount ?? 0) == 0;
    }

    private static PavoAssetData? Nail(AssetCategoryType finger) => Manager?.characterController?.GetDressupStatusRef(finger);

    private static GameNailDragToolView? Tool => SceneObject.FindActive(NailScene.DragToolName)?.Get<GameNailDragToolView>();

    private static void Take(string id)
    {
        var entry = PavoAssetsManager.instance.GetAllPavoAssetsHolders().FirstOrDefault(e => e.id == id);
        if (entry == null || Tool == null) return;
        var item = new PavoAssetData();
        item.InitAssetData(entry);
        Tool.Init(item);
        Tool.Press();
    }

    private static Vector2 OnScreen(string collider)
    {
        var box = SceneObject.FindActive(collider);
        if (box == null) return Vector2.Zero;
        var screen = Engine.Graphics.Camera.Main!.WorldToScreen(box.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    // Drops the tool's item on a collider of the hand, as a drag step over it does.
    private static void DropOn(string collider)
    {
        var tool = Tool;
        if (tool == null) return;
        var screen = OnScreen(collider);
        tool.DragStep(screen);
        tool.DragEnd();
        tool.Release();
    }

    // Strokes the polish bottle's tip to and fro over a nail, as a finger holding the bottle does.
    private static void PaintNail(string collider)
    {
        var tool = Tool;
        if (tool == null) return;
        var nail = OnScreen(collider);
        tool.DragStep(nail);
        var tip = tool.uiCamera!.WorldToScreen(tool.Transform.TransformPoint(tool.curToolRayPos));
        var shift = new Vector2(tip.X, tip.Y) - nail;
        foreach (var (x, y) in new[] { (0f, -14f), (-6f, -6f), (6f, 0f), (-6f, 6f), (6f, 12f), (0f, 18f), (-4f, 0f), (4f, -8f) })
            tool.DragStep(nail - shift + new Vector2(x, y));
        tool.DragEnd();
    }

    private static void OpenTab(string name) => SceneObject.FindActive(name)?.Get<GameNailCategoryView>()?.OnClick();

    // Polish on every nail, stars on the second and hearts on the fourth, a ring on the third finger; the ring tab stays open.
    private static void DecorateTheHand()
    {
        Take("nail_polish_002_1");
        for (var f = 1; f <= 5; f++) PaintNail("nail_collider0" + f);
        Tool?.Release();
        Take("nail_pattern_008_1");
        DropOn("nail_collider02");
        Take("nail_pattern_003_1");
        DropOn("nail_collider04");
        OpenTab("Nail_Ring");
        Take("nail_ring_004_1");
        DropOn("ring_collider03");
        Take("nail_ring_009_1");
        DropOn("ring_collider05");
    }

    // Purple polish and a stiletto on the middle finger; once it is worn, an almond on the first finger and a bracelet on
    // her wrist, the bracelet tab left open. A shape dropped while another is being put on does nothing, so they go in turn.
    private static void PolishAndStiletto()
    {
        Take("nail_polish_007_1");
        for (var f = 1; f <= 5; f++) PaintNail("nail_collider0" + f);
        Tool?.Release();
        Take("nail_shape_005_1");
        DropOn("nail_collider03");
    }

    private static void AlmondAndBracelet()
    {
        Take("nail_shape_004_1");
        DropOn("nail_collider02");
        OpenTab("Nail_Accessories");
        Take("nail_accessories_003_1");
        DropOn(NailScene.AccessoryColliderName);
    }

    [SkippableFact]
    public void The_salon_shows_the_tabs_the_item_grid_and_her_hand_with_polish_a_pattern_and_a_ring()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("nail", AskForNails(), HandUp() with { Act = DecorateTheHand },
            Worn("nail_ring_004_1", () => Nail(AssetCategoryType.Nail_Nail_4)?.targetMats.Count > 1
                && SceneObject.FindActive("ring_collider05")?.Get<NailRingObject>()?.m_LeftRingObj?.ChildCount > 0));

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_salon_opens_on_the_shapes_with_its_hint_at_her_nail()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("nail_entry", AskForNails(), HandUp(),
            new("the hint", () => Manager?.mNailTip?.Object.ActiveInTree == true), Worn("nail_shape_002_1", () => true));

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_salon_shows_a_new_nail_shape_keeping_its_polish_and_a_bracelet_on_her_wrist()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("nail_bracelet", AskForNails(), HandUp() with { Act = PolishAndStiletto },
            Worn("nail_shape_004_1", () => Nail(AssetCategoryType.Nail_Nail_3)?.targetAssetId == "Nail_Nail_3_005_1") with { Act = AlmondAndBracelet },
            Worn("nail_accessories_003_1", () => Nail(AssetCategoryType.Nail_Nail_2)?.targetAssetId == "Nail_Nail_2_004_1" && Nail(AssetCategoryType.Nail_Accessories) != null));

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
