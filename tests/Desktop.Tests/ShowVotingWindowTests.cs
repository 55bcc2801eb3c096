using App;
using Engine.Core;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Show.Steps;
using Game.Show.Voting;

namespace Desktop.Tests;

// The show's vote in the real program: the judge's invitation opens the popup, whose picture shows a rival dancing
// with her name over it, the stars and the bar; a star is given and the popup closes into the countdown.
[Collection(WindowCollection.Name)]
public class ShowVotingWindowTests
{
    private const int FrameLimit = 4000;

    [SkippableFact]
    public void The_vote_shows_a_rival_dancing_in_its_picture_with_her_name_the_stars_and_the_bar()
    {
        WindowSupport.RequireWindow();
        var backend = new RaylibBackend();
        var shots = new List<string>();
        string Shot(string name)
        {
            var path = WindowSupport.ScreenshotPath("voting-" + name);
            if (File.Exists(path)) File.Delete(path);
            backend.RequestScreenshot(path);
            shots.Add(path);
            return path;
        }
        var closed = false;
        string name = "";
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Show);
            var chosen = false;
            var invited = false;
            var playingSince = -1f;
            var voted = false;
            PavoSignals.pavoUIButtonNameSignal.AddListener(b => closed |= b == GameShowSceneManager.VotingClosePopup);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: _ =>
            {
                SceneStart.PastFirstFlow();
                start.AfterFrame();
                if (!chosen) chosen = ShowWalk.ChooseSolo();
                // Done once the closed popup's shots are in: after the close the popup plays nothing, so the steps below wait no more.
                if (closed && shots.All(File.Exists))
                {
                    HostInfo.Quit();
                    return;
                }
                var data = GameData.Instance;
                var manager = SceneObject.FindFirst<GameShowSceneManager>();
                var vote = SceneObject.FindFirst<ShowRecordVideoPopupView>();
                if (manager == null || vote == null) return;
                // Past the performance to the judge, whose invitation a finger ends.
                if (!invited && data.curDanceStep is DanceStep.DesignStage or DanceStep.DesignDance)
                {
                    invited = true;
                    PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);
                }
                if (manager.isReadyVoting && Clocks.FrameTime > 1) PavoSignals.UpEventSignal.Dispatch(System.Numerics.Vector2.Zero);
                if (!vote.isProcessDance) return;
                if (playingSince < 0) playingSince = Clocks.FrameTime;
                var playing = Clocks.FrameTime - playingSince;
                if (shots.Count == 0 && playing > 3)
                {
                    name = vote.randomNameTxt!.Text;
                    Shot("playing");
                }
                if (shots.Count == 1 && playing > 6) Shot("later");
                if (!voted && shots.Count == 2 && playing > 7 && shots.All(File.Exists))
                {
                    voted = true;
                    PavoSignals.pavoUIButtonNameSignal.Dispatch(ShowRecordVideoPopupView.StarPrefix + "2");
                }
                if (voted && shots.Count == 2 && playing > 7.5f) Shot("voted");
            }));
        });
        Assert.True(closed);
        Assert.NotEqual("", name);
        Assert.Equal(3, shots.Count);
        Assert.All(shots, s => Assert.True(File.Exists(s), s));
    }
}
