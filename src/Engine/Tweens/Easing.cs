/*
 * Maps linear progress through a cycle to eased progress, without keeping state. Evaluate clamps
 * its input and picks the formula by name, handing the longer curves to helpers. Elastic and
 * bounce are written only in their out form: the in form is 1 − f(1 − t), and the in-out form
 * joins two half-size copies at 0.5.
 */
namespace Engine.Tweens;

/// <summary>Evaluates the named easing curves on a cycle's progress in [0, 1]; back and elastic overshoot.</summary>
public static class Easing
{
    /// <summary>
    /// How far the back curves pull past their ends; at 0 they would be plain cubics.
    /// </summary>
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// Length of one elastic swing in units of progress, so a little over three fit into a cycle.
    /// </summary>
    private const float ElasticPeriod = 0.3f;

    /// <summary>
    /// The exponential cases return their ends explicitly because the formulas only come near them:
    /// at t = 0, InExpo would give 2^−10, about 0.001.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        const float pi = MathF.PI;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * pi / 2),
            Ease.OutSine => MathF.Sin(t * pi / 2),
            Ease.InOutSine => -(MathF.Cos(pi * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad or Ease.Default => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t is 0 or 1 ? t : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2,
            Ease.InBack => (Overshoot + 1) * t * t * t - Overshoot * t * t,
            Ease.OutBack => 1 + (Overshoot + 1) * MathF.Pow(t - 1, 3) + Overshoot * MathF.Pow(t - 1, 2),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => 1 - OutElastic(1 - t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => t < 0.5f ? (1 - OutElastic(1 - 2 * t)) / 2 : (1 + OutElastic(2 * t - 1)) / 2,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            Ease.Spring => Spring(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    /// <summary>
    /// The factor 2^(power − 1) makes the halves meet at 0.5: for power 3, 4 × 0.125. With power 2,
    /// t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2, power - 1) * MathF.Pow(t, power) : 1 - MathF.Pow(-2 * t + 2, power) / 2;

    private static float InOutBack(float t)
    {
        const float c = Overshoot * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2 * t, 2) * ((c + 1) * 2 * t - c) / 2
            : (MathF.Pow(2 * t - 2, 2) * ((c + 1) * (t * 2 - 2) + c) + 2) / 2;
    }

    // Amplitude 1: the oscillation's phase puts the curve at 0 and 1 at the ends.
    private static float OutElastic(float t)
    {
        // At t = 1 the formula would leave about 0.0005 too much, so the ends are returned
        // exactly.
        if (t is 0 or 1) return t;
        // A quarter period of shift puts the sine at −1 for t = 0, where the curve then starts at
        // −1 + 1 = 0.
        const float s = ElasticPeriod / 4;
        return MathF.Pow(2, -10 * t) * MathF.Sin((t - s) * (2 * MathF.PI) / ElasticPeriod) + 1;
    }

    /// <summary>
    /// Four parabolas of shrinking width, with low points 0, 0.75, 0.9375 and 0.984375. As n is d
    /// squared, each reaches 1 where the next begins, the first at 1 / 2.75, about 0.364; changing
    /// one constant alone opens gaps.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// The swing is damped by a power of 1 − t and the final factor shrinks to 1, so both fade out
    /// towards the end.
    /// </summary>
    private static float Spring(float t) =>
        t is 0 or 1 ? t : (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));
}
