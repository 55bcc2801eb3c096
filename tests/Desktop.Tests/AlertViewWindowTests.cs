/*
 * Opens an alert in a real window, takes a screenshot after the opening time and compares two of
 * its pixels with the palette. It is skipped where no window can be had.
 */
using Game.Art;
using Game.GameCore;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class AlertViewWindowTests
{
    private const float OpenSeconds = 0.3f;

    [SkippableFact]
    public void The_alert_shows_its_card_with_one_centred_button_in_the_window()
    {
        WindowSupport.RequireWindow();
        var shot = MenuScreenshot.Take("alert-view", () =>
        {
            var plugins = GamePluginManager.Instance!;
            // ShowAlert only yields a routine; it has to be started for the alert to appear.
            plugins.StartRoutine(plugins.ShowAlert("Oh no!", "No video is ready right now.\nTry again in a little while.", "OK", "", null));
        }, OpenSeconds);

        MenuScreenshot.Inspect(shot, image =>
        {
            var lavender = Palette.Lavender.ToColor32();
            // Far enough left of the centre to hit the card's body and miss the button.
            var card = Raylib.GetImageColor(image, image.Width / 2 - 250, image.Height / 2);
            Assert.True(Math.Abs(card.B - lavender.B) <= 12 && card.R > 180, $"card body is {card.R},{card.G},{card.B}");
            var pink = Palette.Pink.ToColor32();
            // Left of the button's middle, presumably clear of its caption, so the fill colour is
            // read.
            var button = Raylib.GetImageColor(image, image.Width / 2 - 80, image.Height / 2 + 100);
            Assert.True(Math.Abs(button.R - pink.R) <= 16 && Math.Abs(button.G - pink.G) <= 16, $"centred button is {button.R},{button.G},{button.B}");
        });
    }
}
