namespace Engine.Graphics;

/// <summary>Pairs equal items of two frames in order and adds the bounds of every item left unpaired in either to the damage:
/// a greedy walk over both that, at a mismatch, skips to the nearer of the next place the current item recurs in the other
/// frame, looking a little way ahead; an earlier item gone from this frame is stepped past, so a long run of changed items
/// does not leave everything after it unmatched.</summary>
internal sealed class DamageMatch
{
    private const int LookAhead = 48;

    // The last place of each key in this frame, made only once a mismatch needs it; a key shared by unequal items counts as a recurrence.
    private readonly Dictionary<ulong, int> lastPlaces = [];
    private bool placed;

    // The last place of each key in the earlier frame, made at the first mismatch: most changed items are in no earlier
    // place at all, and the look-ahead need not be scanned for them.
    private readonly Dictionary<ulong, int> lastBefore = [];
    private bool beforePlaced;

    /// <summary>Adds the damage between the two frames; false as soon as it holds <paramref name="limit"/> pixels or more,
    /// when the rest cannot matter as the screen is drawn whole.</summary>
    public bool Run(ReadOnlySpan<DamageItem> before, ReadOnlySpan<DamageItem> now, DamageRects damage, long limit)
    {
        (placed, beforePlaced, var i) = (false, false, 0);
        for (var j = 0; j < now.Length; j++)
        {
            ref readonly var item = ref now[j];
            if (i < before.Length && !item.Fresh)
            {
                if (before[i] == item)
                {
                    i++;
                    continue;
                }
                if (Next(before, item, i) is { } k && !RecursSooner(before[i], now, j, k - i))
                {
                    // Whatever the walk passes over in the earlier frame is never paired.
                    for (; i < k; i++) damage.Add(before[i].Bounds);
                    i = k + 1;
                    if (damage.Area >= limit) return false;
                    continue;
                }
                if (!RecursAhead(before[i], now, j + 1))
                {
                    // This item is tried again against the next earlier one.
                    damage.Add(before[i++].Bounds);
                    j--;
                    if (damage.Area >= limit) return false;
                    continue;
                }
            }
            damage.Add(item.Bounds);
            if (damage.Area >= limit) return false;
        }
        for (; i < before.Length; i++) damage.Add(before[i].Bounds);
        return damage.Area < limit;
    }

    // Whether the item waiting in the earlier frame turns up in this one fewer places ahead than this one's item does in the earlier.
    private static bool RecursSooner(in DamageItem waiting, ReadOnlySpan<DamageItem> now, int j, int skip)
    {
        if (waiting.Fresh) return false;
        for (var d = 1; d < skip && j + d < now.Length; d++)
            if (now[j + d] == waiting) return true;
        return false;
    }

    private bool RecursAhead(in DamageItem waiting, ReadOnlySpan<DamageItem> now, int from)
    {
        if (waiting.Fresh) return false;
        if (!placed)
        {
            Place(lastPlaces, now);
            placed = true;
        }
        return lastPlaces.TryGetValue(waiting.Key, out var last) && last >= from;
    }

    // A fresh item matches nothing, so it is no place of its key.
    private static void Place(Dictionary<ulong, int> places, ReadOnlySpan<DamageItem> items)
    {
        places.Clear();
        for (var k = 0; k < items.Length; k++)
            if (!items[k].Fresh) places[items[k].Key] = k;
    }

    // The first place after `from`, within the look-ahead, the item has in the earlier frame; equal items share a key.
    private int? Next(ReadOnlySpan<DamageItem> before, in DamageItem item, int from)
    {
        if (!beforePlaced)
        {
            Place(lastBefore, before);
            beforePlaced = true;
        }
        if (!lastBefore.TryGetValue(item.Key, out var last) || last <= from) return null;
        var end = Math.Min(Math.Min(before.Length, from + LookAhead + 1), last + 1);
        for (var k = from + 1; k < end; k++)
            if (before[k] == item) return k;
        return null;
    }
}
