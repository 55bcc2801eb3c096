using System.Numerics;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Art;

namespace Game.Tests.Phone;

// Where a UI element is drawn, in world units: its rectangle at its scale, less the shadow's room for shadowed art.
internal static class DrawnBounds
{
    public static Rect Of(SceneObject ui, bool shadowed)
    {
        var rect = (UiRect)ui.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners) (min, max) = (Vector2.Min(min, new Vector2(corner.X, corner.Y)), Vector2.Max(max, new Vector2(corner.X, corner.Y)));
        var scale = (max.X - min.X) / rect.Rect.Width;
        return Rect.FromMinMax(min, max).Inflate(shadowed ? -ShadowedSprite.ShadowRoom * scale : 0);
    }
}
