/*
 * Draws a pill-shaped button in one of three looks picked by the state, all of which end in
 * DrawFace for the body and label. The pressed look runs DrawFace on a scaled canvas with a darker
 * fill. The disabled look runs it on a canvas of its own, which is then pasted at reduced alpha.
 */
using Engine.Art;
using Engine.Maths;

namespace Game.Art;

public static class PillButton
{
    // Room around a faded button's layer for its outline and shadow.
    private const int LayerMargin = (int)(ArtSizes.ShadowBlur * 2 + ArtSizes.ObjectOutline) + 6;

    /// <summary>Draws the button so its outline's outer edge lies on <paramref name="rect"/>; the shadow falls below.</summary>
    public static void Draw(ArtCanvas canvas, Rect rect, Color fill, string? label = null, ButtonState state = ButtonState.Normal)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        switch (state)
        {
            case ButtonState.Pressed:
                DrawPressed(canvas, rect, fill, label);
                break;
            case ButtonState.Disabled:
                DrawFaded(canvas, rect, fill, label);
                break;
            default:
                DrawFace(canvas, rect, fill, label);
                break;
        }
    }

    private static void DrawFace(ArtCanvas canvas, Rect rect, Color fill, string? label)
    {
        var body = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.PillRadius(body.Height)),
            fill, ArtSizes.ObjectOutline);
        if (!string.IsNullOrEmpty(label)) ArtText.Write(canvas, label, rect.Center, ArtSizes.ButtonText, fill);
    }

    private static void DrawPressed(ArtCanvas canvas, Rect rect, Color fill, string? label)
    {
        // The translate nearest the drawing acts first: the rectangle's centre goes to the origin,
        // is scaled there and goes back, so the button changes size about its own centre. Restore
        // keeps the scale from reaching later drawing.
        canvas.Save();
        canvas.Translate(rect.Center.X, rect.Center.Y);
        canvas.Scale(ArtSizes.PressedScale, ArtSizes.PressedScale);
        canvas.Translate(-rect.Center.X, -rect.Center.Y);
        DrawFace(canvas, rect, Shades.Darken(fill, ArtSizes.PressedDarken), label);
        canvas.Restore();
    }

    // Drawn whole on a layer first, so the fill does not show through the faded outline.
    private static void DrawFaded(ArtCanvas canvas, Rect rect, Color fill, string? label)
    {
        // Flooring starts the layer on a whole canvas unit. With X 10.4, width 100 and margin m,
        // left is 10 - m, the layer is 101 + 2m wide and the face starts at 0.4 + m inside it.
        var (left, top) = (MathF.Floor(rect.X) - LayerMargin, MathF.Floor(rect.Y) - LayerMargin);
        var width = (int)MathF.Ceiling(rect.XMax - left) + LayerMargin;
        var height = (int)MathF.Ceiling(rect.YMax - top) + LayerMargin;
        using var layer = new ArtCanvas(width, height);
        DrawFace(layer, rect with { X = rect.X - left, Y = rect.Y - top }, fill, label);
        canvas.Image(layer.ToTexture(nameof(PillButton)), new Rect(left, top, width, height), ArtSizes.DisabledAlpha);
    }
}
