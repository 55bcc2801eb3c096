/*
 * Checks how a button turns pointer input into listener calls and colour feedback, and what
 * becomes of its listeners when the object is copied. Most tests place a button in a UI fixture,
 * step once, and then click or press through the host. The copy test invokes the click event
 * directly, so it needs no pointer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Covers x 100 to 300 and y 100 to 180, the area that pointer positions in the tests must hit.
    /// The image is the graphic that the button tints.
    /// </summary>
    private static UiButton Button(UiFixture ui, string name = "Button")
    {
        var rect = ui.Place(name, new(100, 100), new(200, 80));
        rect.Object.Add<UiImage>();
        return rect.Object.Add<UiButton>();
    }

    /// <summary>
    /// The group sits on the root, above the button, and either switch alone is enough to block the
    /// click.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_click_counts_only_while_the_button_and_every_group_above_are_interactable(bool buttonOn, bool groupOn, int clicks)
    {
        using var ui = new UiFixture();
        ui.Root.Object.Add<UiGroup>().Interactable = groupOn;
        var button = Button(ui);
        button.Interactable = buttonOn;
        var count = 0;
        button.OnClick.AddListener(() => count++);
        ui.Host.Step();

        ui.Host.ClickOn(button.Object);

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void Listeners_run_in_add_order_over_a_snapshot_and_a_failing_one_does_not_stop_the_rest()
    {
        using var ui = new UiFixture();
        var button = Button(ui);
        var calls = new List<string>();
        void Late() => calls.Add("late");
        // This listener adds another during the call. Late must wait for a later click, because
        // the running call works on the list as it was at the start.
        button.OnClick.AddListener(() => { calls.Add("first"); button.OnClick.AddListener(Late); });
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("third"));
        ui.Host.Step();

        ui.Host.ClickOn(button.Object);

        Assert.Equal(["first", "third"], calls);
        Assert.Contains(ui.Host.Log, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void Colour_tint_shows_the_pressed_state_on_unscaled_time_and_keeps_the_graphics_own_colour()
    {
        using var ui = new UiFixture();
        var button = Button(ui);
        var image = button.Object.Get<UiImage>()!;
        image.Color = new Color(1, 0, 0);
        button.Colors = ColorBlock.Default with { Pressed = new Color(0.5f, 0.5f, 0.5f), FadeSeconds = 0.05f };
        // With scaled time stopped, the fade can only progress on unscaled time.
        Engine.Runtime.Clocks.TimeScale = 0;
        ui.Host.Step();

        ui.Host.PointerDown(new Vector2(150, 120));
        ui.Host.Step(3);

        // The pressed colour goes into a separate transition tint, so the image's own red stays as
        // set.
        Assert.Equal(new Color(1, 0, 0), image.Color);
        Assert.Equal(0.5f, image.TransitionTint.R, 2);
    }

    [Fact]
    public void Listeners_wired_before_creation_follow_a_copy_and_call_its_own_objects()
    {
        using var ui = new UiFixture();
        var built = new SceneObject("Built") { Active = false };
        var panel = SceneObject.CreateUi("Panel");
        panel.Transform.SetParent(built.Transform, keepWorldPose: false);
        panel.Add<UiImage>();
        var button = panel.Add<UiButton>();
        var counter = panel.Add<ClickCounter>();
        button.OnClick.AddListener(counter.Count);
        // Activation divides the two kinds of listener: the one added before it is carried into
        // copies and bound to the copy's own counter, while the one added after it stays with the
        // source.
        built.Active = true;
        var runtimeCalls = 0;
        button.OnClick.AddListener(() => runtimeCalls++);

        var copy = EngineObject.Instantiate(built);
        var copiedButton = copy.Transform.Find("Panel")!.Object.Get<UiButton>()!;
        copiedButton.OnClick.Invoke();

        Assert.Equal(1, copiedButton.OnClick.ListenerCount);
        Assert.Equal(1, copy.Transform.Find("Panel")!.Object.Get<ClickCounter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
        Assert.Equal(0, runtimeCalls);
    }

    private sealed class ClickCounter : Component
    {
        public int Clicks { get; private set; }
        public void Count() => Clicks++;
    }
}
