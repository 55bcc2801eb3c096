/*
 * Turns a path into straight pieces once, in the constructor, and afterwards answers position
 * queries by distance travelled. The constructor fills points according to the path kind, then
 * lengths with the running distance to each point, so both lists share indexes and lengths never
 * falls. At turns a fraction into a distance and searches lengths for the piece around it.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>A path sampled into a polyline, so a point at any fraction of its arc length is quick to find.</summary>
internal sealed class TweenPath
{
    private const int SamplesPerSegment = 24;
    private readonly List<Vector3> points = [];
    private readonly List<float> lengths = [];

    public TweenPath(Vector3 start, IReadOnlyList<Vector3> through, PathKind kind)
    {
        var all = new List<Vector3> { start };
        all.AddRange(through);
        switch (kind)
        {
            case PathKind.Linear: points.AddRange(all); break;
            case PathKind.Smooth: SampleCatmullRom(all); break;
            default: SampleBeziers(all); break;
        }
        lengths.Add(0);
        // Points (0,0,0), (3,0,0), (3,4,0) give lengths 0, 3, 7.
        for (var i = 1; i < points.Count; i++) lengths.Add(lengths[^1] + Vector3.Distance(points[i - 1], points[i]));
    }

    public float Length => lengths[^1];

    public Vector3 At(float fraction)
    {
        if (points.Count == 1 || Length <= 0) return points[^1];
        var d = Math.Clamp(fraction, 0, 1) * Length;
        var i = lengths.BinarySearch(d);
        if (i >= 0) return points[i];
        // A miss returns the complement of the first larger index. With lengths 0, 3, 7 and d = 5
        // that is index 2, so the point lies (5 - 3) / 4 = 0.5 along the last piece.
        i = ~i;
        if (i >= points.Count) return points[^1];
        var span = lengths[i] - lengths[i - 1];
        return Vector3.Lerp(points[i - 1], points[i], span > 0 ? (d - lengths[i - 1]) / span : 0);
    }

    // End points serve as their own outer controls.
    private void SampleCatmullRom(List<Vector3> p)
    {
        points.Add(p[0]);
        for (var i = 0; i + 1 < p.Count; i++)
        {
            var p0 = p[Math.Max(0, i - 1)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(p.Count - 1, i + 2)];
            // Starts at 1 because t = 0 would repeat the previous segment's last point.
            for (var s = 1; s <= SamplesPerSegment; s++)
            {
                var t = s / (float)SamplesPerSegment;
                var t2 = t * t;
                var t3 = t2 * t;
                points.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
    }

    // After the start, points come in threes: control, control, end.
    private void SampleBeziers(List<Vector3> p)
    {
        // A start with nothing after it passes too, and At then returns that single point.
        if ((p.Count - 1) % 3 != 0) throw new ArgumentException("A Bézier path needs its points in threes: control, control, end.", "points");
        points.Add(p[0]);
        for (var i = 0; i + 3 < p.Count; i += 3)
            for (var s = 1; s <= SamplesPerSegment; s++)
            {
                var t = s / (float)SamplesPerSegment;
                var u = 1 - t;
                points.Add(u * u * u * p[i] + 3 * u * u * t * p[i + 1] + 3 * u * t * t * p[i + 2] + t * t * t * p[i + 3]);
            }
    }
}
