using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Executes draw lists: the Raylib window on desktop, the software renderer headless.</summary>
public interface IRenderBackend
{
    void Execute(DrawList list);
    void Present();

    /// <summary>Pixels of the last executed frame, rows bottom-up.</summary>
    Color32[] ReadPixels(RectInt rect);
}
