using System.Numerics;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;

namespace Desktop.Tests;

/// <summary>Art that never changes goes to the GPU without its clear margins; it must draw, read back and sample as the whole texture does.</summary>
[Collection(WindowCollection.Name)]
public class CroppedArtWindowTests
{
    private const int W = 640, H = 480, Size = 256;
    private static readonly Color32 White = new(255, 255, 255, 255);

    public enum Draw { TurnedSmoothed, PartSharp, RepeatedLater }

    // What the clear texels round the ink hold: nothing, one colour (as a paint space's white), or colours that differ.
    public enum Margin { Black, White, Mixed }

    public static TheoryData<string, TextureFormat, Draw, Margin, bool> Cases => new()
    {
        { "colour art, turned and smoothed", TextureFormat.Rgba32, Draw.TurnedSmoothed, Margin.Black, true },
        { "colour art, part of it point-sampled", TextureFormat.Rgba32, Draw.PartSharp, Margin.Black, true },
        { "colour art set to repeat after it was drawn", TextureFormat.Rgba32, Draw.RepeatedLater, Margin.Black, true },
        { "alpha art, turned and smoothed", TextureFormat.Alpha8, Draw.TurnedSmoothed, Margin.Black, true },
        { "clear white round the ink", TextureFormat.Rgba32, Draw.TurnedSmoothed, Margin.White, true },
        { "clear texels of two colours round the ink", TextureFormat.Rgba32, Draw.TurnedSmoothed, Margin.Mixed, false },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Art_with_clear_margins_draws_and_reads_back_as_its_whole_texture_does(
        string name, TextureFormat format, Draw draw, Margin margin, bool cropped)
    {
        WindowSupport.RequireWindow();
        var pixels = Picture(margin);
        var art = Made(pixels, format, applies: 1);
        // Painted once more after it was made, a texture keeps its whole copy: the picture as the window always drew it.
        var whole = Made(pixels, format, applies: 2);
        var expected = Made(pixels, format, applies: 1).GetPixels32();
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            var shown = Frame(backend, art, draw);
            var reference = Frame(backend, whole, draw);
            if (draw == Draw.RepeatedLater)
            {
                (art.Wrap, whole.Wrap) = (WrapMode.Repeat, WrapMode.Repeat);
                (shown, reference) = (Frame(backend, art, draw), Frame(backend, whole, draw));
            }
            var bytes = backend.UploadedTextures().Single(u => ReferenceEquals(u.Texture, art)).Bytes;

            Assert.True(reference.Count(c => c != Backdrop) > 2000, $"{name}: the picture hardly shows");
            var worst = shown.Zip(reference, Difference).Max();
            Assert.True(worst <= 2, $"{name}: the art drawn differs by {worst} from its whole texture");
            Assert.True(cropped == (bytes * 4 < Size * Size * 4) || draw == Draw.RepeatedLater,
                $"{name}: its GPU copy holds {bytes} bytes of {Size * Size * 4}");
            Assert.Equal(expected, art.GetPixels32());
        });
    }

    // A part's paint space is blank until a salon paints it: drawn, it keeps only a cut GPU copy, and painted later it
    // has its clear white back under the stroke.
    [SkippableFact]
    public void A_blank_paint_space_keeps_no_pixels_once_drawn_and_paints_over_its_clear_white_later()
    {
        WindowSupport.RequireWindow();
        var space = Game.Art.FacePaintLayout.ClearSpace(Size, "paint space");
        var stroke = new Color32(200, 30, 90, 255);
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            Frame(backend, space, Draw.PartSharp);
            var (held, bytes) = (space.HeldBytes, backend.UploadedTextures().Single(u => ReferenceEquals(u.Texture, space)).Bytes);
            space.SetPixel32(40, 130, stroke);
            space.ApplyRegion(new RectInt(40, 130, 1, 1));
            var shown = Frame(backend, space, Draw.PartSharp);

            Assert.Equal((0L, true), (held, bytes < 64));
            var pixels = space.GetPixels32();
            Assert.Equal((stroke, Size * Size - 1), (pixels[130 * Size + 40], pixels.Count(c => c == new Color32(255, 255, 255, 0))));
            // Texel (40, 130) is drawn eight pixels a texel from (40, 30) for texel (25, 115).
            Assert.Equal(stroke, shown[(30 + 15 * 8 + 4) * W + 40 + 15 * 8 + 4]);
        });
    }

    // Glyph pages and masks hold only alpha: on the GPU as grey and alpha they take half the bytes, and draw, take a
    // painted block and read back as the colour texture of the same texels does.
    [SkippableFact]
    public void Alpha_art_takes_two_bytes_a_texel_on_the_GPU_and_draws_paints_and_reads_back_as_colour_art_does()
    {
        WindowSupport.RequireWindow();
        var pixels = Picture(Margin.Black).Select(c => new Color32(255, 255, 255, c.A)).ToArray();
        var (alpha, colour) = (Made(pixels, TextureFormat.Alpha8, applies: 2), Made(pixels, TextureFormat.Rgba32, applies: 2));
        var released = Made(pixels, TextureFormat.Alpha8, applies: 1);
        var stroke = new RectInt(150, 20, 40, 30);
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            Frame(backend, alpha, Draw.TurnedSmoothed);
            Frame(backend, colour, Draw.TurnedSmoothed);
            Frame(backend, released, Draw.TurnedSmoothed);
            foreach (var texture in new[] { alpha, colour })
            {
                texture.SetPixels32([.. Enumerable.Range(0, stroke.Area).Select(i => new Color32(255, 255, 255, (byte)(i * 7)))], stroke);
                texture.ApplyRegion(stroke);
            }
            var (shown, reference) = (Frame(backend, alpha, Draw.TurnedSmoothed), Frame(backend, colour, Draw.TurnedSmoothed));
            var bytes = backend.UploadedTextures().Single(u => ReferenceEquals(u.Texture, alpha)).Bytes;

            Assert.Equal(Size * Size * 2, bytes);
            Assert.True(shown.Zip(reference, Difference).Max() <= 1, "alpha art draws unlike colour art of its texels");
            Assert.Equal(pixels, released.GetPixels32());
        });
    }

    private static readonly Color32 Backdrop = new(30, 40, 60, 255);

    // A soft-edged, shaded disc in one corner of a mostly clear texture.
    private static Color32[] Picture(Margin margin)
    {
        var pixels = new Color32[Size * Size];
        var centre = new Vector2(70, 170);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var reach = 1 - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / 40f;
            var alpha = (byte)Math.Clamp(reach * 4 * 255, 0, 255);
            pixels[y * Size + x] = alpha != 0 ? new Color32((byte)(x * 3), (byte)(255 - y), 120, alpha) : margin switch
            {
                Margin.White => new Color32(255, 255, 255, 0),
                Margin.Mixed when y > 200 => new Color32(0, 200, 0, 0),
                _ => default,
            };
        }
        return pixels;
    }

    private static Texture32 Made(Color32[] pixels, TextureFormat format, int applies)
    {
        var texture = new Texture32(Size, Size, format) { Releasable = applies == 1 };
        texture.SetPixels32(pixels);
        for (var i = 0; i < applies; i++) texture.Apply();
        return texture;
    }

    private static Color32[] Frame(RaylibBackend backend, Texture32 art, Draw draw)
    {
        art.Filter = draw == Draw.PartSharp ? FilterMode.Point : FilterMode.Bilinear;
        var list = new DrawList();
        list.SetTarget(new RectInt(0, 0, W, H));
        list.Clear(Backdrop.ToColor());
        list.Quad(Placed(draw), art, White);
        backend.Execute(list);
        backend.Present();
        return backend.ReadPixels(null, new RectInt(0, 0, W, H));
    }

    private static QuadVertices Placed(Draw draw)
    {
        // Eight pixels a texel, so no pixel centre lies near a texel's edge, where a sample may take either texel.
        if (draw == Draw.PartSharp)
            return new(new(new(40, 30), new(25f / Size, 115f / Size)), new(new(40, 430), new(25f / Size, 165f / Size)),
                new(new(560, 430), new(90f / Size, 165f / Size)), new(new(560, 30), new(90f / Size, 115f / Size)));
        // Turned a little and drawn larger than its texels, so every sample falls between them.
        var uvMax = draw == Draw.RepeatedLater ? 2f : 1f;
        Vector2 At(float x, float y) => new Vector2(320, 240) + Vector2.Transform(new Vector2(x, y), Matrix3x2.CreateRotation(0.3f));
        return new(new(At(-210, -210), new(0, 0)), new(At(-210, 210), new(0, uvMax)),
            new(At(210, 210), new(uvMax, uvMax)), new(At(210, -210), new(uvMax, 0)));
    }

    private static int Difference(Color32 a, Color32 b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
}
