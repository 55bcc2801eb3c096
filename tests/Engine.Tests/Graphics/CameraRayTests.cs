/*
 * Checks how a camera turns a screen pixel into a world ray, and where that ray lands on a plane
 * or a quad. Each test opens a HeadlessHost first and then takes its camera from the shared
 * helper, because the expected numbers rest on that screen size and camera position. The checks
 * move from a pixel's point on the plane and back again, to a ray's origin and direction, a turned
 * camera, a cast against a quad, and last a ray parallel to the plane.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Graphics;

public class CameraRayTests
{
    // At z = -10 on a 1280 x 720 screen: orthographic size 3.6 (100 pixels a unit), or a 90° vertical pinhole view.
    private static Camera Camera(bool orthographic)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Orthographic = orthographic;
        camera.OrthoSize = 3.6f;
        camera.FieldOfView = 90;
        return camera;
    }

    [Theory]
    [InlineData("orthographic, centre", true, 640, 360, 0, 0)]
    [InlineData("orthographic, top edge", true, 640, 720, 0, 3.6f)]
    [InlineData("orthographic, bottom-left", true, 0, 0, -6.4f, -3.6f)]
    [InlineData("pinhole, centre", false, 640, 360, 0, 0)]
    [InlineData("pinhole, top edge", false, 640, 720, 0, 10)]
    [InlineData("pinhole, right edge", false, 1280, 360, 17.778f, 0)]
    [InlineData("pinhole, a quarter down-left", false, 320, 180, -8.889f, -5)]
    public void A_screen_ray_meets_the_world_plane_where_the_pixel_shows_it(string name, bool orthographic, float x, float y, float wx, float wy)
    {
        using var host = new HeadlessHost();
        var camera = Camera(orthographic);

        // The plane z = 0 is 10 in front of the camera, so the pinhole view is 10 * tan 45° = 10
        // high and 17.778 wide on each side of the centre. Pixel (320, 180) is halfway to the left
        // and bottom edges, hence (-8.889, -5).
        var point = camera.ScreenPointToPlane(new Vector2(x, y), 0);

        Assert.Equal(wx, point.X, 2);
        Assert.Equal(wy, point.Y, 2);
        Assert.Equal(0, point.Z);
        var back = camera.WorldToScreen(point);
        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(back.X, back.Y)) < 0.01f, name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rays_leave_from_the_camera_plane_or_its_position(bool orthographic)
    {
        using var host = new HeadlessHost();
        var camera = Camera(orthographic);

        var ray = camera.ScreenPointToRay(new Vector2(740, 460));

        // Pixel (740, 460) is 100 pixels right of and above the centre, so the orthographic ray
        // starts one unit along each axis. Pinhole rays share the camera's position and differ in
        // direction.
        var expectedOrigin = orthographic ? new Vector3(1, 1, -10) : new Vector3(0, 0, -10);
        Assert.True(Vector3.Distance(expectedOrigin, ray.Origin) < 1e-4f, $"{ray.Origin}");
        if (orthographic) Assert.Equal(Vector3.UnitZ, ray.Direction);
        else Assert.True(ray.Direction.X > 0 && ray.Direction.Y > 0 && ray.Direction.Z > 0, $"{ray.Direction}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_turned_camera_casts_along_its_own_forward(bool orthographic)
    {
        using var host = new HeadlessHost();
        var camera = Camera(orthographic);
        // A quarter turn about Y carries +Z onto +X, which the centre pixel's ray must then
        // follow.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var ray = camera.ScreenPointToRay(new Vector2(640, 360));

        Assert.True(Vector3.Distance(Vector3.UnitX, ray.Direction) < 1e-5f, $"{ray.Direction}");
    }

    [Fact]
    public void A_pinhole_camera_hits_a_quad_at_the_texture_coordinate_under_the_pixel()
    {
        using var host = new HeadlessHost();
        var camera = Camera(orthographic: false);
        var board = new SceneObject("Board");
        board.Transform.Position = new Vector3(0, 0, 10);
        var quad = board.Add<QuadVisual>();
        quad.Size = new Vector2(20, 20);
        HitQuad.For(quad);

        // At depth 20 the view is 40 high: the pixel a quarter up from the centre sees y = 5, three quarters up the quad.
        Assert.True(RayCasts.Cast(RayCasts.FromScreen(camera, new Vector2(640, 450)), out var hit));

        Assert.Equal(0.5f, hit.TextureCoord.X, 3);
        Assert.Equal(0.75f, hit.TextureCoord.Y, 3);
        // Distance is measured along the slanted ray, 20 forward and 5 up, so about 20.616 and not
        // the depth of 20.
        Assert.Equal(MathF.Sqrt(400 + 25), hit.Distance, 3);
    }

    [Fact]
    public void A_ray_that_never_meets_the_plane_answers_its_origin_on_the_plane()
    {
        using var host = new HeadlessHost();
        var camera = Camera(orthographic: true);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        // The turned ray runs along +X and keeps z = -10, so it cannot reach z = 2. The answer
        // keeps the origin's x and y and takes the plane's z.
        Assert.Equal(new Vector3(0, 0, 2), camera.ScreenPointToPlane(new Vector2(640, 360), 2));
    }
}
