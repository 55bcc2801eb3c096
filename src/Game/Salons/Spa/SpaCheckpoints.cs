using System.Numerics;

namespace Game.Salons.Spa;

// The spots of the face, in its texture's coordinates, each tool must reach before its category is done.
public static class SpaCheckpoints
{
    // Squared radii in texture units; the face texture spans about 400 pixels of the screen.
    public const float PaintRadius = 0.005f;
    // About 30 pixels: a child's tap lands that near a pimple.
    public const float PimpleRadius = 0.0056f;
    public const float RubRadius = 0.004f;
    public const float WaterRadius = 0.1f;

    public static Vector2[] Washed => [new(0.4492f, 0.584f), new(0.7402f, 0.584f), new(0.5566f, 0.4375f), new(0.3809f, 0.3047f), new(0.7363f, 0.3145f), new(0.5488f, 0.1836f)];

    public static Vector2[] EyeBags => [new(0.3281f, 0.375f), new(0.4023f, 0.375f), new(0.7109f, 0.3789f), new(0.7871f, 0.375f)];

    public static Vector2[] DarkSpots => [new(0.3555f, 0.3047f), new(0.4082f, 0.3477f), new(0.7441f, 0.3262f), new(0.7813f, 0.3066f)];

    /// <summary>The index of the first point in list order strictly within the squared radius of the sample; −1 when none is.</summary>
    public static int Find(IReadOnlyList<Vector2>? points, Vector2 sample, float squaredRadius)
    {
        if (points == null) return -1;
        for (var i = 0; i < points.Count; i++)
            if (Vector2.DistanceSquared(points[i], sample) < squaredRadius) return i;
        return -1;
    }

    /// <summary>Ticks off at most one point: the first within the radius.</summary>
    public static bool Tick(List<Vector2>? points, Vector2 sample, float squaredRadius)
    {
        var at = Find(points, sample, squaredRadius);
        if (at < 0) return false;
        points!.RemoveAt(at);
        return true;
    }
}
