/*
 * Samples colour and alpha separately at the same time and joins the results, so the two key lists
 * may differ in length and times. Both lists can be edited between calls. Each evaluation first
 * sorts an out-of-order list in place, so even a read may reorder the keys.
 */
namespace Engine.Maths;

/// <summary>A colour over 0..1 from colour keys and alpha keys, each linear between its keys and flat beyond them.</summary>
public sealed class Gradient
{
    public Gradient()
    {
    }

    public Gradient(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        ColorKeys.AddRange(colorKeys);
        AlphaKeys.AddRange(alphaKeys);
    }

    /// <summary>Without colour keys the colour is white; without alpha keys it is opaque.</summary>
    public List<GradientColorKey> ColorKeys { get; } = [];
    public List<GradientAlphaKey> AlphaKeys { get; } = [];

    /// <summary>From one colour at 0 to another at 1, alpha included.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new(from, 0), new(to, 1)], [new(from.A, 0), new(to.A, 1)]);

    public Color Evaluate(float t)
    {
        var rgb = EvaluateColor(t);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        if (ColorKeys.Count == 0) return Color.White;
        TimeOrder.Ensure(ColorKeys, k => k.Time);
        if (t <= ColorKeys[0].Time) return ColorKeys[0].Color;
        for (var i = 1; i < ColorKeys.Count; i++)
        {
            var b = ColorKeys[i];
            // The first key at or after t ends the segment: with keys at 0, 0.5 and 1, t = 0.7
            // skips 0.5 and blends 0.4 of the way to the last.
            if (t > b.Time) continue;
            var a = ColorKeys[i - 1];
            return Color.LerpUnclamped(a.Color, b.Color, Fraction(a.Time, b.Time, t));
        }
        return ColorKeys[^1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        if (AlphaKeys.Count == 0) return 1;
        TimeOrder.Ensure(AlphaKeys, k => k.Time);
        if (t <= AlphaKeys[0].Time) return AlphaKeys[0].Alpha;
        for (var i = 1; i < AlphaKeys.Count; i++)
        {
            var b = AlphaKeys[i];
            // Two keys at one time make a step: exactly there the earlier key answers, and just
            // past it the later one starts the next segment.
            if (t > b.Time) continue;
            var a = AlphaKeys[i - 1];
            return MathX.LerpUnclamped(a.Alpha, b.Alpha, Fraction(a.Time, b.Time, t));
        }
        return AlphaKeys[^1].Alpha;
    }

    /// <summary>
    /// Equal times give 1, the later key, instead of dividing by zero.
    /// </summary>
    private static float Fraction(float from, float to, float t) => to > from ? (t - from) / (to - from) : 1;
}
