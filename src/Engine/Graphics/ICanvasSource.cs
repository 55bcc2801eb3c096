using Engine.Core;

namespace Engine.Graphics;

/// <summary>Draws UI canvases into the frame: those a camera renders before or right after its visuals, the overlay ones after every camera.</summary>
public interface ICanvasSource
{
    /// <summary>The camera's canvases marked to lie behind its visuals, drawn right after its clear.</summary>
    void DrawCameraBackdrops(Camera camera, DrawList list);

    void DrawCameraCanvases(Camera camera, DrawList list);

    /// <summary>Overlay canvases by sort order, then the immediate GUI of this frame.</summary>
    void DrawOverlays(DrawList list);
}

/// <summary>The host's canvas source, set by the UI module when it starts.</summary>
public static class CanvasDrawing
{
    public static ICanvasSource? Source
    {
        get => EngineHost.Current.State<Slot>().Source;
        set => EngineHost.Current.State<Slot>().Source = value;
    }

    private sealed class Slot
    {
        public ICanvasSource? Source { get; set; }
    }
}
