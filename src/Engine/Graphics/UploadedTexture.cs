using System.Runtime.InteropServices;
using Engine.Maths;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>The software backend's copy of a texture as it was at one version, with the shader that samples it.</summary>
internal sealed class UploadedTexture : IDisposable
{
    private readonly SKImage image;
    private readonly int version;
    private readonly FilterMode filter;
    private readonly WrapMode wrap;

    public UploadedTexture(Texture32 texture)
    {
        Width = texture.Width;
        Height = texture.Height;
        version = texture.Version;
        filter = texture.Filter;
        wrap = texture.Wrap;
        // Texture row 0 becomes image row 0, so v = 0 maps to texel row 0 (the bottom) with no flip.
        Visible = VisibleTexels.In(texture.Pixels, Width, new RectInt(0, 0, Width, Height));
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(texture.Pixels.AsSpan()), info.RowBytes)
            ?? throw new InvalidOperationException($"SkiaSharp refused a {Width}x{Height} image.");
        var tile = wrap == WrapMode.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var sampling = new SKSamplingOptions(filter == FilterMode.Point ? SKFilterMode.Nearest : SKFilterMode.Linear);
        Shader = image.ToShader(tile, tile, sampling);
    }

    public int Width { get; }
    public int Height { get; }
    public SKShader Shader { get; }

    /// <summary>The texels with any alpha.</summary>
    public RectInt Visible { get; }

    public bool IsCurrent(Texture32 texture) =>
        texture.Version == version && texture.Width == Width && texture.Height == Height
        && texture.Filter == filter && texture.Wrap == wrap;

    public void Dispose()
    {
        Shader.Dispose();
        image.Dispose();
    }
}
