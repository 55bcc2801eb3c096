/*
 * Checks the float Range: how its ends and current value are set, what is derived from them and
 * how it prints. The ends may be stored in the wrong order, and current is clamped only when it is
 * assigned. Several tests change one range step by step, so their expected values depend on the
 * order of the calls.
 */
using System.Numerics;
using Xunit;
using FRange = Game.Foundation.Collections.Range;

namespace Game.Tests.Foundation.Collections;

[Trait("Category", "Foundation")]
[UseCulture("en-US")]
public class RangeTests
{
    [Fact]
    public void A_pair_is_ordered_and_current_starts_at_min()
    {
        var r = new FRange(new Vector2(5, 2));
        // The Vector2 constructor sorts its two values, while separate arguments stay as given.
        // The 99 does not become current, which starts at min.
        Assert.Equal((2f, 5f, 2f), (r.min, r.max, r.current));
        var given = new FRange(5, 2, 99);
        Assert.Equal((5f, 2f, 5f), (given.min, given.max, given.current));
        Assert.Equal((0f, 100f, 0f), (FRange.clamp100.min, FRange.clamp100.max, FRange.clamp100.current));
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(1, 2)]
    [InlineData(3.5f, 3.5f)]
    public void Current_is_clamped_into_the_range(float value, float stored)
    {
        var r = new FRange(2, 5) { current = value };
        Assert.Equal(stored, r.current);
        Assert.Equal(stored, r[2]);
    }

    [Fact]
    public void The_indexer_writes_ends_as_given_and_current_clamped()
    {
        var r = new FRange(2, 5);
        // Moves min to 9, above max 5, without swapping them. The 1 then written to current is
        // clamped up to 9.
        r[0] = 9;
        r[2] = 1;
        Assert.Equal((9f, 5f, 9f), (r.min, r.max, r.current));
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => r[3]);
        Assert.Equal("index", e.ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => r[-1] = 0);
    }

    [Fact]
    public void Queries_over_two_to_five()
    {
        var r = new FRange(2, 5) { current = 3.5f };
        Assert.Equal(1, r.Percentage(10));
        Assert.Equal(0, r.Percentage(-10));
        Assert.Equal(0.5f, r.CurrentPercentage);
        Assert.Equal(3.5f, r.Avarege);
        Assert.Equal(3, r.length);
        Assert.Equal(1.5f, r.CurrentOffset);
        // 2 + 2 * 3 = 8: unlike Percentage, this does not stop at the end of the range.
        Assert.Equal(8f, r.MappedPoint(2));
        Assert.True(r.Contains(5));
        Assert.False(r.Contains(5.01f));
        Assert.False(r.IsZeroLength);
        Assert.True(new FRange(0, 0).IsEmpty);
        Assert.Equal(0, new FRange(4, 4) { current = 4 }.CurrentPercentage);
    }

    [Fact]
    public void Zero_divisors_become_the_smallest_float()
    {
        // Dividing by so small a number overflows to infinity on both sides of the comparison.
        // With 0 on top the result is 0, not NaN.
        Assert.Equal(3 / 1.401298e-45f, new FRange(3, 0).MinToMaxRatio);
        Assert.Equal(2 / 1.401298e-45f, new FRange(0, 2).MaxToMinRatio);
        Assert.Equal(0, new FRange(0, 0).CurrentToMaxRatio);
    }

    [Fact]
    public void In_place_changes_keep_current()
    {
        var r = new FRange(2, 5) { current = 3 };
        // Negating flips and swaps the ends, and current stays 3 although it now lies outside
        // them.
        r.Negate();
        Assert.Equal((-5f, -2f, 3f), (r.min, r.max, r.current));
        // Offset gives -4 and -1, then Spread moves each end out by half of 2.
        r.Offset(1);
        r.Spread(2);
        Assert.Equal((-5f, 0f), (r.min, r.max));
        r.Scale(2);
        Assert.Equal((-10f, 0f, 3f), (r.min, r.max, r.current));
        // The clone takes the ends only; its current starts at min again.
        var copy = r.Clone();
        Assert.Equal((-10f, 0f, -10f), (copy.min, copy.max, copy.current));
    }

    /// <summary>
    /// Zero prints as nothing, 0.5 loses its leading zero, and 12.34567 rounds to 12.346.
    /// </summary>
    [Theory]
    [InlineData(0, 1.25f, "[Min -  , Max - 1.25]")]
    [InlineData(0.5f, 12.34567f, "[Min - .5 , Max - 12.346]")]
    public void Text_prints_at_most_three_decimals_and_nothing_for_zero(float min, float max, string expected) =>
        Assert.Equal(expected, new FRange(min, max).ToString());
}
