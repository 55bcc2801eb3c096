/*
 * Holds two read-only values that are equal, hash and sort by content rather than by reference.
 * The object overrides pass default comparers to the structural overloads, which work through
 * TupleOps, so a caller's own comparer takes the same path.
 */
using System.Collections;

namespace Game.Foundation.Tuples;

public class Tuple<T1, T2> : IStructuralEquatable, IStructuralComparable, IComparable, ITuple
{
    public Tuple(T1 item1, T2 item2)
    {
        Item1 = item1;
        Item2 = item2;
    }

    public T1 Item1 { get; }
    public T2 Item2 { get; }

    private object?[] Items => [Item1, Item2];

    public override bool Equals(object? obj) => Equals(obj, EqualityComparer<object>.Default);

    public override int GetHashCode() => GetHashCode(EqualityComparer<object>.Default);

    public int CompareTo(object? obj) => CompareTo(obj, Comparer<object>.Default);

    public override string ToString() => "(" + ((ITuple)this).ToString() + ")";

    public bool Equals(object? other, IEqualityComparer comparer) =>
        other is Tuple<T1, T2> t && TupleOps.ItemsEqual(comparer, Items, t.Items);

    /// <summary>
    /// The order of the items counts: with the default comparer (1, 2) gives 1 * 33 ^ 2 = 35, while
    /// (2, 1) gives 67.
    /// </summary>
    public int GetHashCode(IEqualityComparer comparer)
    {
        var h1 = TupleOps.Hash(comparer, Item1);
        var h2 = TupleOps.Hash(comparer, Item2);
        return C(h1, h2);
    }

    public int CompareTo(object? other, IComparer comparer)
    {
        if (other is null) return 1;
        if (other is not Tuple<T1, T2> t) throw new ArgumentException("other");
        return TupleOps.CompareItems(comparer, Items, t.Items);
    }

    string ITuple.ToString() => TupleOps.Text(Items);

    private static int C(int a, int b) => TupleOps.Combine(a, b);
}
