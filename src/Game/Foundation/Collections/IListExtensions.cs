using Engine.Maths;

namespace Game.Foundation.Collections;

public static class IListExtensions
{
    public static T GetRandomItem<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0) throw new ArgumentOutOfRangeException(nameof(list), "an empty list has no item to pick");
        return list[Rng.Global.Range(0, list.Count)];
    }

    // A shuffled copy; the list itself keeps its order.
    public static List<T> Shuffle<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var copy = new List<T>(list);
        ListUtils.Shuffle(copy);
        return copy;
    }

    // Walks from the end so removals never shift an element that is still to be tested.
    public static void RemoveAll<T>(this IList<T> list, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(predicate);
        for (var i = list.Count - 1; i >= 0; i--)
            if (predicate(list[i])) list.RemoveAt(i);
    }
}
