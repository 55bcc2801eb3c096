namespace Engine.Graphics;

/// <summary>A merge sort of draw entries that leaves runs already in order alone, so last frame's order sorts again in about one pass.</summary>
internal static class DrawOrderSort
{
    /// <param name="buffer">Scratch room as long as <paramref name="entries"/>: the last merge's left run may be nearly all of them.</param>
    public static void Sort(Span<DrawEntry> entries, Span<DrawEntry> buffer)
    {
        var n = entries.Length;
        for (var width = 1; width < n; width *= 2)
        for (var lo = 0; lo < n - width; lo += 2 * width)
        {
            var mid = lo + width;
            if (!entries[mid].DrawsBefore(entries[mid - 1])) continue;
            Merge(entries[lo..Math.Min(lo + 2 * width, n)], width, buffer);
        }
    }

    // The left run moves aside and merges back with the right one.
    private static void Merge(Span<DrawEntry> run, int leftLength, Span<DrawEntry> buffer)
    {
        var left = buffer[..leftLength];
        run[..leftLength].CopyTo(left);
        int i = 0, j = leftLength, k = 0;
        while (i < left.Length && j < run.Length)
            run[k++] = run[j].DrawsBefore(left[i]) ? run[j++] : left[i++];
        left[i..].CopyTo(run[k..]);
    }
}
