/*
 * Adds folds, searches and conversions to sequences. Methods with a finished result read the
 * sequence during the call, while SelectDistinct reads it only as its own result is enumerated.
 * The selector forms of Max and Sum feed a Map iterator to the plain forms, and the shorter
 * ToDefaultingDictionary overloads lead to the longest one, which does the work.
 */
namespace Game.Foundation.Collections;

// Unlike their LINQ namesakes, Max and Sum answer for an empty sequence instead of throwing, and Sum wraps.
public static class EnumerableExtensions
{
    /// <summary>
    /// An empty sequence gives the seed back without calling func.
    /// </summary>
    public static TAccumulate Aggregate<TSource, TAccumulate>(
        this IEnumerable<TSource> sequence, TAccumulate seed, Func<TAccumulate, TSource, TAccumulate> func)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(func);
        var running = seed;
        foreach (var element in sequence) running = func(running, element);
        return running;
    }

    public static int CalculateHash<T>(this IEnumerable<T> sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        var hash = 0;
        // Order matters: 1, 2 gives 33 and 2, 1 gives 63. Null elements count as 0, and overflow
        // wraps even in a checked build.
        foreach (var element in sequence) hash = unchecked(hash * 31 + (element?.GetHashCode() ?? 0));
        return hash;
    }

    /// <summary>
    /// Stops at the first match and reads no further; -1 means that nothing matched.
    /// </summary>
    public static int FirstIndex<T>(this IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(predicate);
        var index = 0;
        foreach (var element in sequence)
        {
            if (predicate(element)) return index;
            index++;
        }
        return -1;
    }

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var element in sequence) action(element);
    }

    public static int Max(this IEnumerable<int> sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        // Also the answer for an empty sequence, so callers that must notice emptiness have to
        // test for it themselves.
        var max = int.MinValue;
        foreach (var value in sequence)
            if (value > max) max = value;
        return max;
    }

    public static int Max<T>(this IEnumerable<T> sequence, Func<T, int> selector)
    {
        ArgumentNullException.ThrowIfNull(selector);
        // Map checks the sequence only when it is enumerated, which Max does at once, so a null
        // still throws during this call.
        return Max(Map(sequence, selector));
    }

    public static double Max(this IEnumerable<double> sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        var max = double.MinValue;
        // NaN is never greater than anything, so such values are passed over.
        foreach (var value in sequence)
            if (value > max) max = value;
        return max;
    }

    public static int Sum(this IEnumerable<int> sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        var sum = 0;
        // Wraps on overflow: int.MaxValue plus 1 gives int.MinValue.
        foreach (var value in sequence) sum = unchecked(sum + value);
        return sum;
    }

    public static int Sum<T>(this IEnumerable<T> sequence, Func<T, int> selector)
    {
        ArgumentNullException.ThrowIfNull(selector);
        return Sum(Map(sequence, selector));
    }

    public static IEnumerable<T> SelectDistinct<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> groupSelector)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(groupSelector);
        // The iterator is a separate method so that the null checks above throw at the call and
        // not at the first read of the result.
        return Distinct(sequence, groupSelector);
    }

    /// <summary>
    /// Missing keys read as the type's default: null for classes, zero for numbers.
    /// </summary>
    public static DefaultingDictionary<TKey, T> ToDefaultingDictionary<T, TKey>(
        this IEnumerable<T> sequence, Func<T, TKey> keySelector) where TKey : notnull =>
        ToDefaultingDictionary(sequence, keySelector, e => e, default!);

    public static DefaultingDictionary<TKey, TValue> ToDefaultingDictionary<T, TKey, TValue>(
        this IEnumerable<T> sequence, Func<T, TKey> keySelector, Func<T, TValue> valueSelector) where TKey : notnull =>
        ToDefaultingDictionary(sequence, keySelector, valueSelector, default!);

    public static DefaultingDictionary<TKey, TValue> ToDefaultingDictionary<T, TKey, TValue>(
        this IEnumerable<T> sequence, Func<T, TKey> keySelector, Func<T, TValue> valueSelector, TValue defaultValue)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(keySelector);
        ArgumentNullException.ThrowIfNull(valueSelector);
        var result = new DefaultingDictionary<TKey, TValue>(defaultValue);
        // Assigning through the indexer lets the last element with a given key win, where Add
        // would throw on the duplicate.
        foreach (var element in sequence) result[keySelector(element)] = valueSelector(element);
        return result;
    }

    private static IEnumerable<TResult> Map<T, TResult>(IEnumerable<T> sequence, Func<T, TResult> selector)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        foreach (var element in sequence) yield return selector(element);
    }

    private static IEnumerable<T> Distinct<T, TKey>(IEnumerable<T> sequence, Func<T, TKey> groupSelector)
    {
        // Created anew for each enumeration, so the result can be read repeatedly. The first
        // element of each key is kept in its order: apple, avocado, bean by first letter gives
        // apple, bean.
        var seen = new HashSet<TKey>();
        foreach (var element in sequence)
            if (seen.Add(groupSelector(element))) yield return element;
    }
}
