/*
 * Pins down the colour conversions, the multiply blend and the texture maker and blender by their
 * numbers. The conversion and multiply tests are plain arithmetic, while those that make or blend
 * textures first start a headless host, whose log also shows which errors were written. Blending
 * changes the given texture in place, so the tests read the same object again afterwards.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Testing;
using Game.Character.ColorTools;
using Xunit;

namespace Game.Tests.Character.ColorTools;

public class PavoColorToolsTests
{
    /// <summary>
    /// For colours this bounds the sum of the four channel differences, for vectors the distance
    /// between them.
    /// </summary>
    private const float Tolerance = 1e-5f;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    private static void Near(Color expected, Color actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) + Math.Abs(expected.A - actual.A) < Tolerance,
            $"expected {expected}, got {actual}");

    /// <summary>
    /// Hue is a fraction of a full turn, so green is 1/3, and greys have hue and saturation 0. For
    /// (0.2, 0.6, 0.4) the extremes are 0.6 and 0.2: lightness is 0.4, saturation 0.4 / 0.8 = 0.5,
    /// and hue (2 + 0.2 / 0.4) / 6 = 0.4167.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0.5f)]
    [InlineData(0, 1, 0, 1f / 3f, 1, 0.5f)]
    [InlineData(0, 0, 1, 2f / 3f, 1, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0, 0, 0.5f)]
    [InlineData(1, 1, 1, 0, 0, 1)]
    [InlineData(1, 0, 1, 5f / 6f, 1, 0.5f)]
    [InlineData(0.75f, 0.25f, 0.25f, 0, 0.5f, 0.5f)]
    [InlineData(0.2f, 0.6f, 0.4f, 0.41666667f, 0.5f, 0.4f)]
    public void Colours_convert_to_hsl_and_back(float r, float g, float b, float h, float s, float l)
    {
        // The alpha of 0.3 does not survive the round trip: HSL has no place for it, and the way
        // back gives 1.
        Near(new Vector3(h, s, l), PavoColorConvert.Rgb2Hsl(new Color(r, g, b, 0.3f)));
        Near(new Color(r, g, b, 1), PavoColorConvert.Hsl2Rgb(h, s, l));
        Near(new Color(r, g, b, 1), PavoColorConvert.Hsl2Rgb(new Vector3(h, s, l)));
    }

    /// <summary>
    /// Alpha is multiplied like the rest: 0.5 * 0.5 = 0.25.
    /// </summary>
    [Fact]
    public void Multiply_takes_the_product_of_every_channel_alpha_included() =>
        Near(new Color(0.25f, 0.5f, 0, 0.25f), PavoColorBlend.Multiply(new Color(0.5f, 1, 0.3f, 0.5f), new Color(0.5f, 0.5f, 0, 0.5f)));

    [Fact]
    public void Blending_by_white_at_factor_one_keeps_the_texture_and_factor_zero_blackens_it_keeping_alpha()
    {
        using var host = new HeadlessHost();
        var texture = PavoTextureTool.CreateColor32Texture(2, 2, false, TextureFormat.Rgba32, new Color32(200, 100, 50, 128))!;
        var before = texture.GetPixels32();

        PavoTextureTool.BlendTextureColor(texture, new Color(1, 1, 1, 1), PavoColorBlend.Multiply, 1);
        Assert.Equal(before, texture.GetPixels32());

        // The first blend left the pixels as they were, so this one still starts from (200, 100,
        // 50, 128). The factor scales the colour channels only, hence black with alpha 128.
        PavoTextureTool.BlendTextureColor(texture, new Color(1, 1, 1, 1), PavoColorBlend.Multiply, 0);
        Assert.All(texture.GetPixels32(), p => Assert.Equal(new Color32(0, 0, 0, 128), p));

        var red = PavoTextureTool.CreateColorTexture(1, 1, true, TextureFormat.Rgba32, new Color(1, 1, 1, 1))!;
        // Hue 0, saturation 1 and lightness 0.5 is pure red, and white multiplied by red is red.
        PavoTextureTool.BlendTextureColorHSL(red, new Vector3(0, 1, 0.5f), PavoColorBlend.Multiply, 1);
        Assert.Equal(new Color32(255, 0, 0, 255), red.GetPixel32(0, 0));
    }

    /// <summary>
    /// Each row gives half-transparent red as read back from that format: 0.5 becomes 128, Rgb24
    /// has no alpha and reads 255, and Alpha8 keeps only alpha, so its colour reads as white.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.Rgba32, 255, 0, 128)]
    [InlineData(TextureFormat.Rgb24, 255, 0, 255)]
    [InlineData(TextureFormat.Alpha8, 255, 255, 128)]
    public void Single_colour_textures_are_made_in_every_format_of_the_float_maker(TextureFormat format, byte red, byte green, byte alpha)
    {
        using var host = new HeadlessHost();
        var made = PavoTextureTool.CreateColorTexture(3, 2, false, format, new Color(1, 0, 0, 0.5f))!;

        Assert.Equal((3, 2, format), (made.Width, made.Height, made.Format));
        Assert.All(made.GetPixels32(), p => Assert.Equal((red, green, alpha), (p.R, p.G, p.A)));
        Assert.DoesNotContain(host.Log, e => e.Type == LogType.Error);
    }

    /// <summary>
    /// These two formats work in the float maker but not in this one, which returns null and names
    /// the format in the error.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.Rgb24, "PavoTextureTool->CreateColor32Texture: texture format [Rgb24] NOT supported.")]
    [InlineData(TextureFormat.Alpha8, "PavoTextureTool->CreateColor32Texture: texture format [Alpha8] NOT supported.")]
    public void A_32_bit_texture_in_another_format_is_none_and_logs_the_error(TextureFormat format, string logged)
    {
        using var host = new HeadlessHost();

        Assert.Null(PavoTextureTool.CreateColor32Texture(2, 2, true, format, new Color32(1, 2, 3, 4)));
        Assert.Contains(host.Log, e => e.Type == LogType.Error && e.Message == logged);
    }

    [Fact]
    public void Bad_sizes_and_missing_textures_are_refused_with_a_log_line()
    {
        using var host = new HeadlessHost();

        // One zero side is enough for a refusal, and the message carries both sizes.
        Assert.Null(PavoTextureTool.CreateColorTexture(0, 4, true, TextureFormat.Rgba32, new Color(1, 1, 1, 1)));
        // A null texture must end in a log line, not an exception, or the asserts below would not
        // be reached.
        PavoTextureTool.BlendTextureColor(null, new Color(1, 1, 1, 1), PavoColorBlend.Multiply, 1);

        Assert.Contains(host.Log, e => e.Message == string.Format(PavoTextureTool.BadSize, 0, 4));
        Assert.Contains(host.Log, e => e.Message == PavoTextureTool.NothingToBlend);
    }
}
