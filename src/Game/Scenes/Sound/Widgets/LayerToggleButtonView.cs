using Engine.Injection;
using Engine.UI;
using Game.UI.Views;

namespace Game.Scenes.Sound.Widgets;

// A button that mutes or unmutes one layer, stores the choice at once and shows it; every display field is optional.
public abstract class LayerToggleButtonView : MainView
{
    [Inject] public SoundManager soundManager = null!;

    public UiLabel? _label;
    public UiImage? _OnIcon;
    public UiImage? _OffIcon;

    protected abstract SoundLayer Layer { get; }

    protected abstract string MutedText { get; }

    protected abstract string UnmutedText { get; }

    [PostConstruct]
    public void Init() => UpdateLabel();

    // Bound to the button on the template.
    public void OnClick()
    {
        if (soundManager.IsLayerMuted(Layer))
        {
            soundManager.UnMuteSoundLayer(Layer);
            soundManager.PlaySound(SoundMapping.Map.GeneralButtonClick, Layer, isLooping: false);
        }
        else
        {
            soundManager.MuteSoundLayer(Layer);
        }
        UpdateLabel();
    }

    public void UpdateLabel()
    {
        var muted = soundManager.IsLayerMuted(Layer);
        if (_label != null) _label.Text = muted ? MutedText : UnmutedText;
        if (_OnIcon != null) _OnIcon.Enabled = !muted;
        if (_OffIcon != null) _OffIcon.Enabled = muted;
    }
}
