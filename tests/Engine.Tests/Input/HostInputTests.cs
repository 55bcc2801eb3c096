/*
 * Checks the static HostInput state that a frame sees after keys, mouse and text are fed to a
 * headless host. Input is queued between steps, and each Step polls it and moves the state on by
 * one frame, so asserts have to follow the step they describe.
 */
using System.Numerics;
using Engine.Input;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Input;

public sealed class HostInputTests
{
    /// <summary>
    /// Reads the three flags together, so one comparison also catches a flag that should be off.
    /// </summary>
    private static (bool Held, bool Pressed, bool Released) KeyState(Key k) => (HostInput.Held(k), HostInput.Pressed(k), HostInput.Released(k));

    [Fact]
    public void A_held_key_is_pressed_in_its_first_frame_and_released_in_the_frame_after_it_is_let_go()
    {
        using var h = new HeadlessHost();
        h.KeyDown(Key.A);
        h.Step();
        Assert.Equal((true, true, false), KeyState(Key.A));
        Assert.True(HostInput.AnyHeld);
        h.Step();
        Assert.Equal((true, false, false), KeyState(Key.A));

        h.KeyUp(Key.A);
        h.Step();
        Assert.Equal((false, false, true), KeyState(Key.A));
        h.Step();
        Assert.Equal((false, false, false), KeyState(Key.A));
        Assert.False(HostInput.AnyHeld);
    }

    /// <summary>
    /// Press and release both arrive before the first poll. The release is held back one frame, so
    /// Held is still true in the first frame although the key is already up; otherwise the tap
    /// would be lost.
    /// </summary>
    [Fact]
    public void A_tap_between_two_frames_gives_one_pressed_frame_then_one_released_frame()
    {
        using var h = new HeadlessHost();
        h.KeyDown(Key.Space);
        h.KeyUp(Key.Space);

        h.Step();
        Assert.Equal((true, true, false), KeyState(Key.Space));
        h.Step();
        Assert.Equal((false, false, true), KeyState(Key.Space));
    }

    [Fact]
    public void The_back_key_is_escape_released_once_per_press()
    {
        using var h = new HeadlessHost();
        var backFrames = new List<int>();
        // The probe looks only in the Update phase, so a frame can add its number once at most.
        h.Host.AddSystem(new Core.PhaseProbe(p =>
        {
            if (p == Engine.Core.FramePhase.Update && HostInput.BackPressed) backFrames.Add(Engine.Runtime.Clocks.FrameCount);
            return null;
        }));

        // Frames 1 to 3 hold the key and frame 4 sees the release. Frames 5 and 6 are idle, then
        // Press goes down in frame 7 and is released in frame 8, giving 4 and 8.
        h.KeyDown(Key.Escape);
        h.Step(3);
        h.KeyUp(Key.Escape);
        h.Step(3);
        h.Press(Key.Escape);

        Assert.Equal([4, 8], backFrames);
    }

    [Fact]
    public void Mouse_buttons_position_delta_wheel_and_text_follow_the_polls()
    {
        using var h = new HeadlessHost();
        h.PointerDown(new Vector2(10, 20));
        h.Wheel(2);
        h.Type("hi");
        h.Step();
        Assert.True(HostInput.MousePressed(0) && HostInput.MouseHeld(0));
        Assert.False(HostInput.MousePressed(1));
        Assert.Equal(new Vector2(10, 20), HostInput.MousePosition);
        // The first poll has no earlier position to compare with, so the delta is zero although
        // the pointer is at (10, 20).
        Assert.Equal(Vector2.Zero, HostInput.MouseDelta);
        Assert.Equal(new Vector2(0, 2), HostInput.Wheel);
        Assert.Equal("hi", HostInput.Typed);

        h.PointerMove(new Vector2(15, 10));
        h.PointerUp();
        h.Step();

        Assert.True(HostInput.MouseReleased(0));
        Assert.False(HostInput.MouseHeld(0));
        // The delta is the new position minus the last: (15, 10) - (10, 20) = (5, -10). Wheel and
        // typed text last for one frame and are empty again here.
        Assert.Equal(new Vector2(5, -10), HostInput.MouseDelta);
        Assert.Equal(Vector2.Zero, HostInput.Wheel);
        Assert.Equal("", HostInput.Typed);
        Assert.Equal("button", Assert.Throws<ArgumentOutOfRangeException>(() => HostInput.MouseHeld(3)).ParamName);
    }
}
