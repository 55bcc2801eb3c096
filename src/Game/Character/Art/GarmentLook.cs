/*
 * Derives a garment's whole look from its numbers by modular arithmetic, so the same style and
 * colour give the same look each time.
 */
using Engine.Maths;
using Game.Art;

namespace Game.Character.Art;

/// <summary>What an entry's style and colour numbers make of a garment: its main and trim colours, its pattern and its cut.</summary>
public readonly record struct GarmentLook(Color Main, Color Trim, GarmentPattern Pattern, int Cut)
{
    private static readonly Color[] Fabrics =
    [
        Palette.Pink, Palette.LavenderDeep, Color.FromHex("#6EC6F5"), Palette.Mint, Palette.Sun, Palette.Coral,
        Color.FromHex("#B58CF2"), Color.FromHex("#FF6F9A"), Color.FromHex("#4FC3C9"), Color.FromHex("#FFA94D"),
    ];

    private static readonly Color[] Trims = [Color.White, Palette.Sun, Palette.PinkLight, Palette.Ice, Palette.Lavender];

    public static GarmentLook For(int style, int colour, int cuts)
    {
        var main = Fabrics[((style - 1) * 3 + (colour - 1) * 5) % Fabrics.Length];
        var trim = Trims[(style + colour) % Trims.Length];
        // Sun is in both tables: style 4, colour 2 picks it twice (14 % 10 = 4, 6 % 5 = 1), and
        // the pattern would vanish into the fabric.
        if (trim == main) trim = Color.White;
        return new GarmentLook(main, trim, (GarmentPattern)((style - 1) % 5), Math.Max(0, style - 1) % Math.Max(1, cuts));
    }

    /// <summary>
    /// Wraps negative indexes too: -1 gives the last fabric.
    /// </summary>
    public static Color Fabric(int index) => Fabrics[((index % Fabrics.Length) + Fabrics.Length) % Fabrics.Length];
}

/// <summary>
/// For casts (style - 1) % 5 to this, so the order decides which style gets which pattern.
/// </summary>
public enum GarmentPattern { Plain, Dots, Stars, Stripes, Hearts }
