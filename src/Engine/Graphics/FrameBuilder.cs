using Engine.Maths;
using Engine.Runtime;

namespace Engine.Graphics;

/// <summary>Writes the frame's drawing into a draw list: cameras with a target by depth, a black screen, screen cameras by depth, then overlay canvases.</summary>
internal static class FrameBuilder
{
    public static void Build(DrawList list)
    {
        list.Reset();
        var screen = new RectInt(0, 0, ScreenInfo.Width, ScreenInfo.Height);
        var registry = DrawRegistry.Current;
        foreach (var visual in registry.Visuals) visual.WasVisible = false;
        var canvases = CanvasDrawing.Source;
        // A capture built from inside a frame's drawing takes a list of its own.
        var cameras = spareCameras ?? [];
        spareCameras = null;
        registry.EnabledCamerasByDepth(cameras);
        foreach (var camera in cameras)
            if (camera.Target is not null) Draw(list, camera, canvases);
        // The screen is set once, after every target: a software rasteriser finishes all it holds at each change of target.
        list.SetTarget(screen);
        list.Clear(Color.Black, screen);
        foreach (var camera in cameras)
            if (camera.Target is null) Draw(list, camera, canvases);
        cameras.Clear();
        spareCameras = cameras;
        if (canvases is null) return;
        list.SetTarget(screen);
        canvases.DrawOverlays(list);
    }

    private static void Draw(DrawList list, Camera camera, ICanvasSource? canvases) => CameraDrawing.Draw(list, camera, canvases);

    // Reused frame to frame on each thread, as each host lives on one thread.
    [ThreadStatic] private static List<Camera>? spareCameras;
}
