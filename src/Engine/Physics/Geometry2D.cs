using System.Numerics;

namespace Engine.Physics;

/// <summary>Plane geometry the shapes and bodies share.</summary>
internal static class Geometry2D
{
    /// <summary>Even-odd crossing test, so concave outlines work.</summary>
    public static bool Inside(Vector2 p, ReadOnlySpan<Vector2> polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        if (length == 0) return a;
        return a + ab * Math.Clamp(Vector2.Dot(p - a, ab) / length, 0, 1);
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b) => Vector2.Distance(p, ClosestOnSegment(p, a, b));

    /// <summary>The point of the outline nearest to <paramref name="p"/> (a lone point or a segment for one or two points).</summary>
    public static Vector2 ClosestOnOutline(Vector2 p, ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length == 1) return outline[0];
        var best = outline[0];
        var bestDistance = float.PositiveInfinity;
        var edges = outline.Length == 2 ? 1 : outline.Length;
        for (var i = 0; i < edges; i++)
        {
            var c = ClosestOnSegment(p, outline[i], outline[(i + 1) % outline.Length]);
            var d = Vector2.DistanceSquared(p, c);
            if (d < bestDistance) (best, bestDistance) = (c, d);
        }
        return best;
    }
}
