using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Salons.Nails;

// A hint: a hand glides from where the finger is to its goal, over and over, while a marker blinks once the delay
// has passed. ShowEffect stops it, leaving the marker shown, or starts it again.
public class UINailTipAutoActive : Component
{
    public const string ShowHandRoutine = nameof(showHand);
    public const float MoveSeconds = 1.5f;

    public float timeDuration = 1;
    public float delayTime;
    public Transform? targetHand;
    public Transform? targetHandEndObj;
    public SceneObject? targetAnimObj;

    public float timeRecord;
    public bool stopEffect;
    public Vector3 mHandStartPos;
    public Vector3 mHandEndPos;

    protected override void OnStart() => timeRecord = Clocks.FrameTime + delayTime;

    protected override void OnEnabled()
    {
        var screen = HostInput.TouchCount > 0 ? HostInput.GetTouch(0).Position : HostInput.MousePosition;
        var hand = targetHand.Alive();
        mHandStartPos = ToWorld(screen, hand == null ? 0 : hand.Position.Z);
        if (hand != null) hand.Position = mHandStartPos;
        if (targetHandEndObj.Alive() != null) mHandEndPos = targetHandEndObj!.LocalPosition;
        StartRoutine(ShowHandRoutine);
    }

    protected override void OnDisabled() => StopRoutine(ShowHandRoutine);

    protected override void OnUpdate()
    {
        if (targetAnimObj.Alive() == null || targetHand.Alive() == null || stopEffect || timeRecord >= Clocks.FrameTime) return;
        targetAnimObj!.Active = !targetAnimObj.Active;
        timeRecord = Clocks.FrameTime + timeDuration;
    }

    public IEnumerator showHand()
    {
        while (true)
        {
            targetHand.Alive()?.LocalMoveTo(mHandEndPos, MoveSeconds);
            yield return Wait.Seconds(MoveSeconds);
            if (targetHand.Alive() != null) targetHand!.Position = mHandStartPos;
        }
    }

    public void ShowEffect(bool stop)
    {
        stopEffect = stop;
        if (stop)
        {
            StopRoutine(ShowHandRoutine);
            if (targetAnimObj.Alive() != null) targetAnimObj!.Active = true;
            timeRecord = Clocks.FrameTime + delayTime;
            return;
        }
        StartRoutine(ShowHandRoutine);
        if (targetAnimObj.Alive() != null) targetAnimObj!.Active = false;
        timeRecord = 0;
    }

    // The screen point on the hint's own canvas; a canvas drawn without a camera lies on the screen itself.
    private Vector3 ToWorld(Vector2 screen, float z)
    {
        var camera = Object.GetInParents<UiCanvas>(includeInactive: true).Alive()?.Camera.Alive();
        return camera == null ? new Vector3(screen, z) : camera.ScreenToWorld(new Vector3(screen, 0)) with { Z = z };
    }
}
