/*
 * Starts two endless back-and-forth tweens on needRootePanl, one for its local position and one
 * for its rotation; without that transform it does nothing.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweens;

namespace Game.UI.Decor;

// A guide hand that swipes back and forth with a turn of the wrist.
public class GuideSpinRotate : Component
{
    private const float SwipeSeconds = 0.8f;
    private static readonly Vector3 SwipeFrom = new(65, -46, 0);
    private static readonly Vector3 SwipeTo = new(-5, -56, 0);
    private const float WristAngle = -47;

    public Transform? needRootePanl;

    protected override void OnStart()
    {
        if (needRootePanl == null) return;
        needRootePanl.LocalPosition = SwipeFrom;
        needRootePanl.LocalMoveTo(SwipeTo, SwipeSeconds).SetLoops(-1, LoopMode.PingPong);
        // Shares its duration with the move, so the wrist reaches -47 degrees just as the hand
        // arrives at SwipeTo.
        needRootePanl.RotateTo(new Vector3(0, 0, WristAngle), SwipeSeconds, RotateMode.Beyond360).SetLoops(-1, LoopMode.PingPong);
    }
}
