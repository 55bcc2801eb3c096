using System.Numerics;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>The pixels a set of opaque convex quads surely draws together, row by row: a floor of small tiles, none of which
/// covers a rectangle alone, hides what lies under the whole of it.</summary>
/// <remarks>Each row keeps the spans its pixel centres' line crosses inside the quads, and those of two lines a margin above
/// and below; spans whose ends meet (tiles sharing a side) are joined. A pixel counts as drawn only when its centre and the
/// corners of a square round it, the margin out, lie in a span on every line, so no rasteriser's snapping of the corners
/// can leave it out.</remarks>
internal sealed class OpaqueMosaic
{
    // Beyond a rasteriser's snapping of corners (a 256th of a pixel or finer).
    private const float Margin = 1f / 64;

    // Tiles whose shared side a rounding moved apart by less than this still meet.
    private const float Join = 1e-3f;

    private const int Lines = 3;

    // Spans kept per line; more pieces than this in one line lose the narrowest, which only draws more.
    private const int MaxSpans = 8;

    private RectInt viewport;
    private float[] low = [], high = [];
    private int[] counts = [];
    private int firstRow, lastRow;

    // Per row of a block asked for, the columns drawn: kept for the next ask.
    private int[] rowLeft = [], rowRight = [];

    /// <summary>True while no quad has been added since the last reset.</summary>
    public bool IsEmpty => lastRow < firstRow;

    /// <summary>Forgets every quad, for a viewport of pixels.</summary>
    public void Reset(RectInt viewport)
    {
        this.viewport = viewport;
        var lines = Math.Max(0, viewport.Height) * Lines;
        if (counts.Length < lines) (low, high, counts) = (new float[lines * MaxSpans], new float[lines * MaxSpans], new int[lines]);
        if (!IsEmpty) Array.Clear(counts, firstRow * Lines, (lastRow - firstRow + 1) * Lines);
        (firstRow, lastRow) = (int.MaxValue, int.MinValue);
    }

    /// <summary>Adds the pixels a convex quad, or a triangle (its last corner repeated), draws inside the clip; any other shape adds none.</summary>
    public void Add(in QuadVertices quad, RectInt clip)
    {
        Span<Vector2> all = [quad.BottomLeft.Position, quad.TopLeft.Position, quad.TopRight.Position, quad.BottomRight.Position];
        var corners = all[3] == all[2] ? all[..3] : all;
        if (!IsConvex(corners)) return;
        var (min, max) = quad.PositionBox;
        var from = Math.Max(clip.Y - viewport.Y, (int)MathF.Floor(min.Y - viewport.Y - 0.5f - Margin));
        var to = Math.Min(Math.Min(viewport.Height, clip.YMax - viewport.Y) - 1, (int)MathF.Ceiling(max.Y - viewport.Y - 0.5f + Margin));
        for (var row = from; row <= to; row++)
            for (var line = 0; line < Lines; line++)
            {
                var y = viewport.Y + row + 0.5f + (line - 1) * Margin;
                if (!Crossing(corners, y, out var left, out var right)) continue;
                (left, right) = (MathF.Max(left, clip.X), MathF.Min(right, clip.XMax));
                if (right <= left) continue;
                Insert(row * Lines + line, left, right);
                (firstRow, lastRow) = (Math.Min(firstRow, row), Math.Max(lastRow, row));
            }
    }

