/*
 * Keeps three things in step: its own flag, PavoAudio.IsOn and the sprite on its image.
 * Registering reads the switch into the flag, and a click writes the flag back to the switch; both
 * then redraw.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.GameCore;

// The sound on/off button: it switches only the audio facade's switch, and shows the off sprite while sound is off.
public class GameMusicSettingButtonView : GameView, IPointerClick
{
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePluginManager pluginMgr = null!;

    public Sprite? switchSprite;
    public Sprite? recordSprite;
    public UiImage? targetImage;
    public bool isOn = true;

    public void OnPointerClick(PointerData e)
    {
        // Requested before the flip, so the click that turns sound off is played while it is still
        // on.
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        isOn = !isOn;
        PavoAudio.IsOn = isOn;
        ShowStatus();
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        targetImage = Object.Get<UiImage>();
        // Whatever sprite the image carries at registration becomes the picture for "on".
        recordSprite = targetImage.Alive()?.Sprite;
        isOn = PavoAudio.IsOn;
        ShowStatus();
    }

    private void ShowStatus()
    {
        if (targetImage == null) return;
        targetImage.Sprite = isOn ? recordSprite : switchSprite;
        // Resizes the image to the sprite just set, as the two may differ in size.
        targetImage.SetNativeSize();
    }
}
