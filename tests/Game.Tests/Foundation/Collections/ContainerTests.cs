/*
 * Tests the project's own tuples, its dictionary variants and its containers for strong and weak
 * references, one class for each group. The FTuple alias keeps the project's Tuple apart from the
 * one in System. The tests build their own objects and share no state. Those about weak references
 * also depend on where the last strong reference to an object lives.
 */
using System.Collections;
using Game.Foundation.Collections;
using Game.Foundation.Tuples;
using Xunit;

namespace Game.Tests.Foundation.Collections;

using FTuple = Game.Foundation.Tuples.Tuple;

[Trait("Category", "Foundation")]
[UseCulture("en-US")]
public class TupleTests
{
    [Fact]
    public void Equal_items_make_equal_tuples_with_equal_hashes()
    {
        var a = FTuple.Create(1, "a");
        var b = FTuple.Create(1, "a");
        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equals(FTuple.Create(1, "b")));
        // 1L differs from 1 by type alone, so item types count in equality, not only their values.
        Assert.False(a.Equals(FTuple.Create(1L, "a")));
        Assert.Equal("(1, a)", a.ToString());
    }

    [Fact]
    public void Item_text_leaves_out_parentheses_and_shows_an_absent_item_as_nothing()
    {
        // The variable has to be typed as ITuple: called on the tuple type itself, ToString adds
        // the parentheses.
        ITuple items = FTuple.Create<int, string?, int>(1, null, 3);
        Assert.Equal("1, , 3", items.ToString());
    }

    [Fact]
    public void Eight_items_list_flat_through_the_rest_tuple()
    {
        // Create wraps the eighth item in a one-item tuple held in Rest. Text and equality must
        // look inside it: the last comparison differs only there.
        var t = FTuple.Create(1, 2, 3, 4, 5, 6, 7, 8);
        Assert.Equal("(1, 2, 3, 4, 5, 6, 7, 8)", t.ToString());
        Assert.Equal(8, t.Rest.Item1);
        Assert.Equal(t, FTuple.Create(1, 2, 3, 4, 5, 6, 7, 8));
        Assert.NotEqual(t, FTuple.Create(1, 2, 3, 4, 5, 6, 7, 9));
    }

    [Fact]
    public void Eight_item_tuple_refuses_a_rest_that_is_not_a_tuple()
    {
        // Calls the constructor directly, because Create would wrap the 8 in a tuple and never
        // reach this check.
        var e = Assert.Throws<ArgumentException>(() => new Game.Foundation.Tuples.Tuple<int, int, int, int, int, int, int, int>(1, 2, 3, 4, 5, 6, 7, 8));
        Assert.Equal("rest", e.ParamName);
        // Only the start is compared, since ArgumentException appends the parameter name to its
        // message.
        Assert.StartsWith("The last element of an eight element tuple must be a Tuple.", e.Message);
    }

    [Fact]
    public void Ordering_compares_items_in_turn_and_puts_nothing_first()
    {
        Assert.True(FTuple.Create(1, 2).CompareTo(FTuple.Create(1, 3)) < 0);
        Assert.True(FTuple.Create(2, 0).CompareTo(FTuple.Create(1, 9)) > 0);
        Assert.Equal(0, FTuple.Create(1, 2).CompareTo(FTuple.Create(1, 2)));
        Assert.Equal(1, FTuple.Create(1, 2).CompareTo(null));
        Assert.True(FTuple.Create<string?>(null).CompareTo(FTuple.Create<string?>("a")) < 0);
        // Tuples of different length have no order, so comparing them throws.
        var e = Assert.Throws<ArgumentException>(() => FTuple.Create(1, 2).CompareTo(FTuple.Create(1)));
        Assert.Equal("other", e.Message);
    }

    [Fact]
    public void Hash_combines_item_hashes_by_times_33_exclusive_or()
    {
        var comparer = EqualityComparer<object>.Default;
        // An int hashes to itself, so (1, 2, 3) gives 1 * 33 ^ 2 = 35, then 35 * 33 ^ 3 = 1152.
        // Overflow is meant to wrap.
        static int C(int a, int b) => unchecked((a * 33) ^ b);
        Assert.Equal(C(C(1, 2), 3), FTuple.Create(1, 2, 3).GetHashCode(comparer));
        // Longer tuples combine in pairs and then pairs of pairs, not from left to right, so
        // regrouping would change the hash. In the next line the one-item rest tuple counts simply
        // as 8.
        Assert.Equal(C(C(C(1, 2), C(3, 4)), C(5, 6)), FTuple.Create(1, 2, 3, 4, 5, 6).GetHashCode(comparer));
        Assert.Equal(C(C(C(1, 2), C(3, 4)), C(C(5, 6), C(7, 8))), FTuple.Create(1, 2, 3, 4, 5, 6, 7, 8).GetHashCode(comparer));
    }

    [Fact]
    public void Structural_equality_uses_the_given_comparer()
    {
        IStructuralEquatable a = FTuple.Create("A", "b");
        Assert.True(a.Equals(FTuple.Create("a", "B"), StringComparer.OrdinalIgnoreCase));
        Assert.False(a.Equals(FTuple.Create("a", "B"), StringComparer.Ordinal));
    }
}

