/*
 * Sits behind a button: a click plays the sound, flips the stored setting and redraws, so the view
 * keeps no on/off state of its own.
 */
using Engine.Injection;
using Engine.UI;
using Game.Data.Models;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Publishing.Settings;

// Switches the stored vibration setting and shows it; the icons are optional.
public class VibrationToggleButtonView : MainView
{
    public const string OnText = "VIBRATE ON";
    public const string OffText = "VIBRATE OFF";

    public UiLabel? label;
    public UiImage? onIcon;
    public UiImage? offIcon;

    [Inject] public SoundManager soundManager = null!;
    [Inject] public SettingsStateModel settingsStateModel = null!;

    /// <summary>
    /// Runs after injection, as UpdateLabel reads the injected settings model.
    /// </summary>
    [PostConstruct]
    public void Init() => UpdateLabel();

    public void OnClick()
    {
        soundManager.PlaySound(SoundMapping.Map.GeneralButtonClick, SoundLayer.Main, isLooping: false);
        // Toggled before the redraw, which reads the value back from the model.
        settingsStateModel.ToogleVibration();
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        var on = settingsStateModel.VibrationOn();
        if (label != null) label.Text = on ? OnText : OffText;
        // The two icons are opposites: with vibration on, onIcon shows and offIcon is hidden.
        if (onIcon != null) onIcon.Enabled = on;
        if (offIcon != null) offIcon.Enabled = !on;
    }
}
