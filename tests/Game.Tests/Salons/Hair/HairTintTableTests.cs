/*
 * Checks the tint records that HairColorData.Instance hands out by index, and the values a fresh
 * HairPaintingData starts with. One theory compares rows 1 to 21 with the colour list and the
 * records, and another asks just outside that range and expects null. The tests read one shared
 * instance, so none of them may change it.
 */
using System.Numerics;
using Game.Salons.Hair;
using Xunit;

namespace Game.Tests.Salons.Hair;

// The tint table as printed, read without a scene: pure data.
public sealed class HairTintTableTests
{
    /// <summary>
    /// Rows 4, 19, 20 and 21 have their own saturation and lightness numbers; the others repeat
    /// those of a new record. The colour is compared as text, so the lower case of rows 18 and 19
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(1, "973D00", false, 0, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(2, "CD2A06", true, 11, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(3, "8A5500", true, 26, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(4, "816131", true, 36, 1.1f, 1, -0.2f, 0.4f, 0.9f, -0.05f)]
    [InlineData(5, "5B7F13", true, 80, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(6, "166E1B", true, 98, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(7, "0CD606", true, 118, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(8, "06D1B7", true, 172, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(9, "065F76", true, 192, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(10, "0250BC", true, 214, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(11, "081ACF", true, 234, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(12, "4603CF", true, 259, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(13, "501BF4", true, 271, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(14, "C90DE7", true, 291, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(15, "790759", true, 316, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(16, "BF1038", true, 333, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(17, "DD072E", true, 348, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(18, "d9d636", true, 58, 0, 1, 0.1f, 2, 0.5f, 3)]
    [InlineData(19, "cac9de", true, 241, 1.1f, 0.06f, 0.01f, 0.9f, 0.9f, 0.1f)]
    [InlineData(20, "491800", true, 20, 1.1f, 1, 0.01f, 0.1f, 0.5f, 0)]
    [InlineData(21, "000000", true, 21, 1.1f, 0.01f, 0.01f, 0.01f, 0.5f, -0.26f)]
    public void The_table_holds_each_tint_as_printed(int index, string colour, bool replace, float hue, float saturMin, float saturRatio, float saturAdd, float lightMax, float lightRatio, float lightAdd)
    {
        var table = HairColorData.Instance;
        var tint = table.GetPaintData(index)!;

        Assert.Equal(21, table.paintingDatas.Count);
        // Records are numbered from 1 but this list from 0: tint 1 has its colour at position 0,
        // tint 21 at position 20.
        Assert.Equal(colour, table.ParticleColors[index - 1]);
        Assert.Equal((index, replace, hue), (tint.index, tint.replaceHue, tint.hue));
        Assert.Equal(new Vector3(saturMin, saturRatio, saturAdd), tint.saturationFix);
        Assert.Equal(new Vector3(lightMax, lightRatio, lightAdd), tint.lightFix);
    }

    [Fact]
    public void A_new_tint_has_the_defaults_of_an_untinted_record()
    {
        var tint = new HairPaintingData();

        Assert.Equal((true, 0f, 0), (tint.replaceHue, tint.hue, tint.index));
        Assert.Equal((new Vector3(0, 1, 0.1f), new Vector3(2, 0.5f, 3)), (tint.saturationFix, tint.lightFix));
    }

    /// <summary>
    /// 0 and -1 lie below the first record and 22 is one past the last. Each must give null, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(22)]
    [InlineData(-1)]
    public void There_is_no_tint_outside_1_to_21(int index) => Assert.Null(HairColorData.Instance.GetPaintData(index));
}
