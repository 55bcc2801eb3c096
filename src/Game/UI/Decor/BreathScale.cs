using System.Numerics;
using Engine.Tweens;
using Game.UI.Buttons;

namespace Game.UI.Decor;

// A studio button that breathes while idle and takes a breath again a second after each release.
public class BreathScale : PavoUIButtonView
{
    private const float RestartSeconds = 1;

    public float scale = 1.1f;
    public float speed = 1.25f;
    public bool breath_effect;
    public int breath_id;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (breath_effect) SetBreathEffect();
    }

    public void SetBreathEffect()
    {
        Transform.LocalScale = Vector3.One;
        breath_id++;
        Transform.ScaleTo(new Vector3(scale), 1 / speed).SetLoops(-1, LoopMode.PingPong).SetId(TweenId);
    }

    protected override void OnButtonPress(bool pressed)
    {
        base.OnButtonPress(pressed);
        if (pressed || !breath_effect) return;
        Tweens.Kill(TweenId);
        breath_id++;
        Tweens.DelayedCall(RestartSeconds, SetBreathEffect).SetId(TweenId).SetTarget(Transform);
    }

    protected override void OnDestroyed()
    {
        if (breath_effect) Tweens.KillAllOf(Object);
        base.OnDestroyed();
    }

    // The breath's number paired with its button, so that buttons never cancel each other's tweens.
    private (BreathScale, int) TweenId => (this, breath_id);
}
