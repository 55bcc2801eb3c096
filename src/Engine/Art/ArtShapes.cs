using System.Numerics;
using SkiaSharp;

namespace Engine.Art;

/// <summary>The shapes of the art kit, in canvas pixels with y down.</summary>
public static class ArtShapes
{
    /// <summary>A heart in a unit box (y down): the notch at the top centre, the tip at the bottom.</summary>
    private static readonly Vector2[] HeartCurves =
    [
        new(0.5f, 0.25f),
        new(0.5f, 0.1f), new(0.4f, 0f), new(0.25f, 0f),
        new(0.1f, 0f), new(0f, 0.12f), new(0f, 0.3f),
        new(0f, 0.55f), new(0.3f, 0.75f), new(0.5f, 1f),
        new(0.7f, 0.75f), new(1f, 0.55f), new(1f, 0.3f),
        new(1f, 0.12f), new(0.9f, 0f), new(0.75f, 0f),
        new(0.6f, 0f), new(0.5f, 0.1f), new(0.5f, 0.25f),
    ];

    /// <summary>A rectangle whose top-left corner is (x, y).</summary>
    public static ArtShape Rect(float x, float y, float width, float height)
    {
        var path = new SKPath();
        path.AddRect(new SKRect(x, y, x + width, y + height));
        return new ArtShape(path);
    }

    public static ArtShape RoundRect(float x, float y, float width, float height, float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + width, y + height), radius, radius);
        return new ArtShape(path);
    }

    public static ArtShape Circle(Vector2 center, float radius) => Ellipse(center, radius, radius);

    public static ArtShape Ellipse(Vector2 center, float radiusX, float radiusY)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radiusX);
        ArgumentOutOfRangeException.ThrowIfNegative(radiusY);
        var path = new SKPath();
        path.AddOval(new SKRect(center.X - radiusX, center.Y - radiusY, center.X + radiusX, center.Y + radiusY));
        return new ArtShape(path);
    }

    public static ArtShape Polygon(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        var path = new SKPath();
        path.AddPoly(Array.ConvertAll(points, p => new SKPoint(p.X, p.Y)), close: true);
        return new ArtShape(path);
    }

    /// <summary>A star of <paramref name="points"/> tips; the first tip points up, turned clockwise by <paramref name="rotationDegrees"/>.</summary>
    public static ArtShape Star(Vector2 center, int points, float innerRadius, float outerRadius, float rotationDegrees = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 3);
        ArgumentOutOfRangeException.ThrowIfNegative(innerRadius);
        ArgumentOutOfRangeException.ThrowIfNegative(outerRadius);
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            var angle = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            corners[i] = center + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
        return Polygon(corners);
    }

    /// <summary>A heart filling a <paramref name="width"/> × <paramref name="height"/> box centred on <paramref name="center"/>, tip down.</summary>
    public static ArtShape Heart(Vector2 center, float width, float height)
    {
        var origin = center - new Vector2(width, height) / 2;
        var scale = new Vector2(width, height);
        SKPoint At(int i)
        {
            var p = origin + HeartCurves[i] * scale;
            return new SKPoint(p.X, p.Y);
        }
        var path = new SKPath();
        path.MoveTo(At(0));
        for (var i = 1; i + 2 < HeartCurves.Length; i += 3) path.CubicTo(At(i), At(i + 1), At(i + 2));
        path.Close();
        return new ArtShape(path);
    }

    /// <summary>The band between two circles.</summary>
    public static ArtShape Ring(Vector2 center, float innerRadius, float outerRadius)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(innerRadius);
        ArgumentOutOfRangeException.ThrowIfLessThan(outerRadius, innerRadius);
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddCircle(center.X, center.Y, outerRadius);
        path.AddCircle(center.X, center.Y, innerRadius);
        return new ArtShape(path);
    }

    /// <summary>A free outline; sub-paths that cross fill by the even-odd rule when <paramref name="evenOdd"/> is set.</summary>
    public static ArtShape Path(Action<PathBuilder> build, bool evenOdd = false)
    {
        ArgumentNullException.ThrowIfNull(build);
        var path = new SKPath { FillType = evenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding };
        build(new PathBuilder(path));
        return new ArtShape(path);
    }
}
