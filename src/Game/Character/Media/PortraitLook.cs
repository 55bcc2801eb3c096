using Engine.Maths;
using Game.Art;

namespace Game.Character.Media;

// What one rival's portrait shows, picked from small tables by the portrait's number so the 50 faces differ.
public sealed record PortraitLook(bool Boy, int Style, Color Skin, Color Hair, Color Eyes, Color Backdrop, Color Outfit, Color? Bow)
{
    public const int GirlStyles = 5;
    public const int BoyStyles = 4;
    private const float MinContrast = 0.18f;

    private static readonly Color[] HairColours =
    [
        Color.FromHex("#7A4A2A"), Color.FromHex("#3E2A24"), Color.FromHex("#F2C46B"), Color.FromHex("#C4552E"),
        Color.FromHex("#4A3530"), Color.FromHex("#FF9EC4"), Color.FromHex("#A98BE8"), Color.FromHex("#E7A34E"),
    ];

    private static readonly Color[] EyeColours =
    [
        Color.FromHex("#6B4226"), Color.FromHex("#3F8FD8"), Color.FromHex("#3FA66B"), Color.FromHex("#9B6A2F"), Color.FromHex("#7A5CC7"),
    ];

    private static readonly Color[] Backdrops =
    [
        Palette.PinkLight, Palette.Lavender, Palette.Sky, Color.FromHex("#BDEBDC"), Color.FromHex("#FFE7A6"), Color.FromHex("#FFD0C8"),
    ];

    private static readonly Color[] Outfits =
    [
        Palette.Pink, Palette.LavenderDeep, Palette.Mint, Palette.Sun, Palette.Coral, Palette.IceLine,
    ];

    // Steps that share no factor with the table lengths walk every entry before one repeats.
    public static PortraitLook For(int number, bool boy)
    {
        var skins = Palette.SkinTones;
        var skin = skins[(number * 2) % skins.Count];
        var hairIndex = boy && number % 3 == 0 ? (number * 5) % 2 : (number * 3) % HairColours.Length;
        // A face must stand out from the hair around it.
        while (MathF.Abs(Brightness(HairColours[hairIndex]) - Brightness(skin)) < MinContrast) hairIndex = (hairIndex + 1) % HairColours.Length;
        Color? bow = !boy && number % 3 == 1 ? Outfits[(number + 2) % Outfits.Length] : null;
        return new PortraitLook(boy, number % (boy ? BoyStyles : GirlStyles), skin, HairColours[hairIndex],
            EyeColours[number % EyeColours.Length], Backdrops[(number * 5) % Backdrops.Length], Outfits[(number * 7) % Outfits.Length], bow);
    }

    private static float Brightness(Color colour) => 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;
}
