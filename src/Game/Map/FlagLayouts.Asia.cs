/*
 * Fills a dictionary with the drawing recipes of Asian flags and of the code IV, for FlagArt.Draw
 * to look up and run. Simple flags are a single call for the bands, while the others stack emblems
 * on them, some from FlagEmblems and some from the painter itself. Where a shape looks hollow or
 * edged, it is often a second shape in the ground's colour on top, so that colour appears twice in
 * the chain and must be changed in both places.
 */
namespace Game.Map;

public static partial class FlagLayouts
{
    private static void AddAsia(Dictionary<string, Action<FlagPainter>> flags)
    {
        // The last two arguments of the small stars repeat the big star's centre, (1/6, 0.25), as
        // the point they turn to. If the big star moves, all four must be given the new centre.
        flags["CN"] = f => f.Fill("#EE1C25").Star(1 / 6f, 0.25f, 0.15f, "#FFFF00")
            .StarToward(1 / 3f, 0.1f, 0.05f, "#FFFF00", 1 / 6f, 0.25f).StarToward(0.4f, 0.2f, 0.05f, "#FFFF00", 1 / 6f, 0.25f)
            .StarToward(0.4f, 0.35f, 0.05f, "#FFFF00", 1 / 6f, 0.25f).StarToward(1 / 3f, 0.45f, 0.05f, "#FFFF00", 1 / 6f, 0.25f);
        flags["JP"] = f => f.Fill(White).Disc(0.5f, 0.5f, 0.3f, "#BC002D");
        flags["KR"] = f => f.Fill(White).Taegeuk(0.5f, 0.5f, 0.29f, "#CD2E3A", "#0047A0").Trigrams(0.5f, 0.5f, Black);
        flags["IL"] = f => f.Fill(White).Rect(0, 0.1f, 1, 0.15f, "#2A4BD0").Rect(0, 0.75f, 1, 0.15f, "#2A4BD0").StarOfDavid(0.5f, 0.5f, 0.19f, 0.035f, "#2A4BD0");
        flags["AF"] = f => f.V(Black, "#BE0000", "#007A36").Ring(0.5f, 0.5f, 0.17f, 0.04f, White).Shield(0.5f, 0.5f, 0.14f, White, "#BE0000");
        // Five teeth, with their tips at 0.25 + 0.13 = 0.38 of the width.
        flags["BH"] = f => f.Fill("#CE1126").Serrated(0.25f, 0.13f, 5, White);
        flags["BD"] = f => f.Fill("#006A4E").Disc(0.45f, 0.5f, 0.33f, "#F42A41");
        flags["BT"] = f => f.Poly("#FFD520", 0, 0, 1, 0, 0, 1).Poly("#FF4E12", 1, 0, 1, 1, 0, 1)
            .Band(0.25f, 0.68f, 0.75f, 0.32f, 0.2f, White).Disc(0.28f, 0.66f, 0.09f, White).Disc(0.7f, 0.35f, 0.07f, White);
        // The two slanted bands share the edge from 0.32 on the left to 0.74 on the right, and all
        // their edges fall by 0.42 across the flag, which keeps them parallel. The emblem is put
        // together from strokes over them.
        flags["BN"] = f => f.Fill("#F7E017").Poly(White, 0, 0.1f, 0, 0.32f, 1, 0.74f, 1, 0.52f).Poly(Black, 0, 0.32f, 0, 0.44f, 1, 0.86f, 1, 0.74f)
            .Crescent(0.5f, 0.56f, 0.26f, "#CF1126", 0, -0.1f, 0.22f).Rect(0.475f, 0.18f, 0.05f, 0.5f, "#CF1126")
            .Band(0.36f, 0.4f, 0.64f, 0.4f, 0.06f, "#CF1126").Band(0.3f, 0.4f, 0.3f, 0.72f, 0.05f, "#CF1126").Band(0.7f, 0.4f, 0.7f, 0.72f, 0.05f, "#CF1126");
        flags["KH"] = f => f.HW([1, 2, 1], "#1A2590", "#E8334A", "#1A2590").Temple(0.5f, 0.5f, 0.3f, White);
        // An inner ratio of 0.1 makes the 24 points so thin that they read as spokes. The star's
        // radius of 0.12 keeps them within the ring of 0.13.
        flags["IN"] = f => f.H("#FF9933", White, "#138808").Ring(0.5f, 0.5f, 0.13f, 0.025f, "#000080").Star(0.5f, 0.5f, 0.12f, "#000080", 24, inner: 0.1f);
        flags["ID"] = f => f.H("#FF0000", White);
        // The pale lines lie just inside the coloured bands: 0.31 to 0.33 ends before the white
        // begins at 1/3, and 0.67 starts right after it ends at 2/3.
        flags["IR"] = f => f.H("#239F40", White, "#DA0000").Emblem(0.5f, 0.5f, 0.16f, "#DA0000")
            .Rect(0, 0.31f, 1, 0.02f, "#E7F3EA").Rect(0, 0.67f, 1, 0.02f, "#FCE9E9");
        flags["IQ"] = f => f.H("#CE1126", White, Black).Script(0.5f, 0.5f, 0.6f, 0.12f, "#007A3D");
        flags["JO"] = f => f.H(Black, White, "#007A3D").Hoist("#CE1126", 0.55f).Star(0.17f, 0.5f, 0.08f, White, 7);
        // The disc in the rays' colour fills the middle of the star. The ornament, with a size of
        // 0.04, steps by 0.056 and comes to 18 diamonds down the hoist.
        flags["KZ"] = f => f.Fill("#4FC8DD").Star(0.5f, 0.4f, 0.22f, "#FEC50C", 32, inner: 0.7f).Disc(0.5f, 0.4f, 0.12f, "#FEC50C")
            .Eagle(0.5f, 0.68f, 0.2f, "#FEC50C").Ornament(0.07f, 0.04f, "#FEC50C");
        // The inner corners of the black shape lie at 1/3 and 2/3, exactly where the bands meet,
        // so its slanted sides end on those lines.
        flags["KW"] = f => f.H("#007A3D", White, "#CE1126").Poly(Black, 0, 0, 0.25f, 1 / 3f, 0.25f, 2 / 3f, 0, 1);
        flags["KG"] = f => f.Fill("#E8112D").Star(0.5f, 0.5f, 0.3f, "#FFEF00", 40, inner: 0.66f).Disc(0.5f, 0.5f, 0.17f, "#FFEF00")
            .Ring(0.5f, 0.5f, 0.13f, 0.03f, "#E8112D").Band(0.41f, 0.5f, 0.59f, 0.5f, 0.025f, "#E8112D");
        flags["LA"] = f => f.HW([1, 2, 1], "#CE1126", "#002868", "#CE1126").Disc(0.5f, 0.5f, 0.2f, White);
        flags["LB"] = f => f.HW([1, 2, 1], "#ED1C24", White, "#ED1C24").Cedar(0.5f, 0.5f, 0.44f, "#00A651");
        // Half the height is seven of the fourteen stripes, so the canton ends on a stripe's edge.
        flags["MY"] = f => f.Stripes(14, "#CC0001", White).Rect(0, 0, 0.42f, 0.5f, "#1A1A8C")
            .Crescent(0.15f, 0.25f, 0.18f, "#FFCC00", 0.06f, 0, 0.17f).Star(0.29f, 0.25f, 0.12f, "#FFCC00", 14, inner: 0.45f);
        flags["MV"] = f => f.Fill("#D21034").Rect(0.12f, 0.17f, 0.76f, 0.66f, "#1F8F45").Crescent(0.54f, 0.5f, 0.26f, White, 0.09f, 0, 0.22f);
        flags["MN"] = f => f.V("#C4272F", "#015197", "#C4272F").Soyombo(1 / 6f, 0.5f, 0.6f, "#F9CF02");
        flags["MM"] = f => f.H("#FECB00", "#34B233", "#EA2839").Star(0.5f, 0.55f, 0.36f, White);
        flags["NP"] = f => f.Nepal();
        // The weights add up to 29, and the red runs from 7/29 to 22/29, about 0.24 to 0.76. The
        // disc, from 0.31 to 0.69, fits in it, and the star is just smaller than the disc.
        flags["KP"] = f => f.HW([6, 1, 15, 1, 6], "#3A5DB0", White, "#ED1C27", White, "#3A5DB0").Disc(0.36f, 0.5f, 0.19f, White).Star(0.36f, 0.5f, 0.18f, "#ED1C27");
        flags["OM"] = f => f.H(White, "#DB161B", "#008000").Rect(0, 0, 0.25f, 1, "#DB161B").Emblem(0.11f, 0.16f, 0.1f, White);
        flags["PK"] = f => f.Fill("#01411C").Rect(0, 0, 0.25f, 1, White).Crescent(0.63f, 0.5f, 0.3f, White, 0.08f, -0.06f, 0.25f)
            .Star(0.7f, 0.38f, 0.1f, White, rotation: 45);
        flags["PH"] = f => f.H("#0038A8", "#CE1126").Hoist(White, 0.43f).Star(0.15f, 0.5f, 0.12f, "#FCD116", 8, inner: 0.5f).Disc(0.15f, 0.5f, 0.07f, "#FCD116")
            .Star(0.045f, 0.12f, 0.045f, "#FCD116").Star(0.045f, 0.88f, 0.045f, "#FCD116").Star(0.36f, 0.5f, 0.045f, "#FCD116");
        // Nine shallower teeth, with tips at 0.35. The fill must come first, because the toothed
        // band covers only the hoist side.
        flags["QA"] = f => f.Fill("#8D1B3D").Serrated(0.26f, 0.09f, 9, White);
        flags["SA"] = f => f.Fill("#1F8F2A").Script(0.5f, 0.4f, 0.56f, 0.16f, White).Band(0.3f, 0.7f, 0.68f, 0.7f, 0.04f, White);
        flags["SG"] = f => f.H("#EF3340", White).Crescent(0.16f, 0.25f, 0.17f, White, 0.06f, 0, 0.15f)
            .StarRing(0.26f, 0.25f, 0.09f, 5, 0.035f, White);
        // The fill is the yellow frame. Its margins of 0.04 of the width and 0.06 of the height
        // are both 5.76 pixels at 144 by 96, and the gap from 0.28 to 0.31 divides the two stripes
        // from the main panel.
        flags["LK"] = f => f.Fill("#FFBE29").Rect(0.04f, 0.06f, 0.12f, 0.88f, "#00534E").Rect(0.16f, 0.06f, 0.12f, 0.88f, "#EB7400")
            .Rect(0.31f, 0.06f, 0.65f, 0.88f, "#8D153A").Lion(0.63f, 0.5f, 0.5f, "#FFBE29");
        flags["SY"] = f => f.H("#CE1126", White, Black).Star(1 / 3f, 0.5f, 0.1f, "#007A3D").Star(2 / 3f, 0.5f, 0.1f, "#007A3D");
        // Seven stars put the fourth exactly at the top of the arc, at y = 0.56 - 0.18 = 0.38,
        // above the crown.
        flags["TJ"] = f => f.HW([2, 3, 2], "#CC0000", White, "#006600").Crown(0.5f, 0.52f, 0.14f, "#F8C300")
            .StarArc(0.5f, 0.56f, 0.18f, 7, 0.035f, "#F8C300");
        flags["TH"] = f => f.HW([1, 1, 2, 1, 1], "#A51931", "#F4F5F8", "#2D2A4A", "#F4F5F8", "#A51931");
        // Both triangles start from the hoist, so the deeper yellow one has to be drawn before the
        // black, or it would hide it.
        flags["TL"] = f => f.Fill("#DC241F").Hoist("#FFC726", 0.6f).Hoist(Black, 0.38f).Star(0.13f, 0.5f, 0.13f, White, rotation: -30);
        // The carpet's x of 0.18 is the middle of the red stripe, which runs from 0.1 to 0.26.
        flags["TM"] = f => f.Fill("#00843D").Rect(0.1f, 0, 0.16f, 1, "#D22630").Carpet(0.18f, "#F3C32C")
            .Crescent(0.36f, 0.2f, 0.13f, White, 0.05f, 0, 0.11f).StarRing(0.4f, 0.2f, 0.09f, 5, 0.03f, White, -60);
        flags["AE"] = f => f.H("#00732F", White, Black).Rect(0, 0, 0.25f, 1, "#FF0000");
        // The weights add up to 32, so the blue ends at 10/32 = 0.3125. The star box, from 0.03 to
        // 0.3, stays above that, and its rows hold 5, 4 and 5 stars.
        flags["UZ"] = f => f.HW([10, 1, 10, 1, 10], "#0099B5", "#CE1126", White, "#CE1126", "#1EB53A")
            .Crescent(0.12f, 0.16f, 0.12f, White, 0.04f, 0, 0.1f).StarGrid(0.18f, 0.03f, 0.2f, 0.27f, 5, 4, 3, White);
        flags["VN"] = f => f.Fill("#DA251D").Star(0.5f, 0.5f, 0.3f, "#FFFF00");
        flags["YE"] = f => f.H("#CE1126", White, Black);
        // The inner ellipse repeats the fill's colour and turns the white one into an outline. The
        // level band follows it, so it isn't cut.
        flags["IV"] = f => f.Fill("#B8E0FB").Ring(0.5f, 0.5f, 0.28f, 0.05f, White).Ellipse(0.5f, 0.5f, 0.11f, 0.28f, White)
            .Ellipse(0.5f, 0.5f, 0.06f, 0.23f, "#B8E0FB").Band(0.2f, 0.5f, 0.8f, 0.5f, 0.04f, White);
    }
}
