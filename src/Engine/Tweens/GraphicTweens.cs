/*
 * Builds tweens for UI elements and materials by giving Tweens.To a getter, a setter, an end value
 * and a duration. The changed object becomes the tween's Target, which Tween compares in Matches
 * and checks for destruction in IsOrphaned.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>Tweens of colours, alphas and fills of graphics and groups, and of UI rectangles' places and sizes; each targets what it changes.</summary>
public static class GraphicTweens
{
    public static Tween ColorTo(this UiGraphic g, Color to, float d) => Tweens.To(() => g.Color, c => g.Color = c, to, d).SetTarget(g);

    /// <summary>
    /// Each step puts the alpha into the colour as it is at that moment, so changes made meanwhile
    /// to red, green and blue survive. ColorTo writes all channels and would overwrite a fade
    /// running beside it.
    /// </summary>
    public static Tween FadeTo(this UiGraphic g, float alpha, float d) =>
        Tweens.To(() => g.Color.A, a => g.Color = g.Color with { A = a }, alpha, d).SetTarget(g);

    public static Tween FadeTo(this UiGroup group, float alpha, float d) => Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, d).SetTarget(group);

    /// <summary>
    /// Reads the property again at each step for the same reason: only its alpha is replaced.
    /// </summary>
    public static Tween FadeTo(this Material m, string colorProperty, float alpha, float d) =>
        Tweens.To(() => m.GetColor(colorProperty).A, a => m.SetColor(colorProperty, m.GetColor(colorProperty) with { A = a }), alpha, d).SetTarget(m);

    public static Tween ColorTo(this Material m, string colorProperty, Color to, float d) =>
        Tweens.To(() => m.GetColor(colorProperty), c => m.SetColor(colorProperty, c), to, d).SetTarget(m);

    public static Tween FillTo(this UiImage image, float amount, float d) =>
        Tweens.To(() => image.FillAmount, a => image.FillAmount = a, amount, d).SetTarget(image);

    public static Tween AnchorPosTo(this UiRect r, Vector2 to, float d) => Tweens.To(() => r.AnchoredPosition, p => r.AnchoredPosition = p, to, d).SetTarget(r);

    public static Tween SizeTo(this UiRect r, Vector2 to, float d) => Tweens.To(() => r.SizeDelta, s => r.SizeDelta = s, to, d).SetTarget(r);
}
