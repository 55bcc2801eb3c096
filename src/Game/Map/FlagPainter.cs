using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Game.Map;

// Flag layouts in flag units: x across the flag and y down it both run 0..1, so a layout fits any flag size; radii and
// thicknesses are parts of the flag's height, so discs stay round and bars keep one width both ways.
public sealed class FlagPainter(ArtCanvas canvas)
{
    public const string UnionBlue = "#012169";
    public const string UnionRed = "#C8102E";
    public const string White = "#FFFFFF";
    public const string Black = "#000000";

    private float Wide => canvas.Width;
    private float High => canvas.Height;

    public ArtCanvas Canvas => canvas;

    public Vector2 At(float x, float y) => new(x * Wide, y * High);

    public FlagPainter Fill(string colour) => Rect(0, 0, 1, 1, colour);

    public FlagPainter Rect(float x, float y, float width, float height, string colour)
    {
        canvas.Fill(ArtShapes.Rect(x * Wide, y * High, width * Wide, height * High), Paint(colour));
        return this;
    }

    /// <summary>Equal horizontal bands, top to bottom.</summary>
    public FlagPainter H(params string[] colours) => Bands(horizontal: true, null, colours);

    /// <summary>Horizontal bands of the given relative heights.</summary>
    public FlagPainter HW(float[] weights, params string[] colours) => Bands(horizontal: true, weights, colours);

    /// <summary>Equal vertical bands, hoist to fly.</summary>
    public FlagPainter V(params string[] colours) => Bands(horizontal: false, null, colours);

    public FlagPainter VW(float[] weights, params string[] colours) => Bands(horizontal: false, weights, colours);

    /// <summary>Alternating stripes, starting with the first colour.</summary>
    public FlagPainter Stripes(int count, string first, string second) =>
        H(Enumerable.Range(0, count).Select(i => i % 2 == 0 ? first : second).ToArray());

    private FlagPainter Bands(bool horizontal, float[]? weights, string[] colours)
    {
        var total = weights?.Sum() ?? colours.Length;
        var start = 0f;
        for (var i = 0; i < colours.Length; i++)
        {
            var size = (weights?[i] ?? 1) / total;
            // Each band runs on to the far edge under the next, so no seam shows between two bands.
            if (horizontal) Rect(0, start, 1, 1 - start, colours[i]);
            else Rect(start, 0, 1 - start, 1, colours[i]);
            start += size;
        }
        return this;
    }

    public FlagPainter Poly(string colour, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = At(xy[2 * i], xy[2 * i + 1]);
        canvas.Fill(ArtShapes.Polygon(points), Paint(colour));
        return this;
    }

    /// <summary>A polygon drawn around (x, y) from points in emblem units: both axes in parts of <paramref name="size"/> times the
    /// flag's height, so an emblem keeps its shape on any flag.</summary>
    public FlagPainter Figure(float x, float y, float size, string colour, params float[] xy)
    {
        var points = new float[xy.Length];
        for (var i = 0; i < xy.Length; i += 2)
        {
            points[i] = x + xy[i] * size * High / Wide;
            points[i + 1] = y + xy[i + 1] * size;
        }
        return Poly(colour, points);
    }

    /// <summary>A wedge from (x, y) widening to <paramref name="width"/> at (toX, toY).</summary>
    public FlagPainter Ray(float x, float y, float toX, float toY, float width, string colour)
    {
        var (a, b) = (At(x, y), At(toX, toY));
        var along = Vector2.Normalize(b - a);
        var side = new Vector2(-along.Y, along.X) * (width * High / 2);
        canvas.Fill(ArtShapes.Polygon(a, b + side, b - side), Paint(colour));
        return this;
    }

    /// <summary>A triangle from the hoist's two corners to a point on the middle line.</summary>
    public FlagPainter Hoist(string colour, float depth) => Poly(colour, 0, 0, depth, 0.5f, 0, 1);

    public FlagPainter Disc(float x, float y, float radius, string colour)
    {
        canvas.Fill(ArtShapes.Circle(At(x, y), radius * High), Paint(colour));
        return this;
    }

    public FlagPainter Ellipse(float x, float y, float radiusX, float radiusY, string colour)
    {
        canvas.Fill(ArtShapes.Ellipse(At(x, y), radiusX * High, radiusY * High), Paint(colour));
        return this;
    }

    public FlagPainter Ring(float x, float y, float radius, float thickness, string colour)
    {
        canvas.Stroke(ArtShapes.Circle(At(x, y), radius * High), Paint(colour), thickness * High);
        return this;
    }

    public FlagPainter Star(float x, float y, float radius, string colour, int points = 5, float rotation = 0, float inner = 0.382f)
    {
        canvas.Fill(ArtShapes.Star(At(x, y), points, radius * inner * High, radius * High, rotation), Paint(colour));
        return this;
    }

