/*
 * Changes colours and opacity on scene objects, images and materials, and converts colours between
 * channel ranges, text and integer codes. ColorType scales each row of ColorCodes with Color255To1
 * and compares it through ColorEqual. StringToColor cuts out the bracketed part with Inside and
 * reads it with TryNumbers, which CreateVecotr3 relies on too. A scene object without the needed
 * visual or image is left unchanged and nothing is logged.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Maths;
using Engine.Logging;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Studio;

public static partial class PVTool
{
    /// <summary>
    /// Slightly more than 1/255 (about 0.0039), so channels one step apart in 255 form still match
    /// while two steps do not.
    /// </summary>
    private const float ColorTolerance = 0.004f;

    // Recognised colours in the order they are tried, channels in 255 form, with their codes.
    private static readonly (int R, int G, int B, int Code)[] ColorCodes =
    [
        (255, 0, 0, 1),
        (251, 0, 255, 6),
        (93, 0, 255, 5),
        (0, 86, 255, 2),
        (0, 255, 149, 7),
        (104, 255, 0, 3),
        (255, 237, 0, 4),
        (255, 121, 0, 8),
    ];

    /// <summary>
    /// Rewrites the named colour in each material of the visual, keeping its red, green and blue;
    /// the opacity is passed on without clamping.
    /// </summary>
    public static void SetOpacity(SceneObject obj, string colorName, float opacity)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var visual = obj.Get<Visual>();
        if (visual == null) return;
        foreach (var material in visual.Materials)
        {
            var color = material.GetColor(colorName);
            material.SetColor(colorName, new Color(color.R, color.G, color.B, opacity));
        }
    }

    public static void SetColor(SceneObject obj, Color color)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var visual = obj.Get<Visual>();
        if (visual == null) return;
        foreach (var material in visual.Materials) material.Color = color;
    }

    public static void SetImageOpacity(SceneObject obj, float opacity)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var image = obj.Get<UiImage>();
        if (image != null) SetImageOpacity(image, opacity);
    }

    public static void SetImageOpacity(UiImage image, float opacity)
    {
        ArgumentNullException.ThrowIfNull(image);
        var color = image.Color;
        image.Color = new Color(color.R, color.G, color.B, opacity);
    }

    public static void SetMaterialAlpha(Material material, float alpha)
    {
        ArgumentNullException.ThrowIfNull(material);
        var color = material.Color;
        // Alpha is held within 0 to 1 here, unlike in the opacity setters: 1.5 is stored as 1.
        material.Color = new Color(color.R, color.G, color.B, Math.Clamp(alpha, 0, 1));
    }

    public static Color Color255To1(Color color) => new(color.R / 255, color.G / 255, color.B / 255, color.A / 255);

    public static Color Color255To1(float r, float g, float b, float a = 255) => new(r / 255, g / 255, b / 255, a / 255);

    // Halves round to the even neighbour.
    public static Color Color1To255(Color color) =>
        new(MathF.Round(color.R * 255), MathF.Round(color.G * 255), MathF.Round(color.B * 255), MathF.Round(color.A * 255));

    /// <summary>
    /// Alpha is left out of the comparison, so colours that differ only in opacity count as equal.
    /// </summary>
    public static bool ColorEqual(Color c1, Color c2) =>
        MathF.Abs(c1.R - c2.R) <= ColorTolerance && MathF.Abs(c1.G - c2.G) <= ColorTolerance && MathF.Abs(c1.B - c2.B) <= ColorTolerance;

    public static int ColorType(Color color)
    {
        // A fully transparent colour gets 0, the same answer as an unrecognised one. Any other
        // alpha has no influence: red at half opacity still gives 1.
        if (color.A == 0) return 0;
        foreach (var (r, g, b, code) in ColorCodes)
            if (ColorEqual(color, Color255To1(r, g, b))) return code;
        return 0;
    }

    // White for an empty text, a wrong number of parts or a part that is no number.
    public static Color StringToColor(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Color.White;
        var parts = Inside(text, '(', ')').Split(',');
        if (parts.Length != 4) return Color.White;
        if (!TryNumbers(parts, out var n))
        {
            Log.Error("StringToColor: \"" + text + "\" holds a part that is not a number");
            return Color.White;
        }
        // The parts are used as written, without scaling from 255 form: "RGBA(1, 0, 0, 1)" gives
        // opaque red.
        return new Color(n[0], n[1], n[2], n[3]);
    }

    private static string Inside(string text, char open, char close)
    {
        var start = text.IndexOf(open, StringComparison.Ordinal);
        var end = text.IndexOf(close, StringComparison.Ordinal);
        // Without an opening mark followed by a closing one the text comes back whole, so
        // "1,0,0,1" is read as well as "(1,0,0,1)".
        return start >= 0 && end > start ? text[(start + 1)..end] : text;
    }

    private static bool TryNumbers(string[] parts, out float[] numbers)
    {
        // Parsing stops at the first bad part, leaving zeros from there on, so the array is
        // complete only when the answer is true. The invariant culture keeps the dot as decimal
        // separator on every device.
        numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i])) return false;
        return true;
    }
}
