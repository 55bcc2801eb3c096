/*
 * Checks the sequence helpers on lists, arrays, dictionaries and ordered sequences, mainly at
 * their edges: empty or null input, no match, repeated keys, overflow and ties. Tests build their
 * own input and share no state, so they can run in any order. Several calls name the helper's
 * class outright, as in EnumerableExtensions.Max(values), because the extension form would compete
 * with the System.Linq method of the same name.
 */
using Game.Foundation.Collections;
using Xunit;

namespace Game.Tests.Foundation.Collections;

[Trait("Category", "Foundation")]
[UseCulture("en-US")]
public class SequenceExtensionTests
{
    [Fact]
    public void Array_string_joins_plain_texts_without_blanks()
    {
        Assert.Equal("[1,2,3]", new List<int> { 1, 2, 3 }.ArrayString());
        Assert.Equal("[]", new List<int>().ArrayString());
        // An extension call on a null receiver does not throw by itself, so the helper must test
        // for null and answer with the word.
        Assert.Equal("null", ((List<int>?)null).ArrayString());
    }

    [Theory]
    [InlineData(new[] { 1, 2, 9 }, 2)]
    [InlineData(new[] { 9, 9, 9 }, 0)]
    [InlineData(new[] { 1, 2, 3 }, -1)]
    [InlineData(new int[0], -1)]
    public void First_index_finds_the_first_match(int[] values, int expected) =>
        Assert.Equal(expected, values.FirstIndex(v => v == 9));

    [Fact]
    public void First_index_stops_at_the_first_match()
    {
        var asked = 0;
        // The predicate counts its own calls: 1 is asked, then 9 matches, and the second 9 must
        // stay unasked, which gives 2.
        new[] { 1, 9, 9 }.FirstIndex(v => { asked++; return v == 9; });
        Assert.Equal(2, asked);
    }

    [Theory]
    [InlineData(new int[0], int.MinValue, 0)]
    [InlineData(new[] { int.MaxValue, 1 }, int.MaxValue, int.MinValue)]
    [InlineData(new[] { -3, 7, 7, 2 }, 7, 13)]
    public void Max_and_sum_answer_for_empty_sequences_and_sum_wraps(int[] values, int max, int sum)
    {
        // System.Linq would throw for Max of an empty int sequence and for an overflowing Sum.
        // Here the empty case gives int.MinValue and 0, and 2147483647 + 1 wraps to -2147483648.
        Assert.Equal(max, EnumerableExtensions.Max(values));
        Assert.Equal(sum, EnumerableExtensions.Sum(values));
        Assert.Equal(max, EnumerableExtensions.Max(values, v => v));
        Assert.Equal(sum, EnumerableExtensions.Sum(values, v => v));
    }

    [Fact]
    public void Max_of_no_doubles_is_the_lowest_finite_double() =>
        Assert.Equal(-1.7976931348623157E+308, EnumerableExtensions.Max(Array.Empty<double>()));

    [Fact]
    public void Hash_runs_times_31_plus_each_hash_from_zero()
    {
        Assert.Equal(0, Array.Empty<string>().CalculateHash());
        Assert.Equal("a".GetHashCode(), new[] { "a" }.CalculateHash());
        // The null element adds 0 but still costs a multiplication: ((a * 31) + 0) * 31 + b.
        // Expected values are computed from GetHashCode because .NET string hashes differ between
        // processes.
        Assert.Equal(unchecked("a".GetHashCode() * 31 * 31 + "b".GetHashCode()), new[] { "a", null, "b" }.CalculateHash());
    }

    [Fact]
    public void Aggregate_folds_from_the_seed() =>
        Assert.Equal("s123", EnumerableExtensions.Aggregate(new[] { 1, 2, 3 }, "s", (acc, v) => acc + v));

