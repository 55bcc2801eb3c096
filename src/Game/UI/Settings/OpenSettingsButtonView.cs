/*
 * Answers a click on the settings button with a sound and a RequestOpenSettingsSignal; opening the
 * popup is left to whatever listens to that signal.
 */
using Engine.Injection;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.UI.Settings;

public class OpenSettingsButtonView : MainView
{
    [Inject] public RequestOpenSettingsSignal openSettingsSignal = null!;
    [Inject] public SoundManager soundManager = null!;

    // Bound to the button on the template.
    public void OnClick()
    {
        soundManager.PlaySound(SoundMapping.Map.GeneralButtonClick, SoundLayer.Main, isLooping: false);
        openSettingsSignal.Dispatch();
    }
}
