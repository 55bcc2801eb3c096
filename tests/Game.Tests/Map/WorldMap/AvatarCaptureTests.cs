/*
 * Checks how the avatar picture is captured with its transparency and cut round. The colour
 * arithmetic is tested on plain numbers, without a host, while the capture and the round cut each
 * run in a HeadlessHost of their own and are judged by single pixels.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class AvatarCaptureTests
{
    /// <summary>
    /// The expected alpha is 1 - (white - black), held to 0-1: 0.25 and 0.75 give 0.5, 0 and 1.2
    /// would give -0.2 and become 0, 0.5 and 0.2 would give 1.3 and become 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.1f, 1f, 0.1f)]
    [InlineData(0f, 1.2f, 0f)]
    [InlineData(0.5f, 0.2f, 1f)]
    [InlineData(0.25f, 0.75f, 0.5f)]
    public void Coverage_comes_from_black_and_white_and_stays_within_range(float black, float white, float alpha)
    {
        var got = AvatarCapture.getColor(new Color(black, black, black, 1), new Color(white, white, white, 1));
        Assert.Equal(alpha, got.A, 4);
        Assert.All(new[] { got.R, got.G, got.B }, c => Assert.InRange(c, 0f, 1f));
        if (alpha == 0) Assert.Equal(new Color(0, 0, 0, 0), got);
    }

    [Fact]
    public void A_half_transparent_grey_quad_is_captured_with_its_own_alpha()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Avatar").Add<Camera>();
        camera.OrthoSize = 0.9f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Enabled = false;
        var quad = new SceneObject("Quad").Add<QuadVisual>();
        quad.Size = new Vector2(0.6f, 0.6f);
        quad.SharedMaterial = new Material("Unlit") { Color = new Color(0.5f, 0.5f, 0.5f, 0.5f) };

        var picture = AvatarCapture.CaptureAlphaScreenBySize(camera, new RectInt(0, 0, 180, 180));

        Assert.Equal((180, 180), (picture.Width, picture.Height));
        var middle = picture.GetPixel(90, 90);
        // Half-clear grey reads 0.25 over black and 0.75 over white, so alpha is 0.5 and the
        // colour, divided by alpha, is 0.5 again.
        Assert.InRange(middle.A, 0.5f - 2 / 255f, 0.5f + 2 / 255f);
        Assert.InRange(middle.R, 0.5f - 3 / 255f, 0.5f + 3 / 255f);
        Assert.Equal(0, picture.GetPixel32(3, 3).A);
        Assert.Equal(Engine.Graphics.ClearMode.DepthOnly, camera.Clear);
    }

    /// <summary>
    /// The limit is half the size squared. At 180, (90, 1) is 89 from the centre (7921 &lt; 8100)
    /// and stays, while (2, 2) gives 2 x 88 x 88 = 15488 and goes.
    /// </summary>
    [Theory]
    [InlineData(180, 8100)]
    [InlineData(80, 1600)]
    public void The_round_cut_clears_everything_beyond_the_radius(int size, float radiusSquared)
    {
        using var host = new HeadlessHost();
        var picture = new Texture32(size, size);
        picture.SetPixels32(Enumerable.Repeat(new Color32(200, 100, 50, 255), size * size).ToArray());

        AvatarCapture.CutCircle(picture, radiusSquared);

        Assert.Equal(255, picture.GetPixel32(size / 2, size / 2).A);
        Assert.Equal(255, picture.GetPixel32(size / 2, 1).A);
        Assert.Equal(0, picture.GetPixel32(2, 2).A);
        Assert.Equal(0, picture.GetPixel32(size - 3, size - 3).A);
    }
}
