using System.Numerics;
using Engine.Maths;
using Engine.Runtime;

namespace Engine.Graphics;

/// <summary>Writes one camera's drawing into a draw list: clear, its backdrop canvases, visuals in drawing order, its post
/// effect, then the canvases it renders.</summary>
internal static class CameraDrawing
{
    public static void Draw(DrawList list, Camera camera, ICanvasSource? canvases = null)
    {
        var rect = camera.PixelRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var context = list.BeginPass(Clocks.FrameTime);
        var destination = camera.Target;
        if (camera.ActiveEffect is not { } effect)
        {
            list.SetTarget(destination, rect);
            if (camera.Clear == ClearMode.SolidColor) list.Clear(camera.Background, rect);
            canvases?.DrawCameraBackdrops(camera, list);
            DrawVisuals(context, camera, rect);
            canvases?.DrawCameraCanvases(camera, list);
            return;
        }

        // The effect reads the camera's image from an offscreen target the size of the viewport.
        var image = camera.EffectTarget(rect.Width, rect.Height);
        var whole = new RectInt(0, 0, rect.Width, rect.Height);
        list.SetTarget(image, whole);
        list.Clear(camera.Clear == ClearMode.SolidColor ? camera.Background : Color.Clear, whole);
        canvases?.DrawCameraBackdrops(camera, list);
        DrawVisuals(context, camera, whole);
        list.SetTarget(destination, rect);
        var corners = QuadVertices.FromRect(rect.X, rect.Y, rect.Width, rect.Height);
        effect.Recipe.Emit(context, new QuadGeometry(corners, image), effect, Color.White);
        canvases?.DrawCameraCanvases(camera, list);
    }

    private static void DrawVisuals(RecipeContext context, Camera camera, RectInt rect)
    {
        foreach (ref readonly var entry in camera.VisualOrder.Sort(DrawRegistry.Current, camera)) entry.Visual.Emit(context, camera, rect);
    }
}
