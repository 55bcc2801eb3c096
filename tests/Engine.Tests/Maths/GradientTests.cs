/*
 * Tests Gradient.Evaluate, which interpolates colour keys and alpha keys as two separate lists and
 * holds the end keys flat outside them. The cases run from a full set of keys to none, and the
 * Between shortcut is checked at its midpoint.
 */
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class GradientTests
{
    /// <summary>
    /// Three colour keys against two alpha keys keep the lists from being paired by index. At 0.25
    /// the colour is halfway from red to green, while alpha is a quarter of the way from 1 to 0, so
    /// 0.75.
    /// </summary>
    private static Gradient RedGreenBlue() => new(
        [new(Color.Red, 0), new(Color.Green, 0.5f), new(Color.Blue, 1)],
        [new(1, 0), new(0, 1)]);

    [Theory]
    [InlineData(0, 1, 0, 0, 1)]
    [InlineData(0.25f, 0.5f, 0.5f, 0, 0.75f)]
    [InlineData(0.5f, 0, 1, 0, 0.5f)]
    [InlineData(0.75f, 0, 0.5f, 0.5f, 0.25f)]
    [InlineData(1, 0, 0, 1, 0)]
    [InlineData(-1, 1, 0, 0, 1)]
    [InlineData(2, 0, 0, 1, 0)]
    public void Colour_and_alpha_are_linear_between_their_own_keys(float t, float r, float g, float b, float a)
    {
        var c = RedGreenBlue().Evaluate(t);

        Assert.Equal(new[] { r, g, b, a }, new[] { c.R, c.G, c.B, c.A }, (x, y) => MathF.Abs(x - y) < 1e-5f);
    }

    [Fact]
    public void Keys_away_from_the_ends_hold_flat_outside_them()
    {
        var gradient = new Gradient([new(Color.Black, 0.2f), new(Color.White, 0.8f)], [new(0.5f, 0.3f)]);

        Assert.Equal(new Color(0, 0, 0, 0.5f), gradient.Evaluate(0.1f));
        Assert.Equal(new Color(1, 1, 1, 0.5f), gradient.Evaluate(0.9f));
        // Time 0.5 is midway between the colour keys at 0.2 and 0.8.
        Assert.Equal(0.5f, gradient.Evaluate(0.5f).R, 5);
    }

    [Fact]
    public void A_gradient_without_keys_is_opaque_white() =>
        Assert.Equal(Color.White, new Gradient().Evaluate(0.4f));

    [Fact]
    public void Between_fades_colour_and_alpha_together()
    {
        var c = Gradient.Between(Color.Clear, Color.White).Evaluate(0.5f);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), c);
    }
}
