/*
 * Checks the camera helpers, the screenshot strip and the latency sampling against numbers worked
 * out by hand. Each test opens its own HeadlessHost before it makes a scene object or a sample,
 * and the using declaration disposes it when the test ends. The camera tests share MakeCamera and
 * Bounds, which fix the view size and the limits that the expected values are derived from. The
 * latency tests either fill samplesList directly through With or let the host's clock produce a
 * sample between StartSample and EndSample.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Engine.Testing;
using Game.Foundation;
using Game.Foundation.Graphics;
using Xunit;

namespace Game.Tests.Foundation.Graphics;

public class CameraUtilsTests
{
    // An orthographic camera of size 5 on a 1280 x 720 screen sees 17.78 x 10 units around (0, 0).
    private static Camera MakeCamera(string name = "Main")
    {
        var camera = new SceneObject(name).Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>
    /// The sides lie at distance half from the origin, so Bounds(20) spans -20 to 20 on both axes.
    /// </summary>
    private static Edges Bounds(float half) => new()
    {
        left = new Vector3(-half, 0, 0), right = new Vector3(half, 0, 0), top = new Vector3(0, half, 0), bottom = new Vector3(0, -half, 0),
    };

    [Fact]
    public void A_clone_is_named_after_its_source_and_copies_its_settings()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera();
        camera.OrthoSize = 3.6f;

        var clone = CameraUtils.CloneCamera(camera);

        Assert.Equal("Main_clone", clone.Object.Name);
        Assert.Equal(3.6f, clone.OrthoSize);
        Assert.Equal(camera.Transform.Position, clone.Transform.Position);
    }

    /// <summary>
    /// Half the view is 5 high and 5 * 1280 / 720 = 640 / 72 = 8.89 wide, so with edges at 20 the
    /// centre may reach 11.11 in X and 15 in Y. The point (-20, 19) is pulled to (-11.11, 15),
    /// while (0, 0) already fits and stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(20f, 0f, 20f - 640f / 72f, 0f)]
    [InlineData(-20f, 19f, -20f + 640f / 72f, 15f)]
    public void The_centre_is_clamped_so_the_view_stays_inside_the_edges(float x, float y, float expectedX, float expectedY)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera();

        var centre = CameraUtils.GetAdjustedWorldCenterPoint(camera, Bounds(20), x, y);

        Assert.Equal(expectedX, centre.X, 3);
        Assert.Equal(expectedY, centre.Y, 3);
    }

    [Fact]
    public void Fixing_to_the_edges_moves_only_along_allowed_axes()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera();
        camera.Transform.Position = new Vector3(30, 30, -10);

        // With both axes switched off, even a camera well past the edges keeps its position.
        CameraUtils.FixCameraToBoundries(camera, camera.Transform, Bounds(20), false, false);
        Assert.Equal(new Vector3(30, 30, -10), camera.Transform.Position);

        CameraUtils.FixCameraToBoundries(camera, camera.Transform, Bounds(20), true, false);
        Assert.Equal(20 - 640f / 72f, camera.Transform.Position.X, 3);
        Assert.Equal(30, camera.Transform.Position.Y);
    }

    [Fact]
    public void The_screenshot_strip_is_full_height_and_scaled_from_a_768_pixel_screen()
    {
        using var host = new HeadlessHost();
        new SceneObject("Main Camera") { Tag = Tags.MainCamera }.Add<Camera>();
        host.Step();

        // The width is scaled by 720 / 768, so 512 becomes 480 on this screen.
        var strip = CommonKit.GetScreenShotWithWidth(512)!;

        Assert.Equal((480, 720), (strip.Width, strip.Height));
        Assert.Equal(TextureFormat.Rgb24, strip.Format);
    }
}

public class LatencyDataTests
{
    private static LatencyData With(params float[] samples)
    {
        var data = new LatencyData();
        foreach (var s in samples) data.samplesList.AddLast(s);
        return data;
    }

    [Fact]
    public void A_sample_far_from_the_average_is_dropped_before_averaging_again()
    {
        using var host = new HeadlessHost();
        // The average is 5 / 4 = 1.25; the 2 lies 0.75 away from it, the ones 0.25. CalcLatency
        // removes the 2 from samplesList itself, which is why the count falls to 3.
        var data = With(1, 1, 1, 2);

        Assert.Equal(1.25f, data.CalcAverage(data.samplesList));
        Assert.Equal(1f, data.CalcLatency());
        Assert.Equal(3, data.samplesList.Count);
    }

    /// <summary>
    /// The count must be exactly ten: an eleventh sample makes the measurement unfinished again.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void Ten_samples_finish_a_measurement(int count, bool finished)
    {
        using var host = new HeadlessHost();
        Assert.Equal(finished, With(Enumerable.Repeat(1f, count).ToArray()).IsFinished());
    }

    [Fact]
    public void Each_sample_is_half_the_time_between_start_and_end()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        var data = new LatencyData();
        data.StartSample();
        // Four frames of 0.1 s give 0.4 s, halved to 0.2.
        host.Step(4);
        data.EndSample();

        Assert.Equal(0.2f, data.samplesList.Single(), 3);
        // Averaging an empty list yields NaN, not zero or an exception.
        Assert.True(float.IsNaN(new LatencyData().CalcAverage(new LinkedList<float>())));
    }
}
