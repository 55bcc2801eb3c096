using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;

namespace Game.Show.Dance;

// The finger's point on the canvas a dragged card or slot lives on.
internal static class DanceDrag
{
    public static Camera? Camera(Transform moved) => moved.Object.GetInParents<UiCanvas>().Alive()?.Camera.Alive();

    public static void Follow(Transform moved, Vector2 screen, Vector3 offset)
    {
        if (Camera(moved).Alive() is not { } camera) return;
        var depth = camera.WorldToScreen(moved.Position).Z;
        moved.Position = camera.ScreenToWorld(new Vector3(screen, depth));
        moved.LocalPosition += offset;
    }
}
