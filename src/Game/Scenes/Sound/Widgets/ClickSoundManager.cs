using Engine.Injection;
using Engine.Input;
using Game.UI.Views;

namespace Game.Scenes.Sound.Widgets;

// Every pointer click on its object sounds the common button click.
public class ClickSoundManager : GameView, IPointerClick
{
    [Inject] public SoundManager soundManager = null!;

    public void OnPointerClick(PointerData e) => soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
}
