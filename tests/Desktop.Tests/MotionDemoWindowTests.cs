/*
 * Runs the motion demo hidden for a fixed number of frames, calling its driver directly in place
 * of real input: painting first, then a click, then the screenshot. Afterwards it counts pixels
 * near each expected colour inside rectangles of the decoded picture.
 */
using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class MotionDemoWindowTests
{
    /// <summary>
    /// The shot comes four frames after the click, while sparks are expected on screen, and the
    /// frame limit leaves two more for writing it.
    /// </summary>
    private const int ClickFrame = 20, ShotFrame = 24;

    [SkippableFact]
    public void The_motion_demo_shows_a_doll_sparks_on_click_and_a_painted_stroke()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("motion-demo");
        if (File.Exists(shot)) File.Delete(shot);

        var backend = new RaylibBackend();
        var painted = 0;
        int code;
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            MotionDemo.Register();
            host.Boot(MotionDemo.Name);
            code = DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: ShotFrame + 2, AfterFrame: frame =>
            {
                var driver = SceneObject.FindFirst<MotionDemoDriver>()!;
                // Eight frames paint 25 points each, one pixel apart: frame 10 covers x 860 to 884
                // at y 330, frame 17 covers x 1035 to 1059 at y 386. All 200 calls must report
                // success.
                if (frame >= 10 && frame < 18)
                    for (var x = 0; x < 25; x++)
                        if (driver.Paint(new Vector2(860 + (frame - 10) * 25 + x, 330 + (frame - 10) * 8))) painted++;
                if (frame == ClickFrame) driver.Click(new Vector2(640, 560));
                if (frame == ShotFrame) backend.RequestScreenshot(shot);
            }));
        }

        // Nothing here calls Quit, so reaching the frame limit must itself give this code.
        Assert.Equal(DesktopRunner.ExitQuit, code);
        Assert.Equal(8 * 25, painted);
        var picture = Png.Decode(File.ReadAllBytes(shot));
        // Counts pixels within 3 of the colour in red, green and blue. The upper bounds are
        // exclusive and y counts up from the bottom row.
        int Count(Color colour, int x0, int y0, int x1, int y1)
        {
            var want = colour.ToColor32();
            var n = 0;
            for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var c = picture.GetPixel32(x, y);
                if (Math.Abs(c.R - want.R) <= 3 && Math.Abs(c.G - want.G) <= 3 && Math.Abs(c.B - want.B) <= 3) n++;
            }
            return n;
        }

        // 100 pixels per unit: the doll stands around x = 340, the board spans x 740..1140 and y 210..510.
        Assert.True(Count(MotionDemo.Dress, 280, 200, 400, 360) > 5000, "no dress");
        Assert.True(Count(MotionDemo.Skin, 280, 300, 400, 460) > 2000, "no head");
        // Only 200 points were painted, so passing 1500 needs a stroke several pixels thick.
        Assert.True(Count(MotionDemo.Ink, 850, 320, 1070, 400) > 1500, "no stroke");
        // The rectangle holds 360 by 280, or 100800 pixels; about half must be board, which leaves
        // room for the stroke.
        Assert.True(Count(MotionDemo.Board, 760, 220, 1120, 500) > 50000, "no board");
        Assert.True(Count(MotionDemo.Spark, 540, 440, 740, 680) > 100, "no sparks");
    }
}
