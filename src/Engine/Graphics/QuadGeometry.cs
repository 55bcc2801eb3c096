using System.Numerics;

namespace Engine.Graphics;

/// <summary>A quad as a visual hands it to a recipe: corners in target pixels with their texture coordinates, and the texture the visual itself supplies (a sprite's, or a camera image for a post effect; none: the material's main texture).</summary>
public readonly record struct QuadGeometry(QuadVertices Corners, TextureRef Texture = default)
{
    /// <summary>The same corners with texture coordinates mapped by uv × scale + offset.</summary>
    public QuadGeometry MapUv(Vector2 offset, Vector2 scale)
    {
        if (offset == Vector2.Zero && scale == Vector2.One) return this;
        QuadVertex Map(QuadVertex v) => v with { Uv = v.Uv * scale + offset };
        var c = Corners;
        return this with { Corners = new QuadVertices(Map(c.BottomLeft), Map(c.TopLeft), Map(c.TopRight), Map(c.BottomRight)) };
    }
}
