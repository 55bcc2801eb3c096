namespace Engine.Graphics;

/// <summary>What a quad samples: a texture, a render target, or neither (plain white).</summary>
public readonly record struct TextureRef(Texture32? Texture, RenderTarget? Target)
{
    public static TextureRef None => default;

    public bool IsNone => Texture is null && Target is null;

    /// <summary>True when it names a destroyed texture or target: such a quad is never drawn.</summary>
    public bool IsDestroyed => Texture is { IsAlive: false } || Target is { IsAlive: false };

    public static implicit operator TextureRef(Texture32? texture) => new(texture, null);
    public static implicit operator TextureRef(RenderTarget? target) => new(null, target);
}
