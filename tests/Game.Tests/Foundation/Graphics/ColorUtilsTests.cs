/*
 * Pins the conversions between colours, hex text, hue, HSV and grey. The functions are pure, so no
 * host is needed and the tests share no state. Several expected values mark conventions that a
 * rewrite could easily change: hue 360 for red, and the different ways a half channel becomes a
 * byte.
 */
using Engine.Maths;
using Game.Foundation.Graphics;
using Xunit;

namespace Game.Tests.Foundation.Graphics;

public class ColorUtilsTests
{
    [Theory]
    [InlineData(false, "FF8000")]
    [InlineData(true, "FF800040")]
    public void ColorToHex_writes_upper_case_pairs_with_alpha_on_request(bool alpha, string expected) =>
        Assert.Equal(expected, ColorUtils.ColorToHex(new Color32(255, 128, 0, 64), alpha));

    /// <summary>
    /// Six characters leave alpha at 255; with eight, the last pair is read, here 80 hex = 128.
    /// </summary>
    [Theory]
    [InlineData("FF8000", 255)]
    [InlineData("FF800080", 128)]
    public void HexToColor_reads_alpha_only_from_an_eight_character_text(string text, int alpha)
    {
        var color = ColorUtils.HexToColor(text);
        Assert.Equal(new Color(1, 128 / 255f, 0, alpha / 255f), color);
    }

    /// <summary>
    /// One text has the wrong length and the other has letters outside the hex digits. ThrowsAny
    /// accepts any exception type, so callers get no promise about which one.
    /// </summary>
    [Theory]
    [InlineData("FF80")]
    [InlineData("GG8000")]
    public void HexToColor_of_bad_text_fails(string text) =>
        Assert.ThrowsAny<Exception>(() => ColorUtils.HexToColor(text));

    /// <summary>
    /// Red comes out as 360 and not 0, which keeps it apart from grey, whose hue is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 360)]
    [InlineData(0, 1, 0, 120)]
    [InlineData(0, 0, 1, 240)]
    [InlineData(0.5f, 0.5f, 0.5f, 0)]
    public void GetHue_keeps_pure_red_at_360(float r, float g, float b, float hue) =>
        Assert.Equal(hue, ColorUtils.GetHue(new Color(r, g, b)));

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(120, 0, 1, 0)]
    [InlineData(240, 0, 0, 1)]
    public void ColorFromHSV_gives_the_opaque_primary(double hue, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1), ColorUtils.ColorFromHSV(hue, 1, 1));

    [Theory]
    [InlineData(0, 107)]
    [InlineData(1, 183)]
    public void RGB2GRAY_lifts_black_to_107_and_keeps_alpha(float level, int grey)
    {
        var result = ColorUtils.RGB2GRAY(new Color(level, level, level, 0.5f));
        Assert.Equal(grey, ColorUtils.R(result));
        Assert.Equal(ColorUtils.R(result), ColorUtils.B(result));
        // Alpha 0.5 * 255 = 127.5 is cut to 127 here, whereas ToHex below rounds the same half up
        // to 80 hex = 128.
        Assert.Equal(127, ColorUtils.A(result));
    }

    [Fact]
    public void Opposite_inverts_each_channel_and_ToHex_rounds_the_host_way()
    {
        Assert.Equal("00FFFF", ColorUtils.Opposite(Color.Red).ToHex(false));
        Assert.Equal("808080", new Color(0.5f, 0.5f, 0.5f).ToHex(false));
    }

    [Fact]
    public void ColorToHSV_of_orange_gives_hue_saturation_and_value()
    {
        ColorUtils.ColorToHSV(new Color(1, 0.5f, 0), out var hue, out var saturation, out var value);
        // Precision 0 compares the hue rounded to whole degrees: 60 * 0.5 = 30 for orange.
        Assert.Equal(30, hue, 0);
        Assert.Equal(1, saturation);
        Assert.Equal(1, value);
    }
}
