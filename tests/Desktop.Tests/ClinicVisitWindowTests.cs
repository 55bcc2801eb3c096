/*
 * Plays a whole clinic visit with a real pointer and checks that all eight treatments finish, the
 * score bar fills and the patient's feet stay on the floor. The work is a state machine run after
 * each frame: Entering, then for each tool Grab, Lead, Bones for the x-ray only, and Booked, and
 * at last Finish and Done. Pointer scripts run over many frames, so most stages wait until the
 * pointer is idle before they look at the scene again. A miss goes back to Grab through Retry,
 * which limits the tries. The asserts after the run judge the stage reached and the values
 * gathered on the way.
 */
using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Rig;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Engine.UI;
using Game.Care;
using Game.Care.Clinic;
using Game.GameCore;
using Game.GameCore.Rewards;
using Xunit.Abstractions;
using static Game.Art.DollProportions;

namespace Desktop.Tests;

// A whole clinic visit by the real pointer, in the orders a child might pick: each tool grabbed from the tray, led onto
// her spots (rubbed over the scratches and the mud, the x-ray's bones dragged into their slots) and let go; after each
// treatment the room is shot, and all along her feet must stay where she stands.
[Collection(WindowCollection.Name)]
public class ClinicVisitWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Ends a visit that hangs in some stage; the first assert after the run then names the stage
    /// and the treatment.
    /// </summary>
    private const int FrameLimit = 24000;
    private const int Attempts = 3;
    // Her feet may lift in a hop, never sink below the floor by more than a pixel or two of the screen.
    private const float Sink = 0.02f;

    /// <summary>
    /// Bones is entered only for the x-ray tool; the other seven go from Lead straight to Booked.
    /// </summary>
    private enum Stage { Entering, Grab, Lead, Bones, Booked, Finish, Done }

    private static ClinicSceneManager? Manager => SceneObject.FindFirst<ClinicSceneManager>();

    // A done cotton swab leaves the tray for good.
    private static ClinicToolView? Tool(GameClinicItemId id) => SceneObject.FindAll<ClinicToolView>().SingleOrDefault(t => t.itemId == id);

    /// <summary>
    /// The cast and the null override mean this may be read only while the x-ray machine is in the
    /// scene; the Booked stage reads it for other tools too.
    /// </summary>
    private static ClinicMeachinView Machine => (ClinicMeachinView)Tool(GameClinicItemId.Perspective)!;

    /// <summary>
    /// The part of a tool that has to reach the spot, which is not where the finger holds it; Lead
    /// measures the offset between the two.
    /// </summary>
    private static Engine.Scene.Transform HitPoint(ClinicToolView tool) => tool switch
    {
        ClinicItemView item => item.trigger!,
        ClinicSparyView rub => rub.Trriger!,
        ClinicMeachinView machine => machine.Trriger!,
        _ => throw new ArgumentException("no hit point", nameof(tool)),
    };

    /// <summary>
    /// The camera comes from the canvas that holds the element, so the element must sit under a
    /// UiCanvas. The result is in engine screen coordinates, which XdoPointer.Window turns into
    /// window pixels where those are needed.
    /// </summary>
    private static Vector2 Screen(Engine.Scene.Transform ui) => UiMath.WorldToScreen(ui.Object.GetInParents<UiCanvas>()!.EffectiveCamera, ui.Position);

    // The spots the tool must reach, in the order the finger visits them.
    private static Engine.Scene.Transform[] Targets(GameClinicItemId id) => id == GameClinicItemId.Perspective
        ? [.. Machine.boneColliders.Where(b => b.Active).Select(b => b.Transform)]
        : [.. SceneObject.FindAll<ClinicSickItemView>().Where(s => s.itemId == id && s.Object.ActiveInTree).OrderBy(s => s.Object.Name, StringComparer.Ordinal).Select(s => s.Transform)];

    /// <summary>
    /// Both rows hold the same eight tools in a different order; the label goes into the screenshot
    /// names, so the two runs do not overwrite each other.
    /// </summary>
    public static TheoryData<string, GameClinicItemId[]> Orders => new()
    {
        { "cotton-first", [GameClinicItemId.Corron, GameClinicItemId.IceBag, GameClinicItemId.Spray, GameClinicItemId.Perspective,
            GameClinicItemId.Injector, GameClinicItemId.Termomete, GameClinicItemId.Pill, GameClinicItemId.Stethoscope] },
        { "spray-first", [GameClinicItemId.Spray, GameClinicItemId.Perspective, GameClinicItemId.Corron, GameClinicItemId.IceBag,
            GameClinicItemId.Stethoscope, GameClinicItemId.Pill, GameClinicItemId.Termomete, GameClinicItemId.Injector] },
    };

    [SkippableTheory]
    [MemberData(nameof(Orders))]
    public void A_visit_by_the_pointer_treats_all_eight_to_a_full_bar_and_she_stays_on_her_feet(string order, GameClinicItemId[] tools)
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        // Gives nine names, such as clinic-cotton-first-1-Corron for the first tool, with the
        // finished room last; index i belongs to tools[i], which Booked relies on.
        var names = tools.Select((id, i) => $"clinic-{order}-{i + 1}-{id}").Append($"clinic-{order}-done").ToArray();
        var shots = names.ToDictionary(n => n, WindowSupport.ScreenshotPath);
        // Shot takes an existing file as proof that the picture was written, so files from an
        // earlier run must go first.
        foreach (var shot in shots.Values) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        // These locals live outside the callback and carry the visit from one frame to the next;
        // next is the index of the tool in hand.
        var (stage, next, attempt) = (Stage.Entering, 0, 0);
        // NaN marks the floor as not yet measured, so the feet are not tracked while she is still
        // arriving.
        var (floor, lowest, lowestAt) = (float.NaN, float.PositiveInfinity, "");
        var (grabbedAt, stableFrames, lastIcon) = (Vector2.Zero, 0, (X: -1, Y: -1));
        var attempts = new List<string>();
        var pointer = new XdoPointer();
        // Holds the names already asked for, so the callback can ask every frame but each
        // screenshot is requested once.
        var taken = new HashSet<string>();
        var (bar, scale) = (0f, 1f);
        float? finishing = null;
        bool ScriptDone() => !pointer.Busy;
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Clinic);
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    start.AfterFrame();
                    var manager = Manager;
                    // The scene builds up over several frames; until the manager, its doll and its
                    // audio source exist, nothing below may run.
                    if (manager?.characterController?.Object.GetInChildren<Doll>() is not { } doll || manager.audioSource == null) return;
                    // The lower of the two toes counts, so a single lifted foot does not hide the
                    // other one sinking.
                    var feet = MathF.Min(doll.FindBone(LToe)!.Position.Y, doll.FindBone(RToe)!.Position.Y);
                    var state = manager.characterAnimator!.GetCurrentState(0).Name;
                    // The lowest point is kept with the animation state and the number of
                    // treatments done, so a failure tells when it happened.
                    if (!float.IsNaN(floor) && feet < lowest) (lowest, lowestAt) = (feet, $"{state} after {next} treatments");
                    // Asks for the picture on the first call and returns true only once the file
                    // exists, so callers repeat the call on later frames until it does.
                    bool Shot(string name)
                    {
                        if (taken.Add(name)) backend.RequestScreenshot(shots[name]);
                        return File.Exists(shots[name]);
                    }
                    // After the last tool next equals the array's length, and None keeps the
                    // lookup within bounds during Finish and Done.
                    var id = next < tools.Length ? tools[next] : GameClinicItemId.None;
                    switch (stage)
                    {
                        // The floor is measured only when the transition is over, the loading
                        // screen is gone and she stands by, so the reference is her resting pose.
                        case Stage.Entering when GameMainController.instance?.SceneTranstionFinished == true && SceneObject.FindFirst<Game.GameCore.Loading.GameLoadingManager>() == null
                            && state == ClinicAnimations.Standby:
                            (floor, lowest, scale) = (feet, feet, manager.characterTrans!.LocalScale.Y);
                            stage = Stage.Grab;
                            break;
                        // A new grab waits until the last script is over, no treatment plays, the
                        // tool may be dragged and its figure is put away.
                        case Stage.Grab when ScriptDone() && !manager.isPlaying && Tool(id)!.IsCanDrag && Tool(id)!.figure?.Active == false:
                            // The tray may still be sliding to its other page: the icon must have stood still a while.
                            var iconAt = Screen(Tool(id)!.Transform);
                            var icon = XdoPointer.Window(iconAt);
                            // Positions are compared in window pixels; any movement sets the count
                            // back to zero, and 20 unchanged frames in a row are needed.
                            stableFrames = icon == lastIcon ? stableFrames + 1 : 0;
                            lastIcon = icon;
                            if (stableFrames < 20) return;
                            if (icon.Y < 0 || icon.Y >= XdoPointer.H)
                            {
                                // Its page is away: the child taps the arrow of the page that shows.
                                var arrow = new[] { MoveType.Down, MoveType.Up }.Select(m => Screen(SceneObject.FindActive("Arrow" + m)!.Transform)).First(a => XdoPointer.Window(a).Y is >= 0 and < XdoPointer.H);
                                // The count restarts after the tap, so the icon has to come to
                                // rest on the new page before it is judged again.
                                pointer.Click(arrow);
                                stableFrames = 0;
                                return;
                            }
                            // The press starts on the icon and moves 40 to the left to begin a
                            // drag. Held keeps the button down after the script ends, because Lead
                            // continues from this very point.
                            grabbedAt = iconAt - new Vector2(40, 0);
                            pointer.Run(XdoPointer.PressAt(iconAt).MoveTo(grabbedAt).Hold(0.3f).Held());
                            attempts.Add($"{order}: {id} attempt {++attempt}");
                            stage = Stage.Lead;
                            break;
                        case Stage.Lead when ScriptDone():
                            var tool = Tool(id)!;
                            // No visible figure means that the grab did not take: the button is
                            // released first, or the next press would start from a held one.
                            if (tool.figure?.Active != true)
                            {
                                pointer.Run(XdoPointer.From(grabbedAt).Release());
                                stage = Retry(ref attempt, id);
                                return;
                            }
                            // The offset from finger to hit point, taken off every target. With
                            // the finger at (600, 300) and the hit point at (560, 340), lead is
                            // (-40, 40), and a target at (400, 500) needs the finger at (440,
                            // 460).
                            var lead = Screen(HitPoint(tool)) - grabbedAt;
                            // Spray and cotton have to be rubbed over a spot; the other tools are
                            // only held on it.
                            var rub = id is GameClinicItemId.Spray or GameClinicItemId.Corron;
                            var script = XdoPointer.From(grabbedAt);
                            // The targets are looked up at this moment, so a retry visits only the
                            // spots that are still active.
                            foreach (var target in Targets(id))
                            {
                                script.MoveTo(Screen(target) - lead);
                                if (rub) script.Rub(3, rounds: 3);
                                script.Hold(0.3f);
                            }
                            // One script covers all the spots and the release, so the tool is not
                            // let go between them.
                            pointer.Run(script.Release());
                            stage = id == GameClinicItemId.Perspective ? Stage.Bones : Stage.Booked;
                            break;
                        case Stage.Bones when ScriptDone():
                            if (Machine.bones.FirstOrDefault(b => b.Active) is not { } panel)
                            {
                                // A found fracture closes the gate until its panel is up; an open gate means a miss.
                                if (Machine.IsCanDrag && Machine.figure?.Active != true) stage = Retry(ref attempt, id);
                                return;
                            }
                            // The panel grows as it opens, and its pieces move with it; their
                            // positions are read only once it has reached full size.
                            if (panel.Transform.LocalScale.X < 0.999f) return;
                            // Takes the first piece that can still be dragged. One piece is moved
                            // per pass, and the next pass looks again once that drag is over, so a
                            // piece that missed its slot is tried again.
                            var piece = panel.Get<ClinicBoneControl>()!.m_PieceDragItem.FirstOrDefault(p => p.Object.Active && p.isCanDrag);
                            if (piece == null)
                            {
                                stage = Stage.Booked;
                                return;
                            }
                            pointer.Drag(Screen(piece.Transform), Screen(piece.targetTrans!));
                            break;
                        case Stage.Booked when ScriptDone():
                            if (!manager.ItemCompleteState.GetValueOrDefault(id))
                            {
                                // Not complete yet, but something is still going on: a treatment
                                // plays, the tool is out or a bone panel is open. Only when all of
                                // that has ended does it count as a miss.
                                if (manager.isPlaying || Tool(id)?.figure?.Active == true || Machine.bones.Any(b => b.Active)) return;
                                stage = Retry(ref attempt, id);
                                return;
                            }
                            // Once asked for, the shot only has to be written: the last treatment's celebration may
                            // follow at once, and she does not stand by again before the room moves on.
                            var asked = taken.Contains(names[next]);
                            // The first request waits for a calm room, so that the picture shows
                            // her standing by with the tool away.
                            if (!asked && (manager.isPlaying || state != ClinicAnimations.Standby || Tool(id)?.figure?.Active == true)) return;
                            if (!Shot(names[next])) return;
                            (next, attempt, stableFrames) = (next + 1, 0, 0);
                            // The index has already moved on here, so reaching the array's length
                            // means that the last tool is done.
                            stage = next == tools.Length ? Stage.Finish : Stage.Grab;
                            break;
                        case Stage.Finish:
                            finishing ??= Clocks.FrameTime;
                            // After 20 seconds without the finish, one picture and one line of
                            // state are recorded and the run quits. The stage stays at Finish, so
                            // the assert below fails; adding "stuck" to the set makes this happen
                            // once.
                            if (Clocks.FrameTime > finishing + 20 && taken.Add("stuck"))
                            {
                                backend.RequestScreenshot(WindowSupport.ScreenshotPath($"clinic-{order}-stuck"));
                                attempts.Add($"stuck: next {manager.nextButton!.Active} {manager.nextButton.Transform.LocalScale.X}, bar {SceneObject.FindFirst<GoldScoreBarView>()?.value}, state {state}, popup {SceneObject.FindFirst<GameFinishedStarView>() != null}");
                                HostInfo.Quit();
                            }
                            // The next button must be both active and grown to nine tenths of its
                            // size, so the last picture is not taken while it is still popping in.
                            if (!manager.nextButton!.Active || manager.nextButton.Transform.LocalScale.X < 0.9f) return;
                            // Read on each pass until the picture is written, so the assert gets
                            // the bar's value from the end of the visit.
                            bar = SceneObject.FindFirst<GoldScoreBarView>()?.value ?? 0;
                            if (Shot(names[^1])) stage = Stage.Done;
                            break;
                        case Stage.Done:
                            HostInfo.Quit();
                            break;
                    }
                }));
            }
            finally
            {
                // Runs even when an assert inside the callback throws, so the pointer is released
                // with the visit.
                pointer.Dispose();
            }
        });
        // The log is written before the asserts, so a failed visit still shows its tries and the
        // pointer's errors.
        foreach (var line in attempts) output.WriteLine(line);
        foreach (var error in pointer.Errors) output.WriteLine(error);

        Assert.True(stage == Stage.Done, $"{order}: stopped in {stage} at treatment {next + 1} ({(next < tools.Length ? tools[next] : GameClinicItemId.None)})");
        Assert.Equal(100, bar);
        // The allowance grows with her drawn size: at a scale of 1.5 her feet may drop 0.03 below
        // the floor.
        Assert.True(lowest >= floor - Sink * scale, $"{order}: her feet sank from {floor} to {lowest} ({lowestAt})");
        Assert.All(shots.Values, shot => Assert.True(File.Exists(shot), $"{shot} was not taken"));
    }

    // A missed try lets the tool fly home and the child tries again; a tool that will not finish stops the visit.
    private static Stage Retry(ref int attempt, GameClinicItemId id)
    {
        // The count goes up at each press, so the first miss arrives with 1 and passes, the second
        // with 2 passes too, and the third with 3 fails the test.
        Assert.True(attempt < Attempts, $"{id} did not finish in {Attempts} tries");
        return Stage.Grab;
    }
}
