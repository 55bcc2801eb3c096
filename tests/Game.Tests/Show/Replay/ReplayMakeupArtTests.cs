/*
 * Compares the lip picture made for the replay with the salon's own lip mask for the same mouth,
 * texel by texel. The masks have to be registered before a look is asked for. The six cases take
 * mouths 0 to 5 once each, half as lipstick and half as lipgloss.
 */
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Testing;
using Game.Character;
using Game.Salons.Paint;
using Game.Show.Replay;
using Xunit;

namespace Game.Tests.Show.Replay;

// The replayed girl wears her lipstick where the salon laid it: on the lips of the mouth she shows.
public class ReplayMakeupArtTests
{
    [Theory]
    [InlineData(AssetCategoryType.Makeup_Lipstick, 0, 3)]
    [InlineData(AssetCategoryType.Makeup_Lipstick, 1, 0)]
    [InlineData(AssetCategoryType.Makeup_Lipstick, 2, 5)]
    [InlineData(AssetCategoryType.Makeup_Lipgloss, 3, 1)]
    [InlineData(AssetCategoryType.Makeup_Lipgloss, 4, 2)]
    [InlineData(AssetCategoryType.Makeup_Lipgloss, 5, 4)]
    public void Lip_colour_lies_on_the_lips_of_the_mouth_she_shows_as_the_salon_brush_lays_it(AssetCategoryType category, int mouth, int otherMouth)
    {
        using var host = new HeadlessHost();
        PaintMasks.Register();
        var swatch = new Texture32(1, 1);
        swatch.SetPixel(0, 0, new Color(0.9f, 0.2f, 0.4f, 1));
        // The same item shown first with another mouth must not lend this one its picture.
        ReplayMakeupArt.Look(category, "lip_item", swatch, otherMouth);
        var look = ReplayMakeupArt.Look(category, "lip_item", swatch, mouth)!;
        var mask = ResourceLibrary.Load<Texture32>(PaintMasks.LipsMask(mouth))!;

        // The swatch is a single texel, so the look must take its size from the mask. Equal sizes
        // also let one index mean the same texel in both pictures below.
        Assert.Equal((mask.Width, mask.Height), (look.Width, look.Height));
        var painted = Enumerable.Range(0, look.Pixels.Length).Where(i => look.Pixels[i].A > 128).ToList();
        var open = Enumerable.Range(0, mask.Pixels.Length).Where(i => mask.Pixels[i].A > 128).ToList();
        Assert.NotEmpty(open);
        // Two limits work together: at most 3% of the paint may lie off the lips, and at least 95%
        // of the lips must be painted. An empty picture would pass the first alone, and one
        // painted all over the second. With 1000 painted texels, 30 may lie outside.
        var outside = painted.Count(i => mask.Pixels[i].A <= 128);
        Assert.True(outside <= 0.03 * painted.Count, $"{outside} of {painted.Count} painted texels lie off the lips of mouth {mouth}");
        var covered = open.Count(i => look.Pixels[i].A > 128);
        Assert.True(covered >= 0.95 * open.Count, $"only {covered} of {open.Count} lip texels of mouth {mouth} are coloured");
    }
}
