/*
 * Checks that a dialog button's caption, once laid out, stays inside
 * GenericDialogContent.ButtonBody, both for a short caption and for one that wraps.
 */
using Engine.UI;
using Game.Tests.UI.Modals;
using Game.UI.Dialogs;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.UI.Dialogs;

public class GenericDialogContentTests
{
    // The button sprite is wider than its pill (room for the shadow): a caption sized to the sprite spills over the outline.
    [Theory]
    [InlineData("Retry", 1)]
    [InlineData("Continue without handshake", 2)]
    public void A_button_caption_fits_inside_the_pill(string caption, int lines)
    {
        using var world = new ModalWorld();
        var data = new GeneralDialogData { hasCloseButton = false, buttons = [new BasicDialogButtonData(caption)] };
        var view = ((AppModalHandle<GeneralDialogData>)world.Dialogs.Show(data, true, false, false)!).AppModalView!;
        // Measured only once the dialog is fully open.
        Assert.True(world.Host.StepUntil(() => view.State == AppModalView.States.Open, 10));

        // The dialog has a single button, so child 0 is the one under test.
        var layout = view.Object.Get<UGuiGeneralDialog>()!.buttonsLayeout!.Transform.GetChild(0).Object.GetInChildren<UiLabel>()!.Layout;

        Assert.Equal(lines, layout.Lines.Count);
        // Lines stack, so their heights are summed, while for the width only the widest line
        // counts.
        Assert.True(layout.Lines.Sum(l => l.Height) <= GenericDialogContent.ButtonBody.Y, "too tall for the pill");
        Assert.True(layout.Lines.Max(l => l.Width) <= GenericDialogContent.ButtonBody.X, "too wide for the pill");
    }
}
