/*
 * Makes textures filled with one colour and recolours existing ones. The two create methods differ
 * in the formats they accept, then share Filled for the size check and the pixels. Failures are
 * logged rather than thrown: creation returns null, which callers must test for, and blending
 * leaves the texture as it was.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;

namespace Game.Character.ColorTools;

// Single-colour textures and tinting a texture's pixels through a blend function.
public static class PavoTextureTool
{
    public const string Color32Unsupported = "PavoTextureTool->CreateColor32Texture: texture format [{0}] NOT supported.";
    public const string ColorUnsupported = "PavoTextureTool->CreateColorTexture: texture format [{0}] NOT supported.";
    public const string BadSize = "PavoTextureTool: a texture of {0} x {1} pixels cannot be made";
    public const string NothingToBlend = "PavoTextureTool->BlendTextureColor: no texture or no blend function";

    /// <summary>
    /// Takes Rgba32 only; the byte colour is converted to a float colour before filling.
    /// </summary>
    public static Texture32? CreateColor32Texture(int width, int height, bool applied, TextureFormat format, Color32 color32)
    {
        if (format != TextureFormat.Rgba32)
        {
            Log.Error(string.Format(Color32Unsupported, format));
            return null;
        }
        return Filled(width, height, applied, format, color32.ToColor());
    }

    public static Texture32? CreateColorTexture(int width, int height, bool applied, TextureFormat format, Color color)
    {
        // Refuses any format outside these three before a texture is made.
        if (format is not (TextureFormat.Alpha8 or TextureFormat.Rgb24 or TextureFormat.Rgba32))
        {
            Log.Error(string.Format(ColorUnsupported, format));
            return null;
        }
        return Filled(width, height, applied, format, color);
    }

    // The pixels are written back; uploading them is the caller's step.
    public static void BlendTextureColor(Texture32? texture, Color color, PavoColorBlend.BlendAlgorithm? blendFunc, float mixingFactor)
    {
        if (texture == null || blendFunc == null)
        {
            Log.Warning(NothingToBlend);
            return;
        }
        // Works on the whole pixel array and writes it back in one call, since changes to the
        // array count only once SetPixels gets them.
        var pixels = texture.GetPixels();
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = blendFunc(pixels[i], color);
            // The factor scales the blended colour and is not a mix with the old pixel: 1 keeps
            // the blend, 0 gives black. A pixel of 0.8 multiplied by 0.5 and scaled by 0.5 ends at
            // 0.2. Alpha comes from the blend unscaled.
            pixels[i] = new Color(c.R * mixingFactor, c.G * mixingFactor, c.B * mixingFactor, c.A);
        }
        texture.SetPixels(pixels);
    }

    /// <summary>
    /// The converted tint has alpha 1, so Multiply keeps the texture's own alpha.
    /// </summary>
    public static void BlendTextureColorHSL(Texture32? texture, Vector3 hsl, PavoColorBlend.BlendAlgorithm? blendFunc, float mixingFactor) =>
        BlendTextureColor(texture, PavoColorConvert.Hsl2Rgb(hsl), blendFunc, mixingFactor);

    private static Texture32? Filled(int width, int height, bool applied, TextureFormat format, Color color)
    {
        // Checked before the constructor and the width by height array, so a zero or negative size
        // ends as a log line and null.
        if (width <= 0 || height <= 0)
        {
            Log.Error(string.Format(BadSize, width, height));
            return null;
        }
        var texture = new Texture32(width, height, format);
        texture.SetPixels(Enumerable.Repeat(color, width * height).ToArray());
        // With applied false the pixels are set but not uploaded, and the caller must call Apply.
        if (applied) texture.Apply();
        return texture;
    }
}
