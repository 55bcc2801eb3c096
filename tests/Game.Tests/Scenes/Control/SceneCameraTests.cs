/*
 * Checks where SceneCamera puts a perspective camera, first through the pure distance calculation
 * and then by stepping a host with and without a background object. MakeCamera uses the numbers of
 * the first distance case, so the placement tests expect the same 12.99.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Engine.Testing;
using Game.Scenes.Control;
using Xunit;

namespace Game.Tests.Scenes.Control;

public class SceneCameraTests
{
    /// <summary>
    /// The expected values equal half the wider side times the tangent of the field of view. Aspect
    /// 1.5 with size 10 gives a width of 15, and 7.5 × tan 60° = 12.99; at aspect 0.5 the height of
    /// 10 is wider, giving 8.66; the last case is 4 × tan 45° = 4.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 10f, 60f, 12.99f)]
    [InlineData(0.5f, 10f, 60f, 8.66f)]
    [InlineData(2f, 4f, 45f, 4f)]
    public void The_distance_fits_the_wider_side_of_the_view(float aspect, float size, float fieldOfView, float expected)
    {
        Assert.Equal(expected, SceneCamera.DistanceFor(aspect, size, fieldOfView), 2);
    }

    [Fact]
    public void Without_a_background_the_camera_stands_back_from_the_origin_along_the_normal()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(null);

        host.Step();

        Assert.Equal(new Vector3(0, 0, -12.99f), camera.Transform.Position, new VectorTolerance(0.01f));
    }

    [Fact]
    public void A_turned_background_puts_the_camera_at_its_side_and_keeps_it_there_frame_after_frame()
    {
        using var host = new HeadlessHost();
        var background = new SceneObject("Background");
        background.Transform.Position = new Vector3(1, 2, 3);
        // A quarter turn about Y carries the normal (0, 0, 1) to (1, 0, 0), so the camera lands at
        // x = 1 - 12.99 = -11.99.
        background.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var camera = MakeCamera(background);
        var rotation = camera.Transform.Rotation;

        host.Step();
        var first = camera.Transform.Position;
        host.Step(5);

        Assert.Equal(new Vector3(1 - 12.99f, 2, 3), first, new VectorTolerance(0.01f));
        Assert.Equal(first, camera.Transform.Position, new VectorTolerance(0.0001f));
        // The normal field must stay as it was: storing the turned normal would turn it again on
        // the next frame and move the camera.
        Assert.Equal(new Vector3(0, 0, 1), camera.Object.Get<SceneCamera>()!.normal);
        Assert.Equal(rotation, camera.Transform.Rotation);
    }

    private static Camera MakeCamera(SceneObject? background)
    {
        var holder = new SceneObject("Camera");
        var camera = holder.Add<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 60;
        camera.Aspect = 1.5f;
        var view = holder.Add<SceneCamera>();
        view.background = background;
        view.orthographicSize = 10;
        return camera;
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// meets that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
