/*
 * Plays the talent show's two design steps in a real window, then checks the stage model, the
 * programme and the pictures that came out. ShowWalk.Play runs one callback as the frames go by,
 * and that callback is a state machine: phase says what is awaited, since is the clock time the
 * waits count from, and taken and tapped count the shots and cards done. A frame whose condition
 * is not met returns without acting. What is read on the way is kept in locals and asserted after
 * the run, so a phase that was not reached shows up as a failed assertion.
 */
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Show;
using Game.Show.Design;
using Xunit.Abstractions;

namespace Desktop.Tests;

// The talent show's design steps played with the real pointer: solo tapped in the mode popup, a stage item tapped,
// Next, seven cards tapped and the eighth dragged onto its slot; shots taken while each Next button grows and pulses.
[Collection(WindowCollection.Name)]
public class ShowInputWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 6000;
    private const string StageItem = "decoration_scene_03";
    /// <summary>
    /// Seconds since the first frame the stage's Next is seen active. They must rise, because taken
    /// walks the array once and only the entry it points at is compared with the clock.
    /// </summary>
    private static readonly float[] StageShotSeconds = [0.1f, 0.4f, 0.8f, 1.5f];
    private static readonly float[] DanceShotSeconds = [0.3f, 0.9f, 1.6f, 2.4f];
    /// <summary>
    /// With DraggedMove added last, the programme expected at the end is 0, 2, 4, 6, 8, 1, 3, 5.
    /// </summary>
    private static readonly int[] TappedMoves = [0, 2, 4, 6, 8, 1, 3];
    private const int DraggedMove = 5;

    private enum Phase { Opening, StageShots, Dance, Cards, DanceShots, Done }

    [SkippableFact]
    public void The_design_steps_answer_the_pointer_and_each_next_button_grows_and_pulses()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var stageShots = StageShotSeconds.Select(s => WindowSupport.ScreenshotPath($"show-input-stage-{s:0.0}s")).ToArray();
        var danceShots = DanceShotSeconds.Select(s => WindowSupport.ScreenshotPath($"show-input-dance-{s:0.0}s")).ToArray();
        // A picture left by an earlier run would satisfy the File.Exists waits and the closing
        // assertions.
        foreach (var shot in stageShots.Concat(danceShots)) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var (phase, since, taken, tapped) = (Phase.Opening, -1f, 0, 0);
        var (stageModel, nextShown, nextUsable) = ("", false, false);
        var programme = Array.Empty<int>();
        var opening = new ShowWalk.Opening(StageItem);
        ShowWalk.Play(backend, output, FrameLimit, pointer =>
        {
            var now = Clocks.FrameTime;
            void Click(Transform ui)
            {
                pointer.Click(ShowWalk.At(ui));
                since = now;
            }
            var data = GameData.Instance;
            switch (phase)
            {
                case Phase.Opening:
                    if (opening.Step(pointer)) phase = Phase.StageShots;
                    return;
                case Phase.StageShots:
                    var next = ShowWalk.StageNext;
                    if (!next.Active) return;
                    if (taken == 0 && stageModel == "")
                    {
                        (since, nextShown) = (now, true);
                        // Read once, on the first frame Next is up. The dash for a missing model
                        // counts as read, and then fails the comparison with StageItem.
                        stageModel = SceneObject.FindAll<DesignStageModelView>().Single(v => v.selfCategoryName == "decoration_scene").targetModelObj?.Name ?? "-";
                    }
                    if (taken < stageShots.Length && now >= since + StageShotSeconds[taken]) backend.RequestScreenshot(stageShots[taken++]);
                    // The click ends the step being photographed, so it waits until the last
                    // picture is on disk.
                    if (taken < stageShots.Length || !File.Exists(stageShots[^1])) return;
                    Click(next.Transform);
                    (phase, taken) = (Phase.Dance, 0);
                    return;
                case Phase.Dance:
                    if (ShowWalk.DanceRowsIn()) phase = Phase.Cards;
                    return;
                case Phase.Cards:
                    // Each card is let land before the next is tapped.
                    if (tapped > 0 && !ShowWalk.Landed(tapped - 1)) return;
                    if (tapped < TappedMoves.Length) Click(ShowWalk.Card(TappedMoves[tapped++]));
                    else if (tapped == TappedMoves.Length)
                    {
                        // The drag is not counted by the tap branch, so tapped goes from 7 to 8
                        // here; the next frame then waits for Landed(7) before reading the result.
                        pointer.Drag(ShowWalk.At(ShowWalk.Card(DraggedMove)), ShowWalk.At(ShowWalk.Slot(7).Transform));
                        since = now;
                        tapped++;
                    }
                    else
                    {
                        nextUsable = ShowWalk.Usable(ShowWalk.DanceNext);
                        // Copied into a new array, so later changes to the game's own array cannot
                        // alter what is asserted.
                        programme = [.. data.designDanceDataArray];
                        (phase, since) = (Phase.DanceShots, now);
                    }
                    return;
                case Phase.DanceShots:
                    if (taken < danceShots.Length && now >= since + DanceShotSeconds[taken]) backend.RequestScreenshot(danceShots[taken++]);
                    // Quitting waits for the last file, since a requested picture is not there at
                    // once.
                    if (taken == danceShots.Length && File.Exists(danceShots[^1])) phase = Phase.Done;
                    return;
                case Phase.Done:
                    HostInfo.Quit();
                    return;
            }
        });

        Assert.Equal(StageItem, stageModel);
        Assert.True(nextShown);
        Assert.Equal([.. TappedMoves, DraggedMove], programme);
        Assert.True(nextUsable);
        foreach (var shot in stageShots.Concat(danceShots)) Assert.True(File.Exists(shot), $"{shot} was not taken");
    }
}
