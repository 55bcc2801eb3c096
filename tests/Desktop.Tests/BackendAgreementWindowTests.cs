/*
 * Draws one list through the raylib backend in a hidden window and through the Skia backend
 * without one, then compares the two screens pixel by pixel. The scene covers an offscreen target,
 * blending, clipping, filtered textures and a skewed quad, so a rule on which the backends
 * disagree shows up in the numbers. Both runs share the texture, but each builds its own list
 * around its own render target. Pixels are read only after Execute and Present, and the two arrays
 * are paired by index.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Xunit.Abstractions;
using static Engine.Graphics.QuadVertices;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class BackendAgreementWindowTests(ITestOutputHelper output)
{
    private const int W = 1280, H = 720;
    private static readonly Color32 White = new(255, 255, 255, 255);

    // A 4 x 4 checker in four colours, stretched with bilinear filtering so sampling rules show.
    private static Texture32 Checker()
    {
        Color32[] colours = [new(230, 40, 40, 255), new(40, 200, 60, 255), new(40, 60, 220, 255), new(250, 230, 30, 128)];
        var texture = new Texture32(4, 4);
        // The index shifts by two on each row: row 0 takes colours 0, 1, 2, 3 and row 1 takes 2,
        // 3, 0, 1, so equal colours never touch along an edge.
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 4; x++)
            texture.SetPixel32(x, y, colours[(x + 2 * y) % 4]);
        texture.Apply();
        return texture;
    }

    private static DrawList Scene(Texture32 texture, RenderTarget target)
    {
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, target.Width, target.Height));
        list.Clear(new Color(0.2f, 0.7f, 0.3f, 0.5f), new RectInt(0, 0, target.Width, target.Height));
        list.Quad(FromRect(20, 20, 120, 60), new Color32(250, 250, 250, 200));
        // The offscreen target has to be filled before this switch back to the screen, because the
        // last quad samples it as a texture.
        list.SetTarget(null, new RectInt(0, 0, W, H));
        list.Clear(new Color(0.9f, 0.85f, 0.95f), new RectInt(0, 0, W, H));
        list.Quad(FromRect(60, 60, 400, 400), texture, White);
        list.Quad(FromRect(500, 60, 300, 200), texture, new Color32(255, 128, 255, 200), Blend.Additive);
        list.Quad(FromRect(500, 300, 300, 200), texture, White, Blend.Multiply);
        // The clip covers x 850 to 1150 and y 100 to 400, while the quad's four corners lie
        // outside it, so the cut runs through the skewed texture.
        list.PushClip(new RectInt(850, 100, 300, 300));
        list.Quad(new QuadVertices(new(new(820, 80), Vector2.Zero), new(new(900, 460), new(0, 1)),
            new(new(1200, 420), Vector2.One), new(new(1150, 60), new(1, 0))), texture, White);
        list.PopClip();
        list.Quad(FromRect(900, 480, 320, 200), target, White);
        return list;
    }

    // Only edge pixels may differ: both sample straight-alpha texels bilinearly and compose premultiplied.
    [SkippableFact]
    public void The_window_and_the_software_backend_draw_one_list_alike()
    {
        WindowSupport.RequireWindow();
        var texture = Checker();
        Color32[] software;
        var window = WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var raylib = new RaylibBackend();
            raylib.Execute(Scene(texture, new RenderTarget(160, 100)));
            raylib.Present();
            return raylib.ReadPixels(null, new RectInt(0, 0, W, H));
        });
        using (var skia = new SkiaBackend(W, H))
        {
            skia.Execute(Scene(texture, new RenderTarget(160, 100)));
            skia.Present();
            software = skia.ReadPixels(null, new RectInt(0, 0, W, H));
        }

        // Alpha is left out; the three channel differences are summed and divided by 3 to give a
        // mean per channel.
        var mean = window.Zip(software).Average(p => (Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G)
            + Math.Abs(p.First.B - p.Second.B)) / 3.0);
        // A pixel counts as far apart when its summed difference passes 48, an average of 16 per
        // channel; 0.3% of 1280 x 720 allows about 2,764 of them.
        var far = window.Zip(software).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G)
            + Math.Abs(p.First.B - p.Second.B) > 48) / (double)window.Length;
        output.WriteLine($"mean difference {mean:0.000} per channel, {far:P2} of pixels far apart");
        Assert.True(mean < 0.5, $"mean per-pixel difference {mean:0.000}");
        Assert.True(far < 0.003, $"{far:P2} of pixels differ strongly");
    }
}
