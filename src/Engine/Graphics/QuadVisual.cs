using System.Numerics;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A flat textured rectangle in its object's x-y plane, drawn from both sides; its texture is each material's "_MainTex".</summary>
public sealed class QuadVisual : Visual
{
    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the rectangle at the object's position: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The part of the texture shown, in texture coordinates, before each material's offset and scale.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The mesh this quad stands in for, kept for the game to read.</summary>
    public string ShapeName { get; set; } = "Quad";

    private protected override bool TryGetLocalQuad(out Vector2 min, out Vector2 max)
    {
        min = -Pivot * Size;
        max = min + Size;
        return true;
    }

    private protected override (Vector2 Min, Vector2 Max) UvFor(Material material) =>
        (UvRect.Min * material.MainTextureScale + material.MainTextureOffset, UvRect.Max * material.MainTextureScale + material.MainTextureOffset);
}
