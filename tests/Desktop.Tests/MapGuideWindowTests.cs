/*
 * Plays the map's guide for a new player in a real window, first the mentor's bubble and the ring
 * on the dress-up house, then the show step with a real mouse click. Each test boots the game in a
 * fresh data folder and does its work in the AfterFrame callback, which acts as a small state
 * machine over captured locals. Those locals record what was seen and when, and the assertions
 * read them after the run has ended. The callback quits the game once its goal is reached;
 * otherwise the frame limit ends the run.
 */
using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Map.WorldMap;
using Game.UI.SpeechBubbles;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class MapGuideWindowTests
{
    /// <summary>
    /// Bounds a run whose goal is never reached, so that the assertions after it can say what was
    /// missing.
    /// </summary>
    private const int FrameLimit = 3000;
    /// <summary>
    /// Counted on Clocks.FrameTime from the first frame the ring is seen with a scale above zero,
    /// which leaves it time to finish growing.
    /// </summary>
    private const float RingShotDelay = 0.6f;

    [SkippableFact]
    public void A_new_player_s_map_shows_the_mentor_s_bubble_then_the_ring_and_hand_on_the_dress_up_house()
    {
        WindowSupport.RequireWindow();
        var mentorShot = WindowSupport.ScreenshotPath("map-guide-mentor");
        var ringShot = WindowSupport.ScreenshotPath("map-guide-ring");
        foreach (var shot in new[] { mentorShot, ringShot }) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        // Negative values mean not seen yet; each is set once and from then on keeps its branch in
        // the callback from running again.
        var (mentorFrame, ringAt, ringFrame) = (-1, -1f, -1);
        var (said, meant) = ("", "");
        System.Numerics.Vector3 ringCentre = default, ringScale = default;
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = DebugSceneStart.FromArguments([DebugSceneStart.Option, "Map"], GameBoot.OpeningScene);
            var asked = false;
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                // The debug start, when there is one, is advanced after each frame. Without it the
                // map is entered from the opening scene, once its transition has finished, and
                // asked keeps that to a single request.
                if (start != null) start.AfterFrame();
                else if (!asked && Scenes.Active.Name == GameBoot.OpeningScene && GameMainController.instance?.SceneTranstionFinished == true)
                {
                    asked = true;
                    GameMainController.instance.EnterScene(GameSceneID.Map);
                }
                var manager = SceneObject.FindFirst<GameMapSceneManager>();
                var dialogs = PavoDialogManager.Instance;
                if (manager == null || dialogs == null || Scenes.Active.Name != "Map") return;
                var mentor = dialogs.mentorDialogLeft!;
                // Talking means the bubble has arrived exactly at its show position and its text
                // has grown to full size; a shot taken earlier would catch it on the way.
                var talking = mentor.Transform.LocalPosition == dialogs.GetShowPos(mentor)
                    && mentor.Transform.Find(PavoDialogManager.TxtParentName)!.LocalScale.X >= 1;
                if (mentorFrame < 0 && talking)
                {
                    mentorFrame = frame;
                    said = mentor.GetInChildren<Engine.UI.UiLabel>(includeInactive: true)!.Text;
                    // Looked up while the game runs, in the same frame as the label, so both texts
                    // come from the same language setting.
                    meant = GameLocalization.Get("txt_tutorial_2_1_mentor");
                    backend.RequestScreenshot(mentorShot);
                }
                var ring = manager.focusUIParent!;
                if (ringAt < 0 && ring.Active && ring.Transform.LocalScale.X > 0) ringAt = Clocks.FrameTime;
                // A ring first seen at 4.0 is photographed in the first frame at 4.6 or later.
                if (ringFrame < 0 && ringAt > 0 && Clocks.FrameTime >= ringAt + RingShotDelay)
                {
                    // Position and scale are kept from the frame that requests the shot, so the
                    // pixel checked later fits the picture.
                    ringFrame = frame;
                    (ringCentre, ringScale) = (ring.Transform.Position, ring.Transform.LocalScale);
                    backend.RequestScreenshot(ringShot);
                }
                // Two more frames run after the request so the screenshot can be written before
                // the game closes. The mentor must have talked by then, or the first assertion
                // fails.
                if (ringFrame >= 0 && frame == ringFrame + 2) HostInfo.Quit();
            }));
        });

        Assert.True(File.Exists(mentorShot), "the mentor never talked on the map");
        Assert.True(File.Exists(ringShot), "the ring never showed on the map");
        Assert.Equal(meant, said);
        // The scale is compared on all three axes without tolerance, so the ring must have
        // finished growing when the delay runs out.
        Assert.Equal(new System.Numerics.Vector3(GameMapSceneManager.DressupRingScale), ringScale);
        var map = Png.Decode(File.ReadAllBytes(ringShot));
        // The ring's white edge stands out from the town a ring's radius above its centre; the picture counts rows from the bottom.
        var radius = (MapArt.GuideRingPixels / 2f - 6) * GameMapSceneManager.DressupRingScale / GameMapSceneManager.ShowRingScale;
        var edge = map.GetPixel32((int)ringCentre.X, (int)(ringCentre.Y + radius));
        Assert.True(edge.R > 235 && edge.G > 235 && edge.B > 235, $"the ring's edge reads {edge}");
        // A blank or single-coloured frame has few distinct colours, while a drawn map with the
        // bubble has well over 500.
        Assert.True(Png.Decode(File.ReadAllBytes(mentorShot)).Pixels.Distinct().Count() > 500, "the mentor's screenshot is nearly blank");
    }

    // Back from the first dress-up: the mentor talks beside the show house, off its ring, and a plain click on the
    // ring (press and release within one frame) takes the player into the show.
    [SkippableFact]
    public void The_mentor_talks_clear_of_the_show_s_ring_and_a_quick_click_on_the_ring_enters_the_show()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var shot = WindowSupport.ScreenshotPath("map-guide-show-step");
        if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var (ringAt, clicked, entered) = (-1f, false, false);
        // Starts as true so that the test can't pass without the rectangles having been compared.
        var overlap = true;
        System.Diagnostics.Process? click = null;
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            SceneStart? start = null;
            // Hidden is not asked for here, unlike in the test above, because xdotool has to find
            // the window and give it the focus.
            DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
            {
                // The record may not exist in the first frames, so this is tried after each one;
                // moving the index from 0 to 1 skips the dress-up step.
                if (GameMainController.instance?.gameRecord is { curGuideIndex: 0 } record) record.curGuideIndex = 1;
                (start ??= new SceneStart(GameSceneID.Map)).AfterFrame();
                // Checked before the map's manager is looked up, since the map's objects need not
                // exist once the show is the active scene.
                if (Scenes.Active.Name == "Show")
                {
                    entered = true;
                    HostInfo.Quit();
                    return;
                }
                var manager = SceneObject.FindFirst<GameMapSceneManager>();
                var ring = manager?.focusUIParent;
                // A click already started also returns here, so the ring is measured, photographed
                // and clicked a single time while later frames just wait for the show.
                if (ring == null || !ring.Active || ring.Transform.LocalScale.X <= 0 || click != null) return;
                if (ringAt < 0) ringAt = Clocks.FrameTime;
                if (Clocks.FrameTime < ringAt + RingShotDelay) return;
                var target = Engine.UI.UiMath.ScreenRect((Engine.UI.UiRect)ring.Transform.Find("FocusButton")!);
                var mentor = (Engine.UI.UiRect)PavoDialogManager.Instance!.mentorDialogLeft!.Transform;
                overlap = Engine.UI.UiMath.ScreenRect(mentor).Overlaps(target);
                backend.RequestScreenshot(shot);
                // The rectangle counts Y from the bottom and xdotool from the top of the 720-row
                // window: a centre at 100 becomes 619.
                var (x, y) = ((int)target.Center.X, 719 - (int)target.Center.Y);
                // The script runs beside the game, which must keep drawing frames to receive the
                // input. The pause lets the game see the pointer over the ring before the click.
                click = System.Diagnostics.Process.Start("bash", ["-c",
                    $"id=$(xdotool search --sync --name '^Skater Star$' | head -n 1); xdotool windowfocus \"$id\"; xdotool mousemove --window \"$id\" {x} {y}; sleep 0.3; xdotool click 1"]);
                clicked = true;
            }));
            // If the run ends first, for instance at the frame limit, the script could still be
            // waiting for its window and would outlive the test.
            if (click is { HasExited: false }) click.Kill();
        });

        // Asserted first because overlap keeps its starting value when no ring appeared, and the
        // bubble would be blamed instead.
        Assert.True(clicked, "the ring never showed on the show house");
        Assert.False(overlap, "the mentor's bubble lies over the ring");
        Assert.True(entered, "the click on the ring did not enter the show");
        Assert.True(File.Exists(shot), $"{shot} was not taken");
    }
}
