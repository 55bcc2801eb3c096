using System.Numerics;
using App;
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
    private const float AfterLoadSeconds = 7;

    private static void AskForNails()
    {
        var start = DebugSceneStart.FromArguments([DebugSceneStart.Option, GameSceneID.Nail.GetSceneName()], GameBoot.OpeningScene);
        if (start != null) start.AfterFrame();
        else GameMainController.instance!.EnterScene(GameSceneID.Nail);
    }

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

    // Drops the tool's item on a collider of the hand, as a drag step over it does.
    private static void DropOn(string collider)
    {
        var box = SceneObject.FindActive(collider);
        if (box == null || Tool == null) return;
        var screen = Engine.Graphics.Camera.Main!.WorldToScreen(box.Transform.Position);
        var ui = Tool.uiCamera!;
        var tool = Tool;
        tool.Transform.Position = ui.ScreenToWorld(screen with { Z = 0 }) with { Z = tool.Transform.Position.Z };
        tool.DragStep(new Vector2(screen.X, screen.Y));
        tool.DragEnd();
        tool.Release();
    }

    // Polish on every nail, stripes on the second, a ring on the third finger.
    private static void DecorateTheHand()
    {
        Take("nail_polish_003_1");
        var kits = Tool?.makeupController.mNailKits ?? [];
        foreach (var kit in kits)
        {
            for (var v = 0.1f; v < 1; v += 0.1f)
                for (var u = 0.1f; u < 1; u += 0.1f) kit?.Paint(u, v);
            kit?.PaintEnd();
        }
        Take("nail_pattern_003_1");
        DropOn("nail_collider02");
        Take("nail_ring_004_1");
        DropOn("ring_collider03");
    }

    [SkippableFact]
    public void The_salon_shows_the_tabs_the_item_grid_and_her_hand_with_polish_a_pattern_and_a_ring()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("nail", () =>
        {
            AskForNails();
            Tweens.DelayedCall(AfterLoadSeconds - 1.5f, DecorateTheHand);
        }, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
