/*
 * OnEnabled starts ScaleRoutine, which sets initScale, tweens to targetScale and, with isPingPong,
 * back again, repeating while isLoop holds. isPlay keeps a second routine from starting.
 * OnDisabled clears it and stops the routine, so the next enabling begins afresh.
 */
using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;

namespace Game.UI.Decor;

// A scale animation that starts whenever its object is enabled; the delay applies to the first run only.
public class GameTweenScaleView : Component
{
    public Vector3 initScale = Vector3.One;
    public Vector3 targetScale = Vector3.One;
    public float time;
    public Ease mTweenType = Ease.Linear;
    public bool isLoop;
    public bool isPingPong;
    public float delay;
    public bool isPlay;

    private Routine? _scaling;

    protected override void OnEnabled()
    {
        if (isPlay) return;
        isPlay = true;
        _scaling = StartRoutine(ScaleRoutine());
    }

    protected override void OnDisabled()
    {
        isPlay = false;
        if (_scaling != null) StopRoutine(_scaling);
        _scaling = null;
    }

    private IEnumerator ScaleRoutine()
    {
        do
        {
            if (delay != 0)
            {
                yield return Wait.Seconds(delay);
                // Clears the field itself, so later rounds and later enablings skip the wait; a
                // disable during the wait leaves the delay in force.
                delay = 0;
            }
            Transform.LocalScale = initScale;
            Transform.ScaleTo(targetScale, time).SetEase(mTweenType);
            yield return Wait.Seconds(time);
            // In a do-while loop, continue jumps to the condition, so isLoop is still tested.
            if (!isPingPong) continue;
            Transform.ScaleTo(initScale, time).SetEase(mTweenType);
            yield return Wait.Seconds(time);
        }
        while (isLoop);
    }
}
