/*
 * Starts up to three independent tweens on one target, for position, Euler angles and scale.
 * OnStart settles the target and calls the three Change methods in turn. Each returns at once
 * unless its own flag is set, then writes the starting value, creates the tween and hands it to
 * Looped, which adds the easing and the repetition.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweens;

namespace Game.UI.Behaviours;

// Tweens its target's position, angles and scale from its first frame, each as its settings say.
public class UIAutoTransform : Component
{
    /// <summary>
    /// With none a tween plays once; loop starts over from the beginning, and pingPong runs back
    /// the way it came.
    /// </summary>
    public enum LoopType
    {
        none = 0,
        loop = 1,
        pingPong = 2,
    }

    public SceneObject? tweenTarget;

    public bool changePos;
    public bool isLocalPos = true;
    public bool forceStartPos;
    public Vector3 startPos;
    public Vector3 endPos;
    public float posTime = 1;
    public Ease posTweenType = Ease.Linear;
    public LoopType posLoopType = LoopType.loop;

    public bool changeEulr;
    public bool isLocalEulr = true;
    public bool forceStartEulr;
    public Vector3 startEulr;
    public Vector3 endEulr;
    public float eulrTime = 1;
    public Ease eulrTweenType = Ease.Linear;
    public LoopType eulrLoopType = LoopType.loop;

    public bool changeScale;
    public bool forceStartScale;
    public Vector3 startScale;
    public Vector3 endScale;
    public float scaleTime = 1;
    public Ease scaleTweenType = Ease.Linear;
    public LoopType scaleLoopType = LoopType.loop;

    /// <summary>
    /// Falls back to the component's own transform, so the public Change methods also work before
    /// OnStart has filled tweenTarget.
    /// </summary>
    private Transform Target => tweenTarget != null ? tweenTarget.Transform : Transform;

    protected override void OnStart()
    {
        if (tweenTarget == null) tweenTarget = Object;
        ChangePos();
        ChangeEurlangle();
        ChangeScale();
    }

    public void ChangePos()
    {
        if (!changePos) return;
        var target = Target;
        if (isLocalPos)
        {
            // Without forceStartPos the position is assigned to itself, so the tween sets off from
            // wherever the target stands. The angles and the scale follow the same pattern.
            target.LocalPosition = forceStartPos ? startPos : target.LocalPosition;
            Looped(target.LocalMoveTo(endPos, posTime), posTweenType, posLoopType);
            return;
        }
        target.Position = forceStartPos ? startPos : target.Position;
        Looped(target.MoveTo(endPos, posTime), posTweenType, posLoopType);
    }

    public void ChangeEurlangle()
    {
        if (!changeEulr) return;
        var target = Target;
        if (isLocalEulr)
        {
            target.LocalEulerAngles = forceStartEulr ? startEulr : target.LocalEulerAngles;
            Looped(target.LocalRotateTo(endEulr, eulrTime, RotateMode.Beyond360), eulrTweenType, eulrLoopType);
            return;
        }
        target.EulerAngles = forceStartEulr ? startEulr : target.EulerAngles;
        Looped(target.RotateTo(endEulr, eulrTime, RotateMode.Beyond360), eulrTweenType, eulrLoopType);
    }

    public void ChangeScale()
    {
        if (!changeScale) return;
        var target = Target;
        target.LocalScale = forceStartScale ? startScale : target.LocalScale;
        Looped(target.ScaleTo(endScale, scaleTime), scaleTweenType, scaleLoopType);
    }

    /// <summary>
    /// The easing is applied before the early return, so a tween that plays once is eased as well;
    /// the loop count of -1 makes the others endless.
    /// </summary>
    private static void Looped(Tween tween, Ease ease, LoopType loop)
    {
        tween.SetEase(ease);
        if (loop == LoopType.none) return;
        tween.SetLoops(-1, loop == LoopType.pingPong ? LoopMode.PingPong : LoopMode.Restart);
    }
}
