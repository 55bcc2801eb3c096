/*
 * Converts colours between RGB and HSL with plain arithmetic and no state. Going to RGB, two
 * bounds are derived from saturation and lightness, and H2Rgb places each channel between them by
 * its distance round the hue circle. Going back, the largest channel picks the third of the circle
 * that the hue is measured from.
 */
using System.Numerics;
using Engine.Maths;

namespace Game.Character.ColorTools;

// RGB and HSL conversions; hue, saturation and lightness in 0..1, a hue of 1 being a full turn.
public static class PavoColorConvert
{
    private const float Third = 1f / 3f;

    public static Color Hsl2Rgb(Vector3 hsl) => Hsl2Rgb(hsl.X, hsl.Y, hsl.Z);

    public static Color Hsl2Rgb(float hue, float saturation, float lightness)
    {
        if (saturation == 0) return new Color(lightness, lightness, lightness, 1);
        // t2 is the highest channel value and t1 the lowest, with lightness halfway. Saturation 1
        // at lightness 0.5 gives 1 and 0, so hue 0 comes out pure red.
        var t2 = lightness < 0.5f ? lightness * (1 + saturation) : lightness + saturation - lightness * saturation;
        var t1 = 2 * lightness - t2;
        return new Color(H2Rgb(t1, t2, hue + Third), H2Rgb(t1, t2, hue), H2Rgb(t1, t2, hue - Third), 1);
    }

    public static float H2Rgb(float t1, float t2, float h)
    {
        // Wraps by one turn only, which covers a hue in 0..1 shifted by a third either way.
        if (h < 0) h += 1;
        if (h > 1) h -= 1;
        // Over one turn the channel climbs for a sixth, holds t2 until a half, falls until two
        // thirds and then rests at t1.
        if (6 * h < 1) return t1 + (t2 - t1) * 6 * h;
        if (2 * h < 1) return t2;
        if (3 * h < 2) return t1 + (t2 - t1) * (2f / 3f - h) * 6;
        return t1;
    }

    // Alpha is ignored; on a tie red wins, then green.
    public static Vector3 Rgb2Hsl(Color rgb)
    {
        var max = Math.Max(rgb.R, Math.Max(rgb.G, rgb.B));
        var min = Math.Min(rgb.R, Math.Min(rgb.G, rgb.B));
        var d = max - min;
        var l = (max + min) / 2;
        // Greys have no hue, and leaving here keeps the divisions by d below from dividing by
        // zero.
        if (d == 0) return new Vector3(0, 0, l);
        var s = l < 0.5f ? d / (max + min) : d / (2 - max - min);
        var dR = ((max - rgb.R) / 6 + d / 2) / d;
        var dG = ((max - rgb.G) / 6 + d / 2) / d;
        var dB = ((max - rgb.B) / 6 + d / 2) / d;
        // Red measures from 0, green from a third and blue from two thirds. Magenta (1, 0, 1)
        // ties, red wins, and 1/2 - 2/3 = -1/6 wraps to 5/6.
        var h = rgb.R == max ? dB - dG : rgb.G == max ? Third + dR - dB : 2 * Third + dG - dR;
        if (h < 0) h += 1;
        else if (h > 1) h -= 1;
        return new Vector3(h, s, l);
    }
}
