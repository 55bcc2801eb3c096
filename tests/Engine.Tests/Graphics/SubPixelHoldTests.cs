using Engine.Graphics;
using Engine.Maths;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Graphics;

// A picture drifting by less than half a pixel a frame: the screen keeps the frame last drawn while it drifts, never more
// than half a pixel off, and shows the exact frame once it stops or anything else changes.
public sealed class SubPixelHoldTests : IDisposable
{
    private const int Width = 64, Height = 48;
    private static readonly Color32 White = new(255, 255, 255, 255), Rose = new(230, 90, 140, 160), Mint = new(90, 210, 160, 200);

    private readonly HeadlessHost host = new(new HeadlessOptions { Width = Width, Height = Height });
    private readonly Texture32 art = Stripes(), other = Stripes();
    private readonly DrawList drawn = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_drifting_quad_is_drawn_again_once_it_has_gone_half_a_pixel_and_exactly_where_it_stops()
    {
        // Each step: where the quad is built, and where the screen must show it.
        (float At, float Shown)[] steps = [(10, 10), (10.2f, 10), (10.4f, 10), (10.6f, 10.6f), (10.9f, 10.6f), (11.05f, 10.6f), (11.2f, 11.2f), (11.3f, 11.2f), (11.3f, 11.3f)];
        foreach (var (at, shown) in steps)
        {
            var frame = Frame(at, Rose);
            Show(frame);
            Assert.Equal(Pixels(Frame(shown, Rose)), Read());
            var drewScreen = drawn.Commands.Any(c => c.Kind is DrawCommandKind.Quad or DrawCommandKind.Clear);
            Assert.True(drewScreen == (at == shown), $"At {at} the screen was {(drewScreen ? "" : "not ")}drawn.");
        }
    }

    // Whether the drifting quad stays where the screen shows it: a change of its own, or one drawn over or under it, draws it where it is.
    public static TheoryData<string, bool> Changes => new()
    {
        { "a whole pixel's move", false },
        { "a tint changed", false },
        { "another texture", false },
        { "the texture painted again", false },
        { "a quad more", false },
        { "a clip narrowed", false },
        { "the quad over its corner moved by a pixel", false },
        { "a clear's colour changed far from it", true },
        { "a quad far from it moved by a pixel", true },
    };

    // With the quad drifting by a fifth of a pixel the frame holds; with the change as well the change is drawn, and the quad too
    // where the change reaches it.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_during_a_drift_is_drawn_and_draws_the_drifting_quad_where_it_reaches_it(string change, bool held)
    {
        Show(Frame(10, Rose));
        Show(Frame(10.2f, Rose));
        Assert.Equal(Pixels(Frame(10, Rose)), Read());

        if (change == "the texture painted again")
        {
            art.SetPixel32(1, 1, new Color32(10, 250, 10, 255));
            art.Apply();
        }
        var tint = change == "a tint changed" ? Mint : Rose;
        var after = Frame(change == "a whole pixel's move" ? 11.2f : 10.4f, tint, change);
        Show(after);
        Assert.Equal(Pixels(held ? Frame(10, tint, change) : after), Read());
        Assert.NotEmpty(drawn.Commands);

        // Back by eight tenths: within half a pixel of where a held quad is shown, too far from where a drawn one now is.
        var back = Frame(9.6f, tint, change);
        Show(back);
        Assert.Equal(Pixels(held ? Frame(10, tint, change) : back), Read());
    }

    private DrawList Frame(float x, Color32 tint, string change = "")
    {
        var list = new DrawList();
        var screen = new RectInt(0, 0, Width, Height);
        list.SetTarget(screen);
        list.Clear(Color.Black, screen);
        list.Clear(change == "a clear's colour changed far from it" ? Color.Red : Color.Blue, new RectInt(50, 30, 8, 8));
        list.PushClip(new RectInt(0, 0, change == "a clip narrowed" ? 30 : 48, Height));
        list.Quad(QuadVertices.FromRect(x, 8, 30, 30), change == "another texture" ? other : art, tint);
        list.PopClip();
        list.Quad(QuadVertices.FromRect(change == "the quad over its corner moved by a pixel" ? 5 : 4, 2, 12, 12), other, White);
        list.Quad(QuadVertices.FromRect(change == "a quad far from it moved by a pixel" ? 51 : 50, 2, 8, 8), other, White);
        if (change == "a quad more") list.Quad(QuadVertices.FromRect(40, 4, 10, 10), Mint);
        return list;
    }

    private void Show(DrawList list)
    {
        var backend = host.Backend;
        ScreenDamage.Apply(list, drawn, backend, backend.Width, backend.Height);
        backend.Execute(drawn);
    }

    private Color32[] Read() => host.Backend.ReadPixels(null, new RectInt(0, 0, Width, Height));

    private static Color32[] Pixels(DrawList list)
    {
        using var whole = new SkiaBackend(Width, Height);
        whole.Execute(list);
        return whole.ReadPixels(null, new RectInt(0, 0, Width, Height));
    }

    // Sharp stripes a fifth of a pixel's move shows on, under the filter.
    private static Texture32 Stripes()
    {
        var texture = new Texture32(8, 8) { Filter = FilterMode.Bilinear };
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++)
                texture.SetPixel32(x, y, x % 2 == 0 ? new Color32(250, 240, 60, 255) : new Color32(40, 60, 200, 220));
        texture.Apply();
        return texture;
    }
}
