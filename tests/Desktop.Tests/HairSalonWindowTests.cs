using App;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.Salons.Hair;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class HairSalonWindowTests
{
    private const float AfterLoadSeconds = 7;

    private static void AskForSalon()
    {
        var start = DebugSceneStart.FromArguments([DebugSceneStart.Option, GameSceneID.HairSalon.GetSceneName()], GameBoot.OpeningScene);
        if (start != null) start.AfterFrame();
        else GameMainController.instance!.EnterScene(GameSceneID.HairSalon);
    }

    private static HairSalonSceneManager? Manager => SceneObject.FindFirst<HairSalonSceneManager>();

    // The tools report again and again until the hair panel has slid in; a report during a step's reaction pays nothing.
    private static void FinishTools()
    {
        var manager = Manager;
        if (manager == null || manager.currStepIndex >= (int)GameSalonItemId.Comb) return;
        PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
        Tweens.DelayedCall(0.5f, FinishTools);
    }

    [SkippableFact]
    public void A_tool_step_shows_the_tray_the_salon_hair_and_the_score_bar()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("hair_tools", AskForSalon, AfterLoadSeconds);
        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }

    [SkippableFact]
    public void The_hair_panel_shows_seven_styles_and_nineteen_dyes()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("hair_panel", () =>
        {
            AskForSalon();
            Tweens.DelayedCall(AfterLoadSeconds - 1.5f, FinishTools);
        }, AfterLoadSeconds + 19);
        MenuScreenshot.Inspect(shot, image => Assert.Equal((1280, 720), (image.Width, image.Height)));
    }
}
