using App;
using Engine.Art;
using Game.GameCore.Title;
using Game.Art;
using Game.Online.Social;
using Raylib_cs;
using Color = Engine.Maths.Color;
using static Desktop.Tests.MenuScreenshot;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class SocialNotConnectedWindowTests
{
    [SkippableFact]
    public void The_not_connected_panel_shows_its_card_over_the_dimmed_menu_in_landscape()
    {
        WindowSupport.RequireWindow();

        var shot = Take("social-not-connected", () => new VXPSocialFacade().ShowLeaderboard(null), 0);

        Inspect(shot, image =>
        {
            var mask = Palette.ModalBackdrop;
            var dimmed = Color.Lerp(TitleScene.Backdrop, mask with { A = 1 }, mask.A);
            AssertNear(dimmed, Raylib.GetImageColor(image, 10, 10), "corner under the dim");
            // The card fills the middle 60 % of the screen: lavender just inside its left edge, the dim just outside.
            AssertBetween(Shades.Lighten(Palette.Lavender, ArtStyle.GradientLift), Palette.Lavender,
                Raylib.GetImageColor(image, image.Width * 22 / 100, image.Height / 2), "card just inside its left edge");
            // Read high up, where the title's random stage leaves plain sky.
            AssertNear(dimmed, Raylib.GetImageColor(image, image.Width * 17 / 100, image.Height * 14 / 100), "dim just outside the card");
        });
    }
}
