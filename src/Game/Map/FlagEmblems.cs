/*
 * Draws the larger flag emblems as extension methods on FlagPainter, which the layouts chain after
 * the background. Positions are parts of the flag, x of its width and y of its height, while sizes
 * and radii are parts of the height alone, so horizontal steps built from a size must be scaled by
 * the canvas proportions. The methods return the painter they were given so that a chain can go
 * on. Shapes cover what was drawn before them, so the order of calls decides what is seen.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Game.Map;

// Emblems kept to a few flat shapes that read at the size of a hand flag: sizes are parts of the flag's height.
public static class FlagEmblems
{
    /// <summary>
    /// Built from a left wing, the same wing with its x values negated, a body tapering to a point
    /// 0.5 below the centre, and a head disc. A change to one wing needs the same change with
    /// opposite x in the other.
    /// </summary>
    public static FlagPainter Eagle(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, -0.06f, -0.22f, -0.5f, -0.42f, -0.46f, -0.1f, -0.34f, 0.16f, -0.08f, 0.2f)
        .Figure(x, y, size, colour, 0.06f, -0.22f, 0.5f, -0.42f, 0.46f, -0.1f, 0.34f, 0.16f, 0.08f, 0.2f)
        .Figure(x, y, size, colour, -0.1f, -0.3f, 0.1f, -0.3f, 0.13f, 0.28f, 0, 0.5f, -0.13f, 0.28f)
        .Disc(x, y - 0.36f * size, 0.09f * size, colour);

    /// <summary>
    /// The edge colour is drawn first at full size and the fill on top, slightly smaller. What
    /// stays visible is a border 0.07 of the size at the sides and 0.09 at the lower point.
    /// </summary>
    public static FlagPainter Shield(this FlagPainter f, float x, float y, float size, string fill, string edge) => f
        .Figure(x, y, size, edge, -0.36f, -0.5f, 0.36f, -0.5f, 0.36f, 0.12f, 0, 0.5f, -0.36f, 0.12f)
        .Figure(x, y, size, fill, -0.29f, -0.42f, 0.29f, -0.42f, 0.29f, 0.1f, 0, 0.41f, -0.29f, 0.1f);

    public static FlagPainter Crown(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, -0.5f, 0.3f, -0.5f, -0.25f, -0.25f, 0.02f, 0, -0.45f, 0.25f, 0.02f, 0.5f, -0.25f, 0.5f, 0.3f);

    /// <summary>
    /// Two bars of the same colour, 0.3 of the size thick, overlap in the middle. Both measures
    /// come from the height, so the arms are equally long on a flag that is wider than tall.
    /// </summary>
    public static FlagPainter SmallCross(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, -0.15f, -0.5f, 0.15f, -0.5f, 0.15f, 0.5f, -0.15f, 0.5f)
        .Figure(x, y, size, colour, -0.5f, -0.15f, 0.5f, -0.15f, 0.5f, 0.15f, -0.5f, 0.15f);

    /// <summary>A column of diamonds down the flag at <paramref name="x"/>.</summary>
    public static FlagPainter Ornament(this FlagPainter f, float x, float size, string colour)
    {
        // The first diamond touches the top edge, and the step of 1.4 sizes leaves a gap of 0.4. A
        // size of 0.07 starts at 0.035 and gives ten diamonds, the last at 0.917. The size must be
        // above zero, or y never reaches 1 and the loop does not end.
        for (var y = size / 2; y < 1; y += size * 1.4f) f.Figure(x, y, size, colour, 0, -0.5f, 0.5f, 0, 0, 0.5f, -0.5f, 0);
        return f;
    }

    /// <summary><paramref name="count"/> stars evenly along the line from (x1, y1) to (x2, y2).</summary>
    public static FlagPainter Diagonal(this FlagPainter f, float x1, float y1, float x2, float y2, int count, float radius, string colour)
    {
        for (var i = 0; i < count; i++)
        {
            // A single star goes to the middle of the line, which also avoids dividing zero by
            // zero. With nine stars t moves by 0.125, so both ends of the line carry a star.
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            f.Star(x1 + (x2 - x1) * t, y1 + (y2 - y1) * t, radius, colour);
        }
        return f;
    }

    /// <summary>Five by five checks, the first in <paramref name="first"/>, in a square of side <paramref name="size"/>.</summary>
    public static FlagPainter Checks(this FlagPainter f, float x, float y, float size, string first, string second)
    {
        var cell = size / 5;
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                var (cx, cy) = (-2 + col, -2 + row);
                // The horizontal step is multiplied by height over width because x counts in flag
                // widths and the cell in heights. At 144 by 96 a cell of 0.088 steps about 0.059
                // in x, and the squares meet without gaps. Even sums of row and column take the
                // first colour, which therefore fills all four corners.
                f.Figure(x + cx * cell * f.Canvas.Height / f.Canvas.Width, y + cy * cell, cell, (row + col) % 2 == 0 ? first : second,
                    -0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f);
            }
        }
        return f;
    }

    /// <summary>Rows of stars in a box, alternating <paramref name="wide"/> and <paramref name="narrow"/> to a row.</summary>
    public static FlagPainter StarGrid(this FlagPainter f, float x, float y, float width, float height, int wide, int narrow, int rows, string colour)
    {
        var aspect = f.Canvas.Width / (float)f.Canvas.Height;
        // The smaller of half a column's pitch and one row's pitch, both in heights, limits the
        // star, and 0.75 keeps neighbours apart. For a box of 0.4 by 7/13 with 6 columns and 9
        // rows that is min(0.05, 0.054) * 0.75 = 0.0375.
        var radius = Math.Min(width * aspect / (2 * wide), height / (rows + 1)) * 0.75f;
        for (var row = 0; row < rows; row++)
        {
            var sy = y + height * (row + 1) / (rows + 1);
            var count = row % 2 == 0 ? wide : narrow;
            for (var col = 0; col < count; col++)
            {
                // The box is split into 2 * wide slots: wide rows take the odd ones and narrow
                // rows the even ones, which staggers them. With 6 and 5 these are 1 to 11 and 2 to
                // 10 of 12. The narrow count should be one less than the wide one to stay centred.
                var slot = row % 2 == 0 ? 2 * col + 1 : 2 * col + 2;
                f.Star(x + width * slot / (2f * wide), sy, radius, colour);
            }
        }
        return f;
    }

    /// <summary><paramref name="count"/> stars on an arc over (x, y), from 70 degrees left of the top to 70 right.</summary>
    public static FlagPainter StarArc(this FlagPainter f, float x, float y, float radius, int count, float starRadius, string colour)
    {
        var aspect = f.Canvas.Width / (float)f.Canvas.Height;
        for (var i = 0; i < count; i++)
        {
            // Zero degrees is straight up, and the 140 degrees are shared among count - 1 gaps, so
            // eight stars stand 20 degrees apart. Max keeps the divisor at 1 for a single star,
            // which then stands at the left end.
            var angle = (-70 + 140f * i / Math.Max(1, count - 1)) * MathF.PI / 180;
            f.Star(x + MathF.Sin(angle) * radius / aspect, y - MathF.Cos(angle) * radius, starRadius, colour);
        }
        return f;
    }

    /// <summary>
    /// One outline that runs clockwise from the top tip down the right side to the stem, then back
    /// up the left through the same points with x negated. Edit points in such pairs to keep the
    /// leaf even.
    /// </summary>
    public static FlagPainter MapleLeaf(this FlagPainter f, float x, float y, float size, string colour) => f.Figure(x, y, size, colour,
        0, -0.5f, 0.08f, -0.33f, 0.17f, -0.38f, 0.13f, -0.12f, 0.3f, -0.28f, 0.33f, -0.2f, 0.47f, -0.23f, 0.42f, -0.08f, 0.5f, -0.03f,
        0.25f, 0.15f, 0.28f, 0.25f, 0.03f, 0.22f, 0.03f, 0.45f, -0.03f, 0.45f, -0.03f, 0.22f, -0.28f, 0.25f, -0.25f, 0.15f, -0.5f, -0.03f,
        -0.42f, -0.08f, -0.47f, -0.23f, -0.33f, -0.2f, -0.3f, -0.28f, -0.13f, -0.12f, -0.17f, -0.38f, -0.08f, -0.33f);

    /// <summary>A band curving through the disc at (x, y), as on the globe of Brazil.</summary>
    public static FlagPainter Arc(this FlagPainter f, float x, float y, float radius, string colour)
    {
        var c = f.Canvas;
        var centre = f.At(x, y);
        var r = radius * c.Height;
        c.Save();
        // The clip trims the stroke to the disc. Save and Restore must enclose it, or whatever is
        // drawn next on this canvas would be cut as well.
        c.ClipTo(ArtShapes.Circle(centre, r));
        // The stroked circle is about twice the disc's size, with its centre far below and a
        // little to the left, so only its top shows: a shallow arch just above the disc's centre
        // that drops towards the right.
        c.Stroke(ArtShapes.Circle(centre + new Vector2(-0.3f * r, 2.0f * r), 2.1f * r), ArtPaint.Solid(Color.FromHex(colour)), 0.2f * r);
        c.Restore();
        return f;
    }

    /// <summary>
    /// The shaft starts at -0.1 and the head ends at -0.05, so they overlap and no seam shows. The
    /// middle prong reaches 0.56 above the centre, slightly beyond the nominal size.
    /// </summary>
    public static FlagPainter Trident(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, -0.05f, -0.1f, 0.05f, -0.1f, 0.05f, 0.5f, -0.05f, 0.5f)
        .Figure(x, y, size, colour, -0.36f, -0.5f, -0.24f, -0.05f, 0.24f, -0.05f, 0.36f, -0.5f, 0.22f, -0.2f, 0.06f, -0.2f, 0.06f, -0.46f,
            0, -0.56f, -0.06f, -0.46f, -0.06f, -0.2f, -0.22f, -0.2f);

    public static FlagPainter Hat(this FlagPainter f, float x, float y, float size, string colour) => f
        .Figure(x, y, size, colour, 0, -0.45f, 0.12f, -0.1f, 0.5f, 0.3f, 0.4f, 0.4f, -0.4f, 0.4f, -0.5f, 0.3f, -0.12f, -0.1f)
        .Disc(x, y - 0.5f * size, 0.06f * size, colour);

    public static FlagPainter Pentagram(this FlagPainter f, float x, float y, float radius, float thickness, string colour)
    {
        var c = f.Canvas;
        var centre = f.At(x, y);
        // Steps of 144 degrees visit every second tip: 0, 144, 288, 72, 216. Joining them in that
        // order gives the crossing lines of the star, where steps of 72 would give a plain
        // pentagon. Tips are in pixels, so the figure keeps its shape on any canvas.
        var tips = Enumerable.Range(0, 5).Select(i => i * 144f * MathF.PI / 180)
            .Select(a => centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius * c.Height).ToArray();
        c.Stroke(ArtShapes.Path(p =>
        {
            p.MoveTo(tips[0]);
            foreach (var tip in tips.Skip(1)) p.LineTo(tip);
            p.Close();
        }), ArtPaint.Solid(Color.FromHex(colour)), thickness * c.Height, round: false);
        return f;
    }

    public static FlagPainter StarOfDavid(this FlagPainter f, float x, float y, float radius, float thickness, string colour)
    {
        var c = f.Canvas;
        var centre = f.At(x, y);
        // Two outlined triangles share one centre, the first with a corner straight up and the
        // second turned by 180 degrees.
        foreach (var start in new[] { 0f, 180f })
        {
            var corners = Enumerable.Range(0, 3).Select(i => (start + i * 120f) * MathF.PI / 180)
                .Select(a => centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius * c.Height).ToArray();
            c.Stroke(ArtShapes.Polygon(corners), ArtPaint.Solid(Color.FromHex(colour)), thickness * c.Height, round: false);
        }
        return f;
    }

    /// <summary>A white hoist band <paramref name="width"/> wide whose edge has <paramref name="teeth"/> points reaching <paramref name="depth"/> further.</summary>
    public static FlagPainter Serrated(this FlagPainter f, float width, float depth, int teeth, string colour)
    {
        var points = new List<float> { 0, 0, width, 0 };
        // Each pass adds a tip and the notch below it, and the last notch always falls on the
        // bottom edge. Width 0.25, depth 0.13 and five teeth start with the tip (0.38, 0.1) and
        // the notch (0.25, 0.2).
        for (var i = 0; i < teeth; i++) points.AddRange([width + depth, (i + 0.5f) / teeth, width, (i + 1f) / teeth]);
        points.AddRange([0, 1]);
        return f.Poly(colour, [.. points]);
    }
}
