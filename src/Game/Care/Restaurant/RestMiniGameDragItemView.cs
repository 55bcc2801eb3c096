/*
 * Turns a press and drag on an ingredient button into a model dropped on the food. OnPointerDown
 * claims the shared slot restaurantCurDragItem, OnBeginDrag swaps the button's picture for a
 * floating one, OnDrag keeps that near the finger, and OnEndDrag restores the button, makes the
 * model and signals the drop point. The slot in GameData keeps two buttons from being dragged at
 * once, and isJuiceCanDrag switches off all five pointer handlers together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Care.Restaurant;

// An ingredient of a bar: its picture follows the finger into the food game's view; let go, it makes the ingredient's
// model and reports where it was dropped.
public class RestMiniGameDragItemView : GameView, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    public const float HeldScale = 1.1f;

    [Inject] public GameData gameData = null!;

    public UiImage? selfImg;
    public UiImage? tarImg;
    public SceneObject? MoveParent;
    public Template? PerfabsObj;
    public Camera? UICamera;
    public Vector3 offset = new(-40, 40, 0);
    public SaladDecorateType type;

    protected override void OnRegister()
    {
        base.OnRegister();
        UICamera = SceneObject.FindActive(RestaurantScene.UiCameraName).Alive()?.Get<Camera>();
    }

    private bool IsHeld => gameData.restaurantCurDragItem == Object;

    public void OnPointerDown(PointerData e)
    {
        // The first press wins: while the slot is taken, a press on another button returns before
        // it changes anything.
        if (!gameData.isJuiceCanDrag || gameData.restaurantCurDragItem != null) return;
        gameData.restaurantCurDragItem = Object;
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladDecorateLeftDown, false);
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.JuiceDrag, false);
        if (selfImg != null) selfImg.Transform.LocalScale = new Vector3(HeldScale);
    }

    public void OnPointerUp(PointerData e)
    {
        if (!gameData.isJuiceCanDrag) return;
        if (selfImg != null) selfImg.Transform.LocalScale = Vector3.One;
        gameData.restaurantCurDragItem = null;
    }

    public void OnBeginDrag(PointerData e)
    {
        if (!gameData.isJuiceCanDrag || !IsHeld) return;
        gameData.isJuiceMoving = true;
        SetShown(tarImg, true);
        SetShown(selfImg, false);
        if (MoveParent != null && tarImg != null) tarImg.Transform.SetParent(MoveParent.Transform, keepWorldPose: true);
        PavoSignals.RestaurantGameShowHideDownHandTipSignal.Dispatch(false);
    }

    public void OnDrag(PointerData e)
    {
        if (!gameData.isJuiceCanDrag || !IsHeld || tarImg == null || UICamera == null || e == null) return;
        // ScreenToWorld needs a depth; using the picture's own keeps it at the same distance from
        // the camera while it follows the finger.
        var depth = UICamera.WorldToScreen(tarImg.Transform.Position).Z;
        tarImg.Transform.Position = UICamera.ScreenToWorld(new Vector3(e.Position, depth));
        // The position was just set outright from the finger, so the offset does not add up from
        // one drag event to the next.
        tarImg.Transform.LocalPosition += offset;
    }

    // Pointer up has already let the button go; a drag begun on another button is not this one's.
    public void OnEndDrag(PointerData e)
    {
        if (!gameData.isJuiceCanDrag || (gameData.restaurantCurDragItem != null && !IsHeld)) return;
        SetShown(tarImg, false);
        SetShown(selfImg, true);
        // Repeats the release, which resets the scale and empties the slot, so running it a second
        // time changes nothing.
        OnPointerUp(e);
        if (tarImg == null) return;
        tarImg.Transform.SetParent(Transform.Parent, keepWorldPose: true);
        // A model still waiting in the field is used again. The juice and porridge handlers empty
        // the field once they have dealt with a drop, which lets the next drag make a new one.
        if (gameData.curFeedDragModelItem == null && PerfabsObj != null)
        {
            var model = EngineObject.Instantiate(PerfabsObj);
            // The name must match the template's exactly, because the juice reads its colour from
            // the last character of the model's name.
            model.Name = PerfabsObj.Name;
            gameData.curFeedDragModelItem = model;
        }
        gameData.curFeedSaladType = type;
        // Taken from the picture, not the finger, so the offset is included. The change of parent
        // above kept the world pose, so this is still the place of the drop.
        var point = UICamera == null ? Vector3.Zero : UICamera.WorldToScreen(tarImg.Transform.Position);
        PavoSignals.RestaurantAddItemModeSignal.Dispatch(new Vector3(point.X, point.Y, 0));
    }

    private static void SetShown(UiImage? image, bool shown)
    {
        if (image != null) image.Enabled = shown;
    }
}
