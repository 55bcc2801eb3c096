/*
 * Fills a dictionary with the drawing recipes of European flags, which FlagArt.Draw finds by
 * two-letter code and runs. Most are bands or crosses with at most a small emblem on top; two
 * codes share one method, Serbia, in place of a lambda of their own. Cross centres and emblem
 * positions are parts of the flag, so they hold for any canvas size, but figures meant to look
 * even on both axes rely on its 3:2 shape.
 */
namespace Game.Map;

public static partial class FlagLayouts
{
    private static void AddEurope(Dictionary<string, Action<FlagPainter>> flags)
    {
        flags["RU"] = f => f.H(White, "#0039A6", "#D52B1E");
        flags["FR"] = f => f.V("#002395", White, "#ED2939");
        flags["DE"] = f => f.H(Black, "#DD0000", "#FFCE00");
        flags["GB"] = f => f.UnionJack();
        flags["IT"] = f => f.V("#009246", White, "#CE2B37");
        // The emblem is three rectangles: a column from 0.22 to 0.32, a yellow field inside it,
        // and a bar on top that overhangs by 0.02 on both sides.
        flags["ES"] = f => f.HW([1, 2, 1], "#AA151B", "#F1BF00", "#AA151B")
            .Rect(0.22f, 0.34f, 0.1f, 0.3f, "#AD1519").Rect(0.235f, 0.38f, 0.07f, 0.12f, "#F1BF00").Rect(0.2f, 0.3f, 0.14f, 0.05f, "#C8B100");
        flags["RO"] = f => f.V("#002B7F", "#FCD116", "#CE1126");
        flags["HU"] = f => f.H("#CE2939", White, "#477050");
        flags["BG"] = f => f.H(White, "#00966E", "#D62612");
        flags["AL"] = f => f.Fill("#E41E20").Eagle(0.5f, 0.5f, 0.36f, Black);
        // The weights 8, 9 and 8 add up to 25, so the middle band is slightly wider than the
        // others, from 0.32 to 0.68.
        flags["AD"] = f => f.VW([8, 9, 8], "#10069F", "#FEDF00", "#D50032").Shield(0.5f, 0.52f, 0.2f, "#C7B37F", "#D50032");
        flags["AM"] = f => f.H("#D90012", "#0033A0", "#F2A800");
        flags["AT"] = f => f.H("#ED2939", White, "#ED2939");
        flags["AZ"] = f => f.H("#00B5E2", "#EF3340", "#509E2F")
            .Crescent(0.48f, 0.5f, 0.15f, White, 0.04f, 0, 0.125f).Star(0.58f, 0.5f, 0.07f, White, 8, inner: 0.55f);
        // The ornament's x of 0.055 is half the white strip's 0.11, and its size of 0.07 gives ten
        // diamonds down the height.
        flags["BY"] = f => f.HW([2, 1], "#C8313E", "#4AA657").Rect(0, 0, 0.11f, 1, White).Ornament(0.055f, 0.07f, "#C8313E");
        flags["BE"] = f => f.V(Black, "#FAE042", "#ED2939");
        // The stars run along the triangle's long side, a little to its left. The fifth of the
        // nine is at t = 0.5, which is (0.46, 0.5), while the yellow edge at that height is at
        // 0.53.
        flags["BA"] = f => f.Fill("#002395").Poly("#FECB00", 0.22f, 0, 0.84f, 0, 0.84f, 1)
            .Diagonal(0.16f, 0.04f, 0.76f, 0.96f, 9, 0.06f, White);
        // The checks reach from 0.3 to 0.74 in height, so the blue bar, which ends at 0.29, sits
        // just above them.
        flags["HR"] = f => f.H("#FF0000", White, "#171796").Checks(0.5f, 0.52f, 0.44f, "#FF0000", White)
            .Rect(0.41f, 0.22f, 0.18f, 0.07f, "#0093DD");
        flags["CY"] = f => f.Fill(White).Poly("#D57800", 0.3f, 0.36f, 0.42f, 0.3f, 0.58f, 0.24f, 0.72f, 0.22f, 0.66f, 0.3f, 0.54f, 0.42f, 0.38f, 0.46f, 0.32f, 0.44f)
            .Band(0.36f, 0.62f, 0.48f, 0.7f, 0.05f, "#4E5B31").Band(0.64f, 0.62f, 0.52f, 0.7f, 0.05f, "#4E5B31");
        flags["CZ"] = f => f.H(White, "#D7141A").Hoist("#11457E", 0.5f);
        flags["DK"] = f => f.Fill("#C8102E").Cross(0.378f, 0.5f, 0.143f, White);
        flags["EE"] = f => f.H("#0072CE", Black, White);
        flags["FI"] = f => f.Fill(White).Cross(0.361f, 0.5f, 0.273f, "#002F6C");
        flags["GE"] = f => f.Fill(White).Cross(0.5f, 0.5f, 0.2f, "#FF0000")
            .SmallCross(0.2f, 0.22f, 0.12f, "#FF0000").SmallCross(0.8f, 0.22f, 0.12f, "#FF0000")
            .SmallCross(0.2f, 0.78f, 0.12f, "#FF0000").SmallCross(0.8f, 0.78f, 0.12f, "#FF0000");
        // The canton is five stripes high. The cross arms are 2/27 of the width and 1/9 of the
        // height, both about 10.7 pixels at 144 by 96, so they look equally thick; another flag
        // shape would need other fractions.
        flags["GR"] = f => f.Stripes(9, "#0D5EAF", White).Rect(0, 0, 10 / 27f, 5 / 9f, "#0D5EAF")
            .Rect(4 / 27f, 0, 2 / 27f, 5 / 9f, White).Rect(0, 2 / 9f, 10 / 27f, 1 / 9f, White);
        // Two crosses on one centre, the wide white one first. The second has half its thickness,
        // so a white edge a quarter as thick as the first cross stays on both sides.
        flags["IS"] = f => f.Fill("#02529C").Cross(0.36f, 0.5f, 0.222f, White).Cross(0.36f, 0.5f, 0.111f, "#DC1E35");
        flags["IE"] = f => f.V("#169B62", White, "#FF883E");
        flags["LV"] = f => f.HW([2, 1, 2], "#9E3039", White, "#9E3039");
        flags["LI"] = f => f.H("#4A5DB8", "#DC1450").Crown(0.26f, 0.27f, 0.14f, "#FFD83D");
        flags["LT"] = f => f.H("#FDB913", "#006A44", "#C1272D");
        flags["LU"] = f => f.H("#ED2939", White, "#00A1DE");
        flags["MT"] = f => f.V(White, "#CF142B").SmallCross(0.12f, 0.16f, 0.14f, "#A0A0A0");
        flags["MD"] = f => f.V("#003DA5", "#FFD200", "#CC092F").Eagle(0.5f, 0.5f, 0.32f, "#B07E3F");
        flags["MC"] = f => f.H("#CE1126", White);
        // The gold fill shows as the frame, 5.76 pixels wide on all sides at 144 by 96, because
        // 0.04 is taken of the width and 0.06 of the height.
        flags["ME"] = f => f.Fill("#D3AE3B").Rect(0.04f, 0.06f, 0.92f, 0.88f, "#C40308").Eagle(0.5f, 0.5f, 0.4f, "#D3AE3B");
        flags["NL"] = f => f.H("#AE1C28", White, "#21468B");
        flags["MK"] = f => f.Fill("#D20000").MacedonianSun("#FFE600");
        flags["NO"] = f => f.Fill("#CC2B36").Cross(0.364f, 0.5f, 0.25f, White).Cross(0.364f, 0.5f, 0.125f, "#1A3C8C");
        flags["PL"] = f => f.H(White, "#DC143C");
        // The weights 2 and 3 put the seam at 2/5 = 0.4, which is the x of the discs and the
        // shield.
        flags["PT"] = f => f.VW([2, 3], "#006600", "#FF0000").Disc(0.4f, 0.5f, 0.22f, "#FFCC00").Disc(0.4f, 0.5f, 0.16f, White)
            .Shield(0.4f, 0.5f, 0.2f, "#FF0000", White);
        flags["SM"] = f => f.H(White, "#5EB6E4").Shield(0.5f, 0.5f, 0.28f, "#F1D04B", "#5EB6E4");
        // Both codes point to the same method, so an edit there changes both flags.
        flags["CS"] = Serbia;
        flags["RS"] = Serbia;
        // The shield's arguments are fill and then edge. The cross must follow it, and shares its
        // x of 0.34.
        flags["SK"] = f => f.H(White, "#0B4EA2", "#EE1C25").Shield(0.34f, 0.5f, 0.5f, White, "#EE1C25")
            .SmallCross(0.34f, 0.45f, 0.18f, White);
        flags["SI"] = f => f.H(White, "#005DA4", "#ED1C24").Shield(0.27f, 0.38f, 0.3f, "#ED1C24", "#005DA4")
            .Poly(White, 0.22f, 0.46f, 0.27f, 0.36f, 0.32f, 0.46f);
        flags["SE"] = f => f.Fill("#006AA7").Cross(0.375f, 0.5f, 0.2f, "#FECC00");
        flags["CH"] = f => f.Fill("#DA291C").Rect(0.406f, 0.1875f, 0.1875f, 0.625f, White).Rect(0.1875f, 0.406f, 0.625f, 0.1875f, White);
        flags["TR"] = f => f.Fill("#E30A17").Crescent(0.36f, 0.5f, 0.25f, White, 0.0625f, 0, 0.2f)
            .Star(0.54f, 0.5f, 0.125f, White, rotation: -90);
        flags["UA"] = f => f.H("#0057B7", "#FFD700");
    }

    /// <summary>
    /// The three emblems share x = 0.34. The shield's top is at 0.5 - 0.46 / 2 = 0.27, and the
    /// crown's base at about 0.256, so the crown sits just above it; a new shield size means moving
    /// the crown. The eagle comes after the shield, whose fill would hide it.
    /// </summary>
    private static void Serbia(FlagPainter f) => f.H("#C6363C", "#0C4076", White)
        .Shield(0.34f, 0.5f, 0.46f, "#C6363C", White).Eagle(0.34f, 0.5f, 0.2f, White).Crown(0.34f, 0.22f, 0.12f, "#EDB92E");
}
