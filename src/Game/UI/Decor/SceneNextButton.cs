/*
 * Grows the button from nothing to full size, then hands over to an endless pulse between scale 1
 * and 1.1. Show, PlayPingpong and OnButtonPress all drive the same local scale: a press kills the
 * object's tweens and a release starts the pulse afresh.
 */
using System.Numerics;
using Engine.Tweens;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.UI.Buttons;

namespace Game.UI.Decor;

// A scene's "next" button: it pops in with a burst of stars and then pulses to be pressed.
public class SceneNextButton : PVButton
{
    public const string ParticlePath = PlayerKey.Pavo_Button_Effect;
    private const float PopSeconds = 1;
    private const float PulseSeconds = 1;
    private const float PulseScale = 1.1f;

    public bool m_PlayPingpong;

    protected override void OnStart()
    {
        base.OnStart();
        if (m_PlayPingpong) PlayPingpong();
    }

    public void Show()
    {
        Object.Active = true;
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack).OnComplete(PlayPingpong);
        PVLoad.LoadGameObject(ParticlePath, Transform, defaultTrans: true);
    }

    public void Hide() => Object.Active = false;

    public void PlayPingpong()
    {
        // Back to exactly 1 first: a pulse cut off at, say, 1.06 would otherwise become the base
        // of the next one.
        Transform.LocalScale = Vector3.One;
        Tweens.KillAllOf(Object);
        Transform.ScaleTo(new Vector3(PulseScale), PulseSeconds).SetLoops(-1, LoopMode.PingPong);
    }

    protected override void OnButtonPress(bool pressed)
    {
        base.OnButtonPress(pressed);
        Tweens.KillAllOf(Object);
        if (!pressed) PlayPingpong();
    }
}
