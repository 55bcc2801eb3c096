/*
 * Checks that a texture's format shapes its pixels however they are written, and also when the
 * texture is new or reinitialised.
 */
using Engine.Graphics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public class TextureFormatTests
{
    private static readonly Color32 Written = new(10, 20, 30, 40);

    /// <summary>
    /// The same written colour under each format: Rgb24 forces alpha to 255, and Alpha8 keeps alpha
    /// but turns the colour white.
    /// </summary>
    public static TheoryData<TextureFormat, Color32> Rules => new()
    {
        { TextureFormat.Rgba32, new Color32(10, 20, 30, 40) },
        { TextureFormat.Rgb24, new Color32(10, 20, 30, 255) },
        { TextureFormat.Alpha8, new Color32(255, 255, 255, 40) },
    };

    [Theory, MemberData(nameof(Rules))]
    public void Every_way_of_writing_follows_the_format(TextureFormat format, Color32 expected)
    {
        var t = new Texture32(4, 4, format);
        t.SetPixel32(0, 0, Written);
        t.SetPixel(1, 0, Written.ToColor());
        t.SetPixels32([Written, Written], new RectInt(0, 1, 2, 1));
        t.SetPixels([Written.ToColor()], new RectInt(3, 3, 1, 1));
        // Writing an array element runs no setter, so the format has to be enforced afterwards;
        // the test applies before it reads. The index is (2, 2) in a texture 4 wide.
        t.Pixels[2 * 4 + 2] = Written;
        t.Apply();

        Assert.All(new[] { (0, 0), (1, 0), (0, 1), (1, 1), (3, 3), (2, 2) }, p => Assert.Equal(expected, t.GetPixel32(p.Item1, p.Item2)));
    }

    /// <summary>
    /// The expected values are a clear pixel, all zeros, put through the same rules.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.Rgba32, 0, 0, 0, 0)]
    [InlineData(TextureFormat.Rgb24, 0, 0, 0, 255)]
    [InlineData(TextureFormat.Alpha8, 255, 255, 255, 0)]
    public void A_new_texture_starts_cleared_under_its_format(TextureFormat format, byte r, byte g, byte b, byte a)
    {
        var t = new Texture32(3, 2, format);
        Assert.All(t.Pixels, p => Assert.Equal(new Color32(r, g, b, a), p));
        t.Reinitialize(5, 1);
        Assert.Equal(5, t.Pixels.Length);
        Assert.All(t.Pixels, p => Assert.Equal(new Color32(r, g, b, a), p));
    }
}
