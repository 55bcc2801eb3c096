/*
 * Checks three animated decorations by stepping a world at 0.05 seconds a frame and reading
 * transforms: the pop and pulse of SceneNextButton, the bend placement of Scroll, and the pause
 * BreathScale makes after a release.
 */
using System.Numerics;
using Engine.Rig;
using Engine.Scene;
using Game.Tests.UI.Buttons;
using Game.UI.Decor;
using Game.UI.Widgets;
using Xunit;

namespace Game.Tests.UI.Decor;

public sealed class ButtonDecorTests : IDisposable
{
    private readonly StudioWorld _world = new(delta: 0.05f);

    [Fact]
    public void A_shown_next_button_pops_in_from_zero_past_full_size_with_stars_and_then_pulses()
    {
        WidgetContent.Register();
        var button = ButtonStage.Add<SceneNextButton>(ButtonStage.Canvas(), "Next");
        button.Object.Active = false;

        button.Show();
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);
        Assert.NotNull(button.Transform.Find("particle_getfree(Clone)"));
        var scales = new List<float>();
        // Sixty steps are three seconds. The first twenty cover the pop; those after thirty, from
        // 1.5 seconds on, must show only the pulse.
        for (var i = 0; i < 60; i++)
        {
            _world.Host.Step();
            scales.Add(button.Transform.LocalScale.X);
        }

        Assert.True(scales.Take(20).Max() > 1.02f, "the pop overshoots");
        Assert.InRange(scales.Skip(30).Min(), 0.99f, 1.11f);
        Assert.True(scales.Skip(30).Max() > 1.05f, "then it pulses towards 1.1");
    }

    [Fact]
    public void The_rolled_scroll_sets_its_bends_a_gap_either_side_and_slides_with_them()
    {
        var o = new SceneObject("Scroll");
        var (first, second) = (o.Add<BendFlag>(), o.Add<BendFlag>());
        var scroll = o.Add<Scroll>();
        (scroll.pos, scroll.wpos) = (2, new Vector3(10, 0, 0));
        o.Transform.Position = new Vector3(0, 3, 4);

        _world.Host.Step();

        // The centres lie half a unit either side of pos: 2 + 0.5 and 2 − 0.5.
        Assert.Equal((2.5f, 1.5f), (first.CenterX, second.CenterX));
        // Only x is driven, as wpos.X + pos = 10 + 2; y and z keep what the transform had.
        Assert.Equal(new Vector3(12, 3, 4), o.Transform.Position);
    }

    [Fact]
    public void A_breathing_button_rests_after_a_release_and_breathes_again_a_second_later()
    {
        var button = ButtonStage.Add<BreathScale>(ButtonStage.Canvas(), "Play", b => b.breath_effect = true);
        _world.Host.StepSeconds(0.4f);
        Assert.True(button.Transform.LocalScale.X > 1.02f);

        ButtonStage.PressAndRelease(_world.Host, button.Transform);
        var rested = button.Transform.LocalScale.X;
        _world.Host.StepSeconds(0.8f);
        // Exact equality, since the scale must not move at all 0.8 seconds after the release. The
        // next 0.6 seconds bring the total to 1.4, past the one-second rest.
        Assert.Equal(rested, button.Transform.LocalScale.X);
        _world.Host.StepSeconds(0.6f);

        Assert.True(button.Transform.LocalScale.X > 1.02f, "it breathes again");
    }

    public void Dispose() => _world.Dispose();
}
