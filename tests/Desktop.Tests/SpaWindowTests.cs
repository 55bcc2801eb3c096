using Engine.Scene;
using Engine.Tweens;
using Game.Character;
using Game.GameCore;
using Game.Salons.Spa;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class SpaWindowTests
{
    private const float AfterLoadSeconds = 7;

    private static void AskForSpa() => new SceneStart(GameSceneID.Spa).AfterFrame();

    [SkippableFact]
    public void The_spa_girl_arrives_with_a_dirty_face()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("spa-dirty", AskForSpa, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    // Every dirt layer lifted as the eight categories do, and the eighth category's bar run to its end.
    private static void CleanEverything()
    {
        var controller = SceneObject.FindFirst<GameSpaSceneManager>()?.makeupController;
        var kit = controller?.mMainMakeupKit;
        if (kit == null) return;
        kit.IsEraseMode = true;
        foreach (var (layer, texture) in SpaDirt.WholeCanvasLayers) SpaDirt.WholeCanvas(kit, layer, texture);
        foreach (var layer in new[] { 1, 101 })
        {
            kit.SetCurrentCanvasLayer(layer);
            kit.ResetCurrentLayer();
        }
        foreach (var category in new[] { AssetCategoryType.Spa_Cleanser, AssetCategoryType.Spa_Mask, AssetCategoryType.Spa_Pimple, AssetCategoryType.Spa_Nosestrip, AssetCategoryType.Spa_Steam, AssetCategoryType.Spa_Pouch, AssetCategoryType.Spa_Concealer, AssetCategoryType.Spa_Perfume })
        {
            PavoSignals.SpaCategoryOverSignal.Dispatch(category);
            SceneObject.FindFirst<GameSpaPlateToolView>()?.StarScore(category);
        }
    }

    [SkippableFact]
    public void After_the_eighth_category_her_face_is_clean()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("spa-clean", () =>
        {
            AskForSpa();
            Tweens.DelayedCall(AfterLoadSeconds - 3, CleanEverything);
        }, AfterLoadSeconds + 3);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    // The clay category open, the clay laid over her face and both cucumber slices on their spots.
    private static void MaskHer()
    {
        SceneObject.FindActive("Spa_Mask")?.Get<GameSpaCategoryView>()?.OnClick();
        Tweens.DelayedCall(1, () =>
        {
            var spa = SceneObject.FindFirst<GameSpaSceneManager>()?.makeupController.mSpaKit;
            if (spa != null) SpaDirt.WholeCanvas(spa, (int)Game.Salons.Paint.MakeupStepType.Mask, SpaDirtArt.ClayPath);
            foreach (var piece in SceneObject.FindAll<GameSpaDropItemView>())
            {
                var spot = piece.NearestSpot(piece.Transform.LocalPosition.X);
                piece.Transform.LocalPosition = spot with { Y = spot.Y - GameSpaDropItemView.SpotDrop };
            }
        });
    }

    [SkippableFact]
    public void The_clay_mask_lies_on_her_face_with_cucumber_slices_on_her_eyes()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("spa-mask", () =>
        {
            AskForSpa();
            Tweens.DelayedCall(AfterLoadSeconds - 3, MaskHer);
        }, AfterLoadSeconds);

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
