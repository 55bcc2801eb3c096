/*
 * Checks what a tap on a PVButton does to its scale, its callbacks and its overridable hooks.
 * ButtonStage builds the button in the middle of a canvas with its fields set before it wakes,
 * then presses and releases there, returning the scale seen while held. Callbacks and hooks write
 * into lists, which are compared afterwards.
 */
using System.Numerics;
using Engine.Input;
using Game.GameCore;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.UI.Buttons;

public class PVButtonTests
{
    /// <summary>
    /// Overrides the protected hooks, so their calls are recorded apart from the public callbacks.
    /// </summary>
    private sealed class HookedButton : PVButton
    {
        public List<string> Hooks { get; } = [];

        protected override void OnButtonPressDown(PointerData e) => Hooks.Add("down");

        protected override void OnButtonPressUp(PointerData e) => Hooks.Add("up");
    }

    /// <summary>
    /// Without the press animation the onPress calls vanish too and only the click is left; a
    /// disabled button gives neither, though its hooks still run.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "press True", "press False", "click" }, 1.1f)]
    [InlineData(false, true, new[] { "click" }, 1f)]
    [InlineData(true, false, new string[0], 1f)]
    public void A_tap_scales_calls_back_and_clicks_as_its_flags_allow_while_the_hooks_always_run(bool pressAnimation, bool enabled, string[] calls, float pressedScale)
    {
        using var world = new StudioWorld();
        var canvas = ButtonStage.Canvas();
        var seen = new List<string>();
        var button = ButtonStage.Add<HookedButton>(canvas, "Close", b =>
        {
            // A starting scale of 2 shows that the press multiplies, 2 × 1.1 = 2.2, and that the
            // release restores 2 rather than 1.
            b.Transform.LocalScale = new Vector3(2, 2, 2);
            b.PressAnimation = pressAnimation;
            b.ButtonID = GameButtonID.Popup_Close;
            b.onPress = (_, pressed) => seen.Add("press " + pressed);
            b.onClick = clicked => seen.Add(clicked.ButtonID == GameButtonID.Popup_Close ? "click" : "other");
        });
        button.SetEnable(enabled);
        world.Host.Step();

        var pressed = ButtonStage.PressAndRelease(world.Host, button.Transform);

        Assert.Equal(calls, seen);
        Assert.Equal(new Vector3(2 * pressedScale), pressed);
        Assert.Equal(new Vector3(2, 2, 2), button.Transform.LocalScale);
        Assert.Equal(["down", "up"], button.Hooks);
    }

    [Fact]
    public void A_drag_button_is_a_callback_button()
    {
        using var world = new StudioWorld();
        var clicks = 0;
        var button = ButtonStage.Add<PVDragButton>(ButtonStage.Canvas(), "Gift", b => b.onClick = _ => clicks++);
        world.Host.Step();

        world.Host.ClickOn(button.Object);

        Assert.Equal(1, clicks);
    }
}
