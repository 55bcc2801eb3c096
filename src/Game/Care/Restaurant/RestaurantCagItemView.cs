/*
 * Runs one dish cell from press to start. A press enlarges the cell, turns the shield on and
 * starts the hint; OnDrag then follows the pointer until the cell is near TargetPos, puts
 * everything back and dispatches the dish's id. The flag isCanDrag is off from that moment until
 * OnEndDrag, so one drag starts a dish once. RestaurantScene gives all cells the same shield,
 * ring, hand and target, so each cell must clear the hint it showed.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Care.Restaurant;

// A dish of the column: held, it grows and shows the hand sweeping to the girl; dragged within reach of the target, it
// goes back to its place and starts that dish.
public class RestaurantCagItemView : GameView, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    public const float HeldScale = 1.1f;
    /// <summary>
    /// In world units, unlike HandDrop, which is in the hint layer's local units. A distance of
    /// exactly 1 does not count yet.
    /// </summary>
    public const float ReachDistance = 1.0f;
    public const float HandDrop = 90;
    public const int Sweeps = 3;

    public GameRestaurantItemId itemId;
    public SceneObject? ShiledObj;
    public Transform? circleTrans;
    public Transform? handTrans;
    public Transform? TargetPos;
    public bool isCanDrag = true;
    public Camera? UICamera;
    public Vector3 initPos;
    public Vector3 initScale;
    public Vector3 handInitPos;
    public float time = 1.5f;

    private Routine? arrow;

    protected override void OnRegister()
    {
        base.OnRegister();
        UICamera = SceneObject.FindActive(RestaurantScene.UiCameraName).Alive()?.Get<Camera>();
        // The resting pose is read once, so the cell must be in its place by now. It is local to
        // the column's layer and stays right when that layer slides.
        initPos = Transform.LocalPosition;
        initScale = Transform.LocalScale;
    }

    public void OnPointerDown(PointerData e)
    {
        if (!isCanDrag) return;
        Transform.LocalScale = new Vector3(HeldScale);
        ShowHint();
        SetShield(true);
    }

    public void OnPointerUp(PointerData e)
    {
        // After a dish has started, the drag has already put the cell, shield and hint back, so
        // the release has nothing to do.
        if (!isCanDrag) return;
        Transform.LocalScale = initScale;
        SetShield(false);
        HideHint();
    }

    public void OnBeginDrag(PointerData e)
    {
    }

    // The dish stays on the canvas's plane: the pointer is taken at the dish's own depth.
    public void OnDrag(PointerData e)
    {
        if (!isCanDrag || UICamera == null || e == null) return;
        var depth = UICamera.WorldToScreen(Transform.Position).Z;
        Transform.Position = UICamera.ScreenToWorld(new Vector3(e.Position, depth));
        if (TargetPos == null || Vector3.Distance(Transform.Position, TargetPos.Position) >= ReachDistance) return;
        // Cleared before the signal goes out, so further moves of the same drag cannot start the
        // dish again.
        isCanDrag = false;
        HideHint();
        Transform.LocalPosition = initPos;
        Transform.LocalScale = initScale;
        SetShield(false);
        PavoSignals.RestaurantStartMiniGameSignal.Dispatch(itemId);
    }

    public void OnEndDrag(PointerData e)
    {
        // Covers a drop outside the target's reach; after a start it only repeats the reset and
        // allows the next drag.
        Transform.LocalPosition = initPos;
        Transform.LocalScale = initScale;
        isCanDrag = true;
    }

    private void SetShield(bool catches)
    {
        var image = ShiledObj.Alive()?.Get<UiImage>();
        if (image != null) image.RaycastTarget = catches;
    }

    private void ShowHint()
    {
        if (handTrans == null) return;
        // Set in world space because the hand and the dish have different parents; the drop and
        // the sweep then work in the hand's local space.
        handTrans.Position = Transform.Position;
        handTrans.LocalPosition -= new Vector3(0, HandDrop, 0);
        handInitPos = handTrans.LocalPosition;
        arrow = StartRoutine(StartArrow());
    }

    private IEnumerator StartArrow()
    {
        if (circleTrans != null) circleTrans.Object.Active = true;
        for (var i = 0; i < Sweeps; i++)
        {
            if (handTrans == null || TargetPos == null) yield break;
            handTrans.LocalPosition = handInitPos;
            handTrans.Object.Active = true;
            // Uses the target's local position as the hand's goal, which holds only while both
            // have the same parent. The wait below equals the tween's time, so three sweeps take
            // 4.5 seconds; after them the hand goes, and the ring stays until HideHint.
            handTrans.LocalMoveTo(TargetPos.LocalPosition - new Vector3(0, HandDrop, 0), time).SetEase(Ease.Linear);
            yield return Wait.Seconds(time);
        }
        if (handTrans != null) handTrans.Object.Active = false;
    }

    private void HideHint()
    {
        if (circleTrans != null) circleTrans.Object.Active = false;
        // The routine stops before the tween is killed, so it cannot begin another sweep on a hand
        // that is being hidden.
        StopRoutine(arrow);
        if (handTrans == null) return;
        Tweens.KillAllOf(handTrans.Object);
        handTrans.Object.Active = false;
        handTrans.Position = Transform.Position;
        handInitPos = handTrans.LocalPosition;
    }
}
