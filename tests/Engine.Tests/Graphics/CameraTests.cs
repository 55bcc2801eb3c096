/*
 * Checks the camera's conversions between world and screen, its pixel rectangle and aspect, and
 * which cameras are listed as main and enabled. The conversion table gives one world point and one
 * screen point per row, and a single test runs each row in both directions. Cameras come from one
 * helper and need a live HeadlessHost, whose screen size all the pixel numbers depend on.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Graphics;

public class CameraTests
{
    // A 1280 x 720 screen and an orthographic size of 3.6 make 100 pixels per world unit.
    private static Camera MakeCamera(Vector3 position, float turnDegrees = 0, Rect? viewport = null)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthoSize = 3.6f;
        camera.Transform.Position = position;
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180);
        if (viewport is { } v) camera.Viewport = v;
        return camera;
    }

    /// <summary>
    /// Screen z is the depth in front of the camera, so world z = 2 seen from -10 gives 12. After a
    /// quarter turn left the camera's right is world +Y, so (0, 1, 0) lands at 640 + 100. The top
    /// half viewport has 360 pixels for 7.2 units, 50 a unit, so y is 540 + 3.6 * 50 = 720.
    /// </summary>
    public static TheoryData<string, Vector3, float, Rect, Vector3, Vector3> Conversions => new()
    {
        { "origin at the centre", new(0, 0, -10), 0, new(0, 0, 1, 1), new(0, 0, 0), new(640, 360, 10) },
        { "one unit up-right", new(0, 0, -10), 0, new(0, 0, 1, 1), new(1, 1, 0), new(740, 460, 10) },
        { "bottom-left corner", new(0, 0, -10), 0, new(0, 0, 1, 1), new(-6.4f, -3.6f, 2), new(0, 0, 12) },
        { "camera moved", new(2, 1, -5), 0, new(0, 0, 1, 1), new(2, 1, 0), new(640, 360, 5) },
        { "camera turned a quarter left", new(0, 0, -10), 90, new(0, 0, 1, 1), new(0, 1, 0), new(740, 360, 10) },
        { "right half viewport", new(0, 0, -10), 0, new(0.5f, 0, 0.5f, 1), new(1, 0, 0), new(1060, 360, 10) },
        { "top half viewport, half the pixels per unit", new(0, 0, -10), 0, new(0, 0.5f, 1, 0.5f), new(0, 3.6f, 0), new(640, 720, 10) },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void World_and_screen_convert_both_ways(string name, Vector3 position, float turn, Rect viewport, Vector3 world, Vector3 screen)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(position, turn, viewport);

        AssertNear(screen, camera.WorldToScreen(world), name);
        AssertNear(world, camera.ScreenToWorld(screen), name);
    }

    [Fact]
    public void The_pixel_rectangle_and_aspect_follow_the_viewport_until_aspect_is_set()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(new(0, 0, -10), viewport: new Rect(0.25f, 0.5f, 0.5f, 0.5f));

        Assert.Equal(new RectInt(320, 360, 640, 360), camera.PixelRect);
        Assert.Equal(640f / 360f, camera.Aspect, 4);
        camera.Aspect = 1;
        // With aspect 1 the view is 7.2 units wide over 640 pixels, so 1.8 units make 160 pixels
        // to the right of the viewport's centre at (640, 540).
        AssertNear(new Vector3(640 + 160, 540, 10), camera.WorldToScreen(new Vector3(1.8f, 0, 0)), "a square view stretched over 640 x 360");
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main_and_all_enabled_go_by_depth()
    {
        using var host = new HeadlessHost();
        var untagged = MakeCamera(new(0, 0, -10));
        var disabledMain = MakeCamera(new(0, 0, -10));
        disabledMain.Object.Tag = Tags.MainCamera;
        disabledMain.Enabled = false;
        var main = MakeCamera(new(0, 0, -10));
        main.Object.Tag = Tags.MainCamera;
        var laterMain = MakeCamera(new(0, 0, -10));
        laterMain.Object.Tag = Tags.MainCamera;
        // Two cameras share depth 2, so the list must fall back on creation order for them.
        untagged.Depth = 2;
        main.Depth = -1;
        laterMain.Depth = 2;

        Assert.Same(main, Camera.Main);
        Assert.Equal([main, untagged, laterMain], Camera.AllEnabled);
        // Only the object is switched off here, while the camera's own Enabled stays as it was;
        // either one takes a camera out of the running for main.
        main.Object.Active = false;
        Assert.Same(laterMain, Camera.Main);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string because) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{because}: expected {expected}, got {actual}");
}
