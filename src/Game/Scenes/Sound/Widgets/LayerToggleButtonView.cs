using Engine.Injection;
using Engine.UI;
using Game.UI.Views;

namespace Game.Scenes.Sound.Widgets;

// A button that mutes or unmutes one layer, stores the choice at once and shows it; every display field is optional.
public abstract class LayerToggleButtonView(SoundLayer layer, string mutedText, string unmutedText) : MainView
{
    [Inject] public SoundManager soundManager = null!;

    public UiLabel? _label;
    public UiImage? _OnIcon;
    public UiImage? _OffIcon;

    [PostConstruct]
    public void Init() => UpdateLabel();

    // Bound to the button on the template.
    public void OnClick()
    {
        if (soundManager.IsLayerMuted(layer))
        {
            soundManager.UnMuteSoundLayer(layer);
            soundManager.PlaySound(SoundMapping.Map.GeneralButtonClick, layer, isLooping: false);
        }
        else
        {
            soundManager.MuteSoundLayer(layer);
        }
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        var muted = soundManager.IsLayerMuted(layer);
        if (_label != null) _label.Text = muted ? mutedText : unmutedText;
        if (_OnIcon != null) _OnIcon.Enabled = !muted;
        if (_OffIcon != null) _OffIcon.Enabled = muted;
    }
}
