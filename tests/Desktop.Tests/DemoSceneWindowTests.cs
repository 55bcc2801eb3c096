/*
 * Runs the demo scene in a hidden window, takes a screenshot after an early and a late frame, and
 * judges the scene from those two files. The early picture is probed at fixed points for sun, ice
 * and sky; both are searched for the skater's colour, whose mean column must differ between them.
 * Picture turns each PNG into host coordinates first, so the probes count y from the bottom.
 */
using App;
using Engine.Desktop;
using Engine.Maths;
using Raylib_cs;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class DemoSceneWindowTests
{
    private const int W = 1280, H = 720;
    private const int EarlyFrame = 10, LateFrame = 40;

    [SkippableFact]
    public void The_demo_boots_in_the_real_window_and_its_skater_glides()
    {
        WindowSupport.RequireWindow();
        var early = WindowSupport.ScreenshotPath("demo-early");
        var late = WindowSupport.ScreenshotPath("demo-late");
        // Old files go first, so that a shot found afterwards must come from this run.
        foreach (var path in new[] { early, late }) if (File.Exists(path)) File.Delete(path);

        var backend = new RaylibBackend();
        int code;
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            DemoScene.Register();
            host.Boot(DemoScene.Name);
            // The limit of 42 frames leaves the run going past frame 40, so the request made after
            // that frame can still be carried out.
            code = DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: LateFrame + 2, AfterFrame: frame =>
            {
                if (frame == EarlyFrame) backend.RequestScreenshot(early);
                if (frame == LateFrame) backend.RequestScreenshot(late);
            }));
        }

        // Nothing in this test asks to quit; reaching the frame limit ends with this code too.
        Assert.Equal(DesktopRunner.ExitQuit, code);
        var first = Picture.Load(early);
        var second = Picture.Load(late);

        // 100 pixels per unit, world origin at the centre of the screen.
        Assert.True(Near(DemoScene.Sun, first.At(W / 2 + 450, H / 2 + 220)), $"sun pixel is {first.At(W / 2 + 450, H / 2 + 220)}");
        // Ice is probed near the bottom and sky near the top, so a picture turned upside down
        // fails here.
        Assert.True(Near(DemoScene.Ice, first.At(W / 2, 60)), $"ice pixel is {first.At(W / 2, 60)}");
        Assert.True(Near(DemoScene.Sky, first.At(W / 2, H - 40)), $"sky pixel is {first.At(W / 2, H - 40)}");
        Assert.True(first.DistinctColours() >= 5, $"only {first.DistinctColours()} colours");

        var (x1, count1) = first.MeanX(DemoScene.Skater);
        var (x2, count2) = second.MeanX(DemoScene.Skater);
        // The skater's colour must cover 60 to 110 percent of 60 by 120 pixels, that is 4320 to
        // 7920. This also rules out a mean taken from a few stray pixels.
        Assert.InRange(count1, 0.6 * 60 * 120, 1.1 * 60 * 120);
        Assert.InRange(count2, 0.6 * 60 * 120, 1.1 * 60 * 120);
        // The distance counts in either direction, over the 30 frames between the shots.
        Assert.True(Math.Abs(x2 - x1) > 20, $"the skater stayed near x = {x1:0} ({x2:0})");
    }

    private static bool Near(Color want, Color32 got)
    {
        var w = want.ToColor32();
        return Math.Abs(w.R - got.R) <= 2 && Math.Abs(w.G - got.G) <= 2 && Math.Abs(w.B - got.B) <= 2;
    }

    /// <summary>A screenshot read back into host coordinates (bottom-left origin).</summary>
    private sealed class Picture(Color32[] pixels, int width, int height)
    {
        public static Picture Load(string path)
        {
            Assert.True(File.Exists(path), $"no screenshot at {path}");
            var image = Raylib.LoadImage(path);
            try
            {
                var pixels = new Color32[image.Width * image.Height];
                for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    // Image rows count from the top: y = 0 reads the last row, Height - 1, and
                    // stores it first.
                    var c = Raylib.GetImageColor(image, x, image.Height - 1 - y);
                    pixels[y * image.Width + x] = new Color32(c.R, c.G, c.B, c.A);
                }
                return new Picture(pixels, image.Width, image.Height);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        public Color32 At(int x, int y) => pixels[y * width + x];

        public int DistinctColours() => pixels.Distinct().Count();

        public (double X, int Count) MeanX(Color colour)
        {
            double sum = 0;
            var count = 0;
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (!Near(colour, pixels[y * width + x])) continue;
                sum += x;
                count++;
            }
            // Matches at x = 10 and x = 20 give (15, 2). Without a match the mean is NaN rather
            // than a division by zero count.
            return (count == 0 ? double.NaN : sum / count, count);
        }
    }
}
