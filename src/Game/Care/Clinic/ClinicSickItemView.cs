/*
 * Keeps a UI spot over an object seen by the main camera and plays a timed hint on it. OnUpdate
 * carries the object's position through both cameras every frame. SetTipState hears every
 * ClinicTipSignal but acts only on its own itemId, starting or stopping two routines: Blink for
 * the circle, Arrow for the arrow and the hand. The hand is moved by Arrow, so without ArrowTrans
 * it is placed but never slides.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Care.Clinic;

// A spot on the patient that one tool treats: it follows its picture on her body across the screen and, while its
// tool is held, blinks its circle, slides its arrow and moves the lent hand from the tool toward it.
public class ClinicSickItemView : GameView
{
    public const int Passes = 3;
    public const float HandDrop = 90;

    public GameClinicItemId itemId;
    public SceneObject? SpineObj;
    public Camera? mUICamera;
    public Vector3 Offset;
    public Transform? circleTrans;
    public Transform? ArrowTrans;
    public float targetPos;
    public Vector3 arrowInitPos;
    public Transform? handTrans;
    public Vector3 targetHandPos;
    public Vector3 handInitPos;
    public Transform? itemTrans;
    public float time = 0.4f;

    private Routine? blink;
    private Routine? arrow;
    /// <summary>
    /// Reference point for Drift; null until the marker hangs on its bone, and Drift is zero until
    /// then.
    /// </summary>
    private Vector2? standing;

    /// <summary>How far the spot has moved with her since it first lay over her standing body, in canvas units.</summary>
    public Vector3 Drift => Transform is UiRect rect && standing is { } first ? new Vector3(rect.AnchoredPosition - first, 0) : Vector3.Zero;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.ClinicTipSignal.AddListener(SetTipState);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.ClinicTipSignal.RemoveListener(SetTipState);
        base.OnUnRegister();
    }

    protected override void OnUpdate()
    {
        if (SpineObj.Alive() is not { } spine || mUICamera.Alive() is not { } ui || Camera.Main.Alive() is not { } main) return;
        // World to screen through the main camera, then back to world through the UI camera.
        // Offset is added in world units.
        var screen = main.WorldToScreen(spine.Transform.Position);
        Transform.Position = ui.ScreenToWorld(new Vector3(screen.X, screen.Y, 0)) + Offset;
        // Taken once, after ClinicWoundPosView has found its bone. Any earlier, the marker's jump
        // onto the bone would count as drift.
        if (standing == null && Transform is UiRect rect && spine.Get<ClinicWoundPosView>().Alive()?.ObjParent != null) standing = rect.AnchoredPosition;
    }

    public void SetTipState(GameClinicItemId id, bool state)
    {
        if (id != itemId) return;
        if (state) ShowTip();
        else HideTip();
        // Read after ShowTip has dropped the hand below the tool, because Arrow puts the hand back
        // here at the start of a pass.
        if (handTrans.Alive() is { } hand) handInitPos = hand.LocalPosition;
    }

    private void ShowTip()
    {
        if (circleTrans != null) Restart(ref blink, Blink());
        if (ArrowTrans != null)
        {
            arrowInitPos = ArrowTrans.LocalPosition;
            Restart(ref arrow, Arrow());
        }
        if (handTrans.Alive() is { } hand && itemTrans.Alive() is { } from)
        {
            // World position is used because hand and tool may have different parents; the drop
            // that follows is in the hand's local units.
            hand.Position = from.Position;
            hand.LocalPosition -= new Vector3(0, HandDrop, 0);
        }
    }

    private void HideTip()
    {
        if (circleTrans != null)
        {
            StopRoutine(blink);
            circleTrans.Object.Active = false;
        }
        if (ArrowTrans != null)
        {
            StopRoutine(arrow);
            // Stopping the routine does not end a tween it has started, which would go on moving
            // the arrow after the reset below.
            Tweens.Kill(ArrowTrans);
            ArrowTrans.Object.Active = false;
            ArrowTrans.LocalPosition = arrowInitPos;
        }
        if (handTrans.Alive() is { } hand)
        {
            Tweens.Kill(hand);
            hand.Object.Active = false;
            if (itemTrans.Alive() is { } from) hand.Position = from.Position;
        }
    }

    private void Restart(ref Routine? routine, IEnumerator body)
    {
        // The old routine is stopped first so that two never drive the same object.
        StopRoutine(routine);
        routine = Object.ActiveInTree ? StartRoutine(body) : null;
    }

    private IEnumerator Blink()
    {
        // With time at 0.4 the circle is lit from 0.2 to 0.6 s, 1.0 to 1.4 s and 1.8 to 2.2 s,
        // centred on the moments the arrow reaches its target: 0.4, 1.2 and 2.0 s.
        yield return Wait.Seconds(time * 0.5f);
        for (var i = 0; i < Passes; i++)
        {
            circleTrans!.Object.Active = true;
            yield return Wait.Seconds(time);
            circleTrans.Object.Active = false;
            if (i < Passes - 1) yield return Wait.Seconds(time);
        }
    }

    private IEnumerator Arrow()
    {
        var startX = arrowInitPos.X;
        for (var i = 0; i < Passes; i++)
        {
            ArrowTrans!.LocalPosition = arrowInitPos;
            ArrowTrans.Object.Active = true;
            if (handTrans.Alive() is { } hand)
            {
                hand.LocalPosition = handInitPos;
                hand.Object.Active = true;
                hand.LocalMoveTo(targetHandPos, time);
            }
            ArrowTrans.LocalMoveXTo(targetPos, time);
            yield return Wait.Seconds(time);
            ArrowTrans.LocalMoveXTo(startX, time);
            yield return Wait.Seconds(time * 0.5f);
            // Hidden halfway through the arrow's return, so its jump back to handInitPos at the
            // next pass is not seen.
            if (handTrans.Alive() is { } lent) lent.Object.Active = false;
            yield return Wait.Seconds(time * 0.5f);
        }
        ArrowTrans!.Object.Active = false;
    }
}
