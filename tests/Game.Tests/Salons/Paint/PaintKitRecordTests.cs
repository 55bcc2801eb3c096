/*
 * Pins the rules of the small records a paint kit works with, each built directly and read back
 * without painting a stroke. Brush and brush info must agree on size and spacing, masks and
 * patterns must work without a texture and outlive the one they were read from, layers must sort
 * by id, and the coverage record must clamp what it adds. The world supplies the headless host for
 * each test and is disposed after it.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Game.Salons.Paint;
using Xunit;

namespace Game.Tests.Salons.Paint;

// The records a kit paints with: masks, brushes and their size rule, patterns, layers and the coverage counter.
public sealed class PaintKitRecordTests : IDisposable
{
    private readonly PaintKitWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Size is the request raised to at least 1, and spacing is an eighth of that size, also at
    /// least 1. A request of 8.5 keeps its fraction and gives 8.5 / 8 = 1.0625, while 0.5 ends as 1
    /// and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(-3, 1, 1)]
    [InlineData(0.5f, 1, 1)]
    [InlineData(8, 8, 1)]
    [InlineData(8.5f, 8.5f, 1.0625f)]
    [InlineData(9, 9, 1.125f)]
    [InlineData(50, 50, 6.25f)]
    [InlineData(65, 65, 8.125f)]
    [InlineData(100, 100, 12.5f)]
    public void PaintKit_brush_sizes_follow_the_size_rule(float requested, float size, float spacing)
    {
        var brush = new PavoMakeupBrush(null) { Size = requested };
        var info = new PavoMakeupBrushInfo(null, null, PavoMakeupBrushInfo.PatternFillMode.Area) { BrushSize = requested };

        Assert.Equal((size, spacing), (brush.Size, brush.PointMaxSpacing));
        Assert.Equal((size, spacing), (info.BrushSize, info.BrushMaxPointSpacing));
    }

    /// <summary>
    /// Half of an odd width goes up to a whole number: 17 gives 8.5, then 9, and the spacing
    /// follows from that as 9 / 8 = 1.125.
    /// </summary>
    [Theory]
    [InlineData(16, 8, 1)]
    [InlineData(17, 9, 1.125f)]
    [InlineData(128, 64, 8)]
    public void PaintKit_a_brush_from_a_mask_covers_half_its_width(int maskWidth, float size, float spacing)
    {
        var brush = new PavoMakeupBrush(new Texture32(maskWidth, 4, TextureFormat.Alpha8));

        Assert.Equal((size, spacing, PavoMakeupBrush.MidGrey), (brush.Size, brush.PointMaxSpacing, brush.MixColor));
    }

    [Fact]
    public void PaintKit_records_without_a_texture_let_everything_through()
    {
        var mask = new PavoMakeupMask(null);
        var pattern = new PavoMakeupPattern(null, PavoMakeupPattern.FillMode.BrushArea);

        Assert.Equal((1, 1), (mask.MaskWidth, mask.MaskHeight));
        Assert.Equal([255], mask.MaskAlphas);
        Assert.Equal((1, 1), (pattern.MaskWidth, pattern.MaskHeight));
        Assert.Equal([new Color32(255, 255, 255, 255)], pattern.PatternPixels);
    }

    [Fact]
    public void PaintKit_records_keep_their_own_copy_when_the_texture_is_unloaded()
    {
        var texture = PaintKitWorld.Solid(2, 2, new Color32(10, 20, 30, 40));
        var mask = new PavoMakeupMask(texture);
        var pattern = new PavoMakeupPattern(texture, PavoMakeupPattern.FillMode.CanvasArea);

        // Both a changed pixel and the destroyed texture must leave the records alone, so the
        // pixels have to be copied in the constructors.
        texture.SetPixel32(0, 0, new Color32(1, 1, 1, 1));
        EngineObject.DestroyNow(texture);

        Assert.Equal(40, mask.MaskAlphas[0]);
        Assert.Equal(new Color32(10, 20, 30, 40), pattern.PatternPixels[0]);
    }

    [Fact]
    public void PaintKit_layers_sort_by_id_and_a_missing_one_sorts_below()
    {
        var low = new PavoMakeupCanvasLayer(2, 4);
        var high = new PavoMakeupCanvasLayer(7, 4);

        Assert.Equal((1, -1, 1), (low.CompareTo(null), low.CompareTo(high), high.CompareTo(low)));
        Assert.All(low.LayerPixels, p => Assert.Equal(default, p));
    }

    [Fact]
    public void PaintKit_coverage_counts_pixels_painted_above_zero()
    {
        var info = new PavoMakeupPaintInfo(3, null, new Color32[10]);

        // The second argument is a change, not a value, and the call returns the pixel's new total
        // held between 0 and the limit: 300 against a limit of 100 gives 100. With ten pixels,
        // indexes 10 and -1 lie just outside and return 0.
        Assert.Equal(30, info.UpdatePaintAlpha(5, 30, 100));
        Assert.True(info.IsPainted);
        Assert.Equal(0, info.UpdatePaintAlpha(5, -30, 100));
        Assert.False(info.IsPainted);
        Assert.Equal(0, info.UpdatePaintAlpha(10, 30, 100));
        Assert.Equal(0, info.UpdatePaintAlpha(-1, 30, 100));
        Assert.Equal(100, info.UpdatePaintAlpha(1, 300, 100));
        info.CleanPaintAlpha();
        Assert.False(info.IsPainted);
    }
}
