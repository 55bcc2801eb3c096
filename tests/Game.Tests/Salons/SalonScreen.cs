using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Game.Tests.Salons;

// Where the salons' UI objects are on the screen, for pointer input aimed at them.
internal static class SalonScreen
{
    public static Vector2 Centre(SceneObject ui)
    {
        var rect = (UiRect)ui.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.Camera;
        return (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
    }
}
