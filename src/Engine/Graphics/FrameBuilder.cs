using System.Numerics;
using Engine.Maths;
using Engine.Runtime;

namespace Engine.Graphics;

/// <summary>Writes the frame's drawing into a draw list: a black screen, then each enabled camera by depth with its visuals.</summary>
internal static class FrameBuilder
{
    public static void Build(DrawList list)
    {
        list.Reset();
        var screen = new RectInt(0, 0, ScreenInfo.Width, ScreenInfo.Height);
        list.SetTarget(screen);
        list.Clear(Color.Black, screen);
        var visuals = new List<(Visual Visual, float Distance)>();
        var canvases = CanvasDrawing.Source;
        foreach (var camera in Camera.AllEnabled)
        {
            Draw(list, camera, visuals);
            canvases?.DrawCameraCanvases(camera, list);
        }
        if (canvases is null) return;
        list.SetTarget(screen);
        canvases.DrawOverlays(list);
    }

    private static void Draw(DrawList list, Camera camera, List<(Visual Visual, float Distance)> visuals)
    {
        var rect = camera.PixelRect;
        list.SetTarget(rect);
        list.Clear(camera.Background, rect);

        var position = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        visuals.Clear();
        foreach (var visual in DrawRegistry.Current.Visuals)
        {
            if (!visual.ActiveAndEnabled || (camera.CullingMask & (1 << visual.Object.Layer)) == 0) continue;
            visuals.Add((visual, Vector3.Dot(visual.Transform.Position - position, forward)));
        }
        visuals.Sort(DrawOrder);
        foreach (var (visual, _) in visuals) visual.Emit(list, camera);
    }

    // Sorting layer, then order in layer, then far before near, then creation order.
    private static int DrawOrder((Visual Visual, float Distance) a, (Visual Visual, float Distance) b)
    {
        var c = a.Visual.SortingLayer.CompareTo(b.Visual.SortingLayer);
        if (c == 0) c = a.Visual.SortingOrder.CompareTo(b.Visual.SortingOrder);
        if (c == 0) c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Visual.DrawSequence.CompareTo(b.Visual.DrawSequence);
    }
}
