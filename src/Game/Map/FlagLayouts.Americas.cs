/*
 * Fills a dictionary with the drawing recipes of flags from the Americas, which FlagArt.Draw picks
 * by two-letter code and runs on a fresh painter. Many numbers depend on each other: a canton ends
 * on a stripe's edge, an emblem sits in the middle of its band, and a border is what a second,
 * smaller shape leaves of the first. Changing one of them usually means working out its partners
 * again. Later calls paint over earlier ones.
 */
namespace Game.Map;

public static partial class FlagLayouts
{
    /// <summary>
    /// Only stores the lambdas in the dictionary it is given. They capture nothing, so the same
    /// entry can be run for any number of canvases.
    /// </summary>
    private static void AddAmericas(Dictionary<string, Action<FlagPainter>> flags)
    {
        // The canton covers seven of the thirteen stripes, and the star grid gets exactly the same
        // box. Nine rows alternating 6 and 5 make 5 * 6 + 4 * 5 = 50 stars.
        flags["US"] = f => f.Stripes(13, "#B22234", White).Rect(0, 0, 0.4f, 7 / 13f, "#3C3B6E").StarGrid(0, 0, 0.4f, 7 / 13f, 6, 5, 9, White);
        flags["CA"] = f => f.VW([1, 2, 1], "#D80621", White, "#D80621").MapleLeaf(0.5f, 0.52f, 0.56f, "#D80621");
        // The arc takes the disc's own centre and radius, because it clips itself to that circle.
        // Change the two together.
        flags["BR"] = f => f.Fill("#009C3B").Poly("#FFDF00", 0.085f, 0.5f, 0.5f, 0.12f, 0.915f, 0.5f, 0.5f, 0.88f)
            .Disc(0.5f, 0.5f, 0.25f, "#002776").Arc(0.5f, 0.5f, 0.25f, White);
        flags["AR"] = f => f.H("#74ACDF", White, "#74ACDF").Star(0.5f, 0.5f, 0.13f, "#F6B40E", 16, inner: 0.6f).Disc(0.5f, 0.5f, 0.07f, "#F6B40E");
        // The outer clip is the triangle pointing down, and the second one is nested in it. The
        // weights add up to 20, so the black ends at 9/20 = 0.45; the inner clip stops there and
        // the star is centred there, which leaves half a sun standing on the blue.
        flags["AG"] = f => f.Fill("#CE1126").Within([0, 0, 1, 0, 0.5f, 1], c => c
            .HW([9, 5, 6], Black, "#0072C6", White)
            .Within([0, 0, 1, 0, 1, 0.45f, 0, 0.45f], s => s.Star(0.5f, 0.45f, 0.2f, "#FCD116", 16, inner: 0.55f)));
        flags["BS"] = f => f.H("#00778B", "#FFC72C", "#00778B").Hoist(Black, 0.43f);
        flags["BB"] = f => f.V("#00267F", "#FFC726", "#00267F").Trident(0.5f, 0.5f, 0.5f, Black);
        flags["BZ"] = f => f.HW([1, 8, 1], "#D90F19", "#003F87", "#D90F19").Disc(0.5f, 0.5f, 0.32f, White)
            .Ring(0.5f, 0.5f, 0.27f, 0.05f, "#3A7D24").Shield(0.5f, 0.5f, 0.2f, "#3E5EB9", "#6A8C3A");
        flags["BO"] = f => f.H("#D52B1E", "#F9E300", "#007934");
        flags["CL"] = f => f.H(White, "#D52B1E").Rect(0, 0, 1 / 3f, 0.5f, "#0039A6").Star(1 / 6f, 0.25f, 0.12f, White);
        flags["CO"] = f => f.HW([2, 1, 1], "#FCD116", "#003893", "#CE1126");
        flags["CR"] = f => f.HW([1, 1, 2, 1, 1], "#002B7F", White, "#CE1126", White, "#002B7F");
        flags["CU"] = f => f.Stripes(5, "#1F47B8", White).Hoist("#CF142B", 0.47f).Star(0.15f, 0.5f, 0.14f, White);
        // The three level stripes are 0.06 of the height and the uprights 0.04 of the width, which
        // is 5.76 pixels for both on a 144 by 96 canvas. The uprights are drawn later and so run
        // unbroken through the crossing, which the disc then covers.
        flags["DM"] = f => f.Fill("#1F8A35")
            .Rect(0, 0.41f, 1, 0.06f, "#FCD116").Rect(0, 0.47f, 1, 0.06f, Black).Rect(0, 0.53f, 1, 0.06f, White)
            .Rect(0.44f, 0, 0.04f, 1, "#FCD116").Rect(0.48f, 0, 0.04f, 1, Black).Rect(0.52f, 0, 0.04f, 1, White)
            .Disc(0.5f, 0.5f, 0.24f, "#D41C30").StarRing(0.5f, 0.5f, 0.19f, 10, 0.035f, "#009E49").Ellipse(0.5f, 0.52f, 0.05f, 0.09f, "#6D2077");
        // The white cross is not drawn: it is the fill left between the four rectangles, from 0.44
        // to 0.56 across and from 0.42 to 0.58 down.
        flags["DO"] = f => f.Fill(White).Rect(0, 0, 0.44f, 0.42f, "#002D62").Rect(0.56f, 0, 0.44f, 0.42f, "#CE1126")
            .Rect(0, 0.58f, 0.44f, 0.42f, "#CE1126").Rect(0.56f, 0.58f, 0.44f, 0.42f, "#002D62").Shield(0.5f, 0.5f, 0.14f, "#0D6B2E", "#CE1126");
        flags["EC"] = f => f.HW([2, 1, 1], "#FFD100", "#034EA2", "#ED1C24").Ellipse(0.5f, 0.5f, 0.13f, 0.17f, "#6A4A1E")
            .Ellipse(0.5f, 0.52f, 0.1f, 0.13f, "#2E8FD0").Eagle(0.5f, 0.3f, 0.14f, "#3C3020");
        flags["SV"] = f => f.H("#3A70D8", White, "#3A70D8").Ring(0.5f, 0.5f, 0.12f, 0.05f, "#3F8B3A").Poly("#0F47AF", 0.47f, 0.54f, 0.5f, 0.44f, 0.53f, 0.54f);
        // Unlike Within, Inside gives the inner drawing its own 0 to 1 coordinates over the box,
        // so the triangles meet at the box's middle, which is also the flag's. The calls after it
        // are back in whole-flag coordinates, and the six stars at 0.07 and 0.93 land in the red
        // border, 0.11 high.
        flags["GD"] = f => f.Fill("#CE1126").Inside(0.16f, 0.11f, 0.68f, 0.78f, c => c
                .Poly("#FCD116", 0, 0, 1, 0, 0.5f, 0.5f).Poly("#FCD116", 0, 1, 1, 1, 0.5f, 0.5f)
                .Poly("#1F9A3E", 0, 0, 0.5f, 0.5f, 0, 1).Poly("#1F9A3E", 1, 0, 0.5f, 0.5f, 1, 1))
            .Disc(0.5f, 0.5f, 0.11f, "#CE1126").Star(0.5f, 0.5f, 0.08f, "#FCD116")
            .Star(0.3f, 0.07f, 0.055f, "#FCD116").Star(0.5f, 0.07f, 0.055f, "#FCD116").Star(0.7f, 0.07f, 0.055f, "#FCD116")
            .Star(0.3f, 0.93f, 0.055f, "#FCD116").Star(0.5f, 0.93f, 0.055f, "#FCD116").Star(0.7f, 0.93f, 0.055f, "#FCD116")
            .Ellipse(0.24f, 0.5f, 0.05f, 0.08f, "#E58D2B");
        flags["GT"] = f => f.V("#4997D0", White, "#4997D0").Ring(0.5f, 0.52f, 0.16f, 0.04f, "#5A9B3A").Disc(0.5f, 0.48f, 0.07f, "#73B65A");
        // Drawn from the back forward: each triangle is smaller than the one it must leave
        // showing, so white edges the yellow and black edges the red.
        flags["GY"] = f => f.Fill("#009E49").Poly(White, 0, 0, 1, 0.5f, 0, 1).Poly("#FCD116", 0, 0.04f, 0.94f, 0.5f, 0, 0.96f)
            .Poly(Black, 0, 0, 0.5f, 0.5f, 0, 1).Poly("#CE1126", 0, 0.05f, 0.45f, 0.5f, 0, 0.95f);
        flags["HT"] = f => f.H("#00209F", "#D21034").Rect(0.37f, 0.33f, 0.26f, 0.34f, White).Poly("#016A16", 0.42f, 0.62f, 0.5f, 0.4f, 0.58f, 0.62f);
        flags["HN"] = f => f.H("#0073CF", White, "#0073CF").Star(0.5f, 0.5f, 0.05f, "#0073CF")
            .Star(0.38f, 0.42f, 0.05f, "#0073CF").Star(0.38f, 0.58f, 0.05f, "#0073CF").Star(0.62f, 0.42f, 0.05f, "#0073CF").Star(0.62f, 0.58f, 0.05f, "#0073CF");
        // The fill shows as the upper and lower triangles, since only the left and right ones are
        // painted. The saltire goes last to cover the seams.
        flags["JM"] = f => f.Fill("#009B3A").Poly(Black, 0, 0, 0.5f, 0.5f, 0, 1).Poly(Black, 1, 0, 0.5f, 0.5f, 1, 1).Saltire(0.17f, "#FED100");
        flags["MX"] = f => f.V("#006847", White, "#CE1126").Eagle(0.5f, 0.46f, 0.22f, "#8C5A2B").Band(0.42f, 0.64f, 0.58f, 0.64f, 0.05f, "#2E7D32");
        flags["NI"] = f => f.H("#0067C6", White, "#0067C6").Poly("#F5C400", 0.44f, 0.59f, 0.5f, 0.41f, 0.56f, 0.59f).Ring(0.5f, 0.52f, 0.12f, 0.025f, "#C8A000");
        flags["PA"] = f => f.Fill(White).Rect(0.5f, 0, 0.5f, 0.5f, "#D21034").Rect(0, 0.5f, 0.5f, 0.5f, "#005293")
            .Star(0.25f, 0.25f, 0.1f, "#005293").Star(0.75f, 0.75f, 0.1f, "#D21034");
        flags["PY"] = f => f.H("#D52B1E", White, "#0038A8").Ring(0.5f, 0.5f, 0.1f, 0.03f, "#3A8E3A").Star(0.5f, 0.5f, 0.04f, "#F6C700");
        flags["PE"] = f => f.V("#D91023", White, "#D91023");
        flags["KN"] = f => f.Fill("#009E49").Poly("#CE1126", 1, 0, 1, 1, 0, 1).Rising(0.42f, "#FCD116").Rising(0.3f, Black)
            .Star(0.33f, 0.63f, 0.1f, White, rotation: 20).Star(0.67f, 0.37f, 0.1f, White, rotation: 20);
        // All three triangles stand on y = 0.9. The last is as wide at the base as the white one
        // but starts only at 0.5, so it covers the lower part of the other two.
        flags["LC"] = f => f.Fill("#65CFFF").Poly(White, 0.5f, 0.1f, 0.72f, 0.9f, 0.28f, 0.9f).Poly(Black, 0.5f, 0.2f, 0.67f, 0.9f, 0.33f, 0.9f)
            .Poly("#FCD116", 0.5f, 0.5f, 0.72f, 0.9f, 0.28f, 0.9f);
        // Three diamonds of one size, 0.05 to each side and 0.12 up and down, centred at (0.37,
        // 0.42), (0.63, 0.42) and (0.5, 0.58).
        flags["VC"] = f => f.VW([1, 2, 1], "#0072C6", "#FCD116", "#009E60")
            .Poly("#009E60", 0.37f, 0.3f, 0.42f, 0.42f, 0.37f, 0.54f, 0.32f, 0.42f).Poly("#009E60", 0.63f, 0.3f, 0.68f, 0.42f, 0.63f, 0.54f, 0.58f, 0.42f)
            .Poly("#009E60", 0.5f, 0.46f, 0.55f, 0.58f, 0.5f, 0.7f, 0.45f, 0.58f);
        flags["SR"] = f => f.HW([2, 1, 4, 1, 2], "#377E3F", White, "#B40A2D", White, "#377E3F").Star(0.5f, 0.5f, 0.2f, "#ECC81D");
        // The band begins and ends outside the flag, at -0.1 and 1.1, so its square ends are never
        // seen and it runs cleanly into the corners. The wider white one must come first to edge
        // the black.
        flags["TT"] = f => f.Fill("#CE1126").Band(0.05f, -0.1f, 1.05f, 1.1f, 0.4f, White).Band(0.05f, -0.1f, 1.05f, 1.1f, 0.3f, Black);
        // Five of the nine stripes are as high as the canton, and the sun stands at half its
        // width, 0.185, and close to half its height.
        flags["UY"] = f => f.Stripes(9, White, "#0038A8").Rect(0, 0, 0.37f, 5 / 9f, White)
            .Star(0.185f, 0.28f, 0.17f, "#FCD116", 16, inner: 0.6f).Disc(0.185f, 0.28f, 0.08f, "#FCD116");
        // Eight stars stand 20 degrees apart, so the top of the arc falls between two of them.
        // Their y values run from about 0.38 to 0.54, which keeps them inside the middle band, 1/3
        // to 2/3.
        flags["VE"] = f => f.H("#FFCC00", "#00247D", "#CF142B").StarArc(0.5f, 0.62f, 0.24f, 8, 0.04f, White);
    }
}
