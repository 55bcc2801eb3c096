using System.Numerics;
using Engine.Graphics;

namespace Engine.Rig;

/// <summary>A doll layer placed in the world: its frame, size and the sprite shown.</summary>
internal sealed record LayerQuad(Matrix4x4 World, Vector2 Size, Sprite Sprite, DollLayer Layer)
{
    /// <summary>Bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] Corners()
    {
        var min = -Sprite.Pivot * Size;
        var max = min + Size;
        Vector3 P(float x, float y) => Vector3.Transform(new Vector3(x, y, 0), World);
        return [P(min.X, min.Y), P(min.X, max.Y), P(max.X, max.Y), P(max.X, min.Y)];
    }
}