[Trait("Category", "Foundation")]
public class DictionaryContainerTests
{
    [Fact]
    public void Defaulting_dictionary_answers_its_default_without_storing_it()
    {
        var d = new DefaultingDictionary<string, int>(7);
        Assert.Equal(7, d["missing"]);
        Assert.False(d.ContainsKey("missing"));
        // The new default shows at once for the same key, because the earlier read stored nothing.
        d.Default = 9;
        Assert.Equal(9, d["missing"]);
        d["k"] = 1;
        Assert.Equal(1, d["k"]);
    }

    [Fact]
    public void Add_if_missing_keeps_a_present_value()
    {
        var d = new DefaultingDictionary<string, int>(0) { ["k"] = 1 };
        Assert.False(d.AddIfMissing("k", 2));
        Assert.Equal(1, d["k"]);
        Assert.True(d.AddIfMissing(new KeyValuePair<string, int>("n", 3)));
        Assert.Equal(3, d["n"]);
    }

    [Fact]
    public void Index_stores_the_list_it_makes_for_a_missing_key()
    {
        var index = new Index<string, int>();
        // The 5 is added to the list that the read returned. It would be lost if the index did not
        // keep that list.
        index["k"].Add(5);
        Assert.Equal([5], index["k"]);
        Assert.Same(index["k"], index["k"]);
    }

    [Fact]
    public void Auto_dictionary_calls_its_factory_once_per_missing_key()
    {
        // The counter shows that the second read uses the stored value. Assigning a value later
        // replaces what the factory made.
        var calls = 0;
        var d = new AutoDictionary<string, string>(k => { calls++; return k + "!"; });
        Assert.Equal("a!", d["a"]);
        Assert.Equal("a!", d["a"]);
        Assert.Equal(1, calls);
        d["a"] = "x";
        Assert.Equal("x", d["a"]);
    }
}

[Trait("Category", "Foundation")]
public class ReferenceContainerTests
{
    [Fact]
    public void Pairs_compare_by_identity()
    {
        Assert.NotEqual(new Pair<int, int>(1, 2), new Pair<int, int>(1, 2));
        var p = new StringPair("a", "b");
        Assert.NotEqual(p, new StringPair("a", "b"));
        // StringPairs with equal text share a hash although they are not equal, which the hash
        // contract allows. The expected value is computed because string hashes differ between
        // processes.
        Assert.Equal("a".GetHashCode() ^ "b".GetHashCode(), p.GetHashCode());
    }

    [Fact]
    public void Retainer_keeps_what_it_retains_alive()
    {
        var retainer = new Retainer<object>();
        // The object is made in a helper so that no local here refers to it, leaving the retainer
        // as what keeps it alive.
        var weak = RetainFresh(retainer);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.True(weak.IsAlive);
        // Without this the runtime may treat the retainer as dead after its last use and collect
        // it together with the object.
        GC.KeepAlive(retainer);
    }

    [Fact]
    public void Weak_reference_lets_its_target_go()
    {
        var weak = MakeWeak();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.IsAlive);
        Assert.Null(weak.Target);
    }

    [Fact]
    public void Weak_delegate_event_calls_live_callbacks_until_removed()
    {
        var calls = 0;
        var e = new WeakDelegateEvent<Action>();
        // The local holds the callback strongly until Remove has used it, so the first Invoke does
        // not depend on the event keeping it alive.
        Action callback = () => calls++;
        e.Add(callback);
        e.Invoke();
        e.Remove(callback);
        e.Invoke();
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Retains the same object twice, so a repeated call must be accepted too.
    /// </summary>
    private static Game.Foundation.Collections.WeakReference<object> RetainFresh(Retainer<object> retainer)
    {
        var o = new object();
        retainer.Retain(o);
        retainer.Retain(o);
        return new Game.Foundation.Collections.WeakReference<object>(o);
    }

    private static Game.Foundation.Collections.WeakReference<object> MakeWeak() => new(new object());
}
