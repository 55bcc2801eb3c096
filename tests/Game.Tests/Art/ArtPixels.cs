/*
 * Draws into a fresh texture and compares its pixels within a tolerance, so that tests can speak
 * in y-down canvas coordinates while the texture counts its rows from the bottom.
 */
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;

namespace Game.Tests.Art;

// Pixels read in canvas coordinates (y down) from drawings made on fresh, transparent canvases.
public static class ArtPixels
{
    public const int Tolerance = 3;

    public static Texture32 Draw(int width, int height, Action<ArtCanvas> draw) => ArtKit.Texture(width, height, draw);

    /// <summary>
    /// In a texture 80 high, canvas row 0 is texture row 79.
    /// </summary>
    public static Color32 At(Texture32 t, int x, int yDown) => t.GetPixel32(x, t.Height - 1 - yDown);

    /// <summary>
    /// Alpha counts here too, so a faded pixel of the right colour fails; SameColour leaves alpha
    /// out.
    /// </summary>
    public static bool Near(Color want, Color32 got, int tolerance = Tolerance)
    {
        var w = want.ToColor32();
        return Math.Abs(w.R - got.R) <= tolerance && Math.Abs(w.G - got.G) <= tolerance
            && Math.Abs(w.B - got.B) <= tolerance && Math.Abs(w.A - got.A) <= tolerance;
    }

    public static bool SameColour(Color32 a, Color32 b, int tolerance = Tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public static int Brightness(Color32 c) => c.R + c.G + c.B;

    /// <summary>Every opaque pixel, in canvas coordinates.</summary>
    public static IEnumerable<(int X, int Y, Color32 Colour)> Opaque(Texture32 t, byte minAlpha = 200)
    {
        // Runs lazily, so each enumeration reads the texture again; callers that need several
        // passes keep a list.
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                if (At(t, x, y) is { } c && c.A >= minAlpha) yield return (x, y, c);
    }
}
