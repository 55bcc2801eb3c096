/*
 * Checks the life of the single on-screen toast: its text, its fade, its replacement, its place
 * above other canvases and its pausing while held. Toast is driven through static calls, and time
 * passes only as the host is stepped, mostly in frames of 0.1 seconds. Toast.Current is the
 * visible text and turns empty once the toast has gone or while it is held.
 */
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class ToastTests
{
    /// <summary>
    /// Looked up afresh at each read, and usable only while the toast's object is active. A held
    /// toast passes this lookup because it stays active at zero alpha.
    /// </summary>
    private static UiGroup Group => SceneObject.FindActive(Toast.ObjectName)!.Get<UiGroup>()!;

    [Fact]
    public void A_toast_shows_its_text_as_it_stands_fades_over_its_last_half_second_and_goes()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        Toast.Show("<b>Saved</b>", Toast.ShortSeconds);
        host.Step();

        Assert.Equal("<b>Saved</b>", Toast.Current);
        // With rich text off the tags are drawn as plain characters.
        Assert.False(SceneObject.FindActive(Toast.ObjectName)!.GetInChildren<UiLabel>()!.RichText);
        host.StepSeconds(1.3f);
        // 1.4 seconds have passed here, before the fade. At 1.7 it is partly faded, and by 2.0 it
        // has gone.
        Assert.Equal(1, Group.Alpha, 3);
        host.StepSeconds(0.3f);
        Assert.InRange(Group.Alpha, 0.1f, 0.9f);
        host.StepSeconds(0.3f);
        Assert.Equal("", Toast.Current);
    }

    [Fact]
    public void A_new_toast_replaces_the_one_shown_and_time_scale_zero_does_not_hold_it()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        Engine.Runtime.Clocks.TimeScale = 0;
        Toast.Show("first", Toast.LongSeconds);
        host.StepSeconds(1);
        Toast.Show("second", Toast.ShortSeconds);
        host.Step();

        Assert.Equal("second", Toast.Current);
        // Inactive views are counted too, so a first toast merely switched off would fail this.
        Assert.Single(SceneObject.FindAll<ToastView>(includeInactive: true));
        host.StepSeconds(2.1f);
        Assert.Equal("", Toast.Current);
    }

    [Fact]
    public void The_toast_sits_above_every_other_canvas_and_survives_a_scene_load()
    {
        using var host = new HeadlessHost();
        Engine.Scenes.Scenes.Register("Other", () => new SceneObject("Thing"));
        var other = SceneObject.CreateUi("High").Add<UiCanvas>();
        other.SortOrder = 1000;
        Toast.Show("kept", Toast.LongSeconds);
        host.LoadScene("Other");

        Assert.Equal("kept", Toast.Current);
        Assert.True(SceneObject.FindActive(Toast.ObjectName)!.Get<UiCanvas>()!.SortOrder > other.SortOrder);
    }

    [Fact]
    public void A_held_toast_waits_unseen_and_once_let_go_shows_for_the_time_it_had_left()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        Toast.Show("saved", Toast.LongSeconds);
        host.StepSeconds(1);
        Toast.Hold(true);
        // Five seconds outlast the whole toast, so it can return only if held time is not counted.
        host.StepSeconds(5);

        Assert.Equal("", Toast.Current);
        Assert.Equal(0, Group.Alpha);
        Toast.Hold(false);
        host.StepSeconds(1.5f);
        Assert.Equal("saved", Toast.Current);
        Assert.Equal(1, Group.Alpha, 3);
        // Shown time now adds up to 1 + 1.5 + 1.2 = 3.7 seconds, past the toast's end.
        host.StepSeconds(1.2f);
        Assert.Equal("", Toast.Current);
    }

    [Fact]
    public void A_toast_shown_while_held_waits_its_whole_time()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        Toast.Hold(true);
        Toast.Show("later", Toast.ShortSeconds);
        // Longer than a short toast lasts, so its time must not start until it is let go.
        host.StepSeconds(3);

        Assert.Equal("", Toast.Current);
        Toast.Hold(false);
        host.StepSeconds(1.2f);
        Assert.Equal("later", Toast.Current);
        host.StepSeconds(1);
        Assert.Equal("", Toast.Current);
    }
}
