/*
 * Checks pictures taken from the headless host and pixels read back into textures, by size and by
 * colour. Most tests start from one scene, red on the left and the background on the right, so a
 * pixel from each side tells whether the right thing was drawn. The rest cover averaging when
 * scaled down, capturing one camera, resizing, a PNG round trip and refused scales.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Graphics.Scenes;

namespace Engine.Tests.Graphics;

public class CaptureTests
{
    private static readonly Color32 Sky = new(30, 60, 200, 255), Ice = new(240, 240, 250, 255), Red = new(220, 20, 20, 255);

    // Left half of the screen is red from a quad, the rest is the camera's background.
    private static HeadlessHost RedLeftHalf(HeadlessOptions? options = null)
    {
        // The host is made before the scene objects and handed to the caller, who must dispose it.
        // The quad's right edge is at world x = 0, the centre of the view, so red ends at the
        // middle whatever the screen's width.
        var host = new HeadlessHost(options);
        Camera(Sky.ToColor());
        Quad(new Vector2(-3.2f, 0), new Vector2(6.4f, 7.2f), Unlit(Red.ToColor()));
        return host;
    }

    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(1280, 720, 0.25f, 320, 180)]
    [InlineData(1280, 720, 2f, 2560, 1440)]
    [InlineData(1000, 500, 0.333f, 333, 167)]
    public void A_screen_capture_has_the_rounded_scaled_size_and_shows_the_frame(int width, int height, float scale, int wantWidth, int wantHeight)
    {
        using var host = RedLeftHalf(new HeadlessOptions { Width = width, Height = height });

        var picture = host.Capture(scale);

        // Sizes are rounded, not cut: 500 * 0.333 is about 166.5 and must give 167.
        Assert.Equal((wantWidth, wantHeight), (picture.Width, picture.Height));
        var y = wantHeight / 2;
        // The two samples lie a tenth of the width in from either side, well away from the middle
        // where scaling may blend red and sky.
        var left = picture.GetPixel32(wantWidth / 10, y);
        var right = picture.GetPixel32(wantWidth - 1 - wantWidth / 10, y);
        Assert.True(Near(Red, left), $"left {left}");
        Assert.True(Near(Sky, right), $"right {right}");
    }

    [Fact]
    public void A_half_size_capture_averages_the_pixels_it_covers()
    {
        using var host = new HeadlessHost();
        Camera(Sky.ToColor());
        // One screen pixel column wide red stripe at x = 640 (world x from 0 to 0.01).
        var stripe = Quad(new Vector2(0.01f, 0), new Vector2(0.02f, 7.2f), Unlit(Red.ToColor()));
        // With the pivot on its right edge the stripe ends at world x = 0.01, so screen column 640
        // is red and 641 is sky. Pixel 320 of the half-size picture covers just those two columns.
        stripe.Pivot = new Vector2(1, 0.5f);

        var picture = host.Capture(0.5f);

        var mixed = picture.GetPixel32(320, 180);
        // The even mix of the two colours is (125, 40, 110); the tolerance of 3 leaves room for
        // rounding.
        Assert.True(Near(new Color32((byte)((Red.R + Sky.R) / 2), (byte)((Red.G + Sky.G) / 2), (byte)((Red.B + Sky.B) / 2), 255), mixed, 3), $"{mixed}");
    }

    [Fact]
    public void A_capture_is_drawn_now_and_does_not_wait_for_a_frame()
    {
        using var host = RedLeftHalf();
        host.Step();
        // Made after the last Step, so the quad can only show up, and count as visible, if Capture
        // draws the scene itself.
        var quad = Quad(new Vector2(3.2f, 0), new Vector2(6.4f, 7.2f), Unlit(Ice.ToColor()));

        var picture = host.Capture();

        Assert.True(Near(Ice, picture.GetPixel32(1200, 360)), $"{picture.GetPixel32(1200, 360)}");
        Assert.True(quad.WasVisible);
    }

    [Fact]
    public void A_camera_capture_shows_that_camera_alone_at_the_asked_size_and_leaves_its_target()
    {
        using var host = RedLeftHalf();
        // This camera would cover the screen with Ice at depth 5, so finding Red and Sky below
        // proves the picture holds the side camera's view alone, even though that one is disabled.
        var other = Camera(Ice.ToColor());
        other.Depth = 5;
        var kept = new RenderTarget(8, 8);
        var side = Camera(Sky.ToColor());
        side.Target = kept;
        side.Enabled = false;

        var picture = host.CaptureCamera(side, 64, 36);

        Assert.Equal((64, 36), (picture.Width, picture.Height));
        Assert.True(Near(Red, picture.GetPixel32(6, 18)), $"{picture.GetPixel32(6, 18)}");
        Assert.True(Near(Sky, picture.GetPixel32(58, 18)), $"{picture.GetPixel32(58, 18)}");
        Assert.Same(kept, side.Target);
    }

    [Fact]
    public void A_screen_resize_reaches_the_software_backend_and_the_capture()
    {
        using var host = RedLeftHalf();
        host.Resize(640, 480);
        host.Step();

        Assert.Equal((640, 480), (host.Backend.Width, host.Backend.Height));
        var picture = host.Capture();
        Assert.Equal((640, 480), (picture.Width, picture.Height));
        Assert.True(Near(Red, host.Backend.ReadPixels(null, new RectInt(10, 240, 1, 1))[0]));
    }

    [Fact]
    public void Pixel_reads_come_from_the_active_target_or_else_the_frame_as_a_capture_shows_it()
    {
        using var host = RedLeftHalf();
        var camera = Camera(Ice.ToColor());
        camera.Enabled = false;
        camera.Target = new RenderTarget(32, 32);
        camera.Render();
        var texture = new Texture32(8, 8);

        RenderTarget.Active = camera.Target;
        // Column 24 of 32 is right of the red quad, so the block is plain Ice. It goes to (4, 4),
        // leaving the corner at (0, 0) free for the second read.
        texture.ReadPixels(new RectInt(24, 0, 4, 4), 4, 4);
        RenderTarget.Active = null;
        texture.ReadPixels(new RectInt(600, 300, 4, 4), 0, 0);

        var screen = host.Capture();
        Assert.Equal(Ice, texture.GetPixel32(5, 5));
        Assert.Equal(screen.GetPixels32(new RectInt(600, 300, 4, 4)), texture.GetPixels32(new RectInt(0, 0, 4, 4)));
        // Eight columns starting at 2 would need a texture 10 wide.
        Assert.Throws<ArgumentOutOfRangeException>("destX", () => texture.ReadPixels(new RectInt(0, 0, 8, 8), 2, 0));
    }

    [Fact]
    public void A_capture_survives_a_png_round_trip()
    {
        using var host = RedLeftHalf();
        var picture = host.Capture(0.25f);

        var back = Png.Decode(Png.Encode(picture));

        Assert.Equal(picture.Pixels, back.Pixels);
    }

    [Fact]
    public void Bad_scales_are_refused()
    {
        using var host = new HeadlessHost();
        // NaN needs its own case because every ordered comparison with it is false, so a plain
        // test for scale <= 0 would let it through.
        foreach (var scale in new[] { 0f, -1f, float.NaN, float.PositiveInfinity })
            Assert.Throws<ArgumentOutOfRangeException>("scale", () => host.Capture(scale));
    }
}
