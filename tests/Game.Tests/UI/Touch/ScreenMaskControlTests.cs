/*
 * Checks that the touch switch works by showing and hiding a mask object: touches off means the
 * mask is active. The helper builds a control with its mask, and the cases cover both starting
 * states as well as a mask that is absent or destroyed.
 */
using Engine.Core;
using Engine.Scene;
using Engine.Testing;
using Game.UI.Touch;
using Xunit;

namespace Game.Tests.UI.Touch;

public sealed class ScreenMaskControlTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each gets its own host, created
    /// before the scene objects it needs and disposed after them.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static (ScreenMaskControl Control, SceneObject Mask) Control(bool maskShown)
    {
        var holder = new SceneObject("ScreenMaskControl");
        var mask = new SceneObject("ScreenMask") { Active = maskShown };
        mask.Transform.SetParent(holder.Transform, keepWorldPose: false);
        var control = holder.Add<ScreenMaskControl>();
        // Assigned after the component is added, so the mask's starting state is the one given by
        // the test.
        control.m_ScreenMask = mask;
        return (control, mask);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Turning_touches_off_shows_the_mask_and_turning_them_on_hides_it(bool shownBefore, bool enable, bool shownAfter)
    {
        var (control, mask) = Control(shownBefore);

        control.SetTouchEnable(enable);

        // Comparing both values as a pair keeps IsMaskPresent in agreement with the mask object's
        // own state.
        Assert.Equal((shownAfter, shownAfter), (mask.Active, control.IsMaskPresent));
    }

    // Scene content may come without its mask, or lose it: the switch then does nothing and reports no mask.
    [Fact]
    public void Without_a_mask_or_with_a_destroyed_one_the_switch_does_nothing()
    {
        var (bare, _) = Control(maskShown: false);
        bare.m_ScreenMask = null;
        var (control, mask) = Control(maskShown: true);
        EngineObject.Destroy(mask);
        // Destroy is completed by the frame, after which the control still holds a reference to a
        // destroyed mask.
        _host.Step();

        bare.SetTouchEnable(false);
        control.SetTouchEnable(false);

        Assert.False(bare.IsMaskPresent);
        Assert.False(control.IsMaskPresent);
    }
}
