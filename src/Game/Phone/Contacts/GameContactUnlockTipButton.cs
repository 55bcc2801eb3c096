/*
 * Decides once, on registering, whether any role in the record has hadActivity; if so it pulses
 * endlessly, pausing while held, and otherwise destroys its own object.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tweens;
using Game.UI.Buttons;

namespace Game.Phone.Contacts;

// A button that pulses while some boy has been met; without one it removes itself.
public class GameContactUnlockTipButton : PavoUIButtonView
{
    public const float PulseScale = 1.1f;
    public const float PulseSeconds = 1;

    public bool mHadNewUnlock;

    protected override void OnRegister()
    {
        base.OnRegister();
        // Missing contact data gives null, which is not true, so the button goes away then too.
        mHadNewUnlock = GameContactData.Instance?.recordModel.RoleList.Any(r => r.hadActivity) == true;
        if (!mHadNewUnlock)
        {
            Destroy(Object);
            return;
        }
        Pulse();
    }

    public override void OnPointerDown(PointerData e)
    {
        // The pulse loops without end, so it must be killed here and started anew on release.
        Tweens.Kill(Transform);
        base.OnPointerDown(e);
    }

    public override void OnPointerUp(PointerData e)
    {
        base.OnPointerUp(e);
        if (mHadNewUnlock) Pulse();
    }

    private void Pulse() => Transform.ScaleTo(new Vector3(PulseScale), PulseSeconds).SetLoops(-1, LoopMode.PingPong);
}
