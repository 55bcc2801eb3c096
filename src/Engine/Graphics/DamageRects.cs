using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A few rectangles that together hold every block added: two whose union adds few pixels merge, and past the limit
/// the pair whose union adds the fewest does.</summary>
internal sealed class DamageRects
{
    public const int Limit = 8;

    // A union adding up to this many pixels is taken: a replay per rectangle costs more than the few pixels it saves.
    private const int Slack = 48 * 48;

    private readonly List<RectInt> rects = [];

    public IReadOnlyList<RectInt> Rects => rects;

    public long Area
    {
        get
        {
            long area = 0;
            foreach (var r in rects) area += r.Area;
            return area;
        }
    }

    public void Clear() => rects.Clear();

    public void Add(RectInt block)
    {
        if (block.Width <= 0 || block.Height <= 0) return;
        for (var i = 0; i < rects.Count; i++)
        {
            // Rectangles may overlap: each replay starts from the screen's clear, so a pixel in two comes out the same. Two that
            // overlap by more than their union adds are drawn with fewer pixels as the union.
            if (Added(rects[i], block) > Math.Max(Slack, rects[i].Intersect(block).Area)) continue;
            block = Union(rects[i], block);
            rects.RemoveAt(i);
            i = -1;
        }
        rects.Add(block);
        if (rects.Count > Limit) MergeCheapestPair();
    }

    /// <summary>The one rectangle holding them all.</summary>
    public RectInt Bounds()
    {
        var all = rects[0];
        foreach (var r in rects) all = Union(all, r);
        return all;
    }

    private void MergeCheapestPair()
    {
        var (best, a, b) = (long.MaxValue, 0, 1);
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
            {
                var added = Added(rects[i], rects[j]);
                if (added < best) (best, a, b) = (added, i, j);
            }
        var merged = Union(rects[a], rects[b]);
        rects.RemoveAt(b);
        rects.RemoveAt(a);
        Add(merged);
    }

    // Overlapping blocks count their shared pixels once, so a block inside another adds nothing.
    private static long Added(RectInt a, RectInt b) => (long)Union(a, b).Area - a.Area - b.Area + a.Intersect(b).Area;

    public static RectInt Union(RectInt a, RectInt b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new RectInt(x, y, Math.Max(a.XMax, b.XMax) - x, Math.Max(a.YMax, b.YMax) - y);
    }
}
