/*
 * Plays a visit to My Dances as a state machine: Advance runs after each frame and moves Seen.Step
 * on when the current step's condition holds. It stores recordings, opens the list, replays a
 * card, saves previews and a shot, goes back, then reopens the list for a second shot and quits.
 * Seen also carries the findings out to the test, which asserts on them after the run. Previews
 * are saved during the replay, so their files exist before the list is opened again.
 */
using Engine.Desktop;
using Engine.Device;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore;
using Game.Show;
using Game.Show.Performance;
using Game.Show.Replay;

namespace Desktop.Tests;

// My Dances in the real program, opened from the map's "Dances" button: one of three stored recordings replayed in
// the middle of a move (its previews taken from that replay), then the strip of three cards and two empty ones.
[Collection(WindowCollection.Name)]
public class MyDancesWindowTests
{
    /// <summary>
    /// Bounds a run whose step never completes; the failure message then names the step it stopped
    /// in.
    /// </summary>
    private const int FrameLimit = 4000;
    private const float AfterPanSeconds = 3.5f;
    private const float SettleSeconds = 1.5f;
    private static readonly string[] Names = ["Snowflake Waltz", "Star Spin", "Ice Heart"];

    /// <summary>
    /// A class, so what Advance changes is visible to the test. The starting values fail the
    /// assertions if a step is never reached.
    /// </summary>
    private sealed class Seen
    {
        public int Step;
        /// <summary>
        /// Frame time of the last transition that a later step measures from; transitions into
        /// steps that wait only on state leave it alone.
        /// </summary>
        public float At = -1;
        public int Previews;
        public int Cards, EmptyCards;
        public string ReplayState = "";
        public bool ControlsShown;
    }

    /// <summary>
    /// Needs a live GameMainController, so it is used only after step 0 has seen one.
    /// </summary>
    private static GameRecordStateModel Record => GameMainController.instance!.gameRecord!;

    /// <summary>
    /// Looked up afresh at each read, because the view comes and goes during the visit; null means
    /// none was found.
    /// </summary>
    private static ShowRecordVideoManagerView? Replay => SceneObject.FindFirst<ShowRecordVideoManagerView>();

    private static ShowRecordVideoUIPopupView? List => SceneObject.FindFirst<ShowRecordVideoUIPopupView>();

    /// <summary>
    /// Gives each recording its own values: index 1 becomes the couple's "Star Spin" with times
    /// index 2, 240 fans and not new, while the other two are solo and new.
    /// </summary>
    private static void StoreRecordings()
    {
        for (var i = 0; i < Names.Length; i++)
        {
            var recipe = GameMainController.instance!.CreateRandomVideoData(false, i == 1 ? SkatingType.Couple : SkatingType.Sole);
            (recipe.showName, recipe.showTimesIndex, recipe.fansNum, recipe.isNew, recipe.isMy) = (Names[i], i + 1, 120 * (i + 1), i != 1, true);
            // Must match the file name that SavePreview builds for the same index, which adds only
            // the folder and ".png".
            recipe.preViewTexturePath = GamePluginManager.TempTextureName + "window" + i;
            // Replaces the order the recipe was created with, so the replay does not vary between
            // runs.
            recipe.animOrderIndex = [13, 4, 5];
            Record.AddShowRecordData(recipe.ToRecordText());
        }
    }

    // The pictures a finished show would have saved, taken from the replay's own cameras.
    private static void SavePreview(RecordStage stage, int index)
    {
        // 640 by 360 keeps the proportions of the 1280 by 720 window.
        var picture = Capture.Cameras([stage.backdropCamera!, stage.mainCamera!], 640, 360);
        File.WriteAllBytes(Path.Combine(DataFolders.Writable, GamePluginManager.TempTextureName + "window" + index + ".png"), Png.Encode(picture));
    }

    /// <summary>
    /// Sends the button's name through the signal, so no pointer is needed.
    /// </summary>
    private static void Press(string name) => PavoSignals.pavoUIButtonHandleNameSignal.Dispatch(name);

    [SkippableFact]
    public void A_replay_dances_a_move_with_its_pause_and_back_buttons_and_the_list_shows_three_cards_and_two_empty_ones()
    {
        WindowSupport.RequireWindow();
        var backend = new RaylibBackend();
        var replayShot = WindowSupport.ScreenshotPath("mydances-replay");
        var listShot = WindowSupport.ScreenshotPath("mydances-list");
        foreach (var old in new[] { replayShot, listShot }) if (File.Exists(old)) File.Delete(old);
        var seen = new Seen();
        WindowSupport.RunGame(WindowSupport.FreshDataFolder(), GameSceneID.Map, backend,
            new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: _ => Advance(seen, backend, replayShot, listShot)));

