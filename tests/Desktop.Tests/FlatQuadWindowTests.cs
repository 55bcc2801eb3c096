/*
 * Checks how the Raylib backend draws quads by comparing screen pixels with expected colours. One
 * theory only asks which quads count as upright and opens no window. The others open a hidden
 * window, record a DrawList, execute and present it, and then read the pixels back or load a
 * screenshot. The window is opened before the backend is made and closed in finally, after the
 * backend has been disposed.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Raylib_cs;
using static Engine.Graphics.QuadVertices;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class FlatQuadWindowTests
{
    private const int W = 1280, H = 720;
    private static readonly Color32 Grey = new(90, 90, 90, 255), White = new(255, 255, 255, 255);
    private static readonly Color32 Red = new(230, 20, 20, 255), Blue = new(20, 20, 230, 255), Green = new(20, 200, 20, 255);
    private static readonly Color32 HalfWhite = new(255, 255, 255, 128);

    // Every channel its own, so a channel scaled by another shows.
    private static readonly Color32 Peach = new(250, 170, 110, 255);

    private static readonly QuadVertices Square = FromRect(0, 0, 100, 100);

    /// <summary>
    /// Each row holds a name for the failure message, a quad and whether it counts as upright. The
    /// quarter turn does because its edges still follow the axes; the last row does because its
    /// four weights of 2 are equal.
    /// </summary>
    public static TheoryData<string, QuadVertices, bool> Shapes => new()
    {
        { "a rectangle", FromRect(10, 20, 300, 40), true },
        { "mirrored", FromRect(310, 20, -300, 40), true },
        { "a quarter turn", new(new(new(100, 0), new(0, 0)), new(new(0, 0), new(0, 1)), new(new(0, 100), new(1, 1)), new(new(100, 100), new(1, 0))), true },
        { "turned a little", Turned(Square, 0.2f), false },
        { "receding", Square with { TopLeft = Square.TopLeft with { Q = 0.5f }, TopRight = Square.TopRight with { Q = 0.5f } }, false },
        { "one weight, not one", new(Square.BottomLeft with { Q = 2 }, Square.TopLeft with { Q = 2 }, Square.TopRight with { Q = 2 }, Square.BottomRight with { Q = 2 }), true },
    };

    // Only quads whose texture maps straight across the screen along its axes take the flat shader.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Upright_quads_with_one_weight_are_drawn_flat(string name, QuadVertices quad, bool upright) =>
        Assert.True(QuadShaders.IsUpright(quad.WithNormalizedWeights()) == upright, name);

    // Flat quads are tinted by a uniform, which tints whatever the batch holds when it is drawn: a tint set for one quad must not
    // reach the quads of the same texture batched before it, nor be lost to a change to another shader (white or turned) and back.
    [SkippableTheory]
    [InlineData("art", false)]
    [InlineData("a target", false)]
    [InlineData("art, every other quad turned", true)]
    [InlineData("a target, every other quad turned", true)]
    public void Neighbouring_quads_of_one_source_each_show_their_own_tint(string source, bool turnEveryOther)
    {
        WindowSupport.RequireWindow();
        Assert.Null(DesktopWindow.Open(W, H, hidden: true));
        try
        {
            using var backend = new RaylibBackend();
            var target = new RenderTarget(10, 10);
            // One Peach texel, and a target cleared to Peach below, so both sources must show the
            // same colours.
            var art = new Texture32(1, 1);
            art.SetPixel32(0, 0, Peach);
            art.Apply();
            // White and half-clear tints stand between coloured ones, and Red comes back after
            // White, so a tint left over from a neighbour shows.
            Color32[] tints = [Red, Blue, White, Red, HalfWhite, Green, White, Red];
            var list = new DrawList();
            list.SetTarget(target, new RectInt(0, 0, 10, 10));
            list.Clear(Peach.ToColor(), new RectInt(0, 0, 10, 10));
            list.SetTarget(null, new RectInt(0, 0, W, H));
            list.Clear(Grey.ToColor(), new RectInt(0, 0, W, H));
            for (var i = 0; i < tints.Length; i++)
            {
                // Steps of 140 keep the quads apart: turned by 0.2, a square reaches about 71 from
                // its centre, its upright neighbour 60, together 131.
                var quad = FromRect(100 + 140 * i, 300, 120, 120);
                if (turnEveryOther && i % 2 == 1) quad = Turned(quad, 0.2f);
                list.Quad(quad, source.StartsWith("art", StringComparison.Ordinal) ? art : target, tints[i]);
            }

            backend.Execute(list);
            backend.Present();
            var pixels = backend.ReadPixels(null, new RectInt(0, 0, W, H));

            // The centre of each quad, which turning leaves in place. Rows are W long, so quad 1
            // is read at 360 * 1280 + 300 = 461100.
            var shown = tints.Select((_, i) => pixels[360 * W + 160 + 140 * i]).ToArray();
            var wanted = tints.Select(t => Over(Peach, t)).ToArray();
            Assert.True(shown.Zip(wanted).All(p => Near(p.First, p.Second)), $"{source}: shows {string.Join(", ", shown)}, not {string.Join(", ", wanted)}");
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    // A white quad of opaque art is drawn as a plain copy; art with clear texels where the quad samples must still be blended, even
    // clear white ones, which a copy would show. The clear stripes lie inside the art's visible texels, so they are drawn.
    [SkippableFact]
    public void White_quads_of_opaque_art_show_its_texels_and_of_art_with_clear_texels_show_what_lies_beneath()
    {
        WindowSupport.RequireWindow();
        Assert.Null(DesktopWindow.Open(W, H, hidden: true));
        try
        {
            using var backend = new RaylibBackend();
            var art = new Texture32(32, 32) { Filter = FilterMode.Point };
            // Columns 20 to 23 and 28 to 31 are clear; the left half is wholly opaque. Point
            // filtering keeps the edges of the stripes sharp.
            bool Clear(int x) => x >= 16 && x / 4 % 2 == 1;
            art.SetPixels32([.. Enumerable.Range(0, 32 * 32).Select(i => Clear(i % 32) ? new Color32(255, 255, 255, 0) : Peach)]);
            art.Apply();
            var list = new DrawList();
            list.SetTarget(null, new RectInt(0, 0, W, H));
            list.Clear(Grey.ToColor(), new RectInt(0, 0, W, H));
            list.Quad(FromRect(100, 100, 320, 320), art, White);
            // Its right edge samples u = 0.4, so it shows columns 0 to 12 and none of the clear
            // ones, though it shares the texture with the quad before.
            var opaqueHalf = FromRect(600, 100, 320, 320);
            list.Quad(opaqueHalf with
            {
                TopRight = opaqueHalf.TopRight with { Uv = new Vector2(0.4f, 1) },
                BottomRight = opaqueHalf.BottomRight with { Uv = new Vector2(0.4f, 0) },
            }, art, White);

            var frames = new List<Color32[]>();
            // The same list is drawn twice, so anything the backend keeps from the first frame
            // must not alter the second.
            for (var frame = 0; frame < 2; frame++)
            {
                backend.Execute(list);
                backend.Present();
                frames.Add(backend.ReadPixels(null, new RectInt(0, 0, W, H)));
            }

            // At 10 pixels a texel, x = 155 falls in column 5 and x = 315 in clear column 21. In
            // the second quad 610 and 910 fall in columns 0 and 12. The match is exact, with no
            // tolerance.
            foreach (var pixels in frames)
                Assert.Equal([Peach, Grey, Peach, Peach], [pixels[260 * W + 155], pixels[260 * W + 315], pixels[260 * W + 610], pixels[260 * W + 910]]);
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    // Targets are made while a list draws, the first time one is drawn from; making one must leave the list drawing where it was.
    [SkippableFact]
    public void A_target_first_drawn_from_in_the_middle_of_a_frame_leaves_the_frame_drawing_on_the_screen()
    {
        WindowSupport.RequireWindow();
        var path = WindowSupport.ScreenshotPath("target-made-mid-frame");
        if (File.Exists(path)) File.Delete(path);
        Assert.Null(DesktopWindow.Open(W, H, hidden: true));
        try
        {
            using var backend = new RaylibBackend();
            var list = new DrawList();
            list.SetTarget(null, new RectInt(0, 0, W, H));
            list.Clear(Grey.ToColor(), new RectInt(0, 0, W, H));
            list.Quad(FromRect(100, 100, 200, 200), Red);
            // Nothing was drawn into this target, so the backdrop must show through. If making it
            // left drawing bound to it, the blue quad would be missing from the screen.
            list.Quad(FromRect(400, 100, 200, 200), new RenderTarget(64, 64), White);
            list.Quad(FromRect(700, 100, 200, 200), Blue);
            backend.Execute(list);
            backend.RequestScreenshot(path);
            backend.Present();
        }
        finally
        {
            DesktopWindow.Close();
        }

        var shot = Raylib.LoadImage(path);
        try
        {
            Color32 At(int x, int y)
            {
                // The list counts y from the bottom and the image from the top, so y = 200 is row
                // 719 - 200 = 519.
                var c = Raylib.GetImageColor(shot, x, H - 1 - y);
                return new Color32(c.R, c.G, c.B, c.A);
            }
            Assert.Equal([Red, Grey, Blue], [At(200, 200), At(500, 200), At(800, 200)]);
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }

    // An opaque texel tinted, over the grey backdrop.
    private static Color32 Over(Color32 texel, Color32 tint)
    {
        // Tint first, then blend by the tint's alpha. Peach's red of 250 under HalfWhite gives
        // (250 * 128 + 90 * 127) / 255 = 170; under Red it gives 250 * 230 / 255 = 225.
        byte Mix(byte source, byte by, byte backdrop) => (byte)Math.Round((source * by / 255.0 * tint.A + backdrop * (255 - tint.A)) / 255.0);
        return new Color32(Mix(texel.R, tint.R, Grey.R), Mix(texel.G, tint.G, Grey.G), Mix(texel.B, tint.B, Grey.B), 255);
    }

    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2 && Math.Abs(a.A - b.A) <= 2;

    private static QuadVertices Turned(QuadVertices quad, float angle)
    {
        // The middle of a diagonal is the centre of a rectangle. Only positions turn, by an angle
        // in radians; texture coordinates and weights stay with their corners.
        var centre = (quad.BottomLeft.Position + quad.TopRight.Position) / 2;
        QuadVertex Turn(QuadVertex v) => v with { Position = centre + Vector2.Transform(v.Position - centre, Matrix3x2.CreateRotation(angle)) };
        return new(Turn(quad.BottomLeft), Turn(quad.TopLeft), Turn(quad.TopRight), Turn(quad.BottomRight));
    }
}
