/*
 * Converts colours between float channels, integers up to 255, hexadecimal text and HSV, and
 * derives greys and opposites. Most of the integer work reads channels through R, G, B and A and
 * builds its result with FromArgb, which divides by 255 again. ColorToHSV takes its hue from
 * GetHue, and ColorFromHSV goes the other way. Nothing is stored between calls; SetTextureColor
 * alone changes an object it is given.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Maths;

namespace Game.Foundation.Graphics;

// Colour conversions: hexadecimal text, HSV, grey and the opposite colour; "to int" is times 255, truncated.
public static class ColorUtils
{
    /// <summary>
    /// Two upper-case digits per channel, padded with zero, keep each channel at the place
    /// HexToColor reads it from: 255, 128, 0 gives FF8000.
    /// </summary>
    public static string ColorToHex(Color32 color, bool alpha)
    {
        var hex = color.R.ToString("X2", CultureInfo.InvariantCulture) + color.G.ToString("X2", CultureInfo.InvariantCulture)
            + color.B.ToString("X2", CultureInfo.InvariantCulture);
        return alpha ? hex + color.A.ToString("X2", CultureInfo.InvariantCulture) : hex;
    }

    // Fails with a format or range error on text shorter than six characters or not hexadecimal.
    public static Color HexToColor(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var r = Byte(text, 0);
        var g = Byte(text, 2);
        var b = Byte(text, 4);
        // Six characters mean an opaque colour. A lone seventh fails with a range error, and
        // anything after the eighth is ignored.
        var a = text.Length > 6 ? Byte(text, 6) : (byte)255;
        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    /// <summary>
    /// Alpha comes first here but last in the Color constructor; values are not clamped.
    /// </summary>
    public static Color FromArgb(int alpha, int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    public static int R(Color color) => ToInt(color.R);

    public static int G(Color color) => ToInt(color.G);

    public static int B(Color color) => ToInt(color.B);

    public static int A(Color color) => ToInt(color.A);

    // A later channel test overrides an earlier one, and exactly 360 stays: pure red has hue 360.
    public static float GetHue(Color color)
    {
        int r = (byte)R(color), g = (byte)G(color), b = (byte)B(color);
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        // Greys have no hue, and the divisions below would be by zero.
        if (max == min) return 0;
        float d = max - min;
        float cr = (max - r) / d, cg = (max - g) / d, cb = (max - b) / d;
        float hue = 0;
        if (r == max) hue = (cb + 6 - cg) * 60;
        // Yellow (255, 255, 0) gets 420 from the red test, and this one replaces it with 60.
        if (g == max) hue = (cr + 2 - cb) * 60;
        if (b == max) hue = (cg + 4 - cr) * 60;
        // Reds leaning to green pass a full turn: (255, 128, 0) comes to about 390 and ends near
        // 30.
        if (hue > 360) hue -= 360;
        return hue;
    }

    public static void ColorToHSV(Color color, out double hue, out double saturation, out double value)
    {
        var max = Math.Max(R(color), Math.Max(G(color), B(color)));
        var min = Math.Min(R(color), Math.Min(G(color), B(color)));
        hue = GetHue(color);
        // Black would divide by zero, so it counts as unsaturated. Channels 200, 100, 50 give 1 -
        // 50 / 200 = 0.75.
        saturation = max == 0 ? 0 : 1d - (double)min / max;
        value = max / 255d;
    }

    public static Color ColorFromHSV(double hue, double saturation, double value)
    {
        var sector = (int)Math.Round(Math.Floor(hue / 60), MidpointRounding.ToEven);
        var f = hue / 60 - Math.Floor(hue / 60);
        var scaled = value * 255;
        var v = Round(scaled);
        var p = Round(scaled * (1 - saturation));
        var q = Round(scaled * (1 - f * saturation));
        var t = Round(scaled * (1 - (1 - f) * saturation));
        // A hue of 360 is sector 6 and wraps to 0, so the 360 that GetHue reports for pure red
        // turns back into red. Hue 30 at full saturation and value has f 0.5 and gives (255, 128,
        // 0).
        return (sector % 6) switch
        {
            0 => FromArgb(255, v, t, p),
            1 => FromArgb(255, q, v, p),
            2 => FromArgb(255, p, v, t),
            3 => FromArgb(255, p, q, v),
            4 => FromArgb(255, t, p, v),
            _ => FromArgb(255, v, p, q),
        };
    }

    public static Color RGB2GRAY(Color color)
    {
        // Squeezes brightness into a narrow middle band: black becomes 107 and white 183.
        var grey = ToInt((0.3f * color.R + 0.59f * color.G + 0.11f * color.B) * 0.3f + 0.42000002f);
        return FromArgb(A(color), grey, grey, grey);
    }

    public static Color RGB2GRAYBlack(Color color)
    {
        // The same weighting in a darker band: black becomes 44 and white 82.
        var grey = ToInt(((0.3f * color.R + 0.59f * color.G + 0.11f * color.B) * 0.3f + 0.35f) * 0.5f);
        return FromArgb(A(color), grey, grey, grey);
    }

    public static Color Opposite(Color color) => FromArgb(A(color), 255 - R(color), 255 - G(color), 255 - B(color));

    // The caller applies the texture afterwards.
    public static void SetTextureColor(Texture32 texture, Color color)
    {
        ArgumentNullException.ThrowIfNull(texture);
        for (var x = 0; x < texture.Width; x++)
        for (var y = 0; y < texture.Height; y++)
            texture.SetPixel(x, y, color);
    }

    /// <summary>
    /// Truncates, so 0.5 becomes 127, not 128.
    /// </summary>
    private static int ToInt(float channel) => (int)(channel * 255f);

    private static int Round(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    private static byte Byte(string text, int start) => byte.Parse(text.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
