using System.Numerics;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Salons.Spa;
using Raylib_cs;

namespace Desktop.Tests;

// Each shot waits for what it shows: the spa loaded with her dirt painted and the first tool on its plate, then what
// the test lays on her face in place.
[Collection(WindowCollection.Name)]
public class SpaWindowTests
{
    private static GameSpaSceneManager? Manager => SceneObject.FindFirst<GameSpaSceneManager>();

    private static MenuScreenshot.Step AskForSpa() => new("the title", () => true, () => new SceneStart(GameSceneID.Spa).AfterFrame());

    // The plate slides its tools in: they are in place when the first one has stood still since the last look.
    private static MenuScreenshot.Step Opened(string name, Func<bool>? also = null)
    {
        Vector3? last = null;
        return new(name, () =>
        {
            if (Engine.Scenes.Scenes.Active.Name != GameSceneID.Spa.GetSceneName() || GameMainController.instance?.SceneTranstionFinished != true
                || SceneObject.FindFirst<Game.Scenes.Transitions.SceneTransition>() != null || Manager?.makeupController.mMainMakeupKit == null) return false;
            var plate = SceneObject.FindFirst<GameSpaPlateToolView>();
            var at = plate != null && plate.Transform.ChildCount > 0 ? plate.Transform.GetChild(0).Position : (Vector3?)null;
            var still = at != null && at == last;
            last = at;
            return still && (also == null || also());
        });
    }

    [SkippableFact]
    public void The_spa_girl_arrives_with_a_dirty_face()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("spa-dirty", AskForSpa(), Opened("her dirty face"));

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
        var shot = MenuScreenshot.Take("spa-clean", AskForSpa(), Opened("her dirty face") with { Act = CleanEverything },
            new("the finished star", () => SceneObject.FindFirst<GameFinishedStarView>() != null), StandsStill("the star in place", () => SceneObject.FindFirst<GameFinishedStarView>()?.Transform));

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    // The clay category open, the clay laid over her face and both cucumber slices on their spots.
    private static void OpenMask() => SceneObject.FindActive("Spa_Mask")?.Get<GameSpaCategoryView>()?.OnClick();

    private static void MaskHer()
    {
        var spa = Manager?.makeupController.mSpaKit;
        if (spa != null) SpaDirt.WholeCanvas(spa, (int)Game.Salons.Paint.MakeupStepType.Mask, SpaDirtArt.ClayPath);
        foreach (var piece in SceneObject.FindAll<GameSpaDropItemView>())
        {
            var spot = piece.NearestSpot(piece.Transform.LocalPosition.X);
            piece.Transform.LocalPosition = spot with { Y = spot.Y - GameSpaDropItemView.SpotDrop };
        }
    }

    // True once the transform has stood where it was at the last look.
    private static MenuScreenshot.Step StandsStill(string name, Func<Engine.Scene.Transform?> which)
    {
        Vector3? last = null;
        return new(name, () =>
        {
            var at = which()?.Position;
            var still = at != null && at == last;
            last = at;
            return still;
        });
    }

    [SkippableFact]
    public void The_clay_mask_lies_on_her_face_with_cucumber_slices_on_her_eyes()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("spa-mask", AskForSpa(), Opened("her dirty face") with { Act = OpenMask },
            Opened("the clay's tools", () => SceneObject.FindFirst<GameSpaPlateToolView>()?.targetCategoryType == AssetCategoryType.Spa_Mask
                && SceneObject.FindAll<GameSpaDropItemView>().Length >= 2) with { Act = MaskHer },
            StandsStill("the slices on her eyes", () => SceneObject.FindAll<GameSpaDropItemView>().FirstOrDefault()?.Transform));

        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
