/*
 * Draws the more intricate flag devices as extension methods that return the painter, so they
 * chain with its own calls. Positions are in flag units and sizes in parts of the flag's height.
 * Most marks are built from Figure, Disc, Star or Band, where later shapes cover earlier ones.
 * Taegeuk and Trigrams need rotation, so they work in pixels on the canvas itself, between Save
 * and Restore.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Game.Map;

// The marks only one or two flags carry.
public static class FlagMarks
{
    /// <summary>
    /// The middle rays end at -0.1 or 1.1, outside the flag, so their flat ends do not show.
    /// </summary>
    public static FlagPainter MacedonianSun(this FlagPainter f, string colour)
    {
        (float X, float Y)[] ends = [(0, 0), (0.5f, -0.1f), (1, 0), (1.1f, 0.5f), (1, 1), (0.5f, 1.1f), (0, 1), (-0.1f, 0.5f)];
        foreach (var (x, y) in ends) f.Ray(0.5f, 0.5f, x, y, 0.36f, colour);
        // The red disc covers the point where the rays meet; the smaller disc on top leaves a red
        // ring 0.04 wide.
        return f.Disc(0.5f, 0.5f, 0.2f, "#D20000").Disc(0.5f, 0.5f, 0.16f, colour);
    }

    // The green Y bordered white, and the black hoist triangle bordered gold.
    public static FlagPainter SouthAfricanY(this FlagPainter f)
    {
        // White goes first for all three arms, then green, so no white line crosses the joint. The
        // border is (0.38 - 0.26) / 2 = 0.06 on each side.
        foreach (var (width, colour) in new[] { (0.38f, FlagPainter.White), (0.26f, "#1F9A4C") })
        {
            // The slanted arms start beyond the hoist corners, on lines that pass through them,
            // and the level arm starts at 0.36 to overlap their meeting point at 0.42.
            f.Band(-0.042f, -0.05f, 0.42f, 0.5f, width, colour).Band(-0.042f, 1.05f, 0.42f, 0.5f, width, colour)
                .Band(0.36f, 0.5f, 1.1f, 0.5f, width, colour);
        }
        return f.Poly("#FFB81C", 0, 0.1f, 0.37f, 0.5f, 0, 0.9f).Poly(FlagPainter.Black, 0, 0.17f, 0.31f, 0.5f, 0, 0.83f);
    }

    /// <summary>
    /// Two half discs make the base, then two circles of half the radius, centred on the dividing
    /// line, each carry one colour into the other half and bend that line into an S. The halves
    /// must be painted first.
    /// </summary>
    public static FlagPainter Taegeuk(this FlagPainter f, float x, float y, float radius, string top, string bottom)
    {
        var c = f.Canvas;
        var r = radius * c.Height;
        var centre = f.At(x, y);
        c.Save();
        c.Translate(centre.X, centre.Y);
        // The tilt is the diagonal of a 3:2 flag, about 33.7 degrees, whatever the canvas size.
        c.Rotate(-MathF.Atan2(2, 3) * 180 / MathF.PI);
        c.Fill(HalfDisc(r, 180), Solid(top));
        c.Fill(HalfDisc(r, 0), Solid(bottom));
        c.Fill(ArtShapes.Circle(new Vector2(r / 2, 0), r / 2), Solid(top));
        c.Fill(ArtShapes.Circle(new Vector2(-r / 2, 0), r / 2), Solid(bottom));
        c.Restore();
        return f;
    }

    // Four blocks of three bars on the diagonals, each across its diagonal.
    public static FlagPainter Trigrams(this FlagPainter f, float x, float y, string colour)
    {
        var c = f.Canvas;
        var centre = f.At(x, y);
        var h = c.Height;
        var diagonal = MathF.Atan2(2, 3) * 180 / MathF.PI;
        foreach (var turn in new[] { 180 + diagonal, -diagonal, diagonal, 180 - diagonal })
        {
            c.Save();
            c.Translate(centre.X, centre.Y);
            c.Rotate(turn);
            // Bars start 0.38, 0.46 and 0.54 heights from the centre; each is 0.055 thick, which
            // leaves gaps of 0.025.
            for (var bar = 0; bar < 3; bar++)
                c.Fill(ArtShapes.Rect(0.38f * h + bar * 0.08f * h, -0.18f * h, 0.055f * h, 0.36f * h), Solid(colour));
            c.Restore();
        }
        return f;
    }

    /// <summary>
    /// Negative y is up. The slab, hall and three spires share edges at 0.3 and 0.05, so move both
    /// sides of an edge together.
    /// </summary>
    public static FlagPainter Temple(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, -0.5f, 0.3f, 0.5f, 0.3f, 0.5f, 0.45f, -0.5f, 0.45f)
        .Figure(x, y, size, colour, -0.42f, 0.05f, 0.42f, 0.05f, 0.42f, 0.3f, -0.42f, 0.3f)
        .Figure(x, y, size, colour, -0.12f, 0.05f, 0, -0.48f, 0.12f, 0.05f)
        .Figure(x, y, size, colour, -0.38f, 0.05f, -0.3f, -0.22f, -0.22f, 0.05f)
        .Figure(x, y, size, colour, 0.22f, 0.05f, 0.3f, -0.22f, 0.38f, 0.05f);

    /// <summary>A small symmetric device standing for a detailed national emblem.</summary>
    public static FlagPainter Emblem(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, 0, -0.5f, 0.2f, -0.1f, 0.42f, 0.18f, 0.12f, 0.5f, 0, 0.3f, -0.12f, 0.5f, -0.42f, 0.18f, -0.2f, -0.1f);

    /// <summary>A line of writing, drawn as strokes of uneven height on one base line.</summary>
    public static FlagPainter Script(this FlagPainter f, float x, float y, float width, float height, string colour)
    {
        float[] heights = [0.5f, 1, 0.35f, 0.8f, 0.45f, 1, 0.3f, 0.7f, 0.5f, 0.9f, 0.4f];
        // Each stroke fills 0.55 of its step: a width of 0.44 gives 11 steps of 0.04 and strokes
        // of 0.022.
        var step = width / heights.Length;
        for (var i = 0; i < heights.Length; i++)
            f.Rect(x - width / 2 + i * step + step * 0.15f, y + height / 2 - height * heights[i], step * 0.55f, height * heights[i], colour);
        // The joining bar is 0.18 high, below the shortest stroke at 0.3, so all the strokes rise
        // above it.
        return f.Rect(x - width / 2, y + height / 2 - height * 0.18f, width, height * 0.18f, colour);
    }

    /// <summary>
    /// Each tier's tip lies above the base of the tier before it, so the three triangles join
    /// without gaps. The trunk keeps its own brown.
    /// </summary>
    public static FlagPainter Cedar(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, 0, -0.5f, 0.22f, -0.18f, -0.22f, -0.18f)
        .Figure(x, y, size, colour, 0, -0.3f, 0.36f, 0.08f, -0.36f, 0.08f)
        .Figure(x, y, size, colour, 0, -0.08f, 0.5f, 0.34f, -0.5f, 0.34f)
        .Figure(x, y, size, "#8B5A2B", -0.05f, 0.34f, 0.05f, 0.34f, 0.05f, 0.5f, -0.05f, 0.5f);

    /// <summary>
    /// Disc takes flag units, so its offset and radius are multiplied by size here; it rests on the
    /// block's top edge at -0.18.
    /// </summary>
    public static FlagPainter Soyombo(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, -0.2f, -0.18f, 0.2f, -0.18f, 0.2f, 0.5f, -0.2f, 0.5f)
        .Disc(x, y - 0.27f * size, 0.09f * size, colour)
        .Figure(x, y, size, colour, 0, -0.5f, 0.08f, -0.38f, -0.08f, -0.38f);

    // Two stacked pennants on white: the one flag that is not a rectangle.
    public static FlagPainter Nepal(this FlagPainter f)
    {
        // The share of the flag's width that the pennants take; the rest stays white.
        const float wide = 0.42f;
        // The red shape is set inside the blue one, which shows as a border. The crescent's cut is
        // shifted up, so its horns point upwards.
        return f.Fill(FlagPainter.White)
            .Poly("#003893", 0, 0, wide, 0.5f, 0.45f * wide, 0.5f, wide, 1, 0, 1)
            .Poly("#DC143C", 0.03f, 0.07f, 0.86f * wide, 0.47f, 0.33f * wide, 0.47f, 0.86f * wide, 0.96f, 0.03f, 0.96f)
            .Crescent(0.3f * wide, 0.37f, 0.09f, FlagPainter.White, 0, -0.05f, 0.08f)
            .Star(0.3f * wide, 0.75f, 0.1f, FlagPainter.White, 12, inner: 0.6f);
    }

    /// <summary>
    /// Figure corrects x for the flag's proportions but Disc does not, hence the Height / Width
    /// factor on the head: at size 0.6 on a 3:2 flag it shifts by 0.12.
    /// </summary>
    public static FlagPainter Lion(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, -0.4f, -0.05f, 0.25f, -0.1f, 0.3f, 0.35f, 0.2f, 0.35f, 0.15f, 0.1f, -0.25f, 0.12f, -0.3f, 0.35f, -0.4f, 0.35f)
        .Disc(x + 0.3f * size * f.Canvas.Height / f.Canvas.Width, y - 0.2f * size, 0.14f * size, colour)
        .Figure(x, y, size, colour, 0.4f, -0.45f, 0.46f, -0.42f, 0.3f, -0.05f, 0.26f, -0.08f)
        .Figure(x, y, size, colour, -0.4f, -0.05f, -0.5f, -0.3f, -0.44f, -0.32f, -0.36f, -0.1f);

    /// <summary>The carpet band's knots: diamonds down the band centred on <paramref name="x"/>.</summary>
    public static FlagPainter Carpet(this FlagPainter f, float x, string colour)
    {
        // Gives six knots, at y 0.08, 0.25, 0.42, 0.59, 0.76 and 0.93.
        for (var y = 0.08f; y < 1; y += 0.17f)
        {
            f.Figure(x, y, 0.12f, colour, 0, -0.5f, 0.5f, 0, 0, 0.5f, -0.5f, 0)
                .Figure(x, y, 0.06f, "#D22630", 0, -0.5f, 0.5f, 0, 0, 0.5f, -0.5f, 0);
        }
        return f;
    }

    /// <summary>
    /// Scale also picks the shape in SouthernCross: below 1 means a five-pointed star.
    /// </summary>
    private static readonly (float X, float Y, float Scale)[] CrossStars =
        [(0.75f, 0.167f, 1), (0.75f, 0.833f, 1), (0.633f, 0.43f, 1), (0.865f, 0.37f, 1), (0.8f, 0.56f, 0.6f)];

    public static FlagPainter SouthernCross(this FlagPainter f, string colour, float radius)
    {
        foreach (var (x, y, scale) in CrossStars)
        {
            // With radius 0.075 the small star gets 0.045.
            if (scale < 1) f.Star(x, y, radius * scale, colour);
            else f.Star(x, y, radius, colour, 7, inner: 0.45f);
        }
        return f;
    }

    /// <summary>
    /// Uses its own four positions, not CrossStars. The edge star is 1.35 times larger and goes
    /// underneath, so a radius of 0.08 shows a rim out to 0.108.
    /// </summary>
    public static FlagPainter SouthernCrossOutlined(this FlagPainter f, string fill, string edge)
    {
        foreach (var (x, y, r) in new[] { (0.75f, 0.22f, 0.08f), (0.75f, 0.8f, 0.09f), (0.66f, 0.45f, 0.075f), (0.86f, 0.4f, 0.065f) })
            f.Star(x, y, r * 1.35f, edge).Star(x, y, r, fill);
        return f;
    }

    public static FlagPainter Bird(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, -0.5f, 0.1f, -0.1f, -0.2f, 0.3f, -0.45f, 0.2f, -0.15f, 0.45f, -0.05f, 0.1f, 0.05f, 0.3f, 0.45f, -0.1f, 0.15f);

    /// <summary>
    /// Centred on the origin in pixels, so the caller must translate first; Close draws the
    /// straight side.
    /// </summary>
    private static ArtShape HalfDisc(float radius, float startDegrees) => ArtShapes.Path(p =>
        p.ArcTo(new Engine.Maths.Rect(-radius, -radius, 2 * radius, 2 * radius), startDegrees, 180).Close());

    private static ArtPaint Solid(string colour) => ArtPaint.Solid(Color.FromHex(colour));
}
