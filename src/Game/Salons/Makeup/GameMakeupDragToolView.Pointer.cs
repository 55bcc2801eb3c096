/*
 * Turns the finger's press, drag and release into strokes on the face. The press records the item
 * id and arms the hint hand; drag events move the tool, cast from its tip against the category's
 * collider and paint at the texture coordinate that was hit. The end of the drag pays stars and
 * records the item if something was painted. Kit and TargetCollider choose by Category, so the
 * item has to be installed through Init before the press arrives.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Salons.Paint;
using Game.Scenes.Sound;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Makeup;

// The press, the drag and the release of the tool: painting on every drag event, paying at the end of a drag that painted.
public partial class GameMakeupDragToolView
{
    public void OnPointerDown(PointerData e)
    {
        Transform.LocalEulerAngles = new Vector3(0, 0, PressedRoll);
        gameData.isTouched.Dispatch(true);
        dressController.mCharacterController.Alive()?.MakeCharacterFaceToCamera();
        // Arms the hint hand and the sound for the first drag event of this press.
        once = true;
        // CreateGesture later reads this id to aim the hint hand.
        gameData.curItemId = pavoAssetData.targetAssetId;
        gameData.ShowOrDestroy.Dispatch(Category, false, true);
    }

    public void OnPointerUp(PointerData e)
    {
        Transform.Position = startPos;
        Transform.LocalEulerAngles = new Vector3(0, 0, RestRoll);
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(None, false);
        gameData.isTouched.Dispatch(false);
        gameData.ShowOrDestroy.Dispatch(Category, true, false);
    }

    public void OnBeginDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // A new drag starts unpaid: both flags turn true only when the ray hits, and OnEndDrag
        // reads them.
        playOne = true;
        (fallStar, paintWorked) = (false, false);
        // The hint hand starts from this point.
        imaPos = WorldPoint(e.Position);
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (once)
        {
            once = false;
            CreateGesture();
            soundManager.PlaySound([DragSound], SoundLayer.Main, isLooping: false);
        }
        if (dragParentPosition != null) Transform.SetParent(dragParentPosition, true);
        Transform.Position = WorldPoint(e.Position);
        // Done in two steps because TransformPoint works from the position just set: the offset is
        // turned by the tool's roll and added to the finger's point.
        Transform.Position = Transform.TransformPoint(curToolPosOffSet);
        // The face state and the tooltip start once per drag, not on each event.
        if (playOne)
        {
            PlayFace(Category is Makeup_Eyeline or Makeup_EyeShadow ? FaceBlink1 : FaceStay);
            PavoSignals.ShowOrHideToolTipSignal.Dispatch(Category, true);
            playOne = false;
        }
        var camera = uiCamera.Alive();
        var main = Camera.Main;
        if (camera == null || main == null || !makeupController.HasMakeupStep) return;
        // The tip is turned to screen space by the UI camera and into a ray by the main one, since
        // the tool and the face are seen by different cameras.
        var tip = camera.WorldToScreen(Transform.TransformPoint(curToolRayPos));
        var ray = main.ScreenPointToRay(new Vector2(tip.X, tip.Y));
        var kit = Kit();
        if (!MeshColliders.Cast(TargetCollider(), ray, out var hit))
        {
            // A miss ends the stroke, so the next hit does not carry on from the last painted
            // point.
            kit?.PaintEnd();
            return;
        }
        // A hit in a face-kit category can paint the same point up to three times in one event:
        // for any physics hit, for a hit on the face's collider, and at the end of the method.
        // Other categories paint it once.
        if (IsFaceKit(Category))
        {
            var hits = RayCasts.CastAll(ray);
            if (hits.Length > 0) kit?.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
            // The face's quads count as one collider.
            if (hits.Any(h => MeshColliders.Contains(makeupController.mMeshCollider, h.Shape))) kit?.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
        }
        DestroyGesture();
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(None, false);
        (fallStar, paintWorked) = (true, true);
        // GameMakeupClearItemView reads this id to aim its own hint hand at what was last painted.
        gameData.curItemIdOld = pavoAssetData.targetAssetId;
        kit?.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
    }

    public void OnEndDrag(PointerData e)
    {
        if (OrigParentPosition != null) Transform.SetParent(OrigParentPosition, true);
        playOne = true;
        DestroyGesture();
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(None, false);
        if (fallStar) StarScore();
        PlayFace(Category is Makeup_Eyeline or Makeup_EyeShadow ? FaceBlink2 : IdleState);
        if (!paintWorked) return;
        GameMainController.instance.Alive()?.SetMakeupAchievements(pavoAssetData.targetAssetId);
        // The two lists run in parallel, so both drop the same index and both get the new entry at
        // the end. With cheek then lipstick recorded, painting the cheeks again leaves lipstick
        // then cheek: the latest category comes last.
        var at = gameData.MakeupToolsRecordList.IndexOf(Category);
        if (at >= 0)
        {
            gameData.MakeupToolsRecordList.RemoveAt(at);
            gameData.MakeupToolsRecordNameList.RemoveAt(at);
        }
        gameData.MakeupToolsRecordNameList.Add(pavoAssetData.targetAssetId);
        gameData.MakeupToolsRecordList.Add(Category);
    }

    public void StarScore()
    {
        var id = pavoAssetData.targetAssetId;
        // An id is paid once until OnUnRegister empties fallName, however many drags paint with
        // it.
        if (fallName.Contains(id)) return;
        fallName.Add(id);
        var finished = recordData.GetInt(gameData.CurSceneID.ToString());
        var star = gameData.GetSceneStarInfo(pavoAssetData, finished);
        PavoSignals.GenerateStarSingal.Dispatch(star.coins, star.scores);
    }

    /// <summary>
    /// Has to agree with Kit: the four categories excluded here have their own kits there, and the
    /// rest fall to mMakeupKit.
    /// </summary>
    public static bool IsFaceKit(AssetCategoryType category) => category is not (Makeup_Eyelash or Makeup_Eyeline or Makeup_EyeShadow or Makeup_Painting);

    public PavoMakeupPaintKit? Kit() => Category switch
    {
        Makeup_Eyelash => makeupController.mMakeupEyeLashKit,
        Makeup_Eyeline or Makeup_EyeShadow => makeupController.mMakeupEyeShadowKit,
        Makeup_Painting => makeupController.mMakeupPaintingKit,
        _ => makeupController.mMakeupKit,
    };

    // Face painting lies on the head, so it is cast against the face's collider.
    private HitQuad[]? TargetCollider() => Category switch
    {
        Makeup_Eyelash => makeupController.mMakeupEyelashCollider,
        Makeup_Eyeline or Makeup_EyeShadow => makeupController.mEyeShadowMeshCollider,
        _ => makeupController.mMeshCollider,
    };

    /// <summary>
    /// Without a UI camera this gives the tool's present position, so the tool stays put.
    /// </summary>
    private Vector3 WorldPoint(Vector2 screen) => uiCamera.Alive()?.ScreenToWorld(new Vector3(screen, 0)) ?? Transform.Position;

    private void PlayFace(string state)
    {
        if (MC.Alive() == null) MC = dressController.mCharacterController.Alive()?.Object.GetInChildren<Engine.Animation.StateAnimator>(includeInactive: true);
        MC.Alive()?.Play(state, 0, 0);
    }

    /// <summary>Where the hint hand points for a category: eyes, lips, cheeks, or the forehead for the forehead paints.</summary>
    public static Transform? EndPoint(AssetCategoryType category, string? itemId, Transform? p1, Transform? p2, Transform? p3, Transform? p4) => category switch
    {
        Makeup_Eyelash or Makeup_Eyeline or Makeup_EyeShadow => p1,
        Makeup_Lipstick or Makeup_Lipgloss => p2,
        Makeup_Cheek => p3,
        Makeup_Painting => ForeheadItems.Contains(itemId) ? p4 : p3,
        _ => null,
    };

    private void CreateGesture()
    {
        var template = ResourceLibrary.Load<Template>(GesturePath);
        if (template == null || GestureParent == null) return;
        // Removes an earlier hand first, so the tool owns one at most.
        DestroyGesture();
        gestureObj = EngineObject.Instantiate(template, GestureParent);
        gestureObj.Transform.Position = imaPos;
        gestureObj.Transform.LocalScale = new Vector3(GestureScale);
        var end = EndPoint(Category, gameData.curItemId, pos1, pos2, pos3, pos4).Alive();
        // If the category has no target point, endPos keeps its previous value.
        if (end != null) endPos = end.Position;
        gestureObj.Get<GameMakeupGesture>().Alive()?.showGesture(endPos);
    }

    private void DestroyGesture()
    {
        if (gestureObj.Alive() != null) EngineObject.Destroy(gestureObj);
        // Cleared so that a repeated call, from a later hit or the end of the drag, does nothing.
        gestureObj = null;
    }
}
