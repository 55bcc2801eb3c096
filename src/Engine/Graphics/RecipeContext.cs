using System.Numerics;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Where a recipe emits its quads, with what it may read about the frame being built.</summary>
public sealed class RecipeContext
{
    internal RecipeContext(DrawList list) => List = list;

    private (Camera? Camera, RectInt Rect, bool IsAffine, Matrix4x4 Map) projection;

    public DrawList List { get; }

    /// <summary>Game time of the frame being drawn, in seconds.</summary>
    public float Time { get; private set; }

    /// <summary>Starts a pass drawn at game time <paramref name="time"/>; the camera map is made again for it.</summary>
    internal RecipeContext Begin(float time)
    {
        Time = time;
        projection = default;
        return this;
    }

    /// <summary>The camera's world-to-pixels map for <paramref name="rect"/>, made once per camera drawn through this context; false for the pinhole view.</summary>
    internal bool TryGetWorldToPixels(Camera camera, RectInt rect, out Matrix4x4 worldToPixels)
    {
        if (!ReferenceEquals(projection.Camera, camera) || projection.Rect != rect)
            projection = (camera, rect, camera.TryGetWorldToPixels(rect, out var map), map);
        worldToPixels = projection.Map;
        return projection.IsAffine;
    }

    /// <summary>Adds a quad; a fully transparent tint adds nothing.</summary>
    public void Quad(in QuadVertices corners, TextureRef texture, Color tint, Blend blend = Blend.Alpha)
    {
        var c = tint.ToColor32();
        if (c.A == 0 && blend != Blend.Multiply) return;
        List.Quad(corners, texture, c, blend);
    }
}
