using System.Collections;

namespace Game.Foundation.Collections;

// Plain static methods rather than extensions, so they never clash with the LINQ ThenBy.
public static class OrderedEnumerable
{
    public static IOrderedEnumerable<T> ThenBy<T, TKey>(IOrderedEnumerable<T> sorted, Func<T, TKey> keySelector)
    {
        ArgumentNullException.ThrowIfNull(sorted);
        return sorted.CreateOrderedEnumerable(keySelector, Comparer<TKey>.Default, false);
    }

    public static IOrderedEnumerable<T> ThenByDescending<T, TKey>(IOrderedEnumerable<T> sorted, Func<T, TKey> keySelector)
    {
        ArgumentNullException.ThrowIfNull(sorted);
        return sorted.CreateOrderedEnumerable(keySelector, Comparer<TKey>.Default, true);
    }
}

public class OrderedEnumerable<TElement> : IOrderedEnumerable<TElement>
{
    private readonly IEnumerable<TElement> _source;
    private readonly Comparison<TElement> _comparison;

    public OrderedEnumerable(IEnumerable<TElement> source, Comparison<TElement> comparison)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(comparison);
        _source = source;
        _comparison = comparison;
    }

    public IOrderedEnumerable<TElement> CreateOrderedEnumerable<TKey>(
        Func<TElement, TKey> keySelector, IComparer<TKey>? comparer, bool descending)
    {
        ArgumentNullException.ThrowIfNull(keySelector);
        var keys = comparer ?? Comparer<TKey>.Default;
        var first = _comparison;
        return new OrderedEnumerable<TElement>(_source, (a, b) =>
        {
            var c = first(a, b);
            if (c != 0) return c;
            return descending ? keys.Compare(keySelector(b), keySelector(a)) : keys.Compare(keySelector(a), keySelector(b));
        });
    }

    public IEnumerator<TElement> GetEnumerator()
    {
        var sorted = new List<TElement>(_source);
        sorted.Sort(_comparison);
        foreach (var element in sorted) yield return element;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
