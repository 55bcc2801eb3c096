/*
 * Pins the values Curve.Evaluate gives for the ready-made curves, hand-built Hermite keys, the
 * wrap modes, infinite tangents, and keys that are unsorted or missing. Each test builds a curve,
 * sometimes sets a wrap or adds keys, and then evaluates it against numbers worked by hand. Times
 * outside the keys hold the end values unless PreWrap or PostWrap says otherwise.
 */
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class CurveTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1, 2)]
    [InlineData(-1, 0)]
    [InlineData(3, 2)]
    public void Linear_is_a_straight_line_held_flat_outside(float t, float expected) =>
        Assert.Equal(expected, Curve.Linear(0, 0, 1, 2).Evaluate(t), 5);

    /// <summary>
    /// With flat ends this is 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1, 1)]
    public void EaseInOut_follows_the_smooth_step(float t, float expected) =>
        Assert.Equal(expected, Curve.EaseInOut(0, 0, 1, 1).Evaluate(t), 5);

    [Theory]
    [InlineData(-5, 3)]
    [InlineData(1, 3)]
    [InlineData(9, 3)]
    public void Constant_holds_one_value(float t, float expected) =>
        Assert.Equal(expected, Curve.Constant(0, 2, 3).Evaluate(t), 5);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(3, -1)]
    [InlineData(0.5f, 1.875f)]
    [InlineData(2, 1)]
    public void Hermite_segments_pass_through_keys_and_use_the_tangents(float t, float expected)
    {
        // Segment 0..1 from 1 to 3, arriving with slope 1: at u = 0.5, 0.5·1 + 0.5·3 − 0.125·1 gives 1.875.
        // Segment 1..3 from 3 to -1 with zero slopes: the midpoint is the mean.
        var curve = new Curve(new CurveKey(0, 1), new CurveKey(1, 3, 1, 0), new CurveKey(3, -1));

        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    /// <summary>
    /// Loop takes 2.5 back to 0.5, but a time exactly on the last key is not past it, so 1 stays 1
    /// and does not become 0. PingPong runs backwards on the second pass, so 1.25 reads 0.75, and
    /// forwards again on the third, so 2.25 reads 0.25.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 2.5f, 1)]
    [InlineData(CurveWrap.Loop, 2.5f, 0.5f)]
    [InlineData(CurveWrap.Loop, 1, 1)]
    [InlineData(CurveWrap.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 0.25f)]
    public void Post_wrap_decides_times_after_the_last_key(CurveWrap wrap, float t, float expected)
    {
        var curve = Curve.Linear(0, 0, 1, 1);
        curve.PostWrap = wrap;

        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    /// <summary>
    /// Before the first key, Loop counts back from the end (−0.25 reads 0.75), while PingPong
    /// mirrors at the start (−0.25 reads 0.25).
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, -0.5f, 0)]
    [InlineData(CurveWrap.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, -0.25f, 0.25f)]
    public void Pre_wrap_decides_times_before_the_first_key(CurveWrap wrap, float t, float expected)
    {
        var curve = Curve.Linear(0, 0, 1, 1);
        curve.PreWrap = wrap;

        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void Wraps_measure_from_the_first_key_not_from_zero()
    {
        var curve = Curve.Linear(2, 0, 4, 2);
        curve.PostWrap = CurveWrap.Loop;

        // Time 5 is 3 past the first key; less one span of 2 it is 1 past, so time 3 and value 1.
        // Wrapping from zero would give time 1, before the first key, and value 0.
        Assert.Equal(1, curve.Evaluate(5), 5);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_earlier_value_until_the_next_key()
    {
        // The infinite slope is on the leaving side of the first key. The value must be held, not
        // computed, because infinity in the Hermite formula gives infinity or NaN; hence the exact
        // comparison.
        var curve = new Curve(new CurveKey(0, 1, 0, float.PositiveInfinity), new CurveKey(1, 5));

        Assert.Equal(1, curve.Evaluate(0.99f));
        Assert.Equal(5, curve.Evaluate(1));
    }

    [Fact]
    public void Keys_added_out_of_order_are_put_in_time_order()
    {
        var curve = new Curve(new CurveKey(1, 10));
        curve.Keys.Add(new CurveKey(0, 0));
        curve.Keys.Add(new CurveKey(0.5f, 20));

        // Keys is read only after Evaluate, so the test does not settle which of Add and Evaluate
        // does the sorting.
        Assert.Equal(20, curve.Evaluate(0.5f), 5);
        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    public void Curves_with_no_key_or_one_key(int keyCount, float expected)
    {
        // No key gives 0. A single key has no segment to interpolate, so its value holds on both
        // sides of time 3.
        var curve = new Curve(Enumerable.Range(0, keyCount).Select(_ => new CurveKey(3, 4)));

        Assert.Equal(expected, curve.Evaluate(-2));
        Assert.Equal(expected, curve.Evaluate(7));
    }
}
