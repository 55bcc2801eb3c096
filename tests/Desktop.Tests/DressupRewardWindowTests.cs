/*
 * Plays a dress-up room in the real program, presses one free cell with a real mouse click and
 * checks that the coins' sparkle adds little white to the room. A callback after each frame moves
 * through stages held in locals outside it: waiting for the room, clicking, waiting for the first
 * coin, then taking pictures at set delays. The white is counted from the saved picture files once
 * the run has ended, each against the picture from before the press.
 */
using System.Diagnostics;
using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Character.Dressup;
using Game.GameCore;
using Game.GameCore.Rewards;
using Xunit.Abstractions;

namespace Desktop.Tests;

// The reward of a dress-up press seen through its three seconds: the coins drop, land and sparkle beside the girl.
[Collection(WindowCollection.Name)]
public class DressupRewardWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 4000;
    private const int W = 1280, H = 720;
    private const float SettleSeconds = 1.5f;
    /// <summary>
    /// Seconds after the first coin is seen. They must rise, because the shots are taken in this
    /// order, and differ in their first decimal, because that decimal names the file.
    /// </summary>
    private static readonly float[] ShotSeconds = [0.5f, 1, 1.5f, 2, 2.4f, 2.5f, 2.6f, 2.7f, 2.8f, 2.9f, 3];
    // The room's left part, where the girl stands and the coins land; the item panel lies to its right.
    private const int RoomRight = 680;
    // The white a burst may add there: some small stars, not a blot (a 100 px square is 10,000 pixels).
    private const int MostNewWhite = 6000;

    [SkippableTheory]
    [InlineData("Dress")]
    [InlineData("DressBoy")]
    public void A_pressed_cell_pays_coins_whose_sparkle_stays_small_beside_the_girl(string scene)
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var before = WindowSupport.ScreenshotPath($"{scene.ToLowerInvariant()}-reward-before");
        var shots = ShotSeconds.Select(s => WindowSupport.ScreenshotPath($"{scene.ToLowerInvariant()}-reward-{s:0.0}s")).ToArray();
        // A file's existence later tells that its shot was taken, so leftovers of an earlier run
        // must go first.
        foreach (var shot in shots.Append(before)) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var (readyAt, clickedAt, coinsAt, taken) = (-1f, -1f, -1f, 0);
        Process? click = null;
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(Enum.Parse<GameSceneID>(scene));
            var storyHeard = false;
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    var now = Clocks.FrameTime;
                    start.AfterFrame();
                    var room = SceneObject.FindFirst<GameDressupSceneBase>();
                    if (room == null || GameMainController.instance?.SceneTranstionFinished != true) return;
                    // The mentor has her say first, where the room has one.
                    storyHeard |= room.isStoryOn;
                    // A story that has not begun by 3 on the frame clock counts as absent: such a
                    // room is ready at about 3 and pressed at 4.5.
                    if (readyAt < 0 && (room.isStoryOn || (!storyHeard && now < 3))) return;
                    if (readyAt < 0) readyAt = now;
                    if (now < readyAt + SettleSeconds) return;
                    if (click == null)
                    {
                        backend.RequestScreenshot(before);
                        // The script runs beside the frame loop, which must go on turning to
                        // receive the press. Its pause of 0.2 s before pressing leaves time for
                        // the picture requested just above.
                        click = Process.Start(new ProcessStartInfo("bash", ["-c", ClickScript(FreeCell())]) { RedirectStandardError = true });
                        clickedAt = now;
                        return;
                    }
                    if (coinsAt < 0 && SceneObject.FindAll<GameGoldMoveView>().Length > 0) coinsAt = now;
                    if (coinsAt < 0)
                    {
                        if (now > clickedAt + 10) HostInfo.Quit();
                        return;
                    }
                    // At most one request a frame. After the last one the program stays open until
                    // that file exists, since quitting sooner could lose it.
                    if (taken < shots.Length && now >= coinsAt + ShotSeconds[taken]) backend.RequestScreenshot(shots[taken++]);
                    else if (taken == shots.Length && File.Exists(shots[^1])) HostInfo.Quit();
                }));
            }
            finally
            {
                // The window search waits with --sync, so the script can still be running when the
                // frames end.
                if (click is { HasExited: false }) click.Kill();
            }
        });
        if (click != null) output.WriteLine(click.StandardError.ReadToEnd());

        Assert.True(coinsAt > 0, "the press paid no coins");
        var baseline = WhiteInRoom(before);
        foreach (var shot in shots)
        {
            Assert.True(File.Exists(shot), $"{shot} was not taken");
            var added = WhiteInRoom(shot) - baseline;
            output.WriteLine($"{Path.GetFileName(shot)}: {added} more white pixels");
            Assert.True(added < MostNewWhite, $"{shot} has {added} more white pixels beside the girl than before the press");
        }
    }

    // The centre of an unlocked cell she does not wear yet, in window pixels from the top left.
    private static (int X, int Y) FreeCell()
    {
        // Ordering by index keeps the choice steady from run to run; First throws when no cell is
        // free.
        var cell = SceneObject.FindAll<GameDressupItemView>()
            .Where(c => c.clothAssetData != null && c.mIsUnlocked && !c.mIsSelect && c.Object.ActiveInTree)
            .OrderBy(c => c.clothAssetData!.targetIndex).First();
        var rect = (UiRect)cell.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = cell.Object.GetInParents<UiCanvas>()!.EffectiveCamera;
        // Corners 0 and 2 lie opposite each other, so their midpoint is the centre. Screen y
        // counts up from the bottom and xdotool's down from the top: 200 becomes 719 - 200 = 519.
        var centre = (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
        return ((int)centre.X, H - 1 - (int)centre.Y);
    }

    // Raylib loses a press and release that land in one frame, so the click holds the button a moment.
    private static string ClickScript((int X, int Y) at) => $"""
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        xdotool mousemove --window "$id" {at.X} {at.Y}
        sleep 0.2
        xdotool mousedown 1
        sleep 0.15
        xdotool mouseup 1
        """;

    private static int WhiteInRoom(string path)
    {
        var picture = Png.Decode(File.ReadAllBytes(path));
        Assert.Equal((W, H), (picture.Width, picture.Height));
        var count = 0;
        for (var y = 0; y < H; y++)
        for (var x = 0; x < RoomRight; x++)
        {
            var p = picture.GetPixel32(x, y);
            // Nearly white counts too, but all three channels must be 246 or more: 250, 250, 240
            // is left out.
            if (p.R > 245 && p.G > 245 && p.B > 245) count++;
        }
        return count;
    }
}
