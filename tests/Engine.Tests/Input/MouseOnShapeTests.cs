/*
 * Checks which mouse callbacks a component with IMouseOnShape gets when a simulated pointer
 * presses, holds and releases over a HitBox seen by the main camera. Each test opens a
 * HeadlessHost first, builds a camera and boxes, then alternates pointer calls with host.Step so
 * that a frame can act on each change. Probe components write their callbacks into one journal
 * list per test, and the assertions compare that list as a whole, so order, repeats and missing
 * calls all count.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Input;

public class MouseOnShapeTests
{
    // The main camera shows 100 pixels per unit with the world origin at pixel (640, 360).
    private static readonly Vector2 OnBox = new(640, 360), OffBox = new(900, 600);

    private static Camera MainCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.Add<Camera>();
        // Half the view height is 3.6 units over 360 pixels, which gives the 100 pixels per unit
        // that the offsets in these tests count on.
        camera.OrthoSize = 3.6f;
        // Seen from z = -10 a box with a smaller z is nearer, which decides who is in front.
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    private static Probe Box(string name, List<string> journal, float z = 0, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(0, 0, z);
        o.Add<HitBox>();
        var probe = o.Add<Probe>();
        probe.Journal = journal;
        return probe;
    }

    private sealed class Probe : Component, IMouseOnShape
    {
        public List<string> Journal { get; set; } = [];
        public bool Throws { get; set; }

        /// <summary>
        /// Writes the entry before throwing, so a failing probe still leaves its trace. A callback
        /// that comes outside FramePhase.Input gets a suffix, which makes the exact journal
        /// comparisons fail.
        /// </summary>
        private void Note(string what)
        {
            Journal.Add($"{Object.Name} {what}{(EngineHost.Current.Phase == FramePhase.Input ? "" : " outside input")}");
            if (Throws) throw new InvalidOperationException("probe failed");
        }

        public void OnMouseDown() => Note("down");
        public void OnMouseDrag() => Note("drag");
        public void OnMouseUp() => Note("up");
        public void OnMouseClick() => Note("click");
    }

    /// <summary>Only the click matters to it; the other callbacks keep their empty defaults.</summary>
    private sealed class ClickOnly : Component, IMouseOnShape
    {
        public int Clicks { get; private set; }
        public void OnMouseClick() => Clicks++;
    }

    /// <summary>Down on the box, three held frames (the mouse moving to <paramref name="heldAt"/> after the first), release there.</summary>
    private static void PressHoldRelease(HeadlessHost host, Vector2 pressAt, Vector2 heldAt)
    {
        // The first Step handles the press, the next three are held frames and the last handles
        // the release, so a press that hits gives one down, three drags and one up.
        host.PointerDown(pressAt);
        host.Step();
        host.Step();
        host.PointerMove(heldAt);
        host.Step(2);
        host.PointerUp();
        host.Step();
    }

    [Theory]
    [InlineData("over the box", true)]
    [InlineData("away from it", false)]
    public void A_press_on_the_shape_drags_every_held_frame_then_ends_with_up_and_a_click_only_when_released_over_it(string releasedAt, bool clicks)
    {
        using var host = new HeadlessHost();
        MainCamera();
        var journal = new List<string>();
        Box("Box", journal);
        host.Step();

        // The offset (30, -30) is 0.3 units each way and stays on the box, so the mouse may wander
        // within the shape and still click; OffBox lies 2.6 by 2.4 units from the centre.
        PressHoldRelease(host, OnBox, releasedAt == "over the box" ? OnBox + new Vector2(30, -30) : OffBox);

        string[] expected = ["Box down", "Box drag", "Box drag", "Box drag", "Box up"];
        Assert.Equal(clicks ? [.. expected, "Box click"] : expected, journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cast_goes_through_the_pixel_the_shape_is_seen_at_in_either_projection(bool orthographic)
    {
        using var host = new HeadlessHost();
        var camera = MainCamera();
        camera.Orthographic = orthographic;
        var journal = new List<string>();
        var probe = Box("Box", journal);
        probe.Transform.Position = new Vector3(2, 1, 4);
        host.Step();
        // Taking the press position from the camera's own mapping lets one test serve both
        // projections. In the orthographic view x = 2 lands on pixel 640 + 200 = 840; in
        // perspective the depth of 14 units matters too.
        var seenAt = camera.WorldToScreen(probe.Transform.Position);

        PressHoldRelease(host, new Vector2(seenAt.X, seenAt.Y), new Vector2(seenAt.X, seenAt.Y));
        // Starts 120 pixels away from where the box is seen and must miss, so the journal keeps
        // the entries of the first gesture only.
        PressHoldRelease(host, new Vector2(seenAt.X, seenAt.Y) + new Vector2(0, 120), OnBox);

        Assert.Equal(["Box down", "Box drag", "Box drag", "Box drag", "Box up", "Box click"], journal);
    }

    [Fact]
    public void A_press_off_the_shape_sends_nothing_even_when_released_over_it()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var journal = new List<string>();
        Box("Box", journal);
        host.Step();

        // The target is settled by the press: a gesture that began on nothing gets no drag, up or
        // click, wherever it ends.
        PressHoldRelease(host, OffBox, OnBox);

        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(true, new[] { "Front down", "Front up", "Front click" })]
    [InlineData(false, new string[0])]
    public void Only_the_nearest_shape_under_the_mouse_is_pressed(bool frontListens, string[] expected)
    {
        using var host = new HeadlessHost();
        MainCamera();
        var journal = new List<string>();
        Box("Back", journal, z: 2);
        var front = Box("Front", journal, z: 1);
        // Switches off the listening component only. The HitBox stays enabled and still takes the
        // press, so nothing falls through to Back.
        front.Enabled = frontListens;
        host.Step();

        host.PointerDown(OnBox);
        host.Step();
        // The release follows the press without a held frame in between, so no drag is expected.
        host.PointerUp();
        host.Step();

        Assert.Equal(expected, journal);
    }

    [Fact]
    public void The_pointer_router_being_off_or_ui_lying_above_changes_nothing()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var canvas = SceneObject.CreateUi("Canvas").Add<UiCanvas>();
        var cover = SceneObject.CreateUi("Cover");
        cover.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        var rect = (UiRect)cover.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        cover.Add<UiImage>();
        var journal = new List<string>();
        Box("Box", journal);
        host.Step();
        // Proves that the cover, stretched over its parent by anchors from 0 to 1, really lies at
        // the press position; otherwise the journal below would say nothing about UI.
        Assert.Contains(PointerRouter.Current.CastAll(OnBox), h => h.Object == cover);

        PointerRouter.Current.Enabled = false;
        host.PointerDown(OnBox);
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(["Box down", "Box up", "Box click"], journal);
    }

    /// <summary>
    /// These words are also the case labels of the switch below, where "handler disabled" falls to
    /// the default branch; a new entry without its own case would be tested as a disabled handler.
    /// </summary>
    public static TheoryData<string> Silences => new() { "no main camera", "layer outside the camera's mask", "outside the camera's viewport", "shape disabled", "handler disabled" };

    [Theory]
    [MemberData(nameof(Silences))]
    public void Nothing_is_sent_when_the_main_camera_cannot_see_the_shape_or_the_handler_is_off(string why)
    {
        using var host = new HeadlessHost();
        var camera = MainCamera();
        var journal = new List<string>();
        var probe = Box("Box", journal, layer: 4);
        switch (why)
        {
            case "no main camera": camera.Object.Tag = "Untagged"; break;
            // The box is on layer 4, so clearing that single bit hides it and leaves the other
            // layers visible.
            case "layer outside the camera's mask": camera.CullingMask = ~(1 << 4); break;
            case "outside the camera's viewport":
                // The right 40 % of the screen, centred on pixel 1024: the box is moved to where the camera's own mapping puts pixel 640.
                camera.Viewport = new Engine.Maths.Rect(0.6f, 0, 0.4f, 1);
                // (640 - 1024) / 100 = -3.84, so the box lies exactly where the mapping puts the
                // press, and only the viewport's edge can keep it silent.
                probe.Transform.Position = new Vector3(-3.84f, 0, 0);
                break;
            case "shape disabled": probe.Object.Get<HitBox>()!.Enabled = false; break;
            default: probe.Enabled = false; break;
        }
        host.Step();

        PressHoldRelease(host, OnBox, OnBox);

        Assert.Empty(journal);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_on_the_object_still_hear()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var journal = new List<string>();
        var first = Box("Box", journal);
        first.Throws = true;
        var second = first.Object.Add<Probe>();
        second.Journal = journal;
        var clicks = first.Object.Add<ClickOnly>();
        host.Step();

        host.PointerDown(OnBox);
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(["Box down", "Box down", "Box up", "Box up", "Box click", "Box click"], journal);
        Assert.Equal(1, clicks.Clicks);
        // The first probe throws once each for down, up and click, hence three entries; the second
        // probe and the click counter are reached every time.
        Assert.Equal(3, host.Log.Count(e => e.Type == LogType.Exception && e.Message.Contains("probe failed")));
    }

    [Fact]
    public void A_pressed_object_destroyed_while_held_hears_nothing_more()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var journal = new List<string>();
        var probe = Box("Box", journal);
        host.Step();
        host.PointerDown(OnBox);
        host.Step();

        EngineObject.Destroy(probe.Object);
        host.Step();
        host.PointerUp();
        host.Step();

        // The one drag shows that the object still hears the input phase of the Step after
        // Destroy; the later release must neither reach it nor log an error.
        Assert.Equal(["Box down", "Box drag"], journal);
        Assert.DoesNotContain(host.Log, e => e.Type is LogType.Exception or LogType.Error);
    }
}
