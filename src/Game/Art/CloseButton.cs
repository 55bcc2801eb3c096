using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Game.Art;

// The round coral button with a white cross that closes a popup.
public static class CloseButton
{
    // The button's size on a popup card at the design size.
    public static readonly Vector2 Body = new(64, 64);

    private const float CrossReach = 0.3f;
    private const float CrossWidth = 0.16f;

    /// <summary>Draws the button so its outline's outer edge lies on <paramref name="rect"/>; the shadow falls below.</summary>
    public static void Draw(ArtCanvas canvas, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var radius = (MathF.Min(rect.Width, rect.Height) - ArtSizes.ObjectOutline) / 2;
        var centre = rect.Center;
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(centre, radius), Palette.Coral, ArtSizes.ObjectOutline);
        var reach = radius * CrossReach * 2;
        var cross = ArtShapes.Path(path => path
            .MoveTo(centre - new Vector2(reach)).LineTo(centre + new Vector2(reach))
            .MoveTo(centre + new Vector2(reach, -reach)).LineTo(centre + new Vector2(-reach, reach)));
        var width = radius * CrossWidth * 2;
        canvas.Stroke(cross, ArtPaint.Solid(Palette.Outline), width + ArtSizes.IconOutline * 2);
        canvas.Stroke(cross, ArtPaint.Solid(Color.White), width);
    }
}
