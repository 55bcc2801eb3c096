using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;

namespace Game.Phone;

// The map's phone: while a boy can be unlocked it shows its badge, rocks and rings, until the next map button press.
public class GameContactToolPhoneButton : PavoUIButtonView
{
    public const float RingAngle = 5f;
    public const float RingSeconds = 0.5f;
    public const float SettleSeconds = 0.1f;

    public SceneObject? phone;
    public SceneObject? badge;

    // Null until the contacts model is bound; the phone then stays still.
    public Func<bool> hasUnlockableBoy = () => GameContactData.Instance?.HadNewUnLock() == true;

    public void ShowAnimAndSound()
    {
        var ringing = hasUnlockableBoy();
        if (badge != null) badge.Active = ringing;
        if (phone == null) return;
        Tweens.Kill(phone.Transform);
        if (!ringing) return;
        phone.Transform.LocalEulerAngles = new Vector3(0, 0, RingAngle);
        phone.Transform.LocalRotateTo(new Vector3(0, 0, -RingAngle), RingSeconds).SetLoops(-1, LoopMode.PingPong);
        soundManager.PlaySound(CustomSoundMapping.Map.contactPhone, SoundLayer.Main, isLooping: true);
    }

    public void StopAnimAndSound()
    {
        soundManager.StopSound(CustomSoundMapping.Map.contactPhone, SoundLayer.Main);
        if (badge != null) badge.Active = false;
        if (phone == null) return;
        Tweens.Kill(phone.Transform);
        phone.Transform.LocalRotateTo(Vector3.Zero, SettleSeconds);
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.OnRankPopupClose.AddListener(ShowAnimAndSound);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.OnRankPopupClose.RemoveListener(ShowAnimAndSound);
        base.OnUnRegister();
    }
}
