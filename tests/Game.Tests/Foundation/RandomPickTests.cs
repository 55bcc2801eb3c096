/*
 * Tests random picks, shuffles and range draws by drawing many times and looking at the set of
 * results. No test uses _host directly; it is there to supply the random source, and since xUnit
 * builds a new instance for each test, each one starts again from seed 7.
 */
using Engine.Core;
using Engine.Input;
using Game.Foundation.Collections;
using Xunit;
using FRange = Game.Foundation.Collections.Range;

namespace Game.Tests.Foundation;

[Trait("Category", "Foundation")]
public sealed class RandomPickTests : IDisposable
{
    private readonly EngineHost _host = new(new HostOptions(new ManualClock(), null, new NullInputSource(), null, Seed: 7));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Random_items_come_from_the_whole_list()
    {
        var list = new List<string> { "a", "b", "c" };
        var picked = Enumerable.Range(0, 300).Select(_ => list.GetRandomItem()).ToHashSet();
        Assert.Equal(["a", "b", "c"], picked.Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().GetRandomItem());
    }

    [Fact]
    public void Shuffle_copies_a_permutation_and_leaves_the_list_alone()
    {
        var list = Enumerable.Range(0, 50).ToList();
        var shuffled = list.Shuffle();
        Assert.Equal(Enumerable.Range(0, 50), list);
        Assert.Equal(Enumerable.Range(0, 50), shuffled.Order());
        // An unchanged order of 50 items is possible in principle; the fixed seed keeps this check
        // and the next one repeatable.
        Assert.NotEqual(list, shuffled);
        Assert.NotEqual(shuffled, list.Shuffle());
    }

    [Fact]
    public void Shuffle_in_place_of_short_lists()
    {
        var one = new List<int> { 4 };
        ListUtils.Shuffle(one);
        Assert.Equal([4], one);
        // There is nothing to assert for an empty list: the test passes if the call does not
        // throw.
        ListUtils.Shuffle(new List<int>());
    }

    [Fact]
    public void Range_draws_stay_inside_and_integer_draws_exclude_the_top()
    {
        var r = new FRange(2, 5);
        var floats = Enumerable.Range(0, 500).Select(_ => r.GetRandom()).Concat(Enumerable.Range(0, 500).Select(_ => r.Random)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 2f, 5f));
        // The bounds are cut to integers before the draw: 2.9 and 5.9 become 2 and 5, and 5 is
        // excluded. Cutting the drawn float instead would let 5 appear.
        var ints = Enumerable.Range(0, 500).Select(_ => new FRange(2.9f, 5.9f).IntRandom).ToHashSet();
        Assert.Equal([2, 3, 4], ints.Order());
        // Both bounds are cut to 3, and this empty integer range yields 3.
        Assert.Equal(3, new FRange(3.2f, 3.8f).IntRandom);
    }
}
