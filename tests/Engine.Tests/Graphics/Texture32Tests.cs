/*
 * Checks the pixel storage of Texture32: row order, block access, change tracking, sampling, and
 * letting pixels go and getting them back. Many tests start from Coded, whose pixels carry their
 * own coordinates, so a wrong index shows where the pixel came from. Setting pixels and applying
 * them are separate steps: Apply and ApplyRegion raise the version, and the number of applies also
 * decides whether art may release its pixels. Art therefore applies exactly once, while Coded does
 * not apply at all.
 */
using Engine.Graphics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public class Texture32Tests
{
    /// <summary>
    /// Red holds x and green holds y, so a colour names its pixel as long as both stay below 256.
    /// </summary>
    private static Color32 Code(int x, int y) => new((byte)x, (byte)y, 0, 255);

    private static Texture32 Coded(int w, int h)
    {
        var t = new Texture32(w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) t.SetPixel32(x, y, Code(x, y));
        return t;
    }

    [Fact]
    public void Pixels_are_indexed_row_by_row_from_the_bottom()
    {
        var t = Coded(4, 3);
        Assert.Equal(Code(3, 0), t.Pixels[3]);
        // The index is y * width + x, here 2 * 4 + 1 = 9.
        Assert.Equal(Code(1, 2), t.Pixels[2 * 4 + 1]);
    }

    [Fact]
    public void A_block_reads_and_writes_rows_bottom_up_at_its_place()
    {
        var t = Coded(5, 4);
        Assert.Equal([Code(1, 2), Code(2, 2), Code(3, 2), Code(1, 3), Code(2, 3), Code(3, 3)],
            t.GetPixels32(new RectInt(1, 2, 3, 2)));

        var red = new Color32(255, 0, 0, 255);
        var blue = new Color32(0, 0, 255, 255);
        // Fills columns 3 and 4 of rows 0 and 1, red below blue. The checks on (2, 1) and (3, 2)
        // prove that the neighbours to the left and above are untouched.
        t.SetPixels32([red, red, blue, blue], new RectInt(3, 0, 2, 2));
        Assert.Equal(red, t.GetPixel32(4, 0));
        Assert.Equal(blue, t.GetPixel32(3, 1));
        Assert.Equal(Code(2, 1), t.GetPixel32(2, 1));
        Assert.Equal(Code(3, 2), t.GetPixel32(3, 2));
        Assert.Equal(20, t.GetPixels32().Length);
    }

    /// <summary>
    /// Against the 5 x 4 texture these start left of it, are one column too wide, run past the
    /// right and top edges (4 + 2 &gt; 5, 3 + 2 &gt; 4), and have a negative width.
    /// </summary>
    public static TheoryData<RectInt> BlocksOutside => new()
    {
        new RectInt(-1, 0, 2, 2), new RectInt(0, 0, 6, 1), new RectInt(4, 3, 2, 2), new RectInt(0, 0, -1, 1),
    };

    [Theory, MemberData(nameof(BlocksOutside))]
    public void A_block_outside_the_texture_is_refused(RectInt block)
    {
        var t = new Texture32(5, 4);
        Assert.Throws<ArgumentOutOfRangeException>("block", () => t.GetPixels32(block));
        // The array has the length the block asks for, so the block is the argument at fault. Max
        // keeps the negative width from asking for an array of length -1.
        Assert.Throws<ArgumentOutOfRangeException>("block", () => t.SetPixels32(new Color32[Math.Max(0, block.Width * block.Height)], block));
        Assert.Throws<ArgumentOutOfRangeException>("dirty", () => t.ApplyRegion(block));
    }

    [Fact]
    public void A_pixel_array_of_the_wrong_length_is_refused()
    {
        var t = new Texture32(5, 4);
        // The 2 x 2 block needs 4 pixels and gets 5; the whole texture needs 20 and gets 19.
        Assert.Throws<ArgumentException>("pixels", () => t.SetPixels32(new Color32[5], new RectInt(0, 0, 2, 2)));
        Assert.Throws<ArgumentException>("pixels", () => t.SetPixels(new Color[19]));
    }

    [Fact]
    public void Version_grows_on_apply_and_reports_the_blocks_changed_since()
    {
        var t = new Texture32(64, 64);
        Assert.Equal(0, t.Version);
        t.SetPixel32(1, 1, new Color32(1, 2, 3, 4));
        Assert.Equal(0, t.Version);

        t.ApplyRegion(new RectInt(2, 3, 4, 5));
        t.ApplyRegion(new RectInt(10, 1, 2, 2));
        Assert.Equal(2, t.Version);
        Assert.Equal(new RectInt(10, 1, 2, 2), t.ChangedSince(1));
        // The union of both blocks: x from 2 to 10 + 2 = 12 and y from 1 to 3 + 5 = 8, hence 10
        // wide and 7 high. When nothing has changed, the width is 0.
        Assert.Equal(new RectInt(2, 1, 10, 7), t.ChangedSince(0));
        Assert.Equal(0, t.ChangedSince(2).Width);

        // These bring the version to 22. Asked about version 2, so many applies back, the texture
        // reports itself as changed whole, although each apply touched a single pixel.
        for (var i = 0; i < 20; i++) t.ApplyRegion(new RectInt(0, 0, 1, 1));
        Assert.Equal(new RectInt(0, 0, 64, 64), t.ChangedSince(2));

        t.Reinitialize(8, 8);
        Assert.Equal(23, t.Version);
        Assert.Equal(new RectInt(0, 0, 8, 8), t.ChangedSince(22));
    }

    /// <summary>
    /// On the 4 x 3 texture Clamp stops at the nearest edge, while Repeat wraps negatives round as
    /// well: x -1 becomes 3, y -2 becomes 1, and x 9 becomes 9 - 8 = 1.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Clamp, -3, 7, 0, 2)]
    [InlineData(WrapMode.Clamp, 4, -1, 3, 0)]
    [InlineData(WrapMode.Repeat, -1, 7, 3, 1)]
    [InlineData(WrapMode.Repeat, 9, -2, 1, 1)]
    public void Coordinates_outside_follow_the_wrap_mode(WrapMode wrap, int x, int y, int expectedX, int expectedY)
    {
        var t = Coded(4, 3);
        t.Wrap = wrap;
        Assert.Equal(Code(expectedX, expectedY), t.GetPixel32(x, y));
    }

    /// <summary>
    /// Two texels across have their centres at u 0.25 and 0.75, so u 0.625 gives (0.625 - 0.25) /
    /// 0.5 = 0.75. Beyond the outer centres the edge texel's colour holds.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.625f, 0.5f, 0.75f)]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(1f, 0.9f, 1f)]
    public void Bilinear_sampling_blends_between_texel_centres(float u, float v, float expectedGrey)
    {
        var t = new Texture32(2, 1);
        t.SetPixel(0, 0, Color.Black);
        t.SetPixel(1, 0, Color.White);
        var c = t.GetPixelBilinear(u, v);
        Assert.Equal(expectedGrey, c.R, 3);
        Assert.Equal(1f, c.A, 3);
    }

    [Fact]
    public void Bilinear_sampling_reads_rows_from_the_bottom()
    {
        var t = new Texture32(1, 2);
        t.SetPixel(0, 0, Color.Red);
        t.SetPixel(0, 1, Color.Blue);
        Assert.Equal(1f, t.GetPixelBilinear(0.5f, 0.1f).R, 3);
        Assert.Equal(1f, t.GetPixelBilinear(0.5f, 0.9f).B, 3);
    }

    // Made as art is: drawn once, then applied.
    private static Texture32 Art(int w, int h, bool releasable = true)
    {
        var t = Coded(w, h);
        t.Releasable = releasable;
        t.Apply();
        return t;
    }

    /// <summary>
    /// The apply in Art is the one that counts as making it; one more marks the pixels as changed
    /// and the release is refused. Six pixels of 4 bytes then stay held.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    public void Only_releasable_art_unchanged_since_it_was_made_lets_its_pixels_go(bool releasable, int paintedAfter, bool released)
    {
        var t = Art(3, 2, releasable);
        for (var i = 0; i < paintedAfter; i++) t.Apply();
        Assert.Equal(released, t.TryRelease(_ => new Color32[6]));
        Assert.Equal(released ? 0 : 6 * 4, t.HeldBytes);
    }

    [Fact]
    public void Released_pixels_come_back_from_the_copy_once_and_are_kept_from_then_on()
    {
        var t = Art(4, 3);
        var copy = t.GetPixels32();
        var reads = 0;
        Assert.True(t.TryRelease(_ => { reads++; return [.. copy]; }));

        Assert.Equal(Code(2, 1), t.GetPixel32(2, 1));
        // The read above brought the pixels back, so this array is the live one and the edit lands
        // in the texture. From here a second release must be refused, since the copy lacks that
        // edit.
        var held = t.Pixels;
        held[0] = Code(9, 9);
        t.Apply();
        Assert.False(t.TryRelease(_ => throw new InvalidOperationException("read again")));
        Assert.Equal((1, false, Code(9, 9)), (reads, t.Releasable, t.GetPixel32(0, 0)));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    public void A_texture_its_owner_rebuilds_lets_its_pixels_go_after_every_upload_and_has_them_rebuilt_each_time(bool releasable, int paintedAfter)
    {
        var rebuilt = 0;
        var t = new Texture32(3, 2) { Releasable = releasable, Rebuild = () =>
        {
            // Red is the pixel's index and green the number of the rebuild, so a pixel tells which
            // rebuild it came from: (1, 1) is index 3 + 1 = 4 from rebuild 1.
            rebuilt++;
            return [.. Enumerable.Range(0, 6).Select(i => Code(i, rebuilt))];
        } };
        t.Apply();
        for (var i = 0; i < paintedAfter; i++) t.Apply();

        Assert.True(t.TryRelease(_ => throw new InvalidOperationException("read from the backend")));
        Assert.Equal((0L, 0), (t.HeldBytes, rebuilt));
        Assert.Equal(Code(4, 1), t.GetPixel32(1, 1));
        t.Pixels[0] = Code(9, 9);
        t.Apply();
        // The pixel painted by hand goes with this release: (0, 0) reads Code(0, 2) from the
        // second rebuild, not Code(9, 9). The reader passed in throws, which proves that Rebuild
        // is used in its place.
        Assert.True(t.TryRelease(_ => throw new InvalidOperationException("read from the backend")));
        Assert.Equal((Code(0, 2), releasable), (t.GetPixel32(0, 0), t.Releasable));
    }

    [Fact]
    public void A_copy_of_the_wrong_size_is_refused_with_the_texture_named()
    {
        var t = Art(4, 3);
        t.Name = "probe";
        // The release itself succeeds, because the copy's length, 5 instead of 12, comes to light
        // only when a pixel is next read.
        Assert.True(t.TryRelease(_ => new Color32[5]));
        var error = Assert.Throws<InvalidOperationException>(() => t.GetPixel32(0, 0));
        Assert.Contains("probe", error.Message);
    }
}
