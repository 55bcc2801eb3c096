using System.Diagnostics;
using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Engine.UI;
using Game.GameCore;
using Game.Show;
using Game.Show.Dance;
using Game.Show.Design;
using Game.Show.Mode;
using Xunit.Abstractions;

namespace Desktop.Tests;

// The talent show's design steps played with the real pointer: solo tapped in the mode popup, a stage item tapped,
// Next, seven cards tapped and the eighth dragged onto its slot; shots taken while each Next button grows and pulses.
[Collection(WindowCollection.Name)]
public class ShowInputWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 6000;
    private const int H = 720;
    private const string StageItem = "decoration_scene_03";
    private static readonly float[] StageShotSeconds = [0.1f, 0.4f, 0.8f, 1.5f];
    private static readonly float[] DanceShotSeconds = [0.3f, 0.9f, 1.6f, 2.4f];
    private static readonly int[] TappedMoves = [0, 2, 4, 6, 8, 1, 3];
    private const int DraggedMove = 5;

    private enum Phase { Mode, StageItem, StageShots, Dance, Cards, DanceShots, Done }

    [SkippableFact]
    public void The_design_steps_answer_the_pointer_and_each_next_button_grows_and_pulses()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var stageShots = StageShotSeconds.Select(s => WindowSupport.ScreenshotPath($"show-input-stage-{s:0.0}s")).ToArray();
        var danceShots = DanceShotSeconds.Select(s => WindowSupport.ScreenshotPath($"show-input-dance-{s:0.0}s")).ToArray();
        foreach (var shot in stageShots.Concat(danceShots)) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var (phase, since, taken, tapped) = (Phase.Mode, -1f, 0, 0);
        var (stageModel, nextShown, nextUsable) = ("", false, false);
        var programme = Array.Empty<int>();
        Process? input = null;
        var errors = new List<string>();
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Show);
            void Send(string script)
            {
                input = Process.Start(new ProcessStartInfo("bash", ["-c", script]) { RedirectStandardError = true });
                since = Clocks.FrameTime;
            }
            bool Busy()
            {
                if (input is not { HasExited: true } done) return input != null;
                errors.Add(done.StandardError.ReadToEnd());
                input = null;
                return false;
            }
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    var main = GameMainController.instance;
                    var now = Clocks.FrameTime;
                    // A player past the first-time guide and the first shows, so the show opens on the stage design.
                    if (main?.gameRecord is { curGuideIndex: < 3 } record) (record.curGuideIndex, record.ShowCompleteTimes, record.ShowTeachStep) = (3, 2, 1);
                    start.AfterFrame();
                    if (Busy()) return;
                    var data = GameData.Instance;
                    switch (phase)
                    {
                        case Phase.Mode:
                            if (SceneObject.FindFirst<ChooseSkatingModePopup>() is not { } popup || popup.m_soleButton == null || main?.SceneTranstionFinished != true) return;
                            if (since < 0) since = now;
                            if (now < since + 0.5f) return;
                            Send(Click(Centre(popup.m_soleButton.Transform)));
                            phase = Phase.StageItem;
                            return;
                        case Phase.StageItem:
                            var stage = SceneObject.FindFirst<DesignStageManagerView>();
                            var item = SceneObject.FindAll<DanceUIItemView>().FirstOrDefault(v => v.selfName == StageItem);
                            if (data.curDanceStep != DanceStep.DesignStage || stage == null || item == null) return;
                            // The panel has slid out to its place.
                            if (MathF.Abs(stage.targetItemsParent!.Transform.LocalPosition.X - stage.itemsShowPosX) > 0.5f) return;
                            Send(Click(Centre(item.Transform)));
                            phase = Phase.StageShots;
                            return;
                        case Phase.StageShots:
                            var next = SceneObject.FindFirst<DesignStageManagerView>()!.targetNextButton!;
                            if (!next.Active) return;
                            if (taken == 0 && stageModel == "")
                            {
                                (since, nextShown) = (now, true);
                                stageModel = SceneObject.FindAll<DesignStageModelView>().Single(v => v.selfCategoryName == "decoration_scene").targetModelObj?.Name ?? "-";
                            }
                            if (taken < stageShots.Length && now >= since + StageShotSeconds[taken]) backend.RequestScreenshot(stageShots[taken++]);
                            if (taken < stageShots.Length || !File.Exists(stageShots[^1])) return;
                            Send(Click(Centre(next.Transform)));
                            (phase, taken) = (Phase.Dance, 0);
                            return;
                        case Phase.Dance:
                            var dance = SceneObject.FindFirst<DesignDanceManagerView>();
                            if (data.curDanceStep != DanceStep.DesignDance || dance?.skillListParent == null) return;
                            // The rows have slid in.
                            if (MathF.Abs(dance.skillListParent.Transform.LocalPosition.Y + dance.showPosY) > 0.5f) return;
                            phase = Phase.Cards;
                            return;
                        case Phase.Cards:
                            // Each card is let land before the next is tapped.
                            if (tapped > 0 && Slot(tapped - 1).targetAnimIndex < 0) return;
                            if (tapped < TappedMoves.Length) Send(Click(Centre(Card(TappedMoves[tapped++]).targetMoveObj!)));
                            else if (tapped == TappedMoves.Length) {
                                Send(Drag(Centre(Card(DraggedMove).targetMoveObj!), Centre(Slot(7).Transform)));
                                tapped++;
                            }
                            else
                            {
                                nextUsable = SceneObject.FindFirst<DesignDanceManagerView>()!.nextButton!.Get<Game.UI.Buttons.PavoUIButtonView>()!.enableButton;
                                programme = [.. data.designDanceDataArray];
                                (phase, since) = (Phase.DanceShots, now);
                            }
                            return;
                        case Phase.DanceShots:
                            if (taken < danceShots.Length && now >= since + DanceShotSeconds[taken]) backend.RequestScreenshot(danceShots[taken++]);
                            if (taken == danceShots.Length && File.Exists(danceShots[^1])) phase = Phase.Done;
                            return;
                        case Phase.Done:
                            HostInfo.Quit();
                            return;
                    }
                }));
            }
            finally
            {
                if (input is { HasExited: false }) input.Kill();
            }
        });
        foreach (var error in errors.Where(e => e.Length > 0)) output.WriteLine(error);

        Assert.Equal(StageItem, stageModel);
        Assert.True(nextShown);
        Assert.Equal([.. TappedMoves, DraggedMove], programme);
        Assert.True(nextUsable);
        foreach (var shot in stageShots.Concat(danceShots)) Assert.True(File.Exists(shot), $"{shot} was not taken");
    }

    private static DesignDanceSkillItemView Card(int move) => SceneObject.FindAll<DesignDanceSkillItemView>().Single(c => c.targetAnimIndex == move);

    private static DesignDanceListItemView Slot(int index) => SceneObject.FindAll<DesignDanceListItemView>().Single(s => s.targetIndex == index);

    // The centre of a UI element in window pixels from the top left.
    private static (int X, int Y) Centre(Transform target)
    {
        var screen = UiMath.WorldToScreen(target.Object.GetInParents<UiCanvas>()!.EffectiveCamera, target.Position);
        return ((int)screen.X, H - 1 - (int)screen.Y);
    }

    private const string Window = """
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        """;

    // Raylib loses a press and release that land in one frame, so the click holds the button a moment.
    private static string Click((int X, int Y) at) => Window + $"""

        xdotool mousemove --window "$id" {at.X} {at.Y}
        sleep 0.2
        xdotool mousedown 1
        sleep 0.15
        xdotool mouseup 1
        """;

    // A press, a steep glide in ten steps a few frames apart, and a release at the end.
    private static string Drag((int X, int Y) from, (int X, int Y) to) => Window + $"""

        xdotool mousemove --window "$id" {from.X} {from.Y}
        sleep 0.2
        xdotool mousedown 1
        sleep 0.15
        for i in 1 2 3 4 5 6 7 8 9 10; do
          xdotool mousemove --window "$id" $(( {from.X} + ({to.X} - {from.X}) * i / 10 )) $(( {from.Y} + ({to.Y} - {from.Y}) * i / 10 ))
          sleep 0.05
        done
        sleep 0.15
        xdotool mouseup 1
        """;
}
