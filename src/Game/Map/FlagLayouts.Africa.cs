/*
 * Fills a dictionary with the drawing recipes of African flags, keyed by the two-letter codes that
 * FlagArt.Draw looks up. Adding an entry draws nothing: its lambda runs only when a painter is
 * handed to it. A recipe starts with the ground, as bands, a fill or polygons that cover the flag,
 * and then lays its details on top, so the calls of a chain can't be swapped freely. Coordinates
 * run from 0 to 1 across the flag, with y going down.
 */
namespace Game.Map;

public static partial class FlagLayouts
{
    /// <summary>
    /// Entries are set through the indexer, so a code entered twice silently keeps the later recipe
    /// instead of throwing.
    /// </summary>
    private static void AddAfrica(Dictionary<string, Action<FlagPainter>> flags)
    {
        flags["DZ"] = f => f.V("#006233", White).Crescent(0.5f, 0.5f, 0.25f, "#D21034", 0.06f, 0, 0.2f).Star(0.6f, 0.5f, 0.1f, "#D21034", rotation: -90);
        flags["AO"] = f => f.H("#CC092F", Black).Crescent(0.5f, 0.5f, 0.2f, "#FFCB00", -0.05f, -0.05f, 0.17f)
            .Band(0.4f, 0.62f, 0.58f, 0.36f, 0.05f, "#FFCB00").Star(0.45f, 0.4f, 0.06f, "#FFCB00");
        flags["BJ"] = f => f.H("#FCD116", "#E8112D").Rect(0, 0, 0.4f, 1, "#008751");
        // The numbers are relative heights, not fractions: they add up to 24, so the black band
        // takes 4/24, a sixth of the flag.
        flags["BW"] = f => f.HW([9, 1, 4, 1, 9], "#4FC0EE", White, Black, White, "#4FC0EE");
        flags["BF"] = f => f.H("#EF2B2D", "#009E49").Star(0.5f, 0.5f, 0.17f, "#FCD116");
        // Four triangles meet in the middle and cover the whole ground, the white saltire hides
        // their seams, and the disc hides its crossing. The stars must come last, since they lie
        // on the disc.
        flags["BI"] = f => f.Poly("#CE1126", 0, 0, 1, 0, 0.5f, 0.5f).Poly("#CE1126", 0, 1, 1, 1, 0.5f, 0.5f)
            .Poly("#1EB53A", 0, 0, 0.5f, 0.5f, 0, 1).Poly("#1EB53A", 1, 0, 0.5f, 0.5f, 1, 1).Saltire(0.14f, White).Disc(0.5f, 0.5f, 0.28f, White)
            .Star(0.5f, 0.38f, 0.065f, "#CE1126", 6).Star(0.43f, 0.57f, 0.065f, "#CE1126", 6).Star(0.57f, 0.57f, 0.065f, "#CE1126", 6);
        flags["CM"] = f => f.V("#007A5E", "#CE1126", "#FCD116").Star(0.5f, 0.5f, 0.14f, "#FCD116");
        // The weights add up to 12, so the red stripe runs from 7/12 to 8/12. Its middle is 0.625,
        // which is the y of the star ring; new weights mean a new ring centre.
        flags["CV"] = f => f.HW([6, 1, 1, 1, 3], "#003893", White, "#CF2027", White, "#003893").StarRing(0.375f, 0.625f, 0.25f, 10, 0.04f, "#F7D116");
        flags["CF"] = f => f.H("#003082", White, "#289728", "#FFCE00").Rect(0.44f, 0, 0.12f, 1, "#D21034").Star(0.14f, 0.125f, 0.1f, "#FFCE00");
        flags["TD"] = f => f.V("#002664", "#FECB00", "#C60C30");
        flags["KM"] = f => f.H("#FFC61E", White, "#CE1126", "#3A75C4").Hoist("#3A7728", 0.4f)
            .Crescent(0.13f, 0.5f, 0.2f, White, 0.06f, 0, 0.18f)
            .Star(0.17f, 0.36f, 0.035f, White).Star(0.17f, 0.45f, 0.035f, White).Star(0.17f, 0.55f, 0.035f, White).Star(0.17f, 0.64f, 0.035f, White);
        // The two slanted edges are parallel, from 0.7 to 0 and from 1 to 0.3, so the fill shows
        // between them as a strip 0.3 of the width wide at every height.
        flags["CG"] = f => f.Fill("#FBDE4A").Poly("#009543", 0, 0, 0.7f, 0, 0, 1).Poly("#DC241F", 1, 0, 1, 1, 0.3f, 1);
        // The same diagonal is drawn twice, 0.36 and then 0.26, so the first colour stays visible
        // as a border along the second.
        flags["CD"] = f => f.Fill("#007FFF").Rising(0.36f, "#F7D618").Rising(0.26f, "#CE1021").Star(0.19f, 0.27f, 0.17f, "#F7D618");
        flags["CI"] = f => f.V("#F77F00", White, "#009E60");
        flags["DJ"] = f => f.H("#6AB2E7", "#12AD2B").Hoist(White, 0.43f).Star(0.14f, 0.5f, 0.1f, "#D7141A");
        flags["EG"] = f => f.H("#CE1126", White, Black).Eagle(0.5f, 0.5f, 0.2f, "#C09300");
        flags["GQ"] = f => f.H("#3E9A00", White, "#E32118").Hoist("#0073CE", 0.2f).Shield(0.5f, 0.5f, 0.16f, "#B0B0B0", "#3E9A00");
        // No fill is needed here, as the three triangles share the point (1, 0.5) and cover the
        // flag between them.
        flags["ER"] = f => f.Poly("#12AD2B", 0, 0, 1, 0, 1, 0.5f).Poly("#4189DD", 0, 1, 1, 1, 1, 0.5f).Poly("#EA0437", 0, 0, 1, 0.5f, 0, 1)
            .Ring(0.25f, 0.5f, 0.22f, 0.05f, "#FFC726").Band(0.25f, 0.72f, 0.25f, 0.3f, 0.04f, "#FFC726");
        // Within limits drawing to the polygon but keeps the coordinates of the whole flag. The
        // two rectangles can therefore be plain halves that split the diamond at x = 0.5.
        flags["SZ"] = f => f.HW([3, 1, 8, 1, 3], "#4A67B0", "#FFD900", "#B10C0C", "#FFD900", "#4A67B0")
            .Band(0.14f, 0.5f, 0.86f, 0.5f, 0.04f, "#FFD900").Within([0.22f, 0.5f, 0.5f, 0.3f, 0.78f, 0.5f, 0.5f, 0.7f], c => c.Rect(0, 0, 0.5f, 1, Black).Rect(0.5f, 0, 0.5f, 1, White));
        // The smaller star in the disc's blue hollows out the yellow one and leaves its outline.
        // Both need the same inner ratio for that line to follow the shape.
        flags["ET"] = f => f.H("#078930", "#FCDD09", "#DA121A").Disc(0.5f, 0.5f, 0.27f, "#0F47AF").Star(0.5f, 0.5f, 0.2f, "#FCDD09", inner: 0.45f)
            .Star(0.5f, 0.5f, 0.13f, "#0F47AF", inner: 0.45f);
        flags["GA"] = f => f.H("#009E60", "#FCD116", "#3A75C4");
        flags["GM"] = f => f.HW([6, 1, 4, 1, 6], "#E8263A", White, "#1A2AA8", White, "#2A9A2F");
        flags["GH"] = f => f.H("#CE1126", "#FCD116", "#006B3F").Star(0.5f, 0.5f, 0.17f, Black);
        flags["GN"] = f => f.V("#CE1126", "#FCD116", "#009460");
        // The f makes this a float division; a whole-number 1 / 3 would be 0 and the band would
        // vanish. The star's 1 / 6 is the middle of that band.
        flags["GW"] = f => f.H("#FCD116", "#009E49").Rect(0, 0, 1 / 3f, 1, "#CE1126").Star(1 / 6f, 0.5f, 0.15f, Black);
        // The spears come first so that the shield covers their crossing. The red ellipse is then
        // repainted black through two clips that meet at x = 0.5 and together reach from 0.38 to
        // 0.62, so any part of it further out stays red. The narrow red and white ellipses go over
        // the black.
        flags["KE"] = f => f.HW([6, 1, 6, 1, 6], Black, White, "#BB0000", White, "#006600")
            .Band(0.4f, 0.85f, 0.6f, 0.15f, 0.025f, White).Band(0.6f, 0.85f, 0.4f, 0.15f, 0.025f, White)
            .Ellipse(0.5f, 0.5f, 0.14f, 0.3f, "#BB0000").Within([0.38f, 0.2f, 0.5f, 0.2f, 0.5f, 0.8f, 0.38f, 0.8f], c => c.Ellipse(0.5f, 0.5f, 0.14f, 0.3f, Black))
            .Within([0.5f, 0.2f, 0.62f, 0.2f, 0.62f, 0.8f, 0.5f, 0.8f], c => c.Ellipse(0.5f, 0.5f, 0.14f, 0.3f, Black))
            .Ellipse(0.5f, 0.5f, 0.06f, 0.3f, "#BB0000").Ellipse(0.5f, 0.5f, 0.025f, 0.08f, White);
        flags["LS"] = f => f.HW([3, 4, 3], "#00209F", White, "#009543").Hat(0.5f, 0.5f, 0.22f, Black);
        // The canton is five of the eleven stripes high, so its lower edge falls on a stripe's
        // edge, and the star stands at half its width and height.
        flags["LR"] = f => f.Stripes(11, "#BF0A30", White).Rect(0, 0, 10 / 33f, 5 / 11f, "#002868").Star(5 / 33f, 5 / 22f, 0.13f, White);
        flags["LY"] = f => f.HW([1, 2, 1], "#E70013", Black, "#239E46").Crescent(0.48f, 0.5f, 0.15f, White, 0.04f, 0, 0.12f)
            .Star(0.56f, 0.5f, 0.07f, White, rotation: -90);
        flags["MG"] = f => f.H("#FC3D32", "#007E3A").Rect(0, 0, 1 / 3f, 1, White);
        // The sun's centre at 0.36 lies below the black band, and the clip at 1/3 cuts off the
        // rays there. The disc needs no clip, because its lower part falls on a band of the same
        // red.
        flags["MW"] = f => f.H(Black, "#CE1126", "#339E35").Within([0, 0, 1, 0, 1, 1 / 3f, 0, 1 / 3f], c => c.Star(0.5f, 0.36f, 0.22f, "#CE1126", 31, inner: 0.6f))
            .Disc(0.5f, 0.36f, 0.11f, "#CE1126");
        flags["ML"] = f => f.V("#14B53A", "#FCD116", "#CE1126");
        flags["MR"] = f => f.HW([1, 3, 1], "#D01C1F", "#00A95C", "#D01C1F").Crescent(0.5f, 0.5f, 0.22f, "#FFD700", 0, -0.07f, 0.2f)
            .Star(0.5f, 0.36f, 0.07f, "#FFD700");
        flags["MU"] = f => f.H("#EA2839", "#1A206D", "#FFD500", "#00A551");
        flags["MA"] = f => f.Fill("#C1272D").Pentagram(0.5f, 0.5f, 0.25f, 0.035f, "#006233");
        flags["MZ"] = f => f.HW([6, 1, 6, 1, 6], "#007168", White, Black, White, "#FCE100").Hoist("#D21034", 0.4f)
            .Star(0.13f, 0.5f, 0.14f, "#FCE100").Band(0.07f, 0.58f, 0.2f, 0.46f, 0.03f, Black);
        flags["NA"] = f => f.Fill("#009543").Poly("#1F55A8", 0, 0, 1, 0, 0, 1).Rising(0.42f, White).Rising(0.3f, "#D21034")
            .Star(0.2f, 0.26f, 0.14f, "#FFCE00", 12, inner: 0.6f).Disc(0.2f, 0.26f, 0.075f, "#FFCE00");
        flags["NE"] = f => f.H("#E05206", White, "#0DB02B").Disc(0.5f, 0.5f, 0.13f, "#E05206");
        flags["NG"] = f => f.V("#008751", White, "#008751");
        // A disc in the ground's blue between the rays and the slightly smaller yellow disc leaves
        // a thin blue ring. It has to change together with the top band's colour.
        flags["RW"] = f => f.HW([2, 1, 1], "#00A1DE", "#FAD201", "#20603D").Star(0.83f, 0.27f, 0.14f, "#FAD201", 24, inner: 0.6f)
            .Disc(0.83f, 0.27f, 0.065f, "#00A1DE").Disc(0.83f, 0.27f, 0.05f, "#FAD201");
        flags["ST"] = f => f.HW([2, 3, 2], "#12AD2B", "#FFCE00", "#12AD2B").Hoist("#D21034", 0.25f)
            .Star(0.5f, 0.5f, 0.13f, Black).Star(0.73f, 0.5f, 0.13f, Black);
        flags["SN"] = f => f.V("#00853F", "#FDEF42", "#E31B23").Star(0.5f, 0.5f, 0.15f, "#00853F");
        // Five wedges fan out from the lower left corner, and neighbours share an edge point: 0.4
        // and 0.75 on the top, 0.6 and 0.8 on the right. Move such a point in both wedges, or a
        // gap opens.
        flags["SC"] = f => f.Poly("#1F3F9F", 0, 1, 0, 0, 0.4f, 0).Poly("#FCD856", 0, 1, 0.4f, 0, 0.75f, 0)
            .Poly("#E8412A", 0, 1, 0.75f, 0, 1, 0, 1, 0.6f).Poly(White, 0, 1, 1, 0.6f, 1, 0.8f).Poly("#2F9A45", 0, 1, 1, 0.8f, 1, 1);
        flags["SL"] = f => f.H("#1EB53A", White, "#0072C6");
        flags["SO"] = f => f.Fill("#4189DD").Star(0.5f, 0.5f, 0.25f, White);
        flags["ZA"] = f => f.H("#E03C31", "#001489").SouthAfricanY();
        flags["SS"] = f => f.HW([6, 1, 6, 1, 6], Black, White, "#DA121A", White, "#078930").Hoist("#0F47AF", 0.35f).Star(0.11f, 0.5f, 0.12f, "#FCDD09");
        flags["SD"] = f => f.H("#D21034", White, Black).Hoist("#007229", 1 / 3f);
        flags["TZ"] = f => f.Fill("#1EB53A").Poly("#00A3DD", 1, 0, 1, 1, 0, 1).Rising(0.38f, "#FCD116").Rising(0.27f, Black);
        // The red field is three of the five stripes high, 0.6, and the star stands in its middle
        // at (0.2, 0.3).
        flags["TG"] = f => f.Stripes(5, "#006A4E", "#FFCE00").Rect(0, 0, 0.4f, 0.6f, "#D21034").Star(0.2f, 0.3f, 0.2f, White);
        flags["TN"] = f => f.Fill("#E70013").Disc(0.5f, 0.5f, 0.25f, White).Crescent(0.5f, 0.5f, 0.19f, "#E70013", 0.05f, 0, 0.155f)
            .Star(0.53f, 0.5f, 0.1f, "#E70013", rotation: -90);
        flags["UG"] = f => f.H(Black, "#FCDC04", "#D90000", Black, "#FCDC04", "#D90000")
            .Disc(0.5f, 0.5f, 0.22f, White).Ellipse(0.5f, 0.52f, 0.06f, 0.12f, Black).Disc(0.5f, 0.38f, 0.035f, "#D90000");
        // The three bars join edge to edge from 0.69. The last is 0.11 wide rather than 0.1 so
        // that it reaches the flag's edge at 1.
        flags["ZM"] = f => f.Fill("#198A00").Rect(0.69f, 0.375f, 0.1f, 0.625f, "#DE2010").Rect(0.79f, 0.375f, 0.1f, 0.625f, Black)
            .Rect(0.89f, 0.375f, 0.11f, 0.625f, "#EF7D00").Eagle(0.84f, 0.2f, 0.12f, "#EF7D00");
        // The white triangle is set inside the black one, by 0.04 at the corners and at the tip,
        // which leaves the black as an outline.
        flags["ZW"] = f => f.H("#006400", "#FFD200", "#D40000", Black, "#D40000", "#FFD200", "#006400")
            .Hoist(Black, 0.5f).Poly(White, 0, 0.04f, 0.46f, 0.5f, 0, 0.96f).Star(0.16f, 0.5f, 0.15f, "#D40000").Disc(0.16f, 0.5f, 0.07f, "#FFD200");
    }
}
