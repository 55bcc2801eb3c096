using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;

namespace Game.Art;

public static class ShadowedSprite
{
    // Room around each drawing for its soft shadow, so the sprite is shown at the size it was drawn.
    public const int ShadowRoom = (int)(ArtSizes.ShadowBlur * 2);

    /// <summary>A sprite of <paramref name="body"/> pixels plus the shadow's room on every side; the drawing gets the body's rectangle.</summary>
    public static Sprite Make(Vector2 body, Action<ArtCanvas, Rect> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var (width, height) = ((int)body.X + ShadowRoom * 2, (int)body.Y + ShadowRoom * 2);
        return ArtKit.Sprite(width, height, canvas => draw(canvas, new Rect(ShadowRoom, ShadowRoom, body.X, body.Y)));
    }
}
