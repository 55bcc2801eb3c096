/*
 * Drives the second half of a solo show in a hidden window and photographs it from the dance to
 * the medal ceremony. The game is steered by dispatching its own signals, not by a pointer, from
 * one callback that runs after each frame. That callback passes the design steps, writes the
 * programme, then hands over to Dance, FinalScore and Medal, which check for themselves whether
 * their moment has come. Progress lives in one Seen object: its flags keep an action from being
 * repeated, its counters name and limit the shots, and NextShotAt spaces them. Most transitions
 * also wait until the pictures requested so far are on disk, so that the show does not move on
 * before they are written.
 */
using App;
using Engine.Core;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Show.Effects;
using Game.Show.Results;
using Game.Show.Steps;

namespace Desktop.Tests;

// The talent show's second half in the real program: a short programme danced with a sparkle effect and foot trails,
// the roses, the capture of the preview, the final score with its cups before the podium, the medal popup and the
// ceremony's fireworks. Every shot waits on the state it shows.
[Collection(WindowCollection.Name)]
public class ShowPerformanceWindowTests
{
    private const int FrameLimit = 6000;
    /// <summary>
    /// Eight entries, copied over the whole of the game's programme from index 0.
    /// </summary>
    private static readonly int[] Programme = [4, 13, -1, -1, -1, -1, -1, -1];

    /// <summary>
    /// What the frames have to remember between them, and what the assertions read after the run.
    /// The flags start false and the counters at zero, so a stage that was not reached fails its
    /// assertion.
    /// </summary>
    private sealed class Seen
    {
        public readonly List<string> Shots = [];
        public bool Programmed, Fired, Voted, ScoreClosed, MedalDropped;
        public int DanceShots, RoseShots, CeremonyShots;
        /// <summary>
        /// One clock time shared by the wait before the programme, the dance shots, the medal drop
        /// and the ceremony shots. Zero means the dance design has not been seen yet.
        /// </summary>
        public float NextShotAt;
        public int Cups, Figures;
        public string MedalSprite = "";
    }

