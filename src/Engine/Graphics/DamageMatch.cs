namespace Engine.Graphics;

/// <summary>Pairs equal items of two frames in order: a greedy walk over both that, at a mismatch, skips to the nearer of the
/// next place the current item recurs in the other frame, looking a little way ahead; an earlier item gone from this frame is
/// stepped past, so a long run of changed items does not leave everything after it unmatched.</summary>
internal sealed class DamageMatch
{
    private const int LookAhead = 48;

    private readonly Places earlier = new(), later = new();

    public List<bool> MatchedBefore { get; } = [];
    public List<bool> MatchedNow { get; } = [];

    public void Run(List<DamageItem> before, List<DamageItem> now)
    {
        Reset(MatchedBefore, before.Count);
        Reset(MatchedNow, now.Count);
        earlier.Index(before);
        later.Index(now);
        var i = 0;
        for (var j = 0; j < now.Count && i < before.Count; j++)
        {
            var item = now[j];
            if (item.Fresh) continue;
            if (before[i] == item)
            {
                (MatchedBefore[i], MatchedNow[j]) = (true, true);
                i++;
                continue;
            }
            if (earlier.Next(item, i) is not { } k || k - i > LookAhead || RecursSooner(before[i], now, j, k - i))
            {
                if (later.Next(before[i], j + 1) is null) (i, j) = (i + 1, j - 1);
                continue;
            }
            (MatchedBefore[k], MatchedNow[j]) = (true, true);
            i = k + 1;
        }
        earlier.Recycle();
        later.Recycle();
    }

    // Whether the item waiting in the earlier frame turns up in this one fewer places ahead than this one's item does in the earlier.
    private static bool RecursSooner(in DamageItem waiting, List<DamageItem> now, int j, int skip)
    {
        if (waiting.Fresh) return false;
        for (var d = 1; d < skip && j + d < now.Count; d++)
            if (now[j + d] == waiting) return true;
        return false;
    }

    private static void Reset(List<bool> flags, int count)
    {
        flags.Clear();
        for (var i = 0; i < count; i++) flags.Add(false);
    }

    // Each item's places in one frame, in order, read forward through a cursor per item.
    private sealed class Places
    {
        private readonly Dictionary<DamageItem, List<int>> places = [];
        private readonly Dictionary<DamageItem, int> cursors = [];
        private readonly Stack<List<int>> spare = new();

        // The first place at or after `from` the item has in the frame indexed, found through its sorted places.
        public int? Next(in DamageItem item, int from)
        {
            if (item.Fresh || !places.TryGetValue(item, out var at)) return null;
            var c = cursors.GetValueOrDefault(item);
            while (c < at.Count && at[c] < from) c++;
            cursors[item] = c;
            return c < at.Count ? at[c] : null;
        }

        public void Index(List<DamageItem> frame)
        {
            for (var i = 0; i < frame.Count; i++)
            {
                if (frame[i].Fresh) continue;
                if (!places.TryGetValue(frame[i], out var at))
                {
                    at = spare.Count > 0 ? spare.Pop() : [];
                    places.Add(frame[i], at);
                }
                at.Add(i);
            }
        }

        public void Recycle()
        {
            foreach (var at in places.Values)
            {
                at.Clear();
                spare.Push(at);
            }
            places.Clear();
            cursors.Clear();
        }
    }
}
