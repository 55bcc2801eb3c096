using Color = Engine.Maths.Color;

namespace Desktop.Tests;

/// <summary>Pixel checks on window screenshots, allowing for the GPU's rounding.</summary>
internal static class PixelAsserts
{
    private const int Tolerance = 3;

    /// <summary>A pixel of a vertical gradient lies between its two end colours.</summary>
    public static void Between(Color from, Color to, Raylib_cs.Color got, string where)
    {
        var (a, b) = (from.ToColor32(), to.ToColor32());
        static bool Within(byte value, byte x, byte y) => value >= Math.Min(x, y) - Tolerance && value <= Math.Max(x, y) + Tolerance;
        Assert.True(Within(got.R, a.R, b.R) && Within(got.G, a.G, b.G) && Within(got.B, a.B, b.B),
            $"{where} is {got.R},{got.G},{got.B}, not between {a.R},{a.G},{a.B} and {b.R},{b.G},{b.B}");
    }
}
