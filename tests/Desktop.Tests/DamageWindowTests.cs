using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;

namespace Desktop.Tests;

// The window draws each frame as its changes over the last one; what it keeps must be the frame drawn whole.
[Collection(WindowCollection.Name)]
public class DamageWindowTests
{
    private const int W = 1280, H = 720;
    private const int FirstLook = 6, LastLook = 36, Every = 6;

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

    private static (int Worst, int Off) Difference(Color32[] a, Color32[] b)
    {
        var (worst, off) = (0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            var d = Math.Max(Math.Max(Math.Abs(a[i].R - b[i].R), Math.Abs(a[i].G - b[i].G)), Math.Max(Math.Abs(a[i].B - b[i].B), Math.Abs(a[i].A - b[i].A)));
            if (d > 0) off++;
            worst = Math.Max(worst, d);
        }
        return (worst, off);
    }
}
