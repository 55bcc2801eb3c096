/*
 * Adds the rate-us modal to the running game's modality manager as a masked modal, takes a picture
 * after OpenSeconds and checks two pixels, one on the mask and one on the card.
 */
using App;
using Game.GameCore.Title;
using Game.Art;
using Game.Kernel.Application;
using Game.Publishing.Sharing;
using Game.UI.Modals;
using Raylib_cs;
using Color = Engine.Maths.Color;
using static Desktop.Tests.MenuScreenshot;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class RateUsModalWindowTests
{
    private const float OpenSeconds = 0.3f;

    [SkippableFact]
    public void The_rate_us_modal_shows_its_card_over_the_mask_in_the_window()
    {
        WindowSupport.RequireWindow();
        var shot = Take("rate-us-modal",
            () => GameApplication.Instance!.ModalityManager!.Add(new AppModalHandle(ShowRateUsCommand.ModalPath, IModalMaskType.Masked), true, false),
            OpenSeconds);

        Inspect(shot, image =>
        {
            var mask = Palette.ModalBackdrop;
            // The mask's alpha serves as the blend weight, so its colour is made opaque first; an
            // alpha of 0.6 would mean 40% backdrop and 60% mask.
            AssertNear(Color.Lerp(TitleScene.Backdrop, mask with { A = 1 }, mask.A), Raylib.GetImageColor(image, 10, 10),
                "corner under the mask");
            var card = Raylib.GetImageColor(image, image.Width / 2 - 270, image.Height / 2 + 40);
            var lavender = Palette.Lavender.ToColor32();
            Assert.True(Math.Abs(card.B - lavender.B) <= 12 && card.R > 180, $"card body is {card.R},{card.G},{card.B}");
        });
    }
}
