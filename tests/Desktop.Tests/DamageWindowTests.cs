using System.Diagnostics;
using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Game.GameCore;
using Xunit.Abstractions;

namespace Desktop.Tests;

// The window draws each frame as its changes over the last one; what it keeps must be the frame drawn whole.
[Collection(WindowCollection.Name)]
public class DamageWindowTests(ITestOutputHelper output)
{
    private const int W = 1280, H = 720;
    private const int FirstLook = 6, LastLook = 36, Every = 6;
    private const int StillFrames = 15, LookFrames = 30, FrameLimit = 6000;

    // A drag to the left along the bare snow under the houses.
    private const string Drag = """
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        xdotool mousemove --window "$id" 1000 579
        sleep 0.2
        xdotool mousedown 1
        for i in $(seq 1 12); do xdotool mousemove --window "$id" $((1000 - i * 30)) 579; sleep 0.02; done
        xdotool mouseup 1
        """;

    [SkippableFact]
    public void The_gliding_skater_drawn_in_part_leaves_the_window_as_the_whole_frame_drawn_afresh()
    {
        WindowSupport.RequireWindow();
        var backend = new RaylibBackend();
        var looks = new List<(int Frame, double Fill, int Worst, int Off)>();
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            DemoScene.Register();
            host.Boot(DemoScene.Name);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: LastLook + 1, AfterFrame: frame =>
            {
                if (frame < FirstLook || frame % Every != 0) return;
                var fill = backend.LastFrameFill().Sum(t => t.Pixels);
                var kept = backend.ReadPixels(null, new RectInt(0, 0, W, H));
                var whole = Capture.Screen();
                var (worst, off) = Difference(kept, whole.Pixels);
                looks.Add((frame, fill, worst, off));
            }));
        }

        var seen = string.Join("; ", looks.Select(l => $"frame {l.Frame}: {l.Fill / (W * H):0.00} screens drawn, {l.Off} pixels off by up to {l.Worst}"));
        Assert.True(looks.Count >= 5, seen);
        Assert.All(looks, l => Assert.True(l.Worst <= 2, seen));
        Assert.All(looks, l => Assert.True(l.Fill < W * H / 4, seen));
    }

    // Once the map lies still and again once a real drag has panned it: the window shows the whole frame, and the pan shows.
    // The screen may show a picture that moves slowly up to half a pixel from where the frame puts it until it has moved
    // further, so each pixel is judged by its closest look of thirty frames: a pixel left from before the pan is off in all.
    [SkippableFact]
    public void The_map_panned_by_a_real_drag_shows_in_the_window_as_its_whole_frame()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var backend = new RaylibBackend();
        var looks = new List<(float X, double Fill, Color32[] Kept, int Worst, int Off)>();
        Process? script = null;
        var map = new MapStrip();
        var closest = new int[W * H];
        var frames = 0;
        WindowSupport.RunGame(WindowSupport.FreshDataFolder(), GameSceneID.Map, backend, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
        {
            if (!map.Look() || map.StillFrames < StillFrames || script is { HasExited: false })
            {
                frames = 0;
                return;
            }
            var fill = backend.LastFrameFill().Sum(t => t.Pixels);
            var kept = backend.ReadPixels(null, new RectInt(0, 0, W, H));
            var whole = Capture.Screen().Pixels;
            for (var i = 0; i < closest.Length; i++)
            {
                var off = Off(kept[i], whole[i]);
                closest[i] = frames == 0 ? off : Math.Min(closest[i], off);
            }
            if (++frames < LookFrames) return;
            frames = 0;
            looks.Add((map.X, fill, kept, closest.Max(), closest.Count(d => d > 0)));
            if (looks.Count == 2)
            {
                HostInfo.Quit();
                return;
            }
            script = Process.Start(new ProcessStartInfo("bash", ["-c", Drag]) { RedirectStandardError = true });
        }), () =>
        {
            if (script is { HasExited: false }) script.Kill();
        });
        var seen = string.Join("; ", looks.Select(l => $"strip at {l.X}: {l.Fill / (W * H):0.00} screens drawn, {l.Off} pixels off by up to {l.Worst}"));
        output.WriteLine(seen);

        Assert.Equal(2, looks.Count);
        Assert.True(looks[0].X - looks[1].X > 100, seen);
        // The capture is drawn into a target, whose art may take another raster path than the screen's, up to 4 levels
        // apart at faint edges once the pan leaves the art between pixels; a pixel left from the map before the pan is far
        // more off.
        Assert.All(looks, l => Assert.True(l.Worst <= 8, seen));
        var changed = Difference(looks[0].Kept, looks[1].Kept).Off;
        Assert.True(changed > W * H / 4, $"the pan changed only {changed} pixels; {seen}");
    }

    private static int Off(Color32 a, Color32 b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));

    private static (int Worst, int Off) Difference(Color32[] a, Color32[] b)
    {
        var (worst, off) = (0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            var d = Off(a[i], b[i]);
            if (d > 0) off++;
            worst = Math.Max(worst, d);
        }
        return (worst, off);
    }
}
