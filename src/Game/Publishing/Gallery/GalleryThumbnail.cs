using Engine.Graphics;
using Engine.Maths;

namespace Game.Publishing.Gallery;

// A small copy of a picture for the chooser: cropped about its centre to the cell's shape, each pixel the mean of the
// block it stands for, so a photo of any size costs the chooser a few kilobytes.
public static class GalleryThumbnail
{
    public static Texture32 Of(Texture32 picture, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var (cropWidth, cropHeight) = (picture.Width, picture.Height);
        if ((long)picture.Width * height > (long)picture.Height * width) cropWidth = Math.Max(1, picture.Height * width / height);
        else cropHeight = Math.Max(1, picture.Width * height / width);
        var (left, bottom) = ((picture.Width - cropWidth) / 2, (picture.Height - cropHeight) / 2);
        var source = picture.Pixels;
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            var (y0, y1) = Span(y, height, cropHeight);
            for (var x = 0; x < width; x++)
            {
                var (x0, x1) = Span(x, width, cropWidth);
                pixels[y * width + x] = Mean(source, picture.Width, left + x0, left + x1, bottom + y0, bottom + y1);
            }
        }
        var thumbnail = new Texture32(width, height);
        thumbnail.SetPixels32(pixels);
        thumbnail.Apply();
        return thumbnail;
    }

    // The source pixels a target pixel stands for: at least one.
    private static (int From, int To) Span(int at, int count, int length)
    {
        var from = (int)((long)at * length / count);
        return (from, Math.Max(from + 1, (int)((long)(at + 1) * length / count)));
    }

    private static Color32 Mean(Color32[] source, int stride, int x0, int x1, int y0, int y1)
    {
        long r = 0, g = 0, b = 0, a = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var c = source[y * stride + x];
                (r, g, b, a) = (r + c.R, g + c.G, b + c.B, a + c.A);
            }
        var n = (x1 - x0) * (y1 - y0);
        return new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(a / n));
    }
}
