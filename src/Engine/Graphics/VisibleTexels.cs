using Engine.Maths;

namespace Engine.Graphics;

/// <summary>The smallest block of a texture holding every texel that is not fully transparent (zero-sized when none is).</summary>
internal static class VisibleTexels
{
    /// <summary>Scans <paramref name="block"/> of rows-bottom-up <paramref name="pixels"/> for texels with any alpha.</summary>
    public static RectInt In(ReadOnlySpan<Color32> pixels, int width, RectInt block)
    {
        int bottom = block.Y, top = block.YMax - 1;
        while (bottom <= top && RowIsClear(pixels, width, bottom, block.X, block.XMax)) bottom++;
        if (bottom > top) return new RectInt(block.X, block.Y, 0, 0);
        while (RowIsClear(pixels, width, top, block.X, block.XMax)) top--;
        int left = block.XMax, right = block.X - 1;
        for (var y = bottom; y <= top; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var x = block.X; x < left; x++)
                if (row[x].A != 0) { left = x; break; }
            for (var x = block.XMax - 1; x > right; x--)
                if (row[x].A != 0) { right = x; break; }
        }
        return new RectInt(left, bottom, right - left + 1, top - bottom + 1);
    }

    /// <summary>The block holding both; an empty one adds nothing.</summary>
    public static RectInt Union(RectInt a, RectInt b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        int x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new RectInt(x, y, Math.Max(a.XMax, b.XMax) - x, Math.Max(a.YMax, b.YMax) - y);
    }

    private static bool RowIsClear(ReadOnlySpan<Color32> pixels, int width, int y, int from, int to)
    {
        foreach (var texel in pixels.Slice(y * width + from, to - from))
            if (texel.A != 0) return false;
        return true;
    }
}
