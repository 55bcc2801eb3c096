/*
 * Opens the general dialog with a title, a message and two buttons, takes a picture once its
 * opening time is given, and checks one pixel of the dimmed background and one of the card.
 */
using App;
using Game.GameCore.Title;
using Game.Art;
using Game.Kernel.Application;
using Game.UI.Dialogs;
using Raylib_cs;
using Color = Engine.Maths.Color;
using static Desktop.Tests.MenuScreenshot;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class GeneralDialogWindowTests
{
    [SkippableFact]
    public void The_general_dialog_shows_its_card_with_two_buttons_over_the_mask_in_the_window()
    {
        WindowSupport.RequireWindow();
        var shot = Take("general-dialog", () => GameApplication.Instance!.GeneralDialog!.Show(new GeneralDialogData
        {
            title = "Well done!",
            message = "Mia skated her first spin.\nShall we go to the rink?",
            buttons = [new BasicDialogButtonData("Later"), new BasicDialogButtonData("Let's go")],
        }, true, false, false), GenericDialogContent.OpenSeconds);

        Inspect(shot, image =>
        {
            var backdrop = TitleScene.Backdrop;
            var mask = Palette.ModalBackdrop;
            // The expected corner is the backdrop blended with an opaque copy of the mask by the
            // mask's own alpha: an alpha of 0.6 would give 40% backdrop and 60% mask.
            AssertNear(Color.Lerp(backdrop, mask with { A = 1 }, mask.A), Raylib.GetImageColor(image, 10, 10), "corner under the mask");
            // The card's fill runs from a lifted lavender at its top to plain lavender at its bottom.
            AssertBetween(Shades.Lighten(Palette.Lavender, ArtStyle.GradientLift), Palette.Lavender,
                Raylib.GetImageColor(image, image.Width / 2 - 250, image.Height / 2), "card body");
        });
    }
}
