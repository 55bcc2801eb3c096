/*
 * Boots the real game, turns the stored vibration switch off and builds the toggle button by hand,
 * to check that label and icon follow the settings model and that a click writes back to it.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data.Models;
using Game.Publishing.Settings;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Publishing.Settings;

public class VibrationToggleTests
{
    [Fact]
    public void The_label_follows_the_stored_switch_from_injection_and_a_click_flips_and_saves_it()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        var settings = world.Main.Injection.GetInstance<SettingsStateModel>();
        settings.ToogleVibration();
        Assert.False(settings.VibrationOn());

        var button = SceneObject.CreateUi("Vibration");
        // Kept inactive until label and icon are assigned, so the view is activated with both
        // references in place.
        button.Active = false;
        var view = button.Add<VibrationToggleButtonView>();
        view.label = button.Add<UiLabel>();
        var on = new SceneObject("On").Add<UiImage>();
        view.onIcon = on;
        button.Active = true;

        Assert.Equal(VibrationToggleButtonView.OffText, view.label.Text);
        Assert.False(on.Enabled);

        view.OnClick();

        Assert.Equal(VibrationToggleButtonView.OnText, view.label.Text);
        Assert.True(on.Enabled);
        Assert.True(settings.VibrationOn());
        // Loading again replaces what is in memory, so the repeated check shows the click was
        // stored.
        settings.Load();
        Assert.True(settings.VibrationOn());
    }
}
