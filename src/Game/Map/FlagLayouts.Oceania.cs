/*
 * Adds the Oceania flags to the table that Build fills and ByCode exposes, under upper-case codes
 * that are matched case-sensitively. Nothing is drawn here: each entry stores a function that
 * paints when it is given a FlagPainter. The calls in a chain paint in order, so the field comes
 * first and later marks cover it. Entries are assigned by index, so a code added twice keeps the
 * last layout without an error.
 */
namespace Game.Map;

public static partial class FlagLayouts
{
    private static void AddOceania(Dictionary<string, Action<FlagPainter>> flags)
    {
        flags["AU"] = f => f.Fill("#012169").UnionJack(0, 0, 0.5f, 0.5f).Star(0.25f, 0.75f, 0.15f, White, 7, inner: 0.45f).SouthernCross(White, 0.075f);
        flags["CK"] = f => f.Fill("#002B7F").UnionJack(0, 0, 0.5f, 0.5f).StarRing(0.75f, 0.5f, 0.3f, 15, 0.045f, White);
        flags["FJ"] = f => f.Fill("#68BFE5").UnionJack(0, 0, 0.54f, 0.54f).Shield(0.76f, 0.58f, 0.52f, White, "#CE1126")
            .Rect(0.74f, 0.4f, 0.04f, 0.44f, "#CE1126").Rect(0.66f, 0.55f, 0.2f, 0.05f, "#CE1126").Rect(0.67f, 0.34f, 0.18f, 0.1f, "#CE1126");
        // The sun is centred on y 0.55, the lower edge of the clip polygon, so only its upper half
        // shows, from 0.29 down to 0.55.
        flags["KI"] = f => f.Fill("#003F87").Rect(0, 0, 1, 0.55f, "#E5473A").Within([0, 0, 1, 0, 1, 0.55f, 0, 0.55f],
                c => c.Star(0.5f, 0.55f, 0.26f, "#FCD116", 34, inner: 0.6f).Disc(0.5f, 0.55f, 0.13f, "#FCD116"))
            .Band(0.38f, 0.22f, 0.62f, 0.2f, 0.05f, "#FCD116")
            .Rect(0, 0.6f, 1, 0.08f, White).Rect(0, 0.73f, 1, 0.08f, White).Rect(0, 0.86f, 1, 0.08f, White);
        flags["MH"] = f => f.Fill("#3A5FA8").Poly("#DD7500", 0, 1, 1, 0, 1, 0.2f).Poly(White, 0, 1, 1, 0.2f, 1, 0.4f)
            .Star(0.22f, 0.3f, 0.2f, White, 24, inner: 0.45f);
        flags["FM"] = f => f.Fill("#75B2DD").Star(0.5f, 0.2f, 0.1f, White).Star(0.5f, 0.8f, 0.1f, White).Star(0.3f, 0.5f, 0.1f, White).Star(0.7f, 0.5f, 0.1f, White);
        flags["NR"] = f => f.Fill("#002B7F").Rect(0, 0.46f, 1, 0.08f, "#FFC61E").Star(0.25f, 0.72f, 0.12f, White, 12, inner: 0.55f);
        flags["NZ"] = f => f.Fill("#00247D").UnionJack(0, 0, 0.5f, 0.5f).SouthernCrossOutlined("#CC142B", White);
        flags["PW"] = f => f.Fill("#4AADD6").Disc(0.45f, 0.5f, 0.3f, "#FFDE00");
        // The two triangles share the diagonal from (0, 0) to (1, 1) and together cover the flag,
        // so no Fill is needed.
        flags["PG"] = f => f.Poly(Black, 0, 0, 1, 1, 0, 1).Poly("#CE1126", 0, 0, 1, 0, 1, 1)
            .Bird(0.7f, 0.3f, 0.3f, "#FCD116").Star(0.25f, 0.45f, 0.06f, White).Star(0.17f, 0.62f, 0.06f, White)
            .Star(0.33f, 0.65f, 0.06f, White).Star(0.25f, 0.85f, 0.06f, White).Star(0.29f, 0.72f, 0.04f, White);
        flags["WS"] = f => f.Fill("#CE1126").Rect(0, 0, 0.5f, 0.5f, "#002B7F").Star(0.25f, 0.1f, 0.07f, White).Star(0.15f, 0.22f, 0.07f, White)
            .Star(0.34f, 0.2f, 0.06f, White).Star(0.25f, 0.4f, 0.08f, White).Star(0.3f, 0.28f, 0.035f, White);
        // The two polygons meet on the line from (0, 1) to (1, 0.12); the yellow band follows it
        // past both edges and hides the seam.
        flags["SB"] = f => f.Poly("#1F2FE0", 0, 0, 1, 0, 1, 0.12f, 0, 1).Poly("#1F5F1F", 1, 0.12f, 1, 1, 0, 1).Band(-0.05f, 1.04f, 1.05f, 0.08f, 0.1f, "#FCD116")
            .Star(0.09f, 0.13f, 0.09f, White).Star(0.31f, 0.13f, 0.09f, White).Star(0.2f, 0.27f, 0.09f, White).Star(0.09f, 0.41f, 0.09f, White).Star(0.31f, 0.41f, 0.09f, White);
        // Both red bars are centred on the middle of the white canton, (0.21, 0.25).
        flags["TO"] = f => f.Fill("#C10000").Rect(0, 0, 0.42f, 0.5f, White).Rect(0.17f, 0.08f, 0.08f, 0.34f, "#C10000").Rect(0.1f, 0.2f, 0.22f, 0.1f, "#C10000");
        flags["TV"] = f => f.Fill("#25A3C8").UnionJack(0, 0, 0.5f, 0.5f)
            .Star(0.58f, 0.65f, 0.065f, "#FFCE00").Star(0.62f, 0.82f, 0.065f, "#FFCE00").Star(0.72f, 0.55f, 0.065f, "#FFCE00")
            .Star(0.72f, 0.9f, 0.065f, "#FFCE00").Star(0.8f, 0.72f, 0.065f, "#FFCE00").Star(0.86f, 0.44f, 0.065f, "#FFCE00")
            .Star(0.9f, 0.12f, 0.065f, "#FFCE00").Star(0.93f, 0.3f, 0.065f, "#FFCE00").Star(0.9f, 0.6f, 0.065f, "#FFCE00");
        // Order matters: yellow over the wider black band leaves 0.05 of black on each side, the
        // hoist triangle covers their start at x 0.3, and the last black triangle trims the corner
        // bands to a yellow V.
        flags["VU"] = f => f.H("#D21034", "#009543").Band(0.3f, 0.5f, 1.1f, 0.5f, 0.2f, Black).Band(0.3f, 0.5f, 1.1f, 0.5f, 0.1f, "#FDCE12")
            .Hoist(Black, 0.44f).Band(0, 0, 0.42f, 0.5f, 0.06f, "#FDCE12").Band(0, 1, 0.42f, 0.5f, 0.06f, "#FDCE12")
            .Poly(Black, 0, 0.1f, 0.34f, 0.5f, 0, 0.9f).Ring(0.14f, 0.5f, 0.09f, 0.03f, "#FDCE12");
    }
}
