/*
 * Shrinks the given rectangle to make room for the outline and hands the resulting rounded shape
 * to the shared standing-shape style; the overload without a colour supplies lavender and calls
 * the other.
 */
using Engine.Art;
using Engine.Maths;

namespace Game.Art;

public static class Panel
{
    /// <summary>A lavender panel whose outline's outer edge lies on <paramref name="rect"/>.</summary>
    public static void Draw(ArtCanvas canvas, Rect rect) => Draw(canvas, rect, Palette.Lavender);

    public static void Draw(ArtCanvas canvas, Rect rect, Color fill)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var body = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.PanelRadius),
            fill, ArtSizes.ObjectOutline);
    }
}
