using Engine.Graphics;
using Engine.Maths;

namespace Engine.Testing;

/// <summary>How far a saved picture is from the part of the screen it was taken from, block by block, so one missing
/// sticker or a blank file shows even where the rest agrees.</summary>
public static class PictureMatch
{
    /// <summary>The largest difference (0-255, the mean over red, green and blue) between the mean colours of matching
    /// blocks of a <paramref name="columns"/> × <paramref name="rows"/> grid laid over <paramref name="region"/> of
    /// <paramref name="screen"/> and over the whole <paramref name="picture"/>. Block means let a picture shown smaller
    /// than its file, with its edges blurred, still match.</summary>
    public static float WorstBlock(Texture32 screen, RectInt region, Texture32 picture, int columns = 8, int rows = 6)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        var seen = BlockMeans(screen, region, columns, rows);
        var kept = BlockMeans(picture, new RectInt(0, 0, picture.Width, picture.Height), columns, rows);
        var worst = 0.0;
        for (var i = 0; i < seen.Length; i++)
            worst = Math.Max(worst, (Math.Abs(seen[i].R - kept[i].R) + Math.Abs(seen[i].G - kept[i].G) + Math.Abs(seen[i].B - kept[i].B)) / 3);
        return (float)worst;
    }

    private static (double R, double G, double B)[] BlockMeans(Texture32 texture, RectInt region, int columns, int rows)
    {
        var sums = new (double R, double G, double B)[columns * rows];
        var counts = new int[columns * rows];
        for (var y = 0; y < region.Height; y++)
        for (var x = 0; x < region.Width; x++)
        {
            var pixel = texture.GetPixel32(region.X + x, region.Y + y);
            var block = y * rows / region.Height * columns + x * columns / region.Width;
            sums[block] = (sums[block].R + pixel.R, sums[block].G + pixel.G, sums[block].B + pixel.B);
            counts[block]++;
        }
        return [.. sums.Select((sum, i) => counts[i] == 0 ? sum : (sum.R / counts[i], sum.G / counts[i], sum.B / counts[i]))];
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
