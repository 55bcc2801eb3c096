using Engine.Graphics;

namespace Engine.Tests;

/// <summary>Draws one visual through a camera into a list, the way a frame does, for tests that read its quads.</summary>
internal static class VisualDrawing
{
    public static void Emit(this Visual visual, DrawList list, Camera camera) =>
        visual.Emit(list.BeginPass(0), camera, camera.PixelRect);
}
