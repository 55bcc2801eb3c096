using Engine.Graphics;
using Engine.Scene;
using Game.UI.Buttons;

namespace Desktop.Tests;

// The title's Settings button on a computer: the general dialog says the phone's privacy screen is not here.
[Collection(WindowCollection.Name)]
public class NotAvailableWindowTests
{
    [SkippableFact]
    public void The_titles_settings_button_opens_the_not_available_dialog_over_the_title()
    {
        WindowSupport.RequireWindow();
        var title = MenuScreenshot.Take("title-before-settings", () => { }, 1);
        var shot = MenuScreenshot.Take("title-settings-not-available",
            () => SceneObject.FindActive("Canvas/PrivacySettings")!.Get<PavoUIButtonView>()!.OnPointerClick(null!), 1);
        var (before, after) = (Png.Decode(File.ReadAllBytes(title)), Png.Decode(File.ReadAllBytes(shot)));
        // The card covers the middle of the screen, where the title shows its sky and star.
        var (x, y) = (after.Width / 2, after.Height / 2);
        Assert.NotEqual(before.GetPixel32(x, y), after.GetPixel32(x, y));
    }
}
