/*
 * Compares the picture a headless host's backend draws from a list with the one raylib draws from
 * the same list in a hidden window. AssertAlike runs both, saves both as PNG files, then checks
 * the mean difference and the share of strongly different pixels. The host's screen has to cover
 * 1280 x 720, since that rectangle is read from both sides and paired by index.
 */
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Engine.Testing;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>Draws one list with the software backend and in the real window, saves both pictures and asserts they agree.</summary>
internal static class BackendComparison
{
    private const int W = 1280, H = 720;

    /// <summary>The screen's pixels after the list is drawn once in a hidden 1280x720 window.</summary>
    public static Color32[] InWindow(DrawList list) => WindowSupport.InHiddenWindow(W, H, () =>
    {
        using var raylib = new RaylibBackend();
        raylib.Execute(list);
        raylib.Present();
        return raylib.ReadPixels(null, new RectInt(0, 0, W, H));
    });

    public static void AssertAlike(HeadlessHost host, DrawList list, string name, ITestOutputHelper output)
    {
        host.Backend.Execute(list);
        var software = host.Backend.ReadPixels(null, new RectInt(0, 0, W, H));
        var window = InWindow(list);
        // Both pictures are saved before any assert, so a failed comparison still leaves them on
        // disk to look at.
        Save($"{name}-window", window);
        Save($"{name}-software", software);

        var mean = window.Zip(software).Average(p => Difference(p.First, p.Second) / 3.0);
        var far = window.Zip(software).Count(p => Difference(p.First, p.Second) > 48) / (double)window.Length;
        output.WriteLine($"{name}: mean difference {mean:0.000} per channel, {far:P2} of pixels far apart");
        // Two blank pictures would agree perfectly, so the scene must first show more than 200
        // distinct colours.
        Assert.True(software.Distinct().Count() > 200, "the scene drew almost nothing");
        Assert.True(mean < 1.0, $"mean per-pixel difference {mean:0.000}");
        Assert.True(far < 0.005, $"{far:P2} of pixels differ strongly");
    }

    /// <summary>
    /// The result runs from 0 to 765 and ignores alpha; callers divide it by 3 for a per-channel
    /// value.
    /// </summary>
    private static int Difference(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static void Save(string name, Color32[] pixels)
    {
        var texture = new Texture32(W, H);
        texture.SetPixels32(pixels);
        var path = WindowSupport.ScreenshotPath(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Png.Encode(texture));
    }
}
