/*
 * Checks the gesture components by playing pointer, touch and wheel input through a headless host.
 * Each test creates the host first, adds gestures to scene objects, subscribes to their events,
 * then queues input and calls Step so that a frame can read it. A frame lasts 0.1 s, so step
 * counts stand for time. Recorded events are compared at the end.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Input;

public class GestureTests
{
    // 0.1 s frames make the time limits easy to read off.
    private static HeadlessHost Host() => new(new HeadlessOptions { Delta = 0.1f });

    /// <summary>
    /// Each gesture gets a scene object of its own, so several in one test share nothing but the
    /// input.
    /// </summary>
    private static T Add<T>() where T : Gesture, new() => new SceneObject("Gestures").Add<T>();

    /// <summary>Presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over the frames, then releases.</summary>
    private static void Stroke(HeadlessHost host, Vector2 from, Vector2 to, int frames)
    {
        // The press takes one frame, the movement the given number and the release one more, so
        // release comes frames + 1 frames after the press: 0.3 s for 2 and 0.9 s for 8.
        host.PointerDown(from);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }

    /// <summary>
    /// The first row is the accepted tap, released 0.3 s after the press frame without moving. The
    /// second moves 15 units in the same time, and the third stays still but is released after 0.5
    /// s; each breaks one limit only.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 15, 0)]
    [InlineData(4, 0, 0)]
    public void A_tap_is_a_quick_release_that_barely_moved(int framesHeld, float moved, int taps)
    {
        using var host = Host();
        var tap = Add<TapGesture>();
        var seen = new List<TapEvent>();
        tap.Tapped += seen.Add;

        host.PointerDown(new Vector2(100, 100));
        host.Step();
        host.PointerMove(new Vector2(100 + moved, 100));
        host.Step(framesHeld);
        host.PointerUp();
        host.Step();

        Assert.Equal(taps, seen.Count);
    }

    /// <summary>
    /// Positive y counts as up. The last row is deliberately off the diagonal: (80, -70) lies at
    /// about -41 degrees, nearer to -45 than to 0, so it is LowerRight.
    /// </summary>
    [Theory]
    [InlineData(100, 0, SwipeDirection.Right)]
    [InlineData(-100, 0, SwipeDirection.Left)]
    [InlineData(0, 100, SwipeDirection.Up)]
    [InlineData(0, -100, SwipeDirection.Down)]
    [InlineData(80, 80, SwipeDirection.UpperRight)]
    [InlineData(-80, 80, SwipeDirection.UpperLeft)]
    [InlineData(-80, -80, SwipeDirection.LowerLeft)]
    [InlineData(80, -70, SwipeDirection.LowerRight)]
    public void Swipes_take_the_nearest_of_eight_directions(float dx, float dy, SwipeDirection expected)
    {
        using var host = Host();
        var swipe = Add<SwipeGesture>();
        var seen = new List<SwipeEvent>();
        swipe.Swiped += seen.Add;

        Stroke(host, new Vector2(400, 400), new Vector2(400 + dx, 400 + dy), frames: 2);

        Assert.Equal(expected, Assert.Single(seen).Direction);
    }

    /// <summary>
    /// The first stroke is as quick as the accepted swipes but only 40 units long. The second
    /// covers 200 units, more than those need, but takes 0.9 s instead of 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(40, 2)]
    [InlineData(200, 8)]
    public void Short_or_slow_strokes_are_not_swipes(float length, int frames)
    {
        using var host = Host();
        var swipe = Add<SwipeGesture>();
        var count = 0;
        swipe.Swiped += _ => count++;
        Stroke(host, new Vector2(400, 400), new Vector2(400 + length, 400), frames);
        Assert.Equal(0, count);
    }

    [Fact]
    public void A_drag_starts_past_its_distance_updates_with_movement_and_ends_at_release()
    {
        using var host = Host();
        var drag = Add<DragGesture>();
        var seen = new List<DragEvent>();
        drag.Dragged += seen.Add;

        // Each of the six moves covers 5 units. The first two bring no event; the third, at 15
        // units, starts the drag, three updates follow, and the release ends it.
        Stroke(host, new Vector2(100, 100), new Vector2(130, 100), frames: 6);

        Assert.Equal([GesturePhase.Started, GesturePhase.Updated, GesturePhase.Updated, GesturePhase.Updated, GesturePhase.Ended],
            seen.Select(e => e.Phase));
        Assert.Equal(new Vector2(30, 0), seen[^1].TotalMove);
        // The start position is where the pointer went down, not where the drag was recognised.
        Assert.Equal(new Vector2(100, 100), seen[0].StartPosition);
    }

    [Fact]
    public void A_hold_fires_once_after_its_time_while_still()
    {
        using var host = Host();
        var hold = Add<HoldGesture>();
        var count = 0;
        hold.Held += _ => count++;

        host.PointerDown(new Vector2(100, 100));
        // After eight frames, 0.8 s, the hold has not fired; five more bring it past its time, and
        // the count shows a single event.
        host.Step(8);
        Assert.Equal(0, count);
        host.Step(5);
        Assert.Equal(1, count);
    }

    [Fact]
    public void Two_real_fingers_pinch_and_a_one_finger_gesture_ignores_them()
    {
        using var host = Host();
        var pinch = Add<PinchGesture>();
        var tap = Add<TapGesture>();
        var pinches = new List<PinchEvent>();
        var taps = 0;
        pinch.Pinched += pinches.Add;
        tap.Tapped += _ => taps++;

        // Both touches begin before the same step, so no frame shows a lone finger that the tap
        // gesture could take up.
        host.TouchBegin(0, new Vector2(100, 100));
        host.TouchBegin(1, new Vector2(200, 100));
        host.Step();
        host.TouchMove(1, new Vector2(250, 100));
        host.Step();
        host.TouchEnd(0);
        host.TouchEnd(1);
        host.Step();

        // The distance between the fingers grows from 100 to 150, so the event carries the change,
        // 50, and the new distance, 150.
        Assert.Equal([new PinchEvent(50, 150)], pinches);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void The_mouse_emulates_two_fingers_with_the_right_button_and_pinches_with_the_wheel()
    {
        using var host = Host();
        var pinch = Add<PinchGesture>();
        var drag = Add<DragGesture>();
        // The drag listens for two fingers, which is what the right button, index 1, stands in
        // for.
        drag.Fingers = 2;
        var pinches = new List<PinchEvent>();
        var drags = new List<DragEvent>();
        pinch.Pinched += pinches.Add;
        drag.Dragged += drags.Add;

        host.PointerDown(new Vector2(300, 300), button: 1);
        host.Step();
        host.PointerMove(new Vector2(300, 350));
        host.Step();
        host.PointerUp(button: 1);
        host.Step();
        host.Wheel(-2);
        host.Step();

        Assert.Equal([GesturePhase.Started, GesturePhase.Ended], drags.Select(d => d.Phase));
        // The right-button drag adds no pinch: the only one comes from the wheel, where -2 gives a
        // change of -40.
        Assert.Equal([new PinchEvent(-40, 80)], pinches);
    }

    [Fact]
    public void Finger_watches_report_every_touch_down_and_up()
    {
        using var host = Host();
        var o = new SceneObject("Watch");
        var downs = new List<Vector2>();
        var ups = new List<Vector2>();
        o.Add<FingerDownWatch>().Down += downs.Add;
        o.Add<FingerUpWatch>().Up += ups.Add;

        host.Click(new Vector2(10, 20));
        host.TouchBegin(4, new Vector2(30, 40));
        host.Step();
        // TouchEnd takes no position, so the up event reports the last one known for that touch,
        // (30, 40).
        host.TouchEnd(4);
        host.Step();

        Assert.Equal([new Vector2(10, 20), new Vector2(30, 40)], downs);
        Assert.Equal([new Vector2(10, 20), new Vector2(30, 40)], ups);
    }
}
