/*
 * Holds seven values and a nested tuple, Rest, which carries further items so that longer tuples
 * can be chained. Equality, hashing and ordering pass the caller's comparer on into Rest, so
 * nested items are judged by the same rule as the first seven.
 */
using System.Collections;

namespace Game.Foundation.Tuples;

public class Tuple<T1, T2, T3, T4, T5, T6, T7, TRest> : IStructuralEquatable, IStructuralComparable, IComparable, ITuple
{
    public Tuple(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6, T7 item7, TRest rest)
    {
        Item1 = item1;
        Item2 = item2;
        Item3 = item3;
        Item4 = item4;
        Item5 = item5;
        Item6 = item6;
        Item7 = item7;
        Rest = rest;
        // Null fails this test too, so a finished tuple has a Rest that is not null, which the
        // cast in ITuple.ToString relies on.
        if (rest is not ITuple)
            throw new ArgumentException("The last element of an eight element tuple must be a Tuple.", nameof(rest));
    }

    public T1 Item1 { get; }
    public T2 Item2 { get; }
    public T3 Item3 { get; }
    public T4 Item4 { get; }
    public T5 Item5 { get; }
    public T6 Item6 { get; }
    public T7 Item7 { get; }
    public TRest Rest { get; }

    /// <summary>
    /// Rest is left out because its own structural methods compare it, not the item loop.
    /// </summary>
    private object?[] Items => [Item1, Item2, Item3, Item4, Item5, Item6, Item7];

    public override bool Equals(object? obj) => Equals(obj, EqualityComparer<object>.Default);

    public override int GetHashCode() => GetHashCode(EqualityComparer<object>.Default);

    public int CompareTo(object? obj) => CompareTo(obj, Comparer<object>.Default);

    public override string ToString() => "(" + ((ITuple)this).ToString() + ")";

    public bool Equals(object? other, IEqualityComparer comparer) =>
        other is Tuple<T1, T2, T3, T4, T5, T6, T7, TRest> t && TupleOps.ItemsEqual(comparer, Items, t.Items)
            && (Rest is IStructuralEquatable rest ? rest.Equals(t.Rest, comparer) : comparer.Equals(Rest, t.Rest));

    public int GetHashCode(IEqualityComparer comparer)
    {
        var h1 = TupleOps.Hash(comparer, Item1);
        var h2 = TupleOps.Hash(comparer, Item2);
        var h3 = TupleOps.Hash(comparer, Item3);
        var h4 = TupleOps.Hash(comparer, Item4);
        var h5 = TupleOps.Hash(comparer, Item5);
        var h6 = TupleOps.Hash(comparer, Item6);
        var h7 = TupleOps.Hash(comparer, Item7);
        var hRest = Rest is IStructuralEquatable rest ? rest.GetHashCode(comparer) : TupleOps.Hash(comparer, Rest);
        return C(C(C(h1, h2), C(h3, h4)), C(C(h5, h6), C(h7, hRest)));
    }

    public int CompareTo(object? other, IComparer comparer)
    {
        // Null sorts before a tuple, and a tuple with other type arguments throws. Rest is looked
        // at just when the first seven items tie.
        if (other is null) return 1;
        if (other is not Tuple<T1, T2, T3, T4, T5, T6, T7, TRest> t) throw new ArgumentException("other");
        var c = TupleOps.CompareItems(comparer, Items, t.Items);
        if (c != 0) return c;
        return Rest is IStructuralComparable rest ? rest.CompareTo(t.Rest, comparer) : comparer.Compare(Rest, t.Rest);
    }

    /// <summary>
    /// The cast picks the form without parentheses, so seven items and a Rest of (8, 9) print as
    /// (1, 2, 3, 4, 5, 6, 7, 8, 9).
    /// </summary>
    string ITuple.ToString() => TupleOps.Text(Items) + ", " + ((ITuple)Rest!).ToString();

    private static int C(int a, int b) => TupleOps.Combine(a, b);
}
