/*
 * Checks how HostInput turns simulated fingers, the left button and mouse movement into touch
 * points and pointer axes. Each test opens a HeadlessHost, feeds it events and reads HostInput
 * after a Step. Options such as MultiTouch are set on HostInput once the host exists and before
 * the events they affect.
 */
using System.Numerics;
using Engine.Input;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Input;

public class TouchInputTests
{
    private static List<TouchPoint> Touches() => Enumerable.Range(0, HostInput.TouchCount).Select(HostInput.GetTouch).ToList();

    [Fact]
    public void Fingers_report_began_moved_stationary_then_ended_once()
    {
        using var host = new HeadlessHost();
        var phases = new List<TouchPhase>();
        host.TouchBegin(2, new Vector2(10, 10));
        host.Step();
        // The argument is an index into the current touches, not a finger id: finger 2 sits at
        // index 0.
        phases.Add(HostInput.GetTouch(0).Phase);
        host.TouchMove(2, new Vector2(15, 10));
        host.Step();
        phases.Add(HostInput.GetTouch(0).Phase);
        Assert.Equal(new Vector2(5, 0), HostInput.GetTouch(0).Delta);
        host.Step();
        phases.Add(HostInput.GetTouch(0).Phase);
        host.TouchEnd(2);
        host.Step();
        phases.Add(HostInput.GetTouch(0).Phase);
        host.Step();

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
        // Ended lasts for one frame, and the next Step drops the finger.
        Assert.Equal(0, HostInput.TouchCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_left_button_is_finger_zero_only_with_mouse_as_touch(bool mouseAsTouch, int count)
    {
        using var host = new HeadlessHost();
        host.Step();
        HostInput.MouseAsTouch = mouseAsTouch;
        host.PointerDown(new Vector2(40, 50));
        host.Step();

        Assert.Equal(count, HostInput.TouchCount);
        if (count == 1) Assert.Equal(new TouchPoint(0, new Vector2(40, 50), Vector2.Zero, TouchPhase.Began, 1), HostInput.GetTouch(0));
    }

    [Fact]
    public void Without_multi_touch_only_the_first_finger_is_reported()
    {
        using var host = new HeadlessHost();
        host.Step();
        HostInput.MultiTouch = false;
        host.TouchBegin(5, new Vector2(1, 1));
        host.TouchBegin(3, new Vector2(2, 2));
        host.Step();

        // Finger 5 went down earlier, yet 3 is reported, so the order of touching does not decide
        // which finger is first.
        Assert.Equal([3], Touches().Select(t => t.FingerId));
    }

    [Fact]
    public void Pointer_axes_are_the_mouse_movement_in_axis_units()
    {
        using var host = new HeadlessHost();
        host.PointerMove(new Vector2(100, 100));
        host.Step();
        host.PointerMove(new Vector2(130, 80));
        host.Step();

        Assert.Equal(new Vector2(3, -2), HostInput.PointerAxes);
        // The default scale turned 30 pixels into 3. The new one shows without another Step, so it
        // is applied on reading.
        HostInput.AxisScale = 1;
        Assert.Equal(new Vector2(30, -20), HostInput.PointerAxes);
    }
}
