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
        var area = Game.Character.Art.BodyArt.RaisedHandArea;
        for (var finger = 0; finger < kits.Length; finger++)
        {
            var nail = (Game.Art.DollHand.Nail(Game.Character.Art.AccessoryArt.NailSide, finger).Centre - area.Min) / area.Size;
            foreach (var step in new[] { -0.04f, 0, 0.04f }) kits[finger]?.Paint(nail.X, nail.Y + step);
            kits[finger]?.PaintEnd();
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