    [SkippableFact]
    public void The_danced_programme_its_effects_the_final_score_the_podium_and_the_medal_are_drawn()
    {
        WindowSupport.RequireWindow();
        var backend = new RaylibBackend();
        var seen = new Seen();
        // Requests a picture of the show and records its path. An old file of that name goes
        // first, so that File.Exists can later be taken as proof that this run wrote it.
        string Shot(string name)
        {
            var path = WindowSupport.ScreenshotPath("show-" + name);
            if (File.Exists(path)) File.Delete(path);
            backend.RequestScreenshot(path);
            seen.Shots.Add(path);
            return path;
        }
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Show);
            var chosen = false;
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: _ =>
            {
                var main = GameMainController.instance;
                SceneStart.PastFirstFlow();
                start.AfterFrame();
                // Tried each frame until it reports success, then left alone.
                if (!chosen) chosen = ShowWalk.ChooseSolo();
                var data = GameData.Instance;
                var manager = SceneObject.FindFirst<GameShowSceneManager>();
                if (manager == null) return;
                // Through the dance design, as the Next buttons go, with the programme written in.
                if (data.curDanceStep == DanceStep.DesignStage) PavoSignals.pavoUIButtonNameSignal.Dispatch(GameShowSceneManager.SwitchToDesignDance);
                if (!seen.Programmed && data.curDanceStep == DanceStep.DesignDance && Clocks.FrameTime > seen.NextShotAt)
                {
                    // The first frame in the dance design only sets the time, so the programme
                    // goes in a second later: seen at 12.0, written once the clock is past 13.0.
                    if (seen.NextShotAt == 0)
                    {
                        seen.NextShotAt = Clocks.FrameTime + 1;
                        return;
                    }
                    seen.Programmed = true;
                    // Filled in place, before the signal that starts the dance, so the performance
                    // finds the programme in the array the game already holds.
                    Programme.CopyTo(data.designDanceDataArray, 0);
                    PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
                }
                if (data.curDanceStep == DanceStep.PlayDance) Dance(manager, data, seen, Shot);
                // The judge's invitation is ended by a finger; her rival's vote is not part of this test, so it is ended without stars.
                if (data.curDanceStep == DanceStep.ViewVideo && !seen.Voted && seen.Shots.All(File.Exists))
                {
                    // An up event goes out on each such frame while isReadyVoting holds. On the
                    // first one where it does not, Voted is set and the two closing buttons are
                    // dispatched once, the video's back button before the vote's finish.
                    if (manager.isReadyVoting) PavoSignals.UpEventSignal.Dispatch(System.Numerics.Vector2.Zero);
                    else
                    {
                        seen.Voted = true;
                        PavoSignals.pavoUIButtonNameSignal.Dispatch(GameShowSceneManager.VideoBack);
                        PavoSignals.pavoUIButtonNameSignal.Dispatch(Game.Show.Voting.ShowRecordVideoPopupView.FinishedButtonName);
                    }
                }
                if (data.curDanceStep == DanceStep.Finished && seen.Shots.Count(s => s.Contains("capture")) == 0
                    && SceneObject.FindAll<ShowFinalUIPopupViw>().FirstOrDefault(v => v.targetDanceStep == DanceStep.Finished) is { videoCaptureImage: { } image } && image.Texture.Texture != null)
                    Shot("capture");
                // Called whatever the step is; both this method and Medal return early until their
                // popup is there.
                FinalScore(manager, data, seen, Shot);
                Medal(manager, seen, Shot);
                // The third ceremony picture is the last thing awaited. Without it the run goes on
                // to FrameLimit, and the assertions below tell how far it came.
                if (seen.CeremonyShots == 3 && seen.Shots.All(File.Exists)) HostInfo.Quit();
            }));
        });
        Assert.True(seen.Fired);
        Assert.Equal(3, seen.Figures);
        Assert.InRange(seen.Cups, 1, 3);
        Assert.StartsWith("medal_", seen.MedalSprite);
        // A full run takes eleven: three of the dance, two of the roses, and one each of the
        // capture, the final score and the medal popup, then three of the ceremony. The bound of
        // ten tolerates one missing.
        Assert.True(seen.Shots.Count >= 10, string.Join(", ", seen.Shots));
        Assert.All(seen.Shots, s => Assert.True(File.Exists(s), s));
    }

    // Three shots of the dance a third of a second apart once the sparkles play with a trail on the ice, and two of
    // the rose rain.
    private static void Dance(GameShowSceneManager manager, GameData data, Seen seen, Func<string, string> shot)
    {
        // Fired once, and only while the game accepts effects. The category is selected before the
        // two items, and the first shot is held back 0.6 seconds.
        if (!seen.Fired && manager.isProcessDance && data.canPlayDanceEffect)
        {
            seen.Fired = true;
            data.curDanceCategorySelectSignal.Dispatch(DanceStep.PlayDance, "UIPrefabs/Show_Effect_Sparkles");
            data.curDanceItemSelectSignal.Dispatch(DanceStep.PlayDance, "Character_Effect_1");
            data.curDanceItemSelectSignal.Dispatch(DanceStep.PlayDance, "Light_Effect_1");
            seen.NextShotAt = Clocks.FrameTime + 0.6f;
        }
        var sparkles = SceneObject.FindAll<PlayDanceParticleEffectView>().FirstOrDefault(v => v.Object.Name == "Character_Effect_1");
        // The trail must be playing and also have a living child effect before it counts as being
        // on the ice.
        var trail = SceneObject.FindAll<PlayDanceTrailEffectView>().FirstOrDefault(v => v.isPlaying && v.childEffect.Alive() != null);
        // Sparkles and trail must both be there in the frame of the request. DanceShots is read
        // for the name before it grows, so the files are dance-0 to dance-2.
        if (seen.DanceShots < 3 && sparkles is { isPlaying: true } && trail != null && Clocks.FrameTime >= seen.NextShotAt)
        {
            shot("dance-" + seen.DanceShots++);
            seen.NextShotAt = Clocks.FrameTime + 0.35f;
        }
        var roses = SceneObject.FindFirst<ShowDropRoseView>();
        // The rain is caught at two densities: the first shot needs 4 children under the view, the
        // second 4 + 1 * 3 = 7.
        if (seen.RoseShots < 2 && roses is { isEffectShow: true } && roses.Transform.ChildCount >= 4 + seen.RoseShots * 3)
            shot("roses-" + seen.RoseShots++);
    }

    // The final score once every cup it won has grown, with the podium of three figures behind it.
    private static void FinalScore(GameShowSceneManager manager, GameData data, Seen seen, Func<string, string> shot)
    {
        // Works over several frames: the first with everything ready takes the picture, and a
        // later one, with the files written, closes the popup. ScoreClosed then keeps the button
        // from being pressed again.
        if (data.curDanceStep != DanceStep.ShowFinalScore || seen.ScoreClosed) return;
        var score = SceneObject.FindAll<ShowFinalUIPopupViw>().FirstOrDefault(v => v.targetDanceStep == DanceStep.ShowFinalScore);
        if (score == null || !data.getStarNumFinish || manager.mMainAwardEntity == null || !GameMainController.instance!.GetTouchEnable) return;
        // Only the cups won are checked, so with two cups the third star's scale does not matter.
        // With none the test passes at once, and the range assertion on Cups then fails.
        var grown = score.yellowStars.Take(data.getStarNum).All(s => s.Transform.LocalScale.X > 0.99f);
        if (!grown) return;
        if (!seen.Shots.Any(s => s.Contains("final-score")))
        {
            seen.Cups = data.getStarNum;
            // Counts the entries that have a living girl, so an empty place on the podium lowers
            // the number below the expected three.
            seen.Figures = manager.mAwardEntity.Count(f => f?.girlCtrl.Alive() != null);
            shot("final-score");
            return;
        }
        if (!seen.Shots.All(File.Exists)) return;
        seen.ScoreClosed = true;
        PavoSignals.pavoUIButtonNameSignal.Dispatch(ShowFinalUIPopupViw.ScoreNext);
    }

    // The medal popup once the medal lies on its cushion; after the drop, the fireworks and the award poses.
    private static void Medal(GameShowSceneManager manager, Seen seen, Func<string, string> shot)
    {
        var popup = SceneObject.FindAll<ShowFinalUIPopupViw>().FirstOrDefault(v => v.targetDanceStep == DanceStep.ShowMedal);
        // The image's parent is what gets moved and scaled, so place and size are read from it and
        // not from the image.
        var medal = popup?.medalImage?.Transform.Parent;
        if (popup != null && medal != null && !seen.MedalDropped && medal.Parent == popup.moveParent
            && MathF.Abs(medal.LocalScale.X - ShowDragMedalUIView.ReleasedScale) < 0.001f && seen.Shots.All(File.Exists))
        {
            // The first frame with the medal at rest takes the picture and returns. The drop comes
            // on a later one, after the file is written and 0.6 seconds have passed.
            if (!seen.Shots.Any(s => s.Contains("medal-popup")))
            {
                var cups = GameData.Instance.getStarNum;
                var expected = cups == 3 ? ShowFinalUIPopupViw.MedalGold : cups == 2 ? ShowFinalUIPopupViw.MedalSilver : ShowFinalUIPopupViw.MedalBronze;
                // The name is recorded only if the sprite on show is the one loaded for this
                // number of cups: 3 gives gold, 2 silver, any other number bronze. A wrong medal
                // therefore fails the prefix assertion at the end.
                seen.MedalSprite = popup.medalImage?.Sprite == Engine.Resources.ResourceLibrary.Load<Engine.Graphics.Sprite>(expected) ? expected : "";
                seen.NextShotAt = Clocks.FrameTime + 0.6f;
                shot("medal-popup");
                return;
            }
            if (Clocks.FrameTime < seen.NextShotAt) return;
            seen.MedalDropped = true;
            // Stands in for dragging the medal: the signal alone tells the show that the drag is
            // over.
            PavoSignals.pavoUIButtonNameSignal.Dispatch(ShowDragMedalUIView.DragFinished);
        }
        // Ceremony shots need the fireworks active and the previous picture written, and are at
        // least 0.8 seconds apart.
        if (!seen.MedalDropped || seen.CeremonyShots >= 3 || manager.firworkParticle?.Active != true || !seen.Shots.All(File.Exists)) return;
        if (Clocks.FrameTime < seen.NextShotAt) return;
        shot("ceremony-" + seen.CeremonyShots++);
        seen.NextShotAt = Clocks.FrameTime + 0.8f;
    }
}
