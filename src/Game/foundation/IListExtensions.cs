namespace Game.foundation;

public static class IListExtensions
{
    // Walks from the end so removals never shift an element that is still to be tested.
    public static void RemoveAll<T>(this IList<T> list, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(predicate);
        for (var i = list.Count - 1; i >= 0; i--)
            if (predicate(list[i])) list.RemoveAt(i);
    }
}
