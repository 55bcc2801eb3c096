/*
 * Calls the settings button's click handler directly and checks that it asks for the settings once
 * and plays one sound, the general click, unlooped on the main layer; the request signal is bound
 * before the view is created, since the view needs it.
 */
using Engine.Scene;
using Game.Scenes.Sound;
using Game.UI.Settings;
using Xunit;

namespace Game.Tests.UI.Settings;

public class OpenSettingsButtonViewTests
{
    [Fact]
    public void A_click_plays_the_button_sound_on_the_main_layer_and_asks_for_the_settings()
    {
        using var world = new StudioWorld();
        world.Context.Injection.Bind<RequestOpenSettingsSignal>().ToSingleton();
        var asked = 0;
        world.Get<RequestOpenSettingsSignal>().AddListener(() => asked++);
        var view = new SceneObject("Settings").Add<OpenSettingsButtonView>();
        world.Host.Step();

        view.OnClick();

        Assert.Equal(1, asked);
        Assert.Equal([(SoundMapping.Map.GeneralButtonClick, SoundLayer.Main, false)], world.Sound.Played.Select(p => (p.SoundList, p.Layer, p.IsLooping)));
    }
}
