using System.Numerics;
using Engine.Maths;
using Engine.Runtime;

namespace Engine.Graphics;

/// <summary>Writes one camera's drawing into a draw list: clear, visuals in drawing order, then its post effect.</summary>
internal static class CameraDrawing
{
    public static void Draw(DrawList list, Camera camera)
    {
        var rect = camera.PixelRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var context = new RecipeContext(list, Clocks.FrameTime);
        var destination = camera.Target;
        if (camera.ActiveEffect is not { } effect)
        {
            list.SetTarget(destination, rect);
            if (camera.Clear == ClearMode.SolidColor) list.Clear(camera.Background, rect);
            DrawVisuals(context, camera, rect);
            return;
        }

        // The effect reads the camera's image from an offscreen target the size of the viewport.
        var image = camera.EffectTarget(rect.Width, rect.Height);
        var whole = new RectInt(0, 0, rect.Width, rect.Height);
        list.SetTarget(image, whole);
        list.Clear(camera.Clear == ClearMode.SolidColor ? camera.Background : Color.Clear, whole);
        DrawVisuals(context, camera, whole);
        list.SetTarget(destination, rect);
        var corners = QuadVertices.FromRect(rect.X, rect.Y, rect.Width, rect.Height);
        effect.Recipe.Emit(context, new QuadGeometry(corners, image), effect, Color.White);
    }

    private static void DrawVisuals(RecipeContext context, Camera camera, RectInt rect)
    {
        var position = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var visuals = Scratch;
        visuals.Clear();
        foreach (var visual in DrawRegistry.Current.Visuals)
        {
            if (!visual.ActiveAndEnabled || (camera.CullingMask & (1 << visual.Object.Layer)) == 0) continue;
            visuals.Add((visual, Vector3.Dot(visual.Transform.Position - position, forward)));
        }
        visuals.Sort(ByDrawOrder);
        foreach (var (visual, _) in visuals) visual.Emit(context, camera, rect);
        visuals.Clear();
    }

    // One sorting buffer per thread: each host lives on one thread and draws one camera at a time.
    [ThreadStatic] private static List<(Visual Visual, float Distance)>? scratch;

    private static List<(Visual Visual, float Distance)> Scratch => scratch ??= [];

    private static readonly Comparison<(Visual Visual, float Distance)> ByDrawOrder = DrawOrder;

    // Sorting layer, then order in layer, then far before near, then creation order.
    private static int DrawOrder((Visual Visual, float Distance) a, (Visual Visual, float Distance) b)
    {
        var c = a.Visual.SortingLayer.CompareTo(b.Visual.SortingLayer);
        if (c == 0) c = a.Visual.SortingOrder.CompareTo(b.Visual.SortingOrder);
        if (c == 0) c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Visual.DrawSequence.CompareTo(b.Visual.DrawSequence);
    }
}
