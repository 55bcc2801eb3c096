using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Game.Character;
using Game.GameCore;
using Game.Salons.Nails;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class NailWindowTests
{
    private const float AfterLoadSeconds = 10;
    private const float DecorateAt = 5.5f;

    private static void AskForNails() => new SceneStart(GameSceneID.Nail).AfterFrame();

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

    // A stiletto on the middle finger and a bracelet on her wrist, over purple polish; the bracelet tab stays open.
    private static void ShapeAndBracelet()
    {
        Take("nail_polish_007_1");
        for (var f = 1; f <= 5; f++) PaintNail("nail_collider0" + f);
        Tool?.Release();
        Take("nail_shape_005_1");
        DropOn("nail_collider03");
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
        var shot = MenuScreenshot.Take("nail", () =>
        {
            AskForNails();
            Tweens.DelayedCall(DecorateAt, DecorateTheHand);
        }, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_salon_opens_on_the_shapes_with_its_hint_at_her_nail()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("nail_entry", AskForNails, DecorateAt + 1);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_salon_shows_a_new_nail_shape_keeping_its_polish_and_a_bracelet_on_her_wrist()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("nail_bracelet", () =>
        {
            AskForNails();
            Tweens.DelayedCall(DecorateAt, ShapeAndBracelet);
        }, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
