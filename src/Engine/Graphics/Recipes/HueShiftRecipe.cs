/*
 * Draws a quad with a recoloured copy of its texture, made on the CPU so that backends need no hue
 * support. Emit picks the texture and asks Recoloured for the copy, which runs Shift over each
 * texel: RGB to HSL, the shift, then back. Copies live in a per-host cache and are reused until
 * the source's version or the shift changes. The main colour and tint are multiplied in at draw
 * time, so changing them costs no recolouring.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>The main texture recoloured in hue, saturation and lightness, times the main colour.</summary>
/// <remarks>"_Hue" turns the colour wheel (1 = a full turn); "_Saturation" and "_Lightness" are added (−1..1, 0 keeps the
/// texture). The recoloured copy is cached per texture version and values, as recolouring every frame would cost a full pass.</remarks>
internal sealed class HueShiftRecipe() : ShaderRecipe("HueShift", Material.MainTextureProperty, Material.ColorProperty,
    HueProperty, SaturationProperty, LightnessProperty)
{
    public const string HueProperty = "_Hue", SaturationProperty = "_Saturation", LightnessProperty = "_Lightness";

    public override void Emit(RecipeContext context, in QuadGeometry quad, Material material, Color tint)
    {
        var main = MainTextureOf(quad, material);
        var shift = (material.GetFloat(HueProperty), material.GetFloat(SaturationProperty), material.GetFloat(LightnessProperty));
        // Only a Texture32 has pixels to recolour here; a render target is drawn as it is, and so
        // is a texture with a zero shift.
        var shown = main.Texture is { } texture && shift != (0, 0, 0) ? Recoloured(texture, shift) : main;
        context.Quad(quad.Corners, shown, material.Color * tint);
    }

    private static Texture32 Recoloured(Texture32 source, (float Hue, float Saturation, float Lightness) shift)
    {
        var cache = EngineHost.Current.State<Cache>().Entries;
        if (cache.TryGetValue(source, out var entry) && entry.Version == source.Version && entry.Shift == shift && entry.Result.IsAlive)
            return entry.Result;
        // Each source has one entry, so a stale one is removed before Add, which throws on a key
        // already present, and its copy is destroyed.
        if (entry is not null)
        {
            cache.Remove(source);
            EngineObject.DestroyNow(entry.Result);
        }
        var result = new Texture32(source.Width, source.Height) { Name = source.Name + " (hue shifted)", Filter = source.Filter, Wrap = source.Wrap };
        var from = source.Pixels;
        var to = result.Pixels;
        for (var i = 0; i < from.Length; i++) to[i] = Shift(from[i], shift);
        result.Apply();
        cache.Add(source, new Entry(source.Version, shift, result));
        return result;
    }

    /// <summary>One texel moved in hue, saturation and lightness; alpha is kept.</summary>
    internal static Color32 Shift(Color32 c, (float Hue, float Saturation, float Lightness) shift)
    {
        var (h, s, l) = ToHsl(c.R / 255f, c.G / 255f, c.B / 255f);
        // The remainder keeps its sign in C#, so a negative hue is lifted by one turn: 0.1 − 0.3
        // gives −0.2, then 0.8.
        h = (h + shift.Hue) % 1;
        if (h < 0) h += 1;
        s = Math.Clamp(s + shift.Saturation, 0, 1);
        l = Math.Clamp(l + shift.Lightness, 0, 1);
        var (r, g, b) = FromHsl(h, s, l);
        return new Color32(ToByte(r), ToByte(g), ToByte(b), c.A);
    }

    private static (float H, float S, float L) ToHsl(float r, float g, float b)
    {
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        var l = (max + min) / 2;
        var d = max - min;
        // Greys have no hue, and returning here keeps the divisions below from dividing by zero.
        if (d <= 0) return (0, 0, l);
        var s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        float h;
        // Hue is counted in sixths of a turn from red; the 6 keeps reds leaning to blue positive:
        // (1, 0, 0.5) gives 5.5, so 0.917.
        if (max == r) h = (g - b) / d + (g < b ? 6 : 0);
        else if (max == g) h = (b - r) / d + 2;
        else h = (r - g) / d + 4;
        return (h / 6, s, l);
    }

    private static (float R, float G, float B) FromHsl(float h, float s, float l)
    {
        if (s <= 0) return (l, l, l);
        // q is the highest channel and p the lowest: l = 0.75 with s = 1 gives 1 and 0.5.
        var q = l < 0.5f ? l * (1 + s) : l + s - l * s;
        var p = 2 * l - q;
        return (Channel(p, q, h + 1f / 3), Channel(p, q, h), Channel(p, q, h - 1f / 3));
    }

    private static float Channel(float p, float q, float t)
    {
        // The third of a turn added or taken for red and blue can leave 0..1, so t wraps once.
        if (t < 0) t += 1;
        if (t > 1) t -= 1;
        if (t < 1f / 6) return p + (q - p) * 6 * t;
        if (t < 0.5f) return q;
        if (t < 2f / 3) return p + (q - p) * (2f / 3 - t) * 6;
        return p;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);

    private sealed record Entry(int Version, (float, float, float) Shift, Texture32 Result);

    private sealed class Cache
    {
        /// <summary>
        /// Keys are held weakly, so a cached copy does not keep its source in memory.
        /// </summary>
        public ConditionalWeakTable<Texture32, Entry> Entries { get; } = new();
    }
}
