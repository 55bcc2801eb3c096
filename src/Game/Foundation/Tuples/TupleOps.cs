/*
 * Does the item-by-item hashing, equality, ordering and text for the tuple classes. ItemsEqual and
 * CompareItems index both arrays by the length of the first, so callers check that the types match
 * before calling.
 */
using System.Collections;
using Game.Foundation.Collections;

namespace Game.Foundation.Tuples;

internal static class TupleOps
{
    public static int Combine(int a, int b) => unchecked((a * 33) ^ b);

    public static int Hash(IEqualityComparer comparer, object? item) => item is null ? 0 : comparer.GetHashCode(item);

    public static bool ItemsEqual(IEqualityComparer comparer, object?[] mine, object?[] theirs)
    {
        for (var i = 0; i < mine.Length; i++)
            if (!comparer.Equals(mine[i], theirs[i])) return false;
        return true;
    }

    public static int CompareItems(IComparer comparer, object?[] mine, object?[] theirs)
    {
        for (var i = 0; i < mine.Length; i++)
        {
            var c = comparer.Compare(mine[i], theirs[i]);
            if (c != 0) return c;
        }
        return 0;
    }

    /// <summary>
    /// A null item becomes empty text, so (null, 2) prints as (, 2).
    /// </summary>
    public static string Text(params object?[] items) => string.Join(", ", items.Select(i => i?.ToString() ?? ""));
}
