/*
 * Checks PNG encoding and decoding against a tiny 3 by 2 texture whose rows differ, so a flipped
 * picture cannot pass. The round trip goes through the engine's own code both ways, while the row
 * order in the file is read back with SkiaSharp, because a flip made in both directions would
 * cancel out. Damaged and foreign bytes must fail in both decoding calls.
 */
using Engine.Graphics;
using Engine.Maths;
using SkiaSharp;
using Xunit;

namespace Engine.Tests.Graphics;

public class PngTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    private static Texture32 RedBottomBlueTop()
    {
        var t = new Texture32(3, 2);
        // Pixels run from the bottom row up. The last one is translucent because a detour through
        // premultiplied 8-bit colour would show: 100 at alpha 60 becomes 24 and returns as 102.
        t.SetPixels32([Red, Red, Red, Blue, Blue, new Color32(200, 100, 50, 60)]);
        return t;
    }

    [Fact]
    public void A_round_trip_keeps_every_pixel_and_the_bottom_row_at_the_bottom()
    {
        var source = RedBottomBlueTop();
        var decoded = Png.Decode(Png.Encode(source));

        Assert.Equal(3, decoded.Width);
        Assert.Equal(2, decoded.Height);
        Assert.Equal(source.Pixels, decoded.Pixels);
        Assert.Equal(Red, decoded.GetPixel32(0, 0));
    }

    [Fact]
    public void The_file_stores_the_top_row_first()
    {
        using var bitmap = SKBitmap.Decode(Png.Encode(RedBottomBlueTop()));
        Assert.Equal(new SKColor(0, 0, 255, 255), bitmap.GetPixel(0, 0));
        Assert.Equal(new SKColor(255, 0, 0, 255), bitmap.GetPixel(0, 1));
    }

    public static TheoryData<string, byte[]> Garbage
    {
        get
        {
            var png = Png.Encode(RedBottomBlueTop());
            using var jpeg = SKImage.FromBitmap(new SKBitmap(4, 4)).Encode(SKEncodedImageFormat.Jpeg, 80);
            return new()
            {
                { "empty", [] },
                { "text", "not a picture"u8.ToArray() },
                { "header only", png[..16] },
                { "truncated", png[..(png.Length / 2)] },
                { "jpeg", jpeg.ToArray() },
            };
        }
    }

    [Theory, MemberData(nameof(Garbage))]
    public void Garbage_is_refused_without_a_crash(string kind, byte[] bytes)
    {
        Assert.False(Png.TryDecode(bytes, out var texture), kind);
        Assert.Null(texture);
        Assert.Throws<FormatException>(() => Png.Decode(bytes));
    }
}
