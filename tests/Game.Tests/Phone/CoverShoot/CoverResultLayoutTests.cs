/*
 * Checks on the real popup that the chosen shot covers no button, first while it is enlarged by a
 * tap and then after OK has brought it forward.
 */
using Engine.Scene;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

// Whichever shot the player taps grows to its full size; no button of the result may lie under it, before OK or after.
public class CoverResultLayoutTests
{
    private static void AssertClear(CSResultPopup popup, SceneObject shot, string when)
    {
        // Bounds include shadows on both sides, so even a shadow reaching over a button counts as
        // an overlap.
        var taken = DrawnBounds.Of(shot, shadowed: true);
        // The shots are buttons themselves and would collide with the chosen one, so they are left
        // out, as are buttons not shown at this moment.
        var buttons = popup.Object.GetAllInChildren<Game.UI.Buttons.PVButton>().Where(b => b is not CSResultItem && b.Object.ActiveInTree);
        // Without this an empty selection would let the loop pass without checking anything.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            Assert.False(DrawnBounds.Of(button.Object, shadowed: true).Overlaps(taken), $"{when}: the button {button.Object.Name} lies under the chosen shot");
    }

    [Theory]
    [InlineData(CoverPhotoID.CS_Cover_01)]
    [InlineData(CoverPhotoID.CS_Cover_02)]
    [InlineData(CoverPhotoID.CS_Cover_03)]
    public void The_chosen_shot_leaves_every_button_clear_before_OK_and_after(CoverPhotoID id)
    {
        using var world = new CoverPopupsWorld();
        var popup = world.Open<CSResultPopup>(CSResultPopup.TemplatePath, IModalMaskType.Masked);
        world.Host.StepSeconds(2.5f);
        var item = popup.m_PhotoViewDict[id];

        world.Host.ClickOn(item.Object);
        world.Host.StepSeconds(0.6f);
        Assert.Same(item, popup.m_SelectedItem);
        // Before OK the enlarged m_Selected part is measured; OK switches that part off, so
        // afterwards the item itself is.
        AssertClear(popup, item.m_Selected!, "chosen");

        world.Host.ClickOn(popup.mBtnOk!.Object);
        world.Host.StepSeconds(2);
        Assert.True(popup.mBtnSave!.Object.ActiveInTree, "the save button did not come");
        AssertClear(popup, item.Object, "presented");
    }
}