    [Fact]
    public void Select_distinct_keeps_the_first_element_of_each_key_lazily()
    {
        var items = new[] { ("a", 1), ("b", 2), ("c", 1) };
        var walked = 0;
        var distinct = items.AsEnumerable().Select(i => { walked++; return i; }).SelectDistinct(i => i.Item2);
        // Building the chain must not walk the source; ToList below does. ("c", 1) then drops out
        // because key 1 was already seen with "a".
        Assert.Equal(0, walked);
        Assert.Equal([("a", 1), ("b", 2)], distinct.ToList());
    }

    [Fact]
    public void Defaulting_dictionary_from_a_sequence_lets_later_keys_win()
    {
        // "a" occurs twice and 3 overwrites 1, where a plain ToDictionary would throw.
        var d = new[] { ("a", 1), ("b", 2), ("a", 3) }.ToDefaultingDictionary(i => i.Item1, i => i.Item2);
        Assert.Equal(3, d["a"]);
        Assert.Equal(0, d["missing"]);
        Assert.Equal(-1, new[] { "x" }.ToDefaultingDictionary(s => s, s => s.Length, -1)["y"]);
        // Without a value selector the values are the strings themselves, so an unknown key gives
        // null, the default of string.
        Assert.Null(new[] { "x" }.ToDefaultingDictionary(s => s)["y"]);
    }

    [Fact]
    public void Remove_all_on_a_list_interface_removes_every_match()
    {
        // The variable is typed as the interface so that the call binds to the extension; on
        // List<int> the built-in RemoveAll would win.
        IList<int> list = new List<int> { 1, 2, 3, 4 };
        list.RemoveAll(v => v % 2 == 0);
        Assert.Equal([1, 3], list);
        list.RemoveAll(_ => true);
        Assert.Empty(list);
    }

    [Fact]
    public void Minus_keeps_the_pairs_whose_key_the_other_lacks()
    {
        var d = new Dictionary<string, int> { ["x"] = 1, ["y"] = 2, ["z"] = 3 };
        // Keys alone decide: "y" goes although its values differ, 2 against 99.
        var result = d.Minus(new Dictionary<string, int> { ["y"] = 99 });
        Assert.Equal([new("x", 1), new("z", 3)], result.ToList());
    }

    [Fact]
    public void Collection_clone_copies_each_element()
    {
        var source = new List<Copyable> { new("a"), new("b") };
        var copies = source.Clone();
        Assert.Equal(["a", "b"], copies.Select(c => c.Name));
        // Copyable does not override Equals, so Contains compares references and proves that the
        // copies are new objects.
        Assert.DoesNotContain(copies, c => source.Contains(c));
        Assert.Throws<InvalidCastException>(() => new List<Copyable> { new Liar("x") }.Clone());
    }

    [Fact]
    public void Collection_of_type_and_select_make_new_lists()
    {
        var mixed = new System.Collections.ArrayList { 1, "a", 2 };
        Assert.Equal([1, 2], mixed.OfType<int>());
        Assert.Equal([2, 4], new List<int> { 1, 2 }.Select(v => v * 2));
    }

    [Fact]
    public void Then_by_breaks_ties_of_the_first_comparison()
    {
        var items = new[] { ("b", 2), ("a", 2), ("c", 1) };
        var byNumber = new OrderedEnumerable<(string, int)>(items, (x, y) => x.Item2.CompareTo(y.Item2));
        // "a" and "b" tie on 2, so the name decides between them; "c" with 1 leads in both
        // directions because the second key cannot override the first.
        Assert.Equal(["c", "a", "b"], OrderedEnumerable.ThenBy(byNumber, i => i.Item1).Select(i => i.Item1));
        Assert.Equal(["c", "b", "a"], OrderedEnumerable.ThenByDescending(byNumber, i => i.Item1).Select(i => i.Item1));
    }

    private class Copyable(string name) : ICloneable
    {
        public string Name { get; } = name;
        public virtual object Clone() => new Copyable(Name);
    }

    private sealed class Liar(string name) : Copyable(name)
    {
        /// <summary>
        /// Returns a string on purpose, so that the cast back to the element type fails inside the
        /// collection's Clone.
        /// </summary>
        public override object Clone() => "not a copy";
    }
}
