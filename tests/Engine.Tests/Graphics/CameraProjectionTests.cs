/*
 * Checks the path from world positions to pixels: projection and its inverse, the order and
 * rectangles in which FrameBuilder.Build draws cameras, and what Camera.Render, CopyFrom and the
 * clear modes do. Tests create a HeadlessHost first, because cameras and scene objects are made
 * within it, on a screen of 1280 by 720. Some then read the draw commands, others the pixels.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Graphics.Scenes;

namespace Engine.Tests.Graphics;

public class CameraProjectionTests
{
    // A pinhole camera at z = -10 with a 90° vertical view: at depth d the view is 2d high.
    private static Camera Pinhole()
    {
        var camera = Camera(Color.Black);
        camera.Orthographic = false;
        camera.FieldOfView = 90;
        camera.Aspect = 1280f / 720;
        return camera;
    }

    /// <summary>
    /// Each row gives a world point, then the expected pixel and depth. For (0, 5, 10) the depth is
    /// 10 + 10 = 20 and half the view is 20 high, so y is 360 + 5 / 20 * 360 = 450. For x = -10 at
    /// depth 10, half the width is about 17.8, so the pixel is 640 - 360 = 280.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 640f, 360f, 10f)]
    [InlineData(0f, 10f, 0f, 640f, 720f, 10f)]
    [InlineData(0f, 5f, 10f, 640f, 450f, 20f)]
    [InlineData(-10f, 0f, 0f, 280f, 360f, 10f)]
    public void The_pinhole_projection_shrinks_with_depth(float x, float y, float z, float sx, float sy, float depth)
    {
        using var host = new HeadlessHost();
        var camera = Pinhole();

        var screen = camera.WorldToScreen(new Vector3(x, y, z));

        Assert.True(Vector3.Distance(new Vector3(sx, sy, depth), screen) < 1e-2f, $"{screen}");
    }

    // The camera keeps what it works out from its field of view between points; a zoom must still take at the next point.
    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    [InlineData(120f)]
    public void A_pinhole_camera_projects_with_its_new_field_of_view_once_it_changes(float zoomed)
    {
        using var host = new HeadlessHost();
        var camera = Pinhole();
        var point = new Vector3(0, 5, 0);
        var before = camera.WorldToScreen(point);

        camera.FieldOfView = zoomed;
        var after = camera.WorldToScreen(point);
        camera.FieldOfView = 90;
        var back = camera.WorldToScreen(point);

        // Dividing by 360 halves the angle and turns it into radians in one go. At 60 degrees and
        // depth 10 half the view is about 5.77 high, so y is near 671.8; at 90 degrees it is 540.
        var halfHeight = 10 * MathF.Tan(zoomed * MathF.PI / 360);
        Assert.Equal(360 + 5 / halfHeight * 360, after.Y, 2);
        // Equality is exact: going back to 90 must give the same result as before, with nothing
        // left of the zoom.
        Assert.Equal(before, back);
    }

    [Theory]
    [InlineData(true, 100f, 600f, 4f)]
    [InlineData(false, 100f, 600f, 4f)]
    [InlineData(false, 1200f, 20f, 55f)]
    [InlineData(true, 0f, 0f, 0.5f)]
    public void Screen_and_viewport_conversions_invert_each_other(bool orthographic, float sx, float sy, float depth)
    {
        using var host = new HeadlessHost();
        var camera = Pinhole();
        camera.Orthographic = orthographic;
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 0.1f);
        camera.Viewport = new Rect(0.1f, 0, 0.8f, 1);

        var world = camera.ScreenToWorld(new Vector3(sx, sy, depth));
        var viewport = camera.WorldToViewport(world);

        Assert.True(Vector3.Distance(new Vector3(sx, sy, depth), camera.WorldToScreen(world)) < 1e-2f);
        Assert.True(Vector3.Distance(world, camera.ViewportToWorld(viewport)) < 1e-3f);
        // The viewport starts at 0.1 * 1280 = 128 and is 0.8 * 1280 = 1024 wide. A pixel at 100
        // lies left of it and gives about -0.027, so values outside 0 to 1 must not be clamped.
        Assert.Equal((sx - 128) / 1024, viewport.X, 3);
    }

    [Fact]
    public void Quads_in_depth_get_smaller_and_quads_reaching_the_near_plane_are_dropped()
    {
        using var host = new HeadlessHost();
        Pinhole();
        var near = Quad(Vector2.Zero, Vector2.One);
        var far = Quad(Vector2.Zero, Vector2.One);
        far.Transform.Position = new Vector3(0, 0, 10);
        var crossing = Quad(Vector2.Zero, Vector2.One);
        crossing.Transform.Position = new Vector3(0, 0, -9.5f);
        // The centre is 0.5 in front of the camera; turned on edge, the quad reaches from depth 0
        // to depth 1 and so crosses the near plane.
        crossing.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

        var list = new DrawList();
        FrameBuilder.Build(list);
        var widths = list.Commands.Where(c => c.Kind == DrawCommandKind.Quad)
            .Select(c => c.Quad.TopRight.Position.X - c.Quad.TopLeft.Position.X).ToList();

        // The farther quad comes first. One unit is 720 / 40 = 18 pixels at depth 20 and 720 / 20
        // = 36 at depth 10.
        Assert.Equal([18f, 36f], widths.Select(w => MathF.Round(w)));
        Assert.False(crossing.WasVisible);
    }

    [Fact]
    public void Cameras_with_a_target_draw_first_into_their_target_then_the_screen_ones_by_depth()
    {
        using var host = new HeadlessHost();
        var screen = Camera(Color.Red);
        screen.Depth = -5;
        var side = Camera(Color.Blue);
        side.Depth = 3;
        side.Target = new RenderTarget(100, 50);
        // The right half of a 100 by 50 target is 50 by 50, starting at x = 50, which also makes
        // the camera's aspect 1.
        side.Viewport = new Rect(0.5f, 0, 0.5f, 1);

        var list = new DrawList();
        FrameBuilder.Build(list);
        var targets = list.Commands.Where(c => c.Kind == DrawCommandKind.SetTarget).Select(c => (c.Target, c.Rect)).ToList();

        // The screen is set for its black clear, then again for the screen camera.
        Assert.Equal([(side.Target, new RectInt(50, 0, 50, 50)), (null, new RectInt(0, 0, 1280, 720)), (null, new RectInt(0, 0, 1280, 720))], targets);
        Assert.Equal(1f, side.Aspect);
    }

    [Fact]
    public void Render_draws_a_disabled_camera_into_its_target_at_once_and_the_frame_never_does()
    {
        using var host = new HeadlessHost();
        var camera = Camera(Color.Green);
        camera.Enabled = false;
        camera.Target = new RenderTarget(4, 4);
        host.Step();
        // A frame has run, yet the target still reads as transparent black because the camera is
        // disabled.
        Assert.Equal(new Color32(0, 0, 0, 0), host.Backend.ReadPixels(camera.Target, new RectInt(0, 0, 1, 1))[0]);

        camera.Render();

        Assert.Equal(new Color32(0, 255, 0, 255), host.Backend.ReadPixels(camera.Target, new RectInt(0, 0, 1, 1))[0]);
    }

    [Fact]
    public void Copy_from_takes_every_setting_and_the_pose()
    {
        using var host = new HeadlessHost();
        var source = Pinhole();
        source.Transform.Position = new Vector3(1, 2, 3);
        source.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        (source.FieldOfView, source.Near, source.Far, source.Depth, source.CullingMask) = (40, 1, 50, 7, 6);
        (source.Clear, source.Viewport, source.Target, source.PostEffect) = (ClearMode.Nothing, new Rect(0, 0, 0.5f, 0.5f), new RenderTarget(8, 8), new Material("Crossfade"));
        var copy = new SceneObject("Copy").Add<Camera>();

        copy.CopyFrom(source);

        Assert.Equal((false, 40f, 1f, 50f, 7f, 6), (copy.Orthographic, copy.FieldOfView, copy.Near, copy.Far, copy.Depth, copy.CullingMask));
        Assert.Equal((ClearMode.Nothing, source.Viewport, source.Target, source.PostEffect, source.Aspect), (copy.Clear, copy.Viewport, copy.Target, copy.PostEffect, copy.Aspect));
        Assert.Equal((source.Transform.Position, source.Transform.Rotation), (copy.Transform.Position, copy.Transform.Rotation));
    }

    [Theory]
    [InlineData(ClearMode.SolidColor, 255)]
    [InlineData(ClearMode.DepthOnly, 0)]
    [InlineData(ClearMode.Nothing, 0)]
    public void Only_a_solid_colour_camera_fills_its_viewport(ClearMode mode, byte red)
    {
        using var host = new HeadlessHost();
        var camera = Camera(Color.Red);
        camera.Clear = mode;

        // The screen is cleared to black before the cameras draw, so a camera that doesn't fill
        // leaves opaque black: red 0, alpha 255.
        Assert.Equal(new Color32(red, 0, 0, 255), host.Capture().GetPixel32(10, 10));
    }
}
