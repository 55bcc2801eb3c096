/*
 * Chooses between two ways of drawing text by comparing contrast ratios, computed the WCAG way
 * from luminance, of white and of the outline colour against the background. Write draws one pass
 * on light backgrounds; on dark ones it draws sixteen offset copies and then the white text, which
 * must come last to lie on top.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Text;

namespace Game.Art;

// Text in plum on light colours, or white ringed in plum where plum would not read.
public static class ArtText
{
    private const int RingSteps = 16;
    private const float RingWidthPerSize = 0.08f;

    /// <summary>
    /// A tie counts as light, so it gets the single plum pass.
    /// </summary>
    public static bool IsDark(Color background) => Contrast(Color.White, background) > Contrast(Palette.Outline, background);

    public static void Write(ArtCanvas canvas, string text, Vector2 at, float size, Color background,
        FontStyle style = FontStyle.Bold, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (!IsDark(background))
        {
            canvas.Text(text, at, size, ArtPaint.Solid(Palette.Outline), style, anchor);
            return;
        }
        var ring = ArtPaint.Solid(Palette.Outline);
        // The ring is at least 2 wide: size 18 gives 1.44 and is raised, size 48 gives 3.84.
        var width = MathF.Max(2, size * RingWidthPerSize);
        for (var i = 0; i < RingSteps; i++)
        {
            var angle = i * MathF.Tau / RingSteps;
            canvas.Text(text, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width, size, ring, style, anchor);
        }
        canvas.Text(text, at, size, ArtPaint.Solid(Color.White), style, anchor);
    }

    private static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
