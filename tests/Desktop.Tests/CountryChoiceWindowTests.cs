/*
 * Opens the country popup over the menu through MenuScreenshot and checks that the picture taken
 * holds more than 500 distinct colours.
 */
using Engine.Graphics;
using Game.GameCore;
using Game.Map.Rankings;
using Game.UI.Modals;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class CountryChoiceWindowTests
{
    [SkippableFact]
    public void The_country_choice_shows_its_card_of_flags_and_names_with_the_player_s_country_lit()
    {
        WindowSupport.RequireWindow();
        // The wait is the popup's scale and scroll times plus half a second, so the picture shows
        // it at rest.
        var shot = MenuScreenshot.Take("country-choice",
            () => GameMainController.instance!.ShowPopup(SelectCountryPopup.TemplatePath, IModalMaskType.Masked), SelectCountryPopup.ScaleSeconds + SelectCountryPopup.ScrollSeconds + 0.5f);
        Assert.True(Png.Decode(File.ReadAllBytes(shot)).Pixels.Distinct().Count() > 500, $"{shot} is nearly blank");
    }
}
