using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Executes draw lists: the Raylib window on desktop, the software renderer headless.</summary>
public interface IRenderBackend
{
    /// <summary>Runs the list's commands in order; each list starts on the screen with the whole screen as viewport.</summary>
    void Execute(DrawList list);

    void Present();

    /// <summary>Whether the screen, at this size, still holds what the lists executed on it drew, so the next may redraw only what changed.</summary>
    bool KeepsScreen(int width, int height) => false;

    /// <summary>The block of the texture holding every texel with any alpha, as the next list executed draws it; null when not
    /// known (not drawn yet, or changed since).</summary>
    RectInt? VisibleBlock(Texture32 texture) => null;

    /// <summary>Straight-alpha pixels of a block of a render target (null: the screen), rows bottom-up.</summary>
    Color32[] ReadPixels(RenderTarget? target, RectInt rect);

    /// <summary>Frees whatever the backend holds for the texture; it is uploaded again if drawn later.</summary>
    /// <remarks>For a destroyed texture or target the host calls this once the frame it was destroyed in is presented; lists
    /// may still name it until then, and backends skip quads naming a destroyed texture or target.</remarks>
    void Release(Texture32 texture);

    /// <summary>Frees whatever the backend holds for the target.</summary>
    void Release(RenderTarget target);
}
