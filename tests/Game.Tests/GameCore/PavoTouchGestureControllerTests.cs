/*
 * Drives PavoTouchGestureController with scripted fingers and checks which gesture signals come
 * out. Controlled builds the world, adds the controller, steps once and only then attaches the
 * recorders in Heard. Stroke plays the touches frame by frame, and Pinch and Swipe are fixed
 * strokes built on it. The tests compare the recorded lists with a modal open, with gestures
 * switched off and on, and with one finger against two.
 */
using System.Numerics;
using Engine.Scene;
using Game.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.GameCore;

public class PavoTouchGestureControllerTests
{
    private static readonly Vector2 Start = new(300, 300);

    /// <summary>
    /// Recording starts when this object is constructed, so it must exist before the first stroke
    /// that a test wants to see.
    /// </summary>
    private sealed class Heard
    {
        public readonly List<Engine.Input.DragEvent> Drags = StudioWorld.Record(PavoSignals.DragGestureSignal);
        public readonly List<Engine.Input.DragEvent> TwoFingerDrags = StudioWorld.Record(PavoSignals.TwoFingerDragGestureSignal);
        public readonly List<Engine.Input.PinchEvent> Pinches = StudioWorld.Record(PavoSignals.PinchGestureSignal);
        public readonly List<Engine.Input.SwipeEvent> Swipes = StudioWorld.Record(PavoSignals.SwipeGestureSignal);
        public readonly List<Vector2> Ups = StudioWorld.Record(PavoSignals.UpEventSignal);
    }

    /// <summary>
    /// The caller takes over the world and must dispose it, which the tests do through a
    /// discard-named using variable.
    /// </summary>
    private static (CoreViewWorld World, Heard Heard) Controlled()
    {
        var world = new CoreViewWorld(delta: 0.02f);
        new SceneObject("Gestures").Add<PavoTouchGestureController>();
        world.Host.Step();
        return (world, new Heard());
    }

    // Each finger moves by its own step every frame, then all lift.
    private static void Stroke(CoreViewWorld world, int frames, params (Vector2 From, Vector2 Step)[] fingers)
    {
        for (var f = 0; f < fingers.Length; f++) world.Host.TouchBegin(f, fingers[f].From);
        world.Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            // The position is worked out from the starting point each time, not added up, so
            // finger f stands at exactly From + Step * i in frame i.
            for (var f = 0; f < fingers.Length; f++) world.Host.TouchMove(f, fingers[f].From + fingers[f].Step * i);
            world.Host.Step();
        }
        for (var f = 0; f < fingers.Length; f++) world.Host.TouchEnd(f);
        world.Host.Step(2);
    }

    /// <summary>
    /// The fingers start 120 apart and part by 12 each frame, so after 10 frames they are 240
    /// apart.
    /// </summary>
    private static void Pinch(CoreViewWorld world) => Stroke(world, 10, (Start, new Vector2(-6, 0)), (Start + new Vector2(120, 0), new Vector2(6, 0)));

    private static void Swipe(CoreViewWorld world) => Stroke(world, 5, (Start, new Vector2(30, 0)));

    [Fact]
    public void With_a_modal_open_a_drag_raises_nothing_but_the_lifted_finger_still_does()
    {
        var (world, heard) = Controlled();
        using var _ = world;
        world.Modality.Open = true;

        Stroke(world, 15, (Start, new Vector2(0, 8)));

        Assert.Empty(heard.Drags);
        // An open modal holds back the drag only; the lift is still reported, once.
        Assert.Single(heard.Ups);
    }

    [Fact]
    public void Switched_off_the_gestures_stay_silent_with_no_modal_until_switched_on_again()
    {
        var (world, heard) = Controlled();
        using var _ = world;
        PavoSignals.EnableTouchGestureSignal.Dispatch(false);

        Pinch(world);
        Swipe(world);
        Assert.Empty(heard.Pinches);
        Assert.Empty(heard.Swipes);

        PavoSignals.EnableTouchGestureSignal.Dispatch(true);
        Pinch(world);
        Swipe(world);
        Assert.NotEmpty(heard.Pinches);
        // The list now spans both rounds, so a single entry also proves that the swipe made while
        // switched off was not held back and delivered later.
        Assert.Single(heard.Swipes);
    }

    [Fact]
    public void A_two_finger_drag_is_never_a_one_finger_drag_nor_the_other_way_round()
    {
        var (world, heard) = Controlled();
        using var _ = world;

        Stroke(world, 15, (Start, new Vector2(0, 6)), (Start + new Vector2(120, 0), new Vector2(0, 6)));
        Assert.NotEmpty(heard.TwoFingerDrags);
        Assert.Empty(heard.Drags);

        // Emptied so that the check after the one-finger stroke sees only what that stroke raised.
        heard.TwoFingerDrags.Clear();
        Stroke(world, 15, (Start, new Vector2(0, 6)));
        Assert.NotEmpty(heard.Drags);
        Assert.Empty(heard.TwoFingerDrags);
    }
}
