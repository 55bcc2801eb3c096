/*
 * Boots the game into the show scene and steps through the stage design and the dance design from
 * a callback run after each frame. The callback holds no loop or wait: captured locals such as
 * tappedAt, stageModel, danceAt and tapped record how far it has come, and each block runs once
 * its predecessor's value is set. The two screenshot files are also progress marks, since the
 * first one's existence starts the dance part and the second one's ends the run. Handlers are
 * called directly, with no real pointer, and the assertions read the captured locals afterwards.
 */
using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore;
using Game.Show.Design;

namespace Desktop.Tests;

// The talent show in the real program: solo chosen, the stage dressed with an item of the open panel, the Next button up.
[Collection(WindowCollection.Name)]
public class ShowWindowTests
{
    private const int FrameLimit = 2400;
    private const float ShotDelay = 1.6f;

    [SkippableFact]
    public void The_stage_design_opens_its_first_panel_and_an_item_tap_dresses_the_stage_and_shows_next()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("show-stage-design");
        var danceShot = WindowSupport.ScreenshotPath("show-dance-design");
        // A leftover file from an earlier run would count as a finished step, so both go before
        // the first frame.
        foreach (var old in new[] { shot, danceShot }) if (File.Exists(old)) File.Delete(old);
        var (danceAt, tapped, nextUsable) = (-1f, 0, false);
        var backend = new RaylibBackend();
        var (chosen, tappedAt, stageModel, nextShown) = (false, -1f, "", false);
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Show);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: _ =>
            {
                var main = GameMainController.instance;
                // A player past the first-time guide, so the show opens on the stage design.
                SceneStart.PastFirstFlow();
                start.AfterFrame();
                if (!chosen) chosen = ShowWalk.ChooseSolo();
                var item = SceneObject.FindAll<DanceUIItemView>().FirstOrDefault(v => v.selfName == "decoration_scene_03");
                if (tappedAt < 0 && item != null && GameData.Instance.curDanceStep == DanceStep.DesignStage)
                {
                    // Holds the due time of the tap, half a second ahead, and later serves as the
                    // base for the screenshot delay.
                    tappedAt = Clocks.FrameTime + 0.5f;
                    return;
                }
                if (tappedAt > 0 && stageModel == "" && Clocks.FrameTime >= tappedAt && item != null)
                {
                    item.OnClick();
                    // The dash stands for a missing model: it is not empty, so the item is tapped
                    // just once, and the name assertion then fails.
                    stageModel = SceneObject.FindAll<Game.Show.DesignStageModelView>().Single(v => v.selfCategoryName == "decoration_scene").targetModelObj?.Name ?? "-";
                }
                if (stageModel != "" && !File.Exists(shot) && Clocks.FrameTime >= tappedAt + ShotDelay)
                {
                    nextShown = SceneObject.FindFirst<DesignStageManagerView>()?.targetNextButton?.Active == true;
                    backend.RequestScreenshot(shot);
                }
                if (File.Exists(shot) && danceAt < 0)
                {
                    PavoSignals.pavoUIButtonNameSignal.Dispatch(Game.Show.Steps.GameShowSceneManager.SwitchToDesignDance);
                    danceAt = Clocks.FrameTime + 1;
                }
                // Eight cards tapped one after the other, each flight let land.
                if (danceAt > 0 && tapped < 8 && Clocks.FrameTime >= danceAt + tapped * 0.5f)
                {
                    // Picks moves 0, 2, 4 up to 14, one per half second from danceAt. A card not
                    // found yet leaves tapped unchanged, so the same move is tried again next
                    // frame.
                    var card = SceneObject.FindAll<Game.Show.Dance.DesignDanceSkillItemView>().FirstOrDefault(c => c.targetAnimIndex == tapped * 2);
                    if (card == null) return;
                    card.OnPointerDown(null!);
                    card.OnPointerUp(null!);
                    tapped++;
                }
                // The eighth tap is due 3.5 seconds after danceAt, so the picture at 5.6 seconds
                // leaves its flight about two seconds.
                if (tapped == 8 && !File.Exists(danceShot) && Clocks.FrameTime >= danceAt + 4 + ShotDelay)
                {
                    nextUsable = SceneObject.FindFirst<Game.Show.Dance.DesignDanceManagerView>()?.nextButton?.Get<Game.UI.Buttons.PavoUIButtonView>()?.enableButton == true;
                    backend.RequestScreenshot(danceShot);
                }
                if (File.Exists(danceShot)) HostInfo.Quit();
            }));
        });
        Assert.True(chosen);
        Assert.Equal("decoration_scene_03", stageModel);
        Assert.True(nextShown);
        Assert.True(File.Exists(shot));
        Assert.True(nextUsable);
        Assert.True(File.Exists(danceShot));
    }
}
