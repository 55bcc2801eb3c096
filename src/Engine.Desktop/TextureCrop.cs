using System.Runtime.InteropServices;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Desktop;

/// <summary>The block of a texture its GPU copy holds: the driver keeps every copy at full size in process memory, so art that never
/// changes goes up without its clear margins, one clear texel kept round the visible ones so smoothed edges sample as before.</summary>
internal static class TextureCrop
{
    /// <summary>The block to upload: the whole texture unless it is clamped art never changed since made, outside the block
    /// all one clear texel, <paramref name="clear"/>.</summary>
    public static RectInt For(Texture32 texture, ReadOnlySpan<Color32> pixels, RectInt visible, out Color32 clear)
    {
        var whole = new RectInt(0, 0, texture.Width, texture.Height);
        clear = default;
        if (texture.Wrap != WrapMode.Clamp || texture.Version > 1) return whole;
        var block = visible.Width <= 0 || visible.Height <= 0 ? new RectInt(0, 0, 1, 1) : Grown(visible, texture.Width, texture.Height);
        if (block.Area >= whole.Area) return whole;
        // Every texel outside is clear; a texture read back needs their colour too, so one colour serves them all or none is cut.
        clear = pixels[OutsideIndex(block, texture.Width, texture.Height)];
        if (!ClearOutside(pixels, texture.Width, texture.Height, block, clear)) (clear, block) = (default, whole);
        return block;
    }

    /// <summary>The texture's whole pixels from a copy of <paramref name="block"/>: the rest <paramref name="clear"/>.</summary>
    public static Color32[] Whole(Texture32 texture, RectInt block, Color32 clear, ReadOnlySpan<Color32> copy)
    {
        var pixels = new Color32[texture.Width * texture.Height];
        if (clear != default) Array.Fill(pixels, clear);
        for (var row = 0; row < block.Height; row++)
            copy.Slice(row * block.Width, block.Width).CopyTo(pixels.AsSpan((block.Y + row) * texture.Width + block.X, block.Width));
        return pixels;
    }

    // A texel outside a block smaller than the texture: below it, above it, or beside it on its bottom row.
    private static int OutsideIndex(RectInt block, int width, int height)
    {
        if (block.Y > 0) return 0;
        if (block.YMax < height) return block.YMax * width;
        return block.X > 0 ? 0 : block.XMax;
    }

    private static RectInt Grown(RectInt visible, int width, int height)
    {
        int x = Math.Max(0, visible.X - 1), y = Math.Max(0, visible.Y - 1);
        return new RectInt(x, y, Math.Min(width, visible.XMax + 1) - x, Math.Min(height, visible.YMax + 1) - y);
    }

    private static bool ClearOutside(ReadOnlySpan<Color32> texels, int width, int height, RectInt block, Color32 texel)
    {
        // As whole words the comparisons run vectorised.
        var pixels = MemoryMarshal.Cast<Color32, uint>(texels);
        var clear = MemoryMarshal.Cast<Color32, uint>(new ReadOnlySpan<Color32>(in texel))[0];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (y < block.Y || y >= block.YMax)
            {
                if (row.ContainsAnyExcept(clear)) return false;
                continue;
            }
            if (row[..block.X].ContainsAnyExcept(clear) || row[block.XMax..].ContainsAnyExcept(clear)) return false;
        }
        return true;
    }
}

/// <summary>Where a quad's texture coordinates of the whole texture fall in the block its GPU copy holds.</summary>
internal readonly record struct UvWindow(float ScaleX, float ScaleY, float OffsetX, float OffsetY)
{
    public static readonly UvWindow Whole = new(1, 1, 0, 0);

    public static UvWindow Of(RectInt block, int width, int height) =>
        new((float)width / block.Width, (float)height / block.Height, -(float)block.X / block.Width, -(float)block.Y / block.Height);

    public float U(float u) => u * ScaleX + OffsetX;

    public float V(float v) => v * ScaleY + OffsetY;
}
