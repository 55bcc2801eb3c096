using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Game.Art;

// Drawing in doll units with y up, so a part and its icon are drawn by the same code at any scale.
public static class DollInk
{
    public const float PixelsPerUnit = 100;
    public const float Outline = ArtSizes.ObjectOutline / PixelsPerUnit;
    public const float FineLine = Outline * 0.6f;

    /// <summary>Maps the doll-unit <paramref name="area"/> onto the pixel rectangle <paramref name="into"/>, keeping its aspect and centring it.</summary>
    public static void Enter(ArtCanvas canvas, Rect area, Rect into)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var scale = MathF.Min(into.Width / area.Width, into.Height / area.Height);
        canvas.Translate(into.Center.X - area.Center.X * scale, into.Center.Y + area.Center.Y * scale);
        canvas.Scale(scale, -scale);
    }

    // Hair and hats are drawn about a face centred at (0, 5); this puts them on the doll's own face.
    private static readonly Vector2 DesignedFace = new(0, 5);

    public static void OnHead(ArtCanvas canvas, Action draw)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(draw);
        var shift = DollProportions.FaceCentre - DesignedFace;
        canvas.Save();
        canvas.Translate(shift.X, shift.Y);
        draw();
        canvas.Restore();
    }

    /// <summary>A flat fill a little lighter at the top, then the plum outline.</summary>
    public static void Shape(ArtCanvas canvas, ArtShape shape, Color colour, float outline = Outline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(shape);
        Fill(canvas, shape, colour);
        if (outline > 0) canvas.Stroke(shape, ArtPaint.Solid(Palette.Outline), outline);
    }

    public static void Fill(ArtCanvas canvas, ArtShape shape, Color colour)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(shape);
        var b = shape.Bounds;
        canvas.Fill(shape, ArtPaint.Linear(new Vector2(b.X, b.YMax), new Vector2(b.X, b.Y), Shades.Lighten(colour, ArtStyle.GradientLift), colour));
    }

    public static void Flat(ArtCanvas canvas, ArtShape shape, Color colour)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Fill(shape, ArtPaint.Solid(colour));
    }

    public static void Line(ArtCanvas canvas, ArtShape shape, float width = Outline, Color? colour = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Stroke(shape, ArtPaint.Solid(colour ?? Palette.Outline), width);
    }

    /// <summary>A limb piece: round ends of radius <paramref name="ra"/> at <paramref name="a"/> and <paramref name="rb"/> at <paramref name="b"/>.</summary>
    public static ArtShape Capsule(Vector2 a, Vector2 b, float ra, float rb)
    {
        var along = Vector2.Normalize(b - a);
        var side = new Vector2(-along.Y, along.X);
        var angle = MathF.Atan2(side.Y, side.X) * 180 / MathF.PI;
        return ArtShapes.Path(p => p
            .MoveTo(a + side * ra)
            .ArcTo(Rect.FromCenter(a, new Vector2(ra * 2)), angle, 180)
            .LineTo(b - side * rb)
            .ArcTo(Rect.FromCenter(b, new Vector2(rb * 2)), angle + 180, 180)
            .Close());
    }

    /// <summary>The upper piece of a limb: filled whole, outlined on its sides and top only, so its round lower end covers the
    /// joint of the piece below without a seam.</summary>
    public static void Limb(ArtCanvas canvas, (Vector2 A, Vector2 B, float Ra, float Rb) ends, Color colour)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var (a, b, ra, rb) = ends;
        Fill(canvas, Capsule(a, b, ra, rb), colour);
        var along = Vector2.Normalize(b - a);
        var side = new Vector2(-along.Y, along.X);
        var angle = MathF.Atan2(side.Y, side.X) * 180 / MathF.PI;
        Line(canvas, ArtShapes.Path(p => p
            .MoveTo(b + side * rb).LineTo(a + side * ra)
            .ArcTo(Rect.FromCenter(a, new Vector2(ra * 2)), angle, 180)
            .LineTo(b - side * rb)));
    }

    /// <summary>A smooth closed outline through the points (a Catmull-Rom curve), the picture-book blob every soft shape is made of.</summary>
    public static ArtShape Blob(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        return ArtShapes.Path(p => Loop(p, points));
    }

    /// <summary>Adds a blob's closed smooth loop to a path, so one path can hold several (holes among them).</summary>
    public static void Loop(PathBuilder path, IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(points);
        var n = points.Count;
        path.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            var (p0, p1, p2, p3) = (points[(i - 1 + n) % n], points[i], points[(i + 1) % n], points[(i + 2) % n]);
            path.CubicTo(p1 + (p2 - p0) / 6, p2 - (p3 - p1) / 6, p2);
        }
        path.Close();
    }

    /// <summary>An open smooth stroke through the points.</summary>
    public static ArtShape Curve(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        return ArtShapes.Path(p =>
        {
            p.MoveTo(points[0]);
            for (var i = 0; i < points.Length - 1; i++)
            {
                var (c1, c2) = CurveControls(points, i);
                p.CubicTo(c1, c2, points[i + 1]);
            }
        });
    }

    /// <summary>Points along <see cref="Curve"/>, <paramref name="perSegment"/> to each stretch between two of its points.</summary>
    public static Vector2[] CurveSamples(IReadOnlyList<Vector2> points, int perSegment)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentOutOfRangeException.ThrowIfLessThan(perSegment, 1);
        var samples = new List<Vector2> { points[0] };
        for (var i = 0; i < points.Count - 1; i++)
        {
            var (c1, c2) = CurveControls(points, i);
            for (var k = 1; k <= perSegment; k++)
            {
                var t = k / (float)perSegment;
                var u = 1 - t;
                samples.Add(u * u * u * points[i] + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * points[i + 1]);
            }
        }
        return [.. samples];
    }

    private static (Vector2 C1, Vector2 C2) CurveControls(IReadOnlyList<Vector2> points, int i)
    {
        var n = points.Count;
        var (p0, p1, p2, p3) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, n - 1)]);
        return (p1 + (p2 - p0) / 6, p2 - (p3 - p1) / 6);
    }

    /// <summary>The points mirrored across x = 0, in reverse order, so a half outline closes into a whole one.</summary>
    public static Vector2[] Symmetric(params Vector2[] half) => [.. half, .. half.Reverse().Select(v => new Vector2(-v.X, v.Y))];
}
