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

    /// <summary>A smooth closed outline through the points (a Catmull-Rom curve), the picture-book blob every soft shape is made of.</summary>
    public static ArtShape Blob(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var n = points.Length;
        return ArtShapes.Path(p =>
        {
            p.MoveTo(points[0]);
            for (var i = 0; i < n; i++)
            {
                var (p0, p1, p2, p3) = (points[(i - 1 + n) % n], points[i], points[(i + 1) % n], points[(i + 2) % n]);
                p.CubicTo(p1 + (p2 - p0) / 6, p2 - (p3 - p1) / 6, p2);
            }
            p.Close();
        });
    }

    /// <summary>An open smooth stroke through the points.</summary>
    public static ArtShape Curve(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var n = points.Length;
        return ArtShapes.Path(p =>
        {
            p.MoveTo(points[0]);
            for (var i = 0; i < n - 1; i++)
            {
                var (p0, p1, p2, p3) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, n - 1)]);
                p.CubicTo(p1 + (p2 - p0) / 6, p2 - (p3 - p1) / 6, p2);
            }
        });
    }

    /// <summary>The points mirrored across x = 0, in reverse order, so a half outline closes into a whole one.</summary>
    public static Vector2[] Symmetric(params Vector2[] half) => [.. half, .. half.Reverse().Select(v => new Vector2(-v.X, v.Y))];
}
