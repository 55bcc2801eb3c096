using Engine.Maths;

namespace Game.Foundation.Collections;

public static class ListUtils
{
    // A fresh generator per call, seeded from the host's source: calls in the same instant still differ,
    // and a seeded host replays the same orders.
    public static void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var random = new Rng(unchecked((int)Rng.Global.NextUInt()));
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
