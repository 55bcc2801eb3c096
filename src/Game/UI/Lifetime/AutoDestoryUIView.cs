/*
 * Waits from registration, or from the latest dance-effect button signal, then acts once per
 * arming: OnUpdate tweens targetDestoryObj to toPos, destroys it when the tween completes and
 * dispatches targetDanceStep. The signal handler and OnUpdate share worked and recordTime.
 * Registration reads delayTime, so it has to be set before then to count for the first wait.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.UI.Views;

namespace Game.UI.Lifetime;

// Flies a dance-step item away after a pause and selects that step, unless the dance-effect button was let go first.
public class AutoDestoryUIView : GameView
{
    public const string NoCategory = "none";
    private const float MoveSecondsAfterMove = 0.2f;
    private const float MoveSeconds = 0.1f;

    [Inject] public GameData gameData = null!;

    public SceneObject? targetDestoryObj;
    public float delayTime = 2;
    public Vector3 toPos;
    public bool afterMove;
    public DanceStep targetDanceStep;
    public float recordTime;
    public bool worked;

    protected override void OnRegister()
    {
        base.OnRegister();
        recordTime = Clocks.FrameTime + delayTime;
        gameData.playDanceEffectBtnDownSignal.AddListener(OnDanceEffectButton);
    }

    protected override void OnUnRegister()
    {
        gameData.playDanceEffectBtnDownSignal.RemoveListener(OnDanceEffectButton);
        targetDestoryObj = null;
        base.OnUnRegister();
    }

    // A press re-arms the flight; a release disarms it.
    private void OnDanceEffectButton(bool down)
    {
        worked = !down;
        recordTime = Clocks.FrameTime + delayTime;
    }

    protected override void OnUpdate()
    {
        // With delayTime 2 and registration at frame time 10, recordTime is 12 and the first frame
        // later than 12 gets through.
        if (worked || Clocks.FrameTime <= recordTime) return;
        worked = true;
        // The callback holds this local copy because OnUnRegister clears the field, possibly while
        // the tween still runs.
        var target = targetDestoryObj;
        if (target != null)
            target.Transform.LocalMoveTo(toPos, afterMove ? MoveSecondsAfterMove : MoveSeconds).OnComplete(() => EngineObject.Destroy(target));
        gameData.curDanceCategorySelectSignal.Dispatch(targetDanceStep, NoCategory);
    }
}
