/*
 * Pins the number sequence of Rng and what is built on it: ranges, unit values, disc points,
 * shuffles and the shared Rng.Global. Most tests seed a generator, pull values through Draw and
 * compare them. One extra or missing internal step shifts the draws after it, so the order of
 * steps matters as much as the formulas. Fixed seeds make the sampling tests repeat exactly, so
 * they do not fail by chance.
 */
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class RngTests
{
    // Saved games and replays rely on these exact numbers; a change here breaks them.
    private static readonly uint[] PinnedSeed42Raw = [4076870683, 2922739962, 1700172395, 2620808347];
    /// <summary>
    /// These follow from scaling the raw outputs, not from a remainder: 4076870683 · 6 / 2^32 is
    /// about 5.7, cut to 5, plus the minimum 1 gives 6. A remainder would give 2.
    /// </summary>
    private static readonly int[] PinnedSeed42Dice = [6, 5, 3, 4, 3, 3, 5, 4];

    [Fact]
    public void Generator_matches_the_published_xorshift128_outputs()
    {
        // Marsaglia's reference start state and its first outputs.
        var rng = new Rng(0) { State = (123456789, 362436069, 521288629, 88675123) };

        Assert.Equal([3701687786u, 458299110u, 2500872618u, 3633119408u], Draw(rng, 4, r => r.NextUInt()));
    }

    [Fact]
    public void A_seed_always_gives_the_same_pinned_sequence()
    {
        Assert.Equal(PinnedSeed42Raw, Draw(new Rng(42), 4, r => r.NextUInt()));
        Assert.Equal(PinnedSeed42Dice, Draw(new Rng(42), 8, r => r.Range(1, 7)));
    }

    [Fact]
    public void Reseed_and_saved_state_replay_the_sequence()
    {
        var rng = new Rng(7);
        var first = Draw(rng, 5, r => r.NextUInt());
        rng.Reseed(7);
        Assert.Equal(first, Draw(rng, 5, r => r.NextUInt()));

        // The state is saved mid-sequence and before next is drawn. The resumed generator's own
        // seed, 123, must leave no trace.
        var saved = rng.State;
        var next = Draw(rng, 5, r => r.NextUInt());
        var resumed = new Rng(123) { State = saved };
        Assert.Equal(next, Draw(resumed, 5, r => r.NextUInt()));
    }

    [Fact]
    public void Different_seeds_give_different_sequences() =>
        Assert.NotEqual(Draw(new Rng(1), 4, r => r.NextUInt()), Draw(new Rng(2), 4, r => r.NextUInt()));

    [Fact]
    public void An_all_zero_state_is_refused()
    {
        // Xorshift only shifts and xors its state, so from all zeros it would give zeros for ever.
        // The error names "value", the implicit parameter of a property setter.
        var rng = new Rng(1);

        var error = Assert.Throws<ArgumentException>(() => rng.State = (0, 0, 0, 0));
        Assert.Equal("value", error.ParamName);
    }

    /// <summary>
    /// The maximum is excluded, so (0, 1) can only give 0. An empty or reversed range answers min
    /// and does not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 3, 5)]
    [InlineData(0, 1, 0)]
    [InlineData(-3, -2, -3)]
    public void Int_range_with_room_for_one_value_or_none_answers_min(int min, int max, int expected)
    {
        var rng = new Rng(9);

        Assert.All(Draw(rng, 50, r => r.Range(min, max)), v => Assert.Equal(expected, v));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 12)]
    public void Int_range_includes_min_and_excludes_max(int min, int max)
    {
        var rng = new Rng(3);

        // With at most four possible values, 500 draws are ample to meet each one, so the set must
        // equal the whole range: 10 and 11 for (10, 12).
        var seen = Draw(rng, 500, r => r.Range(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void Int_range_over_the_whole_int_span_stays_inside()
    {
        var rng = new Rng(11);

        // The width is 2^32 − 1, which in int arithmetic overflows to −1, so the range needs a
        // wider or unsigned type.
        Assert.All(Draw(rng, 200, r => r.Range(int.MinValue, int.MaxValue)), v => Assert.NotEqual(int.MaxValue, v));
    }

    [Theory]
    [InlineData(0u, 1u, 0u, 0u, 2f)]
    [InlineData(0u, 0u, 0u, 0x7FFFF0u, 5f)]
    public void Float_range_reaches_both_ends_exactly(uint x, uint y, uint z, uint w, float expected)
    {
        // These states make the next output's low 23 bits all zeros and all ones.
        var rng = new Rng(0) { State = (x, y, z, w) };

        Assert.Equal(expected, rng.Range(2f, 5f));
    }

    [Fact]
    public void Float_values_stay_inside_their_range()
    {
        var rng = new Rng(5);

        Assert.All(Draw(rng, 1000, r => r.Range(-1.5f, 2.5f)), v => Assert.InRange(v, -1.5f, 2.5f));
        Assert.All(Draw(rng, 1000, r => r.Value), v => Assert.InRange(v, 0f, 1f));
    }

    [Fact]
    public void Inside_unit_circle_spreads_over_the_whole_disc()
    {
        var rng = new Rng(21);

        var points = Draw(rng, 1000, r => r.InsideUnitCircle);

        // The small excess over 1 allows for rounding. The next two checks ask for points in all
        // four quadrants and near the centre, so points lying only on the rim would fail.
        Assert.All(points, p => Assert.True(p.Length() <= 1.0001f));
        Assert.Equal(4, points.Select(p => (p.X > 0, p.Y > 0)).Distinct().Count());
        Assert.Contains(points, p => p.Length() < 0.3f);
    }

    [Fact]
    public void Shuffle_keeps_every_item_and_follows_the_seed()
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();

        new Rng(8).Shuffle(a);
        new Rng(8).Shuffle(b);

        Assert.Equal(b, a);
        Assert.NotEqual(Enumerable.Range(0, 20), a);
        Assert.Equal(Enumerable.Range(0, 20), a.Order());
    }

    [Fact]
    public void Global_follows_the_host_seed_and_belongs_to_its_host()
    {
        using (var host = new EngineHost(new HostOptions(new ManualClock(), null, new NullInputSource(), null, Seed: 42)))
        {
            Assert.Same(Rng.Global, Rng.Global);
            Assert.Equal(Draw(new Rng(42), 4, r => r.NextUInt()), Draw(Rng.Global, 4, r => r.NextUInt()));
        }
        // The first host is gone after four draws. The second must start again at its seed and not
        // carry on from there.
        using (new EngineHost(new HostOptions(new ManualClock(), null, new NullInputSource(), null, Seed: 42)))
            Assert.Equal(Draw(new Rng(42), 4, r => r.NextUInt()), Draw(Rng.Global, 4, r => r.NextUInt()));
    }

    [Fact]
    public void Global_without_a_host_is_one_generator_per_thread()
    {
        var here = Rng.Global;
        Rng? there = null;
        // Join ensures that there is set before it is read. Asking again on this thread shows that
        // the other thread did not replace its generator.
        var thread = new Thread(() => there = Rng.Global);
        thread.Start();
        thread.Join();

        Assert.Same(here, Rng.Global);
        Assert.NotNull(there);
        Assert.NotSame(here, there);
    }

    private static List<T> Draw<T>(Rng rng, int count, Func<Rng, T> draw) =>
        Enumerable.Range(0, count).Select(_ => draw(rng)).ToList();
}
