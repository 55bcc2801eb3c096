/*
 * Makes a star grow and fade in and out while it is enabled. OnEnabled notes the scale, hides the
 * star and schedules PlayEffect 0.1 to 4 seconds later. PlayEffect starts the endless scale and
 * alpha loops; OnDisabled kills the object's tweens and restores scale and colour.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI.Decor;

// A twinkling star; each waits its own random delay, so the stars of a group start apart.
public class star_effect : Component
{
    private const float FirstDelayMin = 0.1f;
    private const float FirstDelayMax = 4;
    private const float PlayMin = 2;
    private const float PlayMax = 5;

    public UiRect? m_rect;
    public float size = 1.3f;
    public float playtime;
    public Vector3 orginSize;
    public Vector3 targetSize;
    public float orginalpha;

    protected override void OnEnabled()
    {
        m_rect = Transform as UiRect;
        // Must be read before the scale is zeroed. OnDisabled puts it back, so the next enabling
        // measures the real size again.
        orginSize = Transform.LocalScale;
        targetSize = orginSize * size;
        Transform.LocalScale = Vector3.Zero;
        SetColor(Color.White with { A = 0 });
        Tweens.DelayedCall(Rng.Global.Range(FirstDelayMin, FirstDelayMax), PlayEffect).SetTarget(Transform);
    }

    public void PlayEffect()
    {
        // One duration drives both loops, so size and alpha peak together.
        playtime = Rng.Global.Range(PlayMin, PlayMax);
        Transform.ScaleTo(targetSize, playtime).SetLoops(-1, LoopMode.PingPong);
        orginalpha = 1;
        var image = Object.Get<UiImage>();
        if (image != null) image.FadeTo(1, playtime).SetLoops(-1, LoopMode.PingPong);
    }

    protected override void OnDisabled()
    {
        Tweens.KillAllOf(Object);
        Transform.LocalScale = orginSize;
        SetColor(Color.White);
    }

    private void SetColor(Color color)
    {
        var image = Object.Get<UiImage>();
        if (image != null) image.Color = color;
    }
}
