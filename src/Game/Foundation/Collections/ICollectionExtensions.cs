using System.Collections;
using System.Globalization;

namespace Game.Foundation.Collections;

public static class ICollectionExtensions
{
    public static string ArrayString<T>(this ICollection<T>? collection)
    {
        if (collection is null) return "null";
        var texts = collection.Select(e => e is null
            ? throw new ArgumentException("the collection holds an absent element", nameof(collection))
            : Convert.ToString(e, CultureInfo.CurrentCulture));
        return "[" + string.Join(",", texts) + "]";
    }

    // Lists read from outside data may hold nulls: the elements that are there, in order; none for no list.
    public static List<T> Present<T>(this IEnumerable<T?>? items) where T : class =>
        items is null ? [] : items.Where(i => i is not null).Select(i => i!).ToList();

    public static List<T> Clone<T>(this ICollection<T> collection) where T : ICloneable
    {
        ArgumentNullException.ThrowIfNull(collection);
        var copies = new List<T>(collection.Count);
        foreach (var element in collection)
        {
            if (element is null) throw new ArgumentException("the collection holds an absent element", nameof(collection));
            copies.Add((T)element.Clone());
        }
        return copies;
    }

    public static List<TResult> OfType<TResult>(this ICollection collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        var matches = new List<TResult>();
        foreach (var element in collection)
            if (element is TResult match) matches.Add(match);
        return matches;
    }

    public static List<TResult> Select<T, TResult>(this ICollection<T> collection, Func<T, TResult> selector)
    {
        ArgumentNullException.ThrowIfNull(collection);
        ArgumentNullException.ThrowIfNull(selector);
        var results = new List<TResult>(collection.Count);
        foreach (var element in collection) results.Add(selector(element));
        return results;
    }
}
