using Engine.Injection;
using Game.UI.Views;

namespace Game.Scenes.Sound.Widgets;

// Sounds one name of its list, once, when its object starts.
public class AutoPlaySoundView : GameView
{
    [Inject] public SoundManager soundManager = null!;

    public List<string> audioClipNames = [];

    protected override void OnStart()
    {
        base.OnStart();
        if (!RegisteredWithContext) return;
        soundManager.PlaySound(audioClipNames, SoundLayer.Main, isLooping: false);
    }
}
