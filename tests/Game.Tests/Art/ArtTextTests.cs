/*
 * Writes "OK" on a range of backgrounds and checks which inks appear, against both the expected
 * choice and what ArtText.IsDark says.
 */
using System.Numerics;
using Engine.Maths;
using Game.Art;
using Xunit;
using static Game.Tests.Art.ArtPixels;

namespace Game.Tests.Art;

public class ArtTextTests
{
    /// <summary>
    /// The last column tells whether white ink is expected; plum should show in both cases, as the
    /// ink itself or as the ring.
    /// </summary>
    public static TheoryData<string, Color, bool> Backgrounds => new()
    {
        { "plum", Palette.Outline, true },
        { "black", Color.Black, true },
        { "night blue", new Color(0.1f, 0.12f, 0.3f), true },
        { "pink", Palette.Pink, false },
        { "mint", Palette.Mint, false },
        { "coral", Palette.Coral, false },
        { "sun", Palette.Sun, false },
        { "sky", Palette.Sky, false },
        { "white", Color.White, false },
    };

    [Theory, MemberData(nameof(Backgrounds))]
    public void Text_is_plum_on_light_colours_and_white_ringed_in_plum_on_dark_ones(string name, Color background, bool whiteInk)
    {
        var t = Draw(200, 80, c =>
        {
            c.Clear(background);
            ArtText.Write(c, "OK", new Vector2(100, 40), ArtSizes.ButtonText, background);
        });
        // Dropping pixels near the background leaves the ink and its blended edges, so a white
        // background is not counted as white ink.
        var ink = Opaque(t).Select(p => p.Colour).Where(p => !Near(background, p)).ToList();
        var (hasWhite, hasPlum) = (ink.Any(p => Near(Color.White, p)), ink.Any(p => Near(Palette.Outline, p)));

        Assert.True(whiteInk == ArtText.IsDark(background), $"{name}: IsDark is {ArtText.IsDark(background)}");
        Assert.True(whiteInk == hasWhite, $"{name}: white ink {(whiteInk ? "missing" : "where plum belongs")}");
        // On plum itself the plum ring cannot be told from the background.
        Assert.True(hasPlum || background == Palette.Outline, $"{name}: no plum ink or ring");
    }
}
