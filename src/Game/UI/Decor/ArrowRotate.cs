/*
 * Each time the frame clock passes timeCount, OnUpdate snaps the arrow to fromAngel and starts one
 * turn to toAngel, while the image fades from clear to opaque over the same time. Enabling the
 * object resets the counters, unless resetOnEnable is off. Once curMoveNum reaches moveNum the
 * object switches itself off.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI.Decor;

// A guide arrow that sweeps and fades in a limited number of times; moveNum counts pairs of sweeps.
public class ArrowRotate : Component
{
    public Vector3 fromAngel;
    public Vector3 toAngel;
    public UiImage? targetImage;
    public int moveNum = 3;
    public float timeDuration = 1;
    public bool resetOnEnable = true;
    public float timeCount;
    public int curMoveNum;
    public bool changePos = true;
    public bool stopAfterADuration;

    protected override void OnEnabled()
    {
        if (!resetOnEnable) return;
        SetAlpha(0);
        Transform.LocalEulerAngles = fromAngel;
        (curMoveNum, timeCount, stopAfterADuration, changePos) = (0, 0, false, true);
    }

    protected override void OnUpdate()
    {
        if (moveNum > 0 && curMoveNum >= moveNum) return;
        if (Clocks.FrameTime <= timeCount) return;
        timeCount = Clocks.FrameTime + timeDuration;
        Transform.LocalEulerAngles = fromAngel;
        Transform.LocalRotateTo(toAngel, timeDuration);
        if (targetImage != null)
        {
            SetAlpha(0);
            targetImage.ColorTo(targetImage.Color with { A = 1 }, timeDuration).OnComplete(() =>
            {
                // Read when the fade ends, so the flag can be set during a sweep and the arrow
                // still finishes its fade.
                if (stopAfterADuration) Object.Active = false;
            });
        }
        // Counts every other sweep, beginning with the first: with moveNum 3, sweeps 1, 3 and 5
        // raise the count.
        if (changePos) curMoveNum++;
        changePos = !changePos;
        if (curMoveNum >= moveNum) Object.Active = false;
    }

    private void SetAlpha(float alpha)
    {
        if (targetImage != null) targetImage.Color = targetImage.Color with { A = alpha };
    }
}
