using System.Numerics;

namespace Engine.Graphics;

/// <summary>A quad corner: target pixels (origin bottom-left) and its texture coordinate (v = 0 at the bottom).</summary>
public readonly record struct QuadVertex(Vector2 Position, Vector2 Uv);

/// <summary>The four corners of a convex quad: bottom-left, top-left, top-right, bottom-right. A repeated corner makes a triangle.</summary>
public readonly record struct QuadVertices(QuadVertex BottomLeft, QuadVertex TopLeft, QuadVertex TopRight, QuadVertex BottomRight)
{
    /// <summary>An axis-aligned rectangle with the whole texture on it.</summary>
    public static QuadVertices FromRect(float x, float y, float width, float height) => new(
        new(new(x, y), new(0, 0)),
        new(new(x, y + height), new(0, 1)),
        new(new(x + width, y + height), new(1, 1)),
        new(new(x + width, y), new(1, 0)));
}
