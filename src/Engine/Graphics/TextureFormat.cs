namespace Engine.Graphics;

/// <summary>What a texture keeps of the colours written into it.</summary>
public enum TextureFormat
{
    /// <summary>Every channel as written.</summary>
    Rgba32,

    /// <summary>Colour only: alpha is forced to 255 on every write.</summary>
    Rgb24,

    /// <summary>Alpha only: colour always reads white.</summary>
    Alpha8,
}