    /// <summary>True when every pixel of <paramref name="pixels"/> is drawn by the quads added.</summary>
    public bool Covers(RectInt pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0) return false;
        for (var y = pixels.Y; y < pixels.YMax; y++)
            if (!RowCovers(y, pixels.X, pixels.XMax)) return false;
        return true;
    }

    /// <summary>The largest block of <paramref name="pixels"/> the quads added draw; none when no pixel is.</summary>
    public RectInt LargestBlock(RectInt pixels)
    {
        var (from, to) = (Math.Max(pixels.Y, viewport.Y + firstRow), Math.Min(pixels.YMax, viewport.Y + lastRow + 1));
        if (to <= from || pixels.Width <= 0) return default;
        if (rowLeft.Length < to - from) (rowLeft, rowRight) = (new int[viewport.Height], new int[viewport.Height]);
        for (var y = from; y < to; y++)
            (rowLeft[y - from], rowRight[y - from]) = Drawn(y - viewport.Y, pixels.X, pixels.XMax);
        var (best, found) = (0L, default(RectInt));
        for (var first = 0; first < to - from; first++)
        {
            var (left, right) = (rowLeft[first], rowRight[first]);
            for (var last = first; last < to - from; last++)
            {
                (left, right) = (Math.Max(left, rowLeft[last]), Math.Min(right, rowRight[last]));
                // Each row more only narrows the block, so once even all the rows left would not beat it, stop.
                if (right <= left || (long)(right - left) * (to - from - first) <= best) break;
                var area = (long)(right - left) * (last - first + 1);
                if (area > best) (best, found) = (area, new RectInt(left, from + first, right - left, last - first + 1));
            }
        }
        return found;
    }

    // The widest run of pixel columns from..to-1 of a row whose centres, a margin either side, lie in a span on all three lines.
    private (int Left, int Right) Drawn(int row, int from, int to)
    {
        var (bestLeft, bestRight) = (from, from);
        if (row < firstRow || row > lastRow || row >= viewport.Height) return (bestLeft, bestRight);
        var at = row * Lines * MaxSpans;
        for (var i = 0; i < counts[row * Lines]; i++)
        {
            var (low0, high0) = (low[at + i], high[at + i]);
            for (var j = 0; j < counts[row * Lines + 1]; j++)
            for (var k = 0; k < counts[row * Lines + 2]; k++)
            {
                var (a, b) = (at + MaxSpans + j, at + 2 * MaxSpans + k);
                var lowest = MathF.Max(low0, MathF.Max(low[a], low[b]));
                var highest = MathF.Min(high0, MathF.Min(high[a], high[b]));
                var left = Math.Max(from, (int)Math.Clamp(MathF.Ceiling(lowest - 0.5f + Margin), int.MinValue / 2, int.MaxValue / 2));
                var right = Math.Min(to, (int)Math.Clamp(MathF.Floor(highest - 0.5f - Margin), int.MinValue / 2, int.MaxValue / 2) + 1);
                if (right - left > bestRight - bestLeft) (bestLeft, bestRight) = (left, right);
            }
        }
        return (bestLeft, bestRight);
    }

    // Pixel columns from..to-1 of a row: each centre, and a margin either side, inside a span on all three lines.
    private bool RowCovers(int y, int from, int to)
    {
        var row = y - viewport.Y;
        if (row < firstRow || row > lastRow || row >= viewport.Height) return false;
        for (var line = 0; line < Lines; line++)
            if (!SpanHolds(row * Lines + line, from + 0.5f - Margin, to - 0.5f + Margin)) return false;
        return true;
    }

    private bool SpanHolds(int line, float left, float right)
    {
        var at = line * MaxSpans;
        for (var i = 0; i < counts[line]; i++)
            if (low[at + i] <= left && high[at + i] >= right) return true;
        return false;
    }

    // Joins the span with every one it meets and keeps the line's spans apart; a full line drops the narrowest.
    private void Insert(int line, float left, float right)
    {
        var at = line * MaxSpans;
        var count = counts[line];
        for (var i = count - 1; i >= 0; i--)
        {
            if (low[at + i] > right + Join || high[at + i] < left - Join) continue;
            (left, right) = (MathF.Min(left, low[at + i]), MathF.Max(right, high[at + i]));
            count--;
            (low[at + i], high[at + i]) = (low[at + count], high[at + count]);
        }
        if (count == MaxSpans)
        {
            var narrowest = 0;
            for (var i = 1; i < count; i++)
                if (high[at + i] - low[at + i] < high[at + narrowest] - low[at + narrowest]) narrowest = i;
            if (high[at + narrowest] - low[at + narrowest] >= right - left) return;
            (low[at + narrowest], high[at + narrowest]) = (left, right);
        }
        else (low[at + count], high[at + count], count) = (left, right, count + 1);
        counts[line] = count;
    }

    // Where a level line crosses the quad: each side is cut from its lower end, so two quads sharing a side find one point.
    private static bool Crossing(ReadOnlySpan<Vector2> corners, float y, out float left, out float right)
    {
        (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            if (a.Y > b.Y || (a.Y == b.Y && a.X > b.X)) (a, b) = (b, a);
            if (y < a.Y || y > b.Y || a.Y == b.Y) continue;
            var x = a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
        return right > left;
    }

    // Corners turning one way at every corner, none repeated: a quad drawn as its two triangles covers its whole inside, as a
    // triangle does.
    private static bool IsConvex(ReadOnlySpan<Vector2> corners)
    {
        var sign = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[i], corners[(i + 1) % corners.Length], corners[(i + 2) % corners.Length]);
            var turn = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (!float.IsFinite(turn) || turn == 0) return false;
            var s = Math.Sign(turn);
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }
}