        Assert.True(File.Exists(replayShot), $"no replay was screenshotted (reached step {seen.Step})");
        Assert.True(File.Exists(listShot), $"the list was never screenshotted (reached step {seen.Step})");
        Assert.Equal((DanceClips.BlendTree, true), (seen.ReplayState, seen.ControlsShown));
        Assert.Equal((3, 2, 3), (seen.Cards, seen.EmptyCards, seen.Previews));
        foreach (var shot in new[] { replayShot, listShot })
        {
            var image = Png.Decode(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(image.Pixels.Distinct().Count() > 500, $"{shot} is nearly blank");
        }
    }

    private static void Advance(Seen seen, RaylibBackend backend, string replayShot, string listShot)
    {
        var now = Clocks.FrameTime;
        // At most one step is taken per frame. A case whose condition fails does nothing and is
        // tried again on the next frame.
        switch (seen.Step)
        {
            case 0 when Scenes.Active.Name == "Map" && GameMainController.instance?.SceneTranstionFinished == true:
                (seen.Step, seen.At) = (1, now);
                break;
            case 1 when now >= seen.At + AfterPanSeconds:
                // Stored before the button is pressed, so the list opens with the recordings
                // already there.
                StoreRecordings();
                Press(Game.Map.WorldMap.MapScene.DancesButtonName);
                (seen.Step, seen.At) = (2, now);
                break;
            case 2 when List != null && now >= seen.At + SettleSeconds:
                List.Object.GetAllInChildren<ShowRecordVideoItemView>().First().PlayTargetVideo();
                seen.Step = 3;
                break;
            // Waits until the stage and its animator exist and the video is playing, since the
            // lines below read all of them.
            case 3 when Replay?.stage is { } stage && Replay.isPlayingVideo && stage.characterAnimator is { } girl:
                var state = girl.GetCurrentState(0);
                // One preview as she skates in, two as the first move goes on, then the shot halfway through it.
                var dancing = state.IsName(DanceClips.BlendTree);
                // The first preview must come from the entrance, and the others wait for it. With
                // one taken the move must pass 0.15, with two 0.30. The increment hands over the
                // old count, so the files are numbered 0, 1 and 2.
                if (seen.Previews == 0 && state.IsName(ShowDanceMachines.DanceIn) && state.NormalizedTime > 0.5f) SavePreview(stage, seen.Previews++);
                else if (seen.Previews > 0 && seen.Previews < 3 && dancing && state.NormalizedTime > 0.15f * seen.Previews) SavePreview(stage, seen.Previews++);
                // Leaves the step unchanged until all three previews exist and the move has
                // reached 0.45.
                if (seen.Previews < 3 || !dancing || state.NormalizedTime < 0.45f) break;
                seen.ReplayState = state.Name;
                seen.ControlsShown = Replay.showTargetParent!.Transform.LocalScale.X == 1;
                backend.RequestScreenshot(replayShot);
                seen.Step = 4;
                break;
            // Has no condition, so back is pressed one frame after the shot was requested, not in
            // the same callback.
            case 4:
                PavoSignals.pavoUIButtonNameSignal.Dispatch(ShowRecordVideoManagerView.BackButtonName);
                seen.Step = 5;
                break;
            // Exit is pressed only after the replay's stage is gone and the playing flag has
            // cleared.
            case 5 when Replay?.stage == null && !GameData.Instance.isPlayingRecord:
                Press(ShowRecordVideoManagerView.ExitButtonName);
                (seen.Step, seen.At) = (6, now);
                break;
            // The old list must be gone first; otherwise step 7 could count its cards instead of
            // those of the reopened list.
            case 6 when List == null && now >= seen.At + 0.5f:
                Press(Game.Map.WorldMap.MapScene.DancesButtonName);
                (seen.Step, seen.At) = (7, now);
                break;
            case 7 when List != null && now >= seen.At + SettleSeconds:
                var items = List.Object.GetAllInChildren<ShowRecordVideoItemView>();
                seen.Cards = items.Length;
                // Empty cards lack the item view, so they are the grid's remaining children: five
                // children less three items gives two.
                seen.EmptyCards = List.targetGride!.Transform.ChildCount - items.Length;
                backend.RequestScreenshot(listShot);
                (seen.Step, seen.At) = (8, now);
                break;
            // Gives the list's screenshot time to be written before the program quits.
            case 8 when now >= seen.At + 0.2f:
                HostInfo.Quit();
                break;
        }
    }
}
