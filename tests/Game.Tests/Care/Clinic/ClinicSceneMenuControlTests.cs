/*
 * Opens the clinic's progress popup by click and by signal, and checks its figures, its closing on
 * the back key and its scale-in. Treatments are written straight into the game data, so no tool
 * has to be dragged.
 */
using Game.Care;
using Game.Care.Clinic;
using Game.GameCore;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.Care.Clinic;

public class ClinicSceneMenuControlTests
{
    /// <summary>
    /// Of eight treatments, three give 3 / 8 = 0.375: the bar keeps the fraction, while the text
    /// cuts 37.5 down to 37%.
    /// </summary>
    [Theory]
    [InlineData(0, "0%", 0f)]
    [InlineData(3, "37%", 0.375f)]
    [InlineData(8, "100%", 1f)]
    public void The_progress_popup_counts_the_done_treatments(int done, string text, float fill)
    {
        using var world = new ClinicWorld();
        foreach (var id in ClinicScene.Tools.Take(done)) world.Data.SetClinicItemState(id, true);
        var menu = Engine.Scene.SceneObject.FindFirst<ClinicSceneMenuControl>()!;

        world.Host.ClickOn(Engine.Scene.SceneObject.FindActive("ClinicMenu")!.Transform.Parent!.Find("ClinicMenu")!.Object);
        // Outlasts the scale-in, which is over by about 0.4 seconds.
        world.Host.StepSeconds(0.4f);

        Assert.True(menu.m_PopupAll!.Active);
        Assert.Equal(text, menu.m_ProcressBarText!.Text);
        Assert.Equal(fill, menu.m_ProcressBar!.FillAmount);
        Assert.Equal(done, menu.m_IconState.Values.Count(icon => icon.Active));
        world.PressBack();
        world.Host.StepSeconds(0.4f);
        Assert.False(menu.m_PopupAll.Active);
    }

    [Fact]
    public void A_second_open_while_the_popup_scales_in_is_ignored()
    {
        using var world = new ClinicWorld();
        var menu = Engine.Scene.SceneObject.FindFirst<ClinicSceneMenuControl>()!;

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Clinic_OpenMenu);
        world.Host.StepSeconds(0.1f);
        var scale = menu.m_Popup!.Transform.LocalScale.X;
        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Clinic_OpenMenu);
        world.Host.Step();

        // A restarted animation would have dropped the scale below the value noted before the
        // second request.
        Assert.True(menu.m_Popup.Transform.LocalScale.X >= scale);
        world.Host.StepSeconds(0.3f);
        Assert.Equal(1, menu.m_Popup.Transform.LocalScale.X);
        Assert.False(menu.activestate);
    }
}
