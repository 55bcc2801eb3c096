/*
 * Subtracts one dictionary from another by key alone: the subtrahend's values play no part, and
 * the answer is a new dictionary, so neither input is changed.
 */
namespace Game.Foundation.Collections;

public static class DictionaryExtensions
{
    public static Dictionary<TKey, TValue> Minus<TKey, TValue, TOther>(
        this IDictionary<TKey, TValue> dictionary, IDictionary<TKey, TOther> subtrahend) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(subtrahend);
        var result = new Dictionary<TKey, TValue>();
        foreach (var pair in dictionary)
            if (!subtrahend.ContainsKey(pair.Key)) result.Add(pair.Key, pair.Value);
        return result;
    }
}
