/*
 * Holds six read-only values compared by content. Equals, GetHashCode and CompareTo without a
 * comparer forward to the overloads that take one, so both forms share one rule. Equality and
 * order walk the Items array, while the hash is folded from the six properties directly.
 */
using System.Collections;

namespace Game.Foundation.Tuples;

public class Tuple<T1, T2, T3, T4, T5, T6> : IStructuralEquatable, IStructuralComparable, IComparable, ITuple
{
    public Tuple(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6)
    {
        Item1 = item1;
        Item2 = item2;
        Item3 = item3;
        Item4 = item4;
        Item5 = item5;
        Item6 = item6;
    }

    public T1 Item1 { get; }
    public T2 Item2 { get; }
    public T3 Item3 { get; }
    public T4 Item4 { get; }
    public T5 Item5 { get; }
    public T6 Item6 { get; }

    /// <summary>
    /// A new array is built on each read, with value types boxed, and its order sets which item
    /// decides a comparison first.
    /// </summary>
    private object?[] Items => [Item1, Item2, Item3, Item4, Item5, Item6];

    public override bool Equals(object? obj) => Equals(obj, EqualityComparer<object>.Default);

    public override int GetHashCode() => GetHashCode(EqualityComparer<object>.Default);

    public int CompareTo(object? obj) => CompareTo(obj, Comparer<object>.Default);

    public override string ToString() => "(" + ((ITuple)this).ToString() + ")";

    public bool Equals(object? other, IEqualityComparer comparer) =>
        other is Tuple<T1, T2, T3, T4, T5, T6> t && TupleOps.ItemsEqual(comparer, Items, t.Items);

    public int GetHashCode(IEqualityComparer comparer)
    {
        var h1 = TupleOps.Hash(comparer, Item1);
        var h2 = TupleOps.Hash(comparer, Item2);
        var h3 = TupleOps.Hash(comparer, Item3);
        var h4 = TupleOps.Hash(comparer, Item4);
        var h5 = TupleOps.Hash(comparer, Item5);
        var h6 = TupleOps.Hash(comparer, Item6);
        // The hashes are folded in pairs: for (1, 2, 3, 4, 5, 6) the pairs give 35, 103 and 163,
        // the first two join as 1252, and the result is 41415.
        return C(C(C(h1, h2), C(h3, h4)), C(h5, h6));
    }

    public int CompareTo(object? other, IComparer comparer)
    {
        if (other is null) return 1;
        if (other is not Tuple<T1, T2, T3, T4, T5, T6> t) throw new ArgumentException("other");
        return TupleOps.CompareItems(comparer, Items, t.Items);
    }

    string ITuple.ToString() => TupleOps.Text(Items);

    private static int C(int a, int b) => TupleOps.Combine(a, b);
}
