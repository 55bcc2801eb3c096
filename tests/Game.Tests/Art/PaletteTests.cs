/*
 * Pins the palette to fixed hex values, so a changed colour fails a test until the table here is
 * changed with it.
 */
using Engine.Maths;
using Game.Art;
using Xunit;

namespace Game.Tests.Art;

public class PaletteTests
{
    public static TheoryData<string, Color, string> Roles => new()
    {
        { "outline", Palette.Outline, "46307A" },
        { "pink", Palette.Pink, "FF86B0" },
        { "pink light", Palette.PinkLight, "FFC2D6" },
        { "lavender", Palette.Lavender, "CBBEF3" },
        { "lavender deep", Palette.LavenderDeep, "9B86E0" },
        { "sun", Palette.Sun, "FFC93A" },
        { "sky", Palette.Sky, "B8E0FB" },
        { "ice", Palette.Ice, "E6F7FD" },
        { "ice line", Palette.IceLine, "8CC8F0" },
        { "mint", Palette.Mint, "5ACCA8" },
        { "coral", Palette.Coral, "FF8A7A" },
        { "shadow: plum at a quarter alpha", Palette.Shadow, "46307A40" },
    };

    [Theory, MemberData(nameof(Roles))]
    public void Each_role_has_the_colour_of_the_art_guide(string role, Color colour, string hex)
    {
        // ToHex gives eight digits with alpha last, so opaque entries written with six get FF; the
        // shadow spells out its 40, which is 64 of 255.
        var expected = hex.Length == 6 ? hex + "FF" : hex;
        Assert.True(colour.ToHex() == expected, $"{role} is {colour.ToHex()}, not {expected}");
    }

    /// <summary>
    /// The comparison is by position, so a tone added, dropped or moved fails.
    /// </summary>
    [Fact]
    public void Skin_tones_run_light_to_dark_in_the_catalogue_order() =>
        Assert.Equal(["FFE0C7FF", "F5C6A0FF", "D9A27AFF", "A8714EFF", "7A4E33FF"], Palette.SkinTones.Select(c => c.ToHex()));
}
