/*
 * Draws a hand-built list of clears, clips, blends and quads in a hidden window and checks named
 * points of the result. Scene builds the list, Probes names the colour due at each point, and
 * Expected turns the name into a value. Each point is checked twice, in the pixels read back and
 * in the screenshot file, whose rows run the other way. Moving a shape in Scene means moving its
 * probes too.
 */
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Raylib_cs;
using static Engine.Graphics.QuadVertices;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class DrawListWindowTests
{
    private const int W = 1280, H = 720;

    private static readonly Color32 Sky = new(40, 60, 200, 255);
    private static readonly Color32 Panel = new(250, 240, 200, 255);
    private static readonly Color32 Red = new(220, 30, 30, 255);
    private static readonly Color32 Green = new(20, 180, 60, 255);
    private static readonly Color32 Yellow = new(250, 220, 0, 255);
    private static readonly Color32 HalfWhite = new(255, 255, 255, 128);

    // Every region sits where it does only if y counts from the bottom, clears stay in their block, clips intersect
    // and quads stay inside the viewport.
    private static DrawList Scene()
    {
        var list = new DrawList();
        list.SetTarget(new RectInt(0, 0, W, H));
        list.Clear(Sky.ToColor(), new RectInt(0, 0, W, H));
        list.Clear(Panel.ToColor(), new RectInt(W / 2, 0, W / 2, H / 2));
        list.Quad(FromRect(100, 50, 200, 100), Red);
        list.PushClip(new RectInt(700, 400, 400, 300));
        // The two clips leave only x 700 to 1100 and y 500 to 600 of the green quad. The point
        // (800,450) lies in the first clip alone and (650,550) in the second alone, so both must
        // stay sky.
        list.PushClip(new RectInt(0, 500, W, 100));
        list.Quad(FromRect(600, 300, 600, 400), Green);
        list.PopClip();
        list.PopClip();
        list.Quad(FromRect(100, 600, 100, 100), HalfWhite);
        // Two corners coincide, which makes the quad a triangle with its tip at (450,400). The
        // point (410,390) lies in its bounding box but outside its slope.
        list.Quad(new QuadVertices(new(new(400, 300), default), new(new(450, 400), default),
            new(new(450, 400), default), new(new(500, 300), default)), Red);
        list.Quad(FromRect(300, 150, 100, 100), new Color32(0, 100, 0, 255), Blend.Additive);
        list.Quad(FromRect(1000, 150, 100, 100), new Color32(128, 255, 255, 255), Blend.Multiply);
        // The viewport shrinks to the left half without a clear, so the earlier drawing stays. The
        // yellow quad spans x 560 to 720 and must end at 640, which leaves (680,470) as sky.
        list.SetTarget(new RectInt(0, 0, W / 2, H));
        list.Quad(FromRect(560, 460, 160, 20), Yellow);
        return list;
    }

    public static TheoryData<int, int, string> Probes => new()
    {
        { 150, 70, "red" }, { 150, 200, "sky" }, { 50, 70, "sky" },
        { 900, 100, "panel" }, { 900, 380, "sky" }, { 660, 340, "panel" }, { 620, 340, "sky" },
        { 800, 550, "green" }, { 650, 550, "sky" }, { 800, 450, "sky" }, { 800, 650, "sky" }, { 1150, 550, "sky" },
        { 150, 650, "half white over sky" },
        { 450, 320, "red" }, { 410, 390, "sky" },
        { 600, 470, "yellow" }, { 680, 470, "sky" },
        { 350, 200, "green added to sky" }, { 1050, 200, "panel times half red" },
    };

    /// <summary>
    /// Blended values are worked out by hand. Half white over sky gives red 40 + 215 * 128 / 255 =
    /// 148; adding 100 to sky's green gives 160; multiplying the panel's red gives 250 * 128 / 255,
    /// about 125.
    /// </summary>
    private static Color32 Expected(string name) => name switch
    {
        "red" => Red,
        "sky" => Sky,
        "panel" => Panel,
        "green" => Green,
        "yellow" => Yellow,
        "half white over sky" => new Color32(148, 158, 228, 255),
        "green added to sky" => new Color32(40, 160, 200, 255),
        "panel times half red" => new Color32(125, 240, 200, 255),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    [SkippableFact]
    public void A_hand_built_list_lands_where_the_host_means_it_in_pixels_and_in_the_screenshot()
    {
        WindowSupport.RequireWindow();
        var path = WindowSupport.ScreenshotPath("draw-list");
        if (File.Exists(path)) File.Delete(path);
        var pixels = WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            backend.Execute(Scene());
            // The request comes before Present, during which the shot is taken; the pixels are
            // read while the window is still open.
            backend.RequestScreenshot(path);
            backend.Present();
            return backend.ReadPixels(null, new RectInt(0, 0, W, H));
        });

        var shot = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((W, H), (shot.Width, shot.Height));
            // Failures are collected, so one run reports every wrong point instead of stopping at
            // the first.
            var failures = new List<string>();
            foreach (var probe in Probes)
            {
                var (x, y, name) = ((int)probe[0], (int)probe[1], (string)probe[2]);
                var want = Expected(name);
                var read = pixels[y * W + x];
                // PNG rows count from the top, so a probe at y = 70 reads row 649, while the
                // pixels read back start with the bottom row.
                var png = Raylib.GetImageColor(shot, x, H - 1 - y);
                if (!Near(read, want)) failures.Add($"ReadPixels ({x},{y}) {read}, want {name} {want}");
                if (!Near(new Color32(png.R, png.G, png.B, png.A), want)) failures.Add($"PNG ({x},{y}) {png}, want {name} {want}");
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures));
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }

    /// <summary>
    /// Two levels of slack per channel absorb rounding in the blends; alpha is compared too.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2 && Math.Abs(a.A - b.A) <= 2;
}
