using Engine.Graphics;
using Engine.Maths;

namespace Engine.Testing;

/// <summary>How far a saved picture is from the part of the screen it was taken from, block by block, so one missing
/// sticker or a blank file shows even where the rest agrees.</summary>
public static class PictureMatch
{
    /// <summary>The largest mean colour difference (0-255, over red, green and blue) of any block of a
    /// <paramref name="columns"/> × <paramref name="rows"/> grid laid over <paramref name="region"/> of
    /// <paramref name="screen"/> and over the whole <paramref name="picture"/>, which is sampled at the matching spots.</summary>
    public static float WorstBlock(Texture32 screen, RectInt region, Texture32 picture, int columns = 8, int rows = 6)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        var sums = new double[columns * rows];
        var counts = new int[columns * rows];
        for (var y = 0; y < region.Height; y++)
        for (var x = 0; x < region.Width; x++)
        {
            var seen = screen.GetPixel32(region.X + x, region.Y + y);
            var kept = picture.GetPixel32(x * picture.Width / region.Width, y * picture.Height / region.Height);
            var block = y * rows / region.Height * columns + x * columns / region.Width;
            sums[block] += (Math.Abs(seen.R - kept.R) + Math.Abs(seen.G - kept.G) + Math.Abs(seen.B - kept.B)) / 3.0;
            counts[block]++;
        }
        return (float)sums.Select((sum, i) => counts[i] == 0 ? 0 : sum / counts[i]).Max();
    }

    /// <summary>How many different colours the picture holds, counted up to <paramref name="enough"/>.</summary>
    public static int Colours(Texture32 picture, int enough = 1000)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var seen = new HashSet<Color32>();
        foreach (var pixel in picture.GetPixels32())
            if (seen.Add(pixel with { A = 255 }) && seen.Count >= enough) break;
        return seen.Count;
    }
}
