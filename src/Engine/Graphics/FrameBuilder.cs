using Engine.Maths;
using Engine.Runtime;

namespace Engine.Graphics;

/// <summary>Writes the frame's drawing into a draw list: a black screen, cameras with a target by depth, screen cameras by depth, then overlay canvases.</summary>
internal static class FrameBuilder
{
    public static void Build(DrawList list)
    {
        list.Reset();
        var screen = new RectInt(0, 0, ScreenInfo.Width, ScreenInfo.Height);
        list.SetTarget(screen);
        list.Clear(Color.Black, screen);
        foreach (var visual in DrawRegistry.Current.Visuals) visual.WasVisible = false;
        var canvases = CanvasDrawing.Source;
        var cameras = Camera.AllEnabled;
        foreach (var camera in cameras.Where(c => c.Target is not null).Concat(cameras.Where(c => c.Target is null)))
        {
            CameraDrawing.Draw(list, camera);
            canvases?.DrawCameraCanvases(camera, list);
        }
        if (canvases is null) return;
        list.SetTarget(screen);
        canvases.DrawOverlays(list);
    }
}
