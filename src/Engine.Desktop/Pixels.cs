using Engine.Maths;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Copies blocks of Raylib images into host pixel arrays.</summary>
internal static unsafe class Pixels
{
    /// <summary>The block <paramref name="rect"/> (bottom-left origin) of a premultiplied RGBA image, in straight alpha, rows bottom-up.</summary>
    public static Color32[] Copy(ref Image image, RectInt rect, bool rowsTopDown)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var source = (byte*)image.Data;
        var result = new Color32[rect.Width * rect.Height];
        for (var row = 0; row < rect.Height; row++)
        {
            var y = rect.Y + row;
            var imageRow = rowsTopDown ? image.Height - 1 - y : y;
            var p = source + ((long)imageRow * image.Width + rect.X) * 4;
            for (var x = 0; x < rect.Width; x++, p += 4)
                result[row * rect.Width + x] = Premultiplied.ToStraight(new Color32(p[0], p[1], p[2], p[3]));
        }
        return result;
    }
}
