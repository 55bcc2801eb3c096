using Engine.Graphics;
using Engine.Maths;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>How a texture's texels are laid out on the GPU: alpha-only ones (glyph pages, masks) as grey and alpha, half the bytes,
/// which the driver shows as (grey, grey, grey, alpha), all the texture holds.</summary>
internal static unsafe class GpuTexels
{
    public static PixelFormat For(TextureFormat format) =>
        format == TextureFormat.Alpha8 ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;

    public static int Bytes(PixelFormat format) => format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;

    /// <summary>The block of rows-bottom-up <paramref name="pixels"/>, packed in <paramref name="format"/> at <paramref name="into"/>.</summary>
    public static void Pack(ReadOnlySpan<Color32> pixels, int width, RectInt block, PixelFormat format, byte* into)
    {
        if (format != PixelFormat.UncompressedGrayAlpha)
        {
            var texels = new Span<Color32>(into, block.Area);
            for (var row = 0; row < block.Height; row++)
                pixels.Slice((block.Y + row) * width + block.X, block.Width).CopyTo(texels.Slice(row * block.Width, block.Width));
            return;
        }
        for (var row = 0; row < block.Height; row++)
        {
            var source = pixels.Slice((block.Y + row) * width + block.X, block.Width);
            var target = into + row * block.Width * 2;
            for (var x = 0; x < source.Length; x++) (target[2 * x], target[2 * x + 1]) = (source[x].R, source[x].A);
        }
    }

    /// <summary>Texels read back from the GPU as the texture holds them.</summary>
    public static Color32[] Unpack(byte* data, int count, PixelFormat format)
    {
        if (format != PixelFormat.UncompressedGrayAlpha) return new ReadOnlySpan<Color32>(data, count).ToArray();
        var texels = new Color32[count];
        for (var i = 0; i < count; i++) texels[i] = new Color32(data[2 * i], data[2 * i], data[2 * i], data[2 * i + 1]);
        return texels;
    }
}
