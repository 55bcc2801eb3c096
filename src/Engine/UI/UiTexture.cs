using Engine.Graphics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>A texture or render target shown raw in a rectangle, through a UV rectangle.</summary>
public sealed class UiTexture : UiGraphic
{
    public TextureRef Texture { get; set; }
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override System.Numerics.Vector2? PreferredSize =>
        Texture.Texture is { } t ? new(t.Width * UvRect.Width, t.Height * UvRect.Height)
        : Texture.Target is { } r ? new(r.Width * UvRect.Width, r.Height * UvRect.Height) : null;

    internal override void Populate(UiMesh mesh, Rect rect, float pixelScale) => mesh.Rect(rect, UvRect, Texture, Color);
}
