/*
 * Wipes one makeup category's paint off the face when the dragged cloth passes over the matching
 * part. A press re-arms the single wipe, the start of the drag shows a hint hand, and drag events
 * cast a ray from the cloth's tip until Wipe finds a match and the result goes out on
 * makeupClearItemFinihedSignal. WipeOf picks the kit, layer and target names from the category
 * given to SetCurrentType, so that has to be set before the press. The release puts the cloth back
 * under oldParent.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Game.Character;
using Game.GameCore;
using Game.Salons.Paint;
using Game.Scenes.Sound;
using Game.UI.Views;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Makeup;

// The cloth after a category's tools: dragged onto the right part of the face, it wipes the category's whole
// layer at once; one press wipes once.
public class GameMakeupClearItemView : GameView, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    public const string UiCameraName = "Camera_UI";
    public const string CanvasName = "Canvas";
    public const string DragParentName = "DragParent";
    public static readonly Vector3 CloseCamera = new(-0.057f, 1.15f, 0.5f);
    public const float CameraSeconds = 0.3f;
    public const float PressedScale = 1.1f;
    /// <summary>
    /// Added to the pointer's screen position before the conversion to world space, so it is in
    /// screen units: a finger at (400, 300) puts the cloth at (348, 324).
    /// </summary>
    public static readonly Vector2 FingerOffset = new(-52, 24);

    [Inject] public GameData gameData = null!;
    [Inject] public GameMakeupController makeupController = null!;
    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public SoundManager soundManager = null!;

    public AssetCategoryType assetCategoryTypeNew;
    public StateAnimator? MC;
    public Camera? uiCamera;
    public Transform? curToolRayPos1;
    public Transform? oldParent;
    public Transform? dragParent;
    public Transform? pos1, pos2, pos3, pos4;
    public Transform? GestureParent;
    public SceneObject? gestureObj;
    public Vector3 imaPos;
    public Vector3 endPos;
    public string? ID;
    /// <summary>
    /// True once this press has wiped. The next press clears it; until then the drag goes on moving
    /// the cloth but casts no more rays.
    /// </summary>
    public bool wan;
    public bool mPlayDragSound = true;

    public void SetCurrentType(AssetCategoryType category) => assetCategoryTypeNew = category;

    protected override void OnRegister()
    {
        base.OnRegister();
        uiCamera = SceneObject.FindActive(UiCameraName).Alive()?.Get<Camera>();
        (pos1, pos2, pos3, pos4) = (Find("pos1"), Find("pos2"), Find("pos3"), Find("pos4"));
    }

    private static Transform? Find(string name) => SceneObject.FindActive(name).Alive()?.Transform;

    public void OnPointerDown(PointerData e)
    {
        gameData.isTouched.Dispatch(true);
        dressController.mCharacterController.Alive()?.MakeCharacterFaceToCamera();
        dragParent = SceneObject.FindActive(CanvasName).Alive()?.Transform.Find(DragParentName);
        Camera.Main.Alive()?.Transform.LocalMoveTo(CloseCamera, CameraSeconds).SetEase(Ease.OutQuad);
        wan = false;
        gameData.ShowOrDestroy.Dispatch(assetCategoryTypeNew, false, true);
        // Taken before the drag reparents and moves the cloth, because CreateGesture starts the
        // hint hand from here.
        imaPos = Transform.Position;
        Transform.LocalScale = new Vector3(PressedScale);
    }

    public void OnBeginDrag(PointerData e)
    {
        // EndPoint aims the hint hand by curItemId, and for face painting the id decides between
        // forehead and cheeks. The id last painted with, curItemIdOld, is therefore swapped in
        // while CreateGesture runs, and the previous id is put back at the end.
        ID = gameData.curItemId;
        gameData.curItemId = gameData.curItemIdOld;
        if (dragParent != null) Transform.SetParent(dragParent, true);
        PlayFace(assetCategoryTypeNew is Makeup_Eyeline or Makeup_EyeShadow ? GameMakeupDragToolView.FaceBlink1 : GameMakeupDragToolView.FaceStay);
        CreateGesture();
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(assetCategoryTypeNew, true);
        gameData.curItemId = ID;
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // Cleared on the first drag event and set again by OnEndDrag, so the sound plays once per
        // drag and not on each event.
        if (mPlayDragSound)
        {
            soundManager.PlaySound([GameMakeupDragToolView.DragSound], SoundLayer.Main, isLooping: false);
            mPlayDragSound = false;
        }
        var camera = uiCamera.Alive();
        if (camera == null) return;
        Transform.Position = camera.ScreenToWorld(new Vector3(e.Position + FingerOffset, 0));
        // The cloth is placed through the UI camera but the face is seen by the main one, so the
        // tip goes from world to screen through the first and from screen to ray through the
        // second. Without curToolRayPos1 the cloth's own position serves as the tip.
        var point = curToolRayPos1 != null ? curToolRayPos1.Position : Transform.Position;
        var screen = camera.WorldToScreen(point);
        var main = Camera.Main.Alive();
        // The cloth has already followed the finger by now, so leaving here skips the wipe alone.
        if (!makeupController.HasMakeupStep || wan || main == null) return;
        if (!RayCasts.Cast(main.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit)) return;
        if (!Wipe(hit.Name, out var worked)) return;
        // Set only after a match: a ray on the wrong part leaves the cloth able to wipe later in
        // the same drag.
        wan = true;
        gameData.makeupClearItemFinihedSignal.Dispatch(worked);
        DestroyGesture();
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(assetCategoryTypeNew, false);
    }

    // The kit's current layer is put back after a wipe, matched or not: a lipstick still installed must go on painting the lips.
    public bool Wipe(string hitName, out bool worked)
    {
        // The return value says that the hit part belongs to the category; worked says that the
        // kit had paint on it. A matching part with no paint gives true with worked false, and
        // OnDrag still counts that as the wipe of this press.
        worked = false;
        var (kit, layer, names) = WipeOf(assetCategoryTypeNew);
        if (kit == null) return false;
        var kept = kit.CurrentCanvasLayer;
        // A null layer leaves the kit's current layer selected, and that is the one wiped.
        if (layer is { } id) kit.SetCurrentCanvasLayer(id);
        var matched = names.Contains(hitName);
        if (matched)
        {
            // Read before the reset, so that it reports the state the wipe found.
            worked = kit.HavePaint;
            kit.ResetCurrentLayer();
            if (assetCategoryTypeNew == Makeup_Eyelash) dressController.mCharacterController.Alive()?.ForceInitEyelashPaint();
        }
        // The earlier layer is put back only if the kit still holds it; otherwise the layer
        // selected above stays current.
        if (kept != null && kit.mCanvasLayers.ContainsValue(kept)) kit.CurrentCanvasLayer = kept;
        return matched;
    }

    /// <summary>
    /// Eyeline and eye shadow share one kit as layers 4 and 3, lips and cheeks another as layers 1
    /// and 2, so the number keeps one category's wipe off its neighbour. With Makeup_Cheek a hit on
    /// CheekLeft clears layer 2 of mMakeupKit; with Makeup_Lipstick the same hit matches nothing. A
    /// category not listed gets no kit, and Wipe returns false.
    /// </summary>
    private (PavoMakeupPaintKit? Kit, int? Layer, string[] Names) WipeOf(AssetCategoryType category)
    {
        string[] eyes = [Character.Art.CharacterModels.EyeLeft, Character.Art.CharacterModels.EyeRight];
        string[] chin = [Character.Art.CharacterModels.Chin];
        // The cloth's tip outlines the cheeks, so the cheeks are where it wipes blush.
        string[] cheeks = [Character.Art.CharacterModels.CheekLeft, Character.Art.CharacterModels.CheekRight];
        return category switch
        {
            Makeup_Eyelash => (makeupController.mMakeupEyeLashKit, null, eyes),
            Makeup_Eyeline => (makeupController.mMakeupEyeShadowKit, 4, eyes),
            Makeup_EyeShadow => (makeupController.mMakeupEyeShadowKit, 3, eyes),
            Makeup_Lipstick or Makeup_Lipgloss => (makeupController.mMakeupKit, 1, chin),
            Makeup_Cheek => (makeupController.mMakeupKit, 2, cheeks),
            Makeup_Painting => (makeupController.mMakeupPaintingKit, null, eyes),
            _ => (null, null, []),
        };
    }

    public void OnEndDrag(PointerData e)
    {
        mPlayDragSound = true;
        Rest();
        PlayFace(assetCategoryTypeNew is Makeup_Eyeline or Makeup_EyeShadow ? GameMakeupDragToolView.FaceBlink2 : GameMakeupDragToolView.IdleState);
        DestroyGesture();
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(assetCategoryTypeNew, false);
    }

    public void OnPointerUp(PointerData e)
    {
        Rest();
        gameData.ShowOrDestroy.Dispatch(assetCategoryTypeNew, true, false);
        Transform.LocalScale = Vector3.One;
        gameData.isTouched.Dispatch(false);
    }

    private void Rest()
    {
        // Both OnEndDrag and OnPointerUp come here, and a second call just sets the same parent
        // and zero offset again. With no oldParent the cloth stays where it was dropped.
        if (oldParent == null) return;
        Transform.SetParent(oldParent, false);
        Transform.LocalPosition = Vector3.Zero;
    }

    private void PlayFace(string state)
    {
        // The animator is cached and looked up again when no live one is held; without a character
        // no state is played.
        if (MC.Alive() == null) MC = dressController.mCharacterController.Alive()?.Object.GetInChildren<StateAnimator>(includeInactive: true);
        MC.Alive()?.Play(state, 0, 0);
    }

    private void CreateGesture()
    {
        // The hand hangs under the drag tool's GestureParent. If that tool or the template is
        // absent, no hand is made and the drag works without it.
        GestureParent = SceneObject.FindActive(MakeupScene.DragToolName).Alive()?.Get<GameMakeupDragToolView>().Alive()?.GestureParent;
        var template = ResourceLibrary.Load<Template>(GameMakeupDragToolView.GesturePath);
        if (template == null || GestureParent == null) return;
        DestroyGesture();
        var end = GameMakeupDragToolView.EndPoint(assetCategoryTypeNew, gameData.curItemId, pos1, pos2, pos3, pos4).Alive();
        // A category without a target point leaves endPos at its previous value, and the hand
        // slides there.
        if (end != null) endPos = end.Position;
        gestureObj = EngineObject.Instantiate(template, GestureParent);
        gestureObj.Transform.Position = imaPos;
        gestureObj.Transform.LocalScale = new Vector3(GameMakeupDragToolView.GestureScale);
        gestureObj.Get<GameMakeupGesture>().Alive()?.showGesture(endPos);
    }

    private void DestroyGesture()
    {
        if (gestureObj.Alive() != null) EngineObject.Destroy(gestureObj);
        gestureObj = null;
    }
}
