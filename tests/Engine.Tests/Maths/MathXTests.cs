/*
 * Pins the MathX float helpers with tables of inputs and hand-worked answers. Most of the weight
 * is on the edges: zero or negative lengths, reversed or equal ends, exact halves, values outside
 * the int range and NaN. The rows share no state, so each stands alone. RotationsTests measures
 * its angles with DeltaAngle, so a change there can show up in both classes.
 */
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class MathXTests
{
    /// <summary>
    /// The answers fit t − floor(t / length) · length: for −4 and 3 the floor is −2, which gives 2,
    /// where the % operator would give −1. A zero or negative length answers 0.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(-1, 3, 2)]
    [InlineData(-4, 3, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(-3, 3, 0)]
    [InlineData(7.5f, 2.5f, 0)]
    [InlineData(-0.5f, 360, 359.5f)]
    [InlineData(1, 0, 0)]
    [InlineData(1, -2, 0)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected) =>
        Assert.Equal(expected, MathX.Repeat(t, length), 4);

    [Fact]
    public void Repeat_of_a_tiny_negative_stays_below_length()
    {
        var wrapped = MathX.Repeat(-1e-9f, 3);

        // In float, 3 − 1e-9 rounds to 3 itself, which would break the rule that the result is
        // below length. The upper limit here is the largest float under 3.
        Assert.InRange(wrapped, 0f, 2.9999998f);
    }

    /// <summary>
    /// A full cycle is twice the length: with length 2, time 5 wraps to 1 and time 3 folds back to
    /// 1. A zero length answers 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 2, 0)]
    [InlineData(5, 2, 1)]
    [InlineData(-1, 2, 1)]
    [InlineData(-3, 2, 1)]
    [InlineData(-4, 2, 0)]
    [InlineData(3, 0, 0)]
    public void PingPong_bounces_between_zero_and_length(float t, float length, float expected) =>
        Assert.Equal(expected, MathX.PingPong(t, length), 4);

    /// <summary>
    /// Results lie above −180 and up to 180, so a half turn is positive whichever way it was asked
    /// for: both 180 and −180 give 180.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 20)]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, -180, 180)]
    [InlineData(0, 190, -170)]
    [InlineData(720, 45, 45)]
    [InlineData(-720, -45, -45)]
    public void DeltaAngle_is_the_shortest_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(current, target), 3);

    /// <summary>
    /// The result is not wrapped back into one turn: 350 + 20 · 0.5 is 360, not 0.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0.5f, 360)]
    [InlineData(10, 350, 0.5f, 0)]
    [InlineData(0, 90, 2, 90)]
    [InlineData(0, 90, -1, 0)]
    public void LerpAngle_takes_the_short_way_and_clamps_t(float a, float b, float t, float expected) =>
        Assert.Equal(expected, MathX.LerpAngle(a, b, t), 3);

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    public void RoundHalfEven_sends_halves_to_the_even_neighbour(float value, int expected)
    {
        Assert.Equal(expected, MathX.RoundHalfEven(value));
        Assert.Equal(expected, MathX.RoundHalfEvenToInt(value));
    }

    /// <summary>
    /// C# leaves an unchecked cast of such floats to int unspecified, so the limits and the 0 for
    /// NaN are rules this method has to keep itself.
    /// </summary>
    [Theory]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void RoundHalfEvenToInt_saturates_outside_the_int_range(float value, int expected) =>
        Assert.Equal(expected, MathX.RoundHalfEvenToInt(value));

    [Theory]
    [InlineData(0, 10, 0.25f, 2.5f, 2.5f)]
    [InlineData(0, 10, 1.5f, 10, 15)]
    [InlineData(0, 10, -0.5f, 0, -5)]
    [InlineData(10, 0, 0.25f, 7.5f, 7.5f)]
    public void Lerp_clamps_t_and_LerpUnclamped_does_not(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, MathX.Lerp(a, b, t), 4);
        Assert.Equal(unclamped, MathX.LerpUnclamped(a, b, t), 4);
    }

    /// <summary>
    /// Reversed ends work: (2.5 − 10) / (0 − 10) is 0.75. Equal ends answer 0, where the plain
    /// division would be 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 5, 0.5f)]
    [InlineData(0, 10, 15, 1)]
    [InlineData(10, 0, 2.5f, 0.75f)]
    [InlineData(3, 3, 3, 0)]
    public void InverseLerp_finds_the_fraction_clamped(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathX.InverseLerp(a, b, value), 4);

    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(0, 10, 30, 10)]
    [InlineData(10, 0, 4, 6)]
    [InlineData(5, 5, 1, 5)]
    public void MoveTowards_never_overshoots(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MathX.MoveTowards(current, target, maxDelta), 4);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(-1, 0)]
    public void SmoothStep_eases_between_the_ends(float t, float expected) =>
        Assert.Equal(expected, MathX.SmoothStep(0, 1, t), 5);

    /// <summary>
    /// When min is above max the answer is min, where Math.Clamp would throw. The rows hold whole
    /// numbers so that the casts lose nothing and one table serves both overloads.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-5, 0, 10, 0)]
    [InlineData(15, 0, 10, 10)]
    [InlineData(5, 10, 0, 10)]
    public void Clamp_keeps_the_range_and_never_throws(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, MathX.Clamp(value, min, max));
        Assert.Equal((int)expected, MathX.Clamp((int)value, (int)min, (int)max));
    }

    /// <summary>
    /// The tolerance grows with the values: 1000000.06 is the next float after 1000000. Near zero a
    /// relative tolerance shrinks to nothing, so a tiny fixed one must still accept 5e-45 and
    /// refuse 1e-5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000000f, 1000000.06f, true)]
    [InlineData(0f, 5e-45f, true)]
    [InlineData(1f, 1.0001f, false)]
    [InlineData(0f, 1e-5f, false)]
    public void Approximately_allows_only_float_noise(float a, float b, bool expected) =>
        Assert.Equal(expected, MathX.Approximately(a, b));
}
