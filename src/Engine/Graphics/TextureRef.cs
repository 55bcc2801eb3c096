namespace Engine.Graphics;

/// <summary>What a quad samples: a texture, a render target, or neither (plain white).</summary>
public readonly record struct TextureRef(Texture32? Texture, RenderTarget? Target)
{
    public static TextureRef None => default;

    public bool IsNone => Texture is null && Target is null;

    public static implicit operator TextureRef(Texture32? texture) => new(texture, null);
    public static implicit operator TextureRef(RenderTarget? target) => new(null, target);
}
