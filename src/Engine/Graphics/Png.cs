/*
 * Converts between textures and PNG bytes through Skia, with FlipRows switching the row order in
 * both directions. Encode compresses a flipped copy, leaving the texture's own pixels as they are.
 * Both public decoders run the private TryDecode, whose problem text Decode throws and the public
 * TryDecode drops.
 */
using System.Runtime.InteropServices;
using Engine.Maths;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>PNG files to and from textures; files store the top row first, textures the bottom row.</summary>
public static class Png
{
    public static byte[] Encode(Texture32 texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var flipped = FlipRows(texture.Pixels, texture.Width, texture.Height);
        // Pinned so the collector cannot move the array while Skia holds its address; the pixmap
        // declared inside the try is disposed before the finally frees the handle.
        var handle = GCHandle.Alloc(flipped, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(SKPngEncoderOptions.Default)
                ?? throw new InvalidOperationException($"SkiaSharp could not encode a {texture.Width}x{texture.Height} PNG.");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Decodes a PNG into an RGBA texture; throws <see cref="FormatException"/> when the bytes are not a readable PNG.</summary>
    public static Texture32 Decode(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        return TryDecode(png, out var texture, out var problem) ? texture! : throw new FormatException(problem);
    }

    /// <summary>Decodes a PNG; false when the bytes are not a readable PNG.</summary>
    public static bool TryDecode(byte[] png, out Texture32? texture)
    {
        ArgumentNullException.ThrowIfNull(png);
        return TryDecode(png, out texture, out _);
    }

    private static bool TryDecode(byte[] png, out Texture32? texture, out string problem)
    {
        texture = null;
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        // The codec is null when Skia recognises no image at all; the format test also turns away
        // other kinds it could decode, such as JPEG.
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            problem = $"Not a PNG image ({png.Length} bytes).";
            return false;
        }
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new Color32[info.Width * info.Height];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        SKCodecResult result;
        try
        {
            result = codec.GetPixels(info, handle.AddrOfPinnedObject());
        }
        finally
        {
            handle.Free();
        }
        // Anything short of Success is refused, so a truncated file that gave some rows still
        // leaves the texture null.
        if (result != SKCodecResult.Success)
        {
            problem = $"Unreadable PNG image ({result}).";
            return false;
        }
        texture = new Texture32(info.Width, info.Height);
        texture.SetPixels32(FlipRows(pixels, info.Width, info.Height));
        texture.Apply();
        problem = "";
        return true;
    }

    /// <summary>
    /// Row r lands at height - 1 - r: with height 3, rows 0, 1, 2 go to 2, 1, 0. Flipping twice
    /// restores the order, so encoding and decoding share it.
    /// </summary>
    private static Color32[] FlipRows(Color32[] pixels, int width, int height)
    {
        var flipped = new Color32[pixels.Length];
        for (var row = 0; row < height; row++)
            Array.Copy(pixels, row * width, flipped, (height - 1 - row) * width, width);
        return flipped;
    }
}