    /// <summary>A star whose first tip points at (towardX, towardY).</summary>
    public FlagPainter StarToward(float x, float y, float radius, string colour, float towardX, float towardY)
    {
        var d = At(towardX, towardY) - At(x, y);
        return Star(x, y, radius, colour, rotation: MathF.Atan2(d.X, -d.Y) * 180 / MathF.PI);
    }

    /// <summary>A disc with a second disc cut out of it: the cut's centre lies (cutX, cutY) from the disc's, in height units.</summary>
    public FlagPainter Crescent(float x, float y, float radius, string colour, float cutX, float cutY, float cutRadius)
    {
        var centre = At(x, y);
        var cut = centre + new Vector2(cutX, cutY) * High;
        canvas.Save();
        canvas.ClipTo(ArtShapes.Circle(centre, radius * High));
        canvas.Fill(ArtShapes.Path(p =>
        {
            p.MoveTo(Vector2.Zero).LineTo(new Vector2(Wide, 0)).LineTo(new Vector2(Wide, High)).LineTo(new Vector2(0, High)).Close();
            p.ArcTo(new Rect(cut.X - cutRadius * High, cut.Y - cutRadius * High, 2 * cutRadius * High, 2 * cutRadius * High), 0, 359.9f).Close();
        }, evenOdd: true), Paint(colour));
        canvas.Restore();
        return this;
    }

    /// <summary>A straight band between two points, <paramref name="thickness"/> wide; ends past the edges are cut off by the flag.</summary>
    public FlagPainter Band(float x1, float y1, float x2, float y2, float thickness, string colour)
    {
        var (a, b) = (At(x1, y1), At(x2, y2));
        var along = Vector2.Normalize(b - a);
        var side = new Vector2(-along.Y, along.X) * (thickness * High / 2);
        canvas.Fill(ArtShapes.Polygon(a + side, b + side, b - side, a - side), Paint(colour));
        return this;
    }

    /// <summary>A cross of two bars meeting at (x, y), each <paramref name="thickness"/> wide.</summary>
    public FlagPainter Cross(float x, float y, float thickness, string colour)
    {
        var half = thickness * High / 2;
        canvas.Fill(ArtShapes.Rect(x * Wide - half, 0, 2 * half, High), Paint(colour));
        canvas.Fill(ArtShapes.Rect(0, y * High - half, Wide, 2 * half), Paint(colour));
        return this;
    }

    /// <summary>Bands from corner to corner.</summary>
    public FlagPainter Saltire(float thickness, string colour) =>
        Band(-0.1f, -0.1f, 1.1f, 1.1f, thickness, colour).Band(-0.1f, 1.1f, 1.1f, -0.1f, thickness, colour);

    /// <summary>The band from the lower hoist corner to the upper fly corner.</summary>
    public FlagPainter Rising(float thickness, string colour) => Band(-0.1f, 1.1f, 1.1f, -0.1f, thickness, colour);

    /// <summary>The band from the upper hoist corner to the lower fly corner.</summary>
    public FlagPainter Falling(float thickness, string colour) => Band(-0.1f, -0.1f, 1.1f, 1.1f, thickness, colour);

    /// <summary>A ring of stars around (x, y), the first at the top.</summary>
    public FlagPainter StarRing(float x, float y, float ringRadius, int count, float starRadius, string colour, float startDegrees = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (startDegrees + i * 360f / count) * MathF.PI / 180;
            Star(x + MathF.Sin(angle) * ringRadius * High / Wide, y - MathF.Cos(angle) * ringRadius, starRadius, colour);
        }
        return this;
    }

    /// <summary>Draws <paramref name="layout"/> into the box (x, y, width, height), its own units running 0..1 across the box.</summary>
    public FlagPainter Inside(float x, float y, float width, float height, Action<FlagPainter> layout)
    {
        canvas.Save();
        canvas.ClipTo(ArtShapes.Rect(x * Wide, y * High, width * Wide, height * High));
        canvas.Translate(x * Wide, y * High);
        canvas.Scale(width, height);
        layout(this);
        canvas.Restore();
        return this;
    }

    /// <summary>Draws <paramref name="layout"/> clipped to a polygon of the flag.</summary>
    public FlagPainter Within(float[] xy, Action<FlagPainter> layout)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = At(xy[2 * i], xy[2 * i + 1]);
        canvas.Save();
        canvas.ClipTo(ArtShapes.Polygon(points));
        layout(this);
        canvas.Restore();
        return this;
    }

    /// <summary>The Union Flag as a canton or a whole flag.</summary>
    public FlagPainter UnionJack(float x = 0, float y = 0, float width = 1, float height = 1) => Inside(x, y, width, height, f => f
        .Fill(UnionBlue)
        .Saltire(0.2f, White)
        .Saltire(0.067f, UnionRed)
        .Cross(0.5f, 0.5f, 0.4f, White)
        .Cross(0.5f, 0.5f, 0.24f, UnionRed));

    private static ArtPaint Paint(string colour) => ArtPaint.Solid(Color.FromHex(colour));
}
