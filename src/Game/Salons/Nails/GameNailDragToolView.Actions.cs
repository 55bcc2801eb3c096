/*
 * Carries out each move of a drag: DragStep places the tool, finds what lies under it and hands
 * over to the action for the item's category. The actions record the worn id per finger in
 * gameData, which keeps the next move over the same nail from applying the item again. They pay
 * nothing themselves: they raise fallStar, and DragEnd turns it into stars. touchedTarget tells
 * DragEnd whether the drop was a miss. Rings wait in ringHits until DragEnd, and a shape change
 * runs as a routine over several frames.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Particles;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Game.Character;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.Scenes.Assets;
using Game.Scenes.Sound;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Nails;

// What a drag step does over the hand, by the kind of item the tool carries.
public partial class GameNailDragToolView
{
    public const string FirstRingCollider = "ring_collider01";
    public const string NoRingTemplate = "GameNailDragToolView: no ring model for ";
    public static readonly Vector3 FirstLeftRingEuler = new(35, -180, 180);

    public void DragStep(Vector2 screen)
    {
        // Press sets this flag, so the pick-up sound comes with the first move after a press and
        // not with a mere tap.
        if (once)
        {
            once = false;
            soundManager.PlaySound([PickUpSound], SoundLayer.Main, isLooping: false);
        }
        if (dragParentPosition != null) Transform.SetParent(dragParentPosition, true);
        var camera = uiCamera.Alive();
        if (camera != null) Transform.Position = camera.ScreenToWorld(new Vector3(screen, 0)) with { Z = Transform.Position.Z };
        // The offset is in the tool's own space, so roll and scale apply: polish has 50 up, which
        // at the held scale of 0.6 is 30 units along the tilted tool, before any scale of the
        // parent. The other categories have a zero offset and stay under the finger.
        Transform.Position = Transform.TransformPoint(curToolPosOffSet);
        if (playOne) PavoSignals.ShowOrHideToolTipSignal.Dispatch(Category, true);
        playOne = false;
        // Measured after the shift above; only polish uses the tip, while the other actions look
        // under the tool's own position.
        var tip = camera == null ? new Vector3(screen, 0) : camera.WorldToScreen(Transform.TransformPoint(curToolRayPos));
        switch (Category)
        {
            case Nail_Polish: PaintPolish(tip); break;
            case Nail_Pattern: WalkColliders(PutPattern); break;
            // A routine starts on every move; isChangeShape and the recorded shape id make the
            // surplus ones end early.
            case Nail_Shape: StartRoutine(CreateNailShape()); break;
            case Nail_Ring: ringHits = CollidersUnderTool(); break;
            case Nail_Accessories: WalkColliders(PutAccessory); break;
        }
        // A ring counts where it is let go; the other items have already worked on whatever they passed.
        if (Category == Nail_Ring) touchedTarget = ringHits.Any(c => c.m_NailCategoryType == Nail_Ring);
        else if (Category != Nail_Polish) touchedTarget |= CollidersUnderTool().Any(c => c.m_NailCategoryType == TargetKind);
    }

    // The colliders an item is put on: patterns and shapes go on the nails.
    private AssetCategoryType TargetKind => Category is Nail_Pattern or Nail_Shape ? Nail_Shape : Category;

    /// <summary>
    /// Tests every nail slot on each move. A nail the ray hits is painted at the hit's texture
    /// coordinates, and the others get PaintEnd, so a stroke does not stay open on a nail the tip
    /// has left.
    /// </summary>
    private void PaintPolish(Vector3 tip)
    {
        var main = Camera.Main.Alive();
        if (main == null) return;
        var ray = main.ScreenPointToRay(new Vector2(tip.X, tip.Y));
        for (var i = 0; i < GameMakeupController.NailSlots; i++)
        {
            var kit = makeupController.mNailKits?[i];
            if (MeshColliders.Cast(makeupController.mNailMeshColliders?[i], ray, out var hit))
            {
                PavoSignals.ShowOrHideToolTipSignal.Dispatch(None, false);
                (fallStar, touchedTarget) = (true, true);
                gameData.curItemIdOld = ItemId;
                kit?.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
            }
            else kit?.PaintEnd();
        }
        // The empty polish still counts as a touch, so no miss hint appears, but it must not pay.
        if (ItemId == NoPolish) fallStar = false;
    }

    private List<NailColliderObject> CollidersUnderTool()
    {
        // Casts afresh from the tool's current position; without a main camera nothing is hit.
        var main = Camera.Main.Alive();
        return main == null ? [] : GetComponents<NailColliderObject>(main, PVTool.GetUIToScreenPos(Transform.Position));
    }

    // Each action answers whether the walk goes on to the next hit.
    private void WalkColliders(Func<NailColliderObject, bool> action) => Walk(CollidersUnderTool(), action);

    private static void Walk(List<NailColliderObject> hits, Func<NailColliderObject, bool> action)
    {
        // Liveness is checked here because ring hits were gathered on an earlier move and may be
        // gone by the drop.
        foreach (var collider in hits)
            if (collider.Alive() != null && !action(collider)) return;
    }

    // A ring goes on where it is let go, not on every finger it is carried over: the last step's hits wait for the drop.
    private void DropRing()
    {
        // The field is emptied before the walk, so a second DragEnd without a move in between puts
        // nothing on. DragEnd calls this before it reads fallStar, which PutRing may raise.
        var hits = ringHits;
        ringHits = [];
        if (Category == Nail_Ring) Walk(hits, PutRing);
    }

    /// <summary>
    /// Lays the pattern as a second material over the nail's polish. Slot 0 is the polish and slot
    /// 1 the pattern; FitToShape relies on that order.
    /// </summary>
    private bool PutPattern(NailColliderObject collider)
    {
        if (collider.m_NailCategoryType != Nail_Shape) return true;
        var name = collider.Object.Name;
        // This nail already wears the pattern, so the walk stops without a sound or a star.
        if (gameData.getCurPatternId(name) == ItemId) return false;
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(None, false);
        gameData.curItemIdOld = ItemId;
        var nail = WornNail(name);
        var part = nail?.targetGameObjs.FirstOrDefault().Alive()?.Get<Engine.Rig.DollPart>();
        var pattern = MakeupAssets.Material(pavoAssetData.AssetsHolder.materialHolderList.FirstOrDefault()?.materialPath);
        if (nail != null && part != null && pattern != null)
        {
            // The overlay of the previous pattern is a copy made here for this nail, so it is
            // destroyed before the new one takes its slot.
            if (nail.targetMats.Count > 1 && nail.targetMats[1] != null)
            {
                EngineObject.Destroy(nail.targetMats[1]!);
                nail.targetMats[1] = null;
            }
            // CutToNail replaces the main texture, which on the shared item material would change
            // the pattern for every other nail.
            var overlay = pattern.Copy();
            CutToNail(overlay, part);
            Material[] both = [part.Materials[0], overlay];
            part.Materials = both;
            nail.targetSMRs = [part];
            // Kept equal to the part's materials, since the next pattern finds the overlay to
            // destroy through this list.
            nail.targetMats = [.. both];
        }
        gameData.setCurPatternId(name, ItemId);
        PlayStar(mParticleStar01, collider);
        PayOrNot();
        return true;
    }

    /// <summary>
    /// Clears the finger's rings on both hands, then loads the new model once for each hand. The id
    /// is recorded before the model is looked up, so a missing model is not tried again at the next
    /// drop of the same ring.
    /// </summary>
    private bool PutRing(NailColliderObject collider)
    {
        if (collider.m_NailCategoryType != Nail_Ring) return true;
        var name = collider.Object.Name;
        if (gameData.getCurRingId(name) == ItemId) return false;
        var ring = collider.Object.Get<NailRingObject>().Alive();
        NailRingObject.RemoveAll(ring.Alive()?.m_LeftRingObj);
        NailRingObject.RemoveAll(ring.Alive()?.m_RightRingObj);
        PlayStar(mParticleStar01, collider);
        gameData.setCurRingId(name, ItemId);
        // The "none" ring ends here: removing the old rings was its whole work.
        if (!PayOrNot()) return true;
        var path = gameData.getNailRingModel(ItemId);
        if (!ResourcePath.IsInsideContent(path) || ResourceLibrary.Load<Template>(path) == null)
        {
            Log.Warning(NoRingTemplate + ItemId);
            return true;
        }
        var left = PVLoad.LoadGameObject(path, ring.Alive()?.m_LeftRingObj, Vector3.Zero);
        if (left != null)
        {
            left.Transform.LocalEulerAngles = name == FirstRingCollider ? FirstLeftRingEuler : Vector3.Zero;
            // The same model serves both hands; a negative X scale mirrors it for the left one.
            left.Transform.LocalScale = new Vector3(-1, 1, 1);
        }
        var right = PVLoad.LoadGameObject(path, ring.Alive()?.m_RightRingObj, Vector3.Zero);
        if (right != null) (right.Transform.LocalEulerAngles, right.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        return true;
    }

    /// <summary>
    /// Puts on or takes off the bracelet and ends the drag at once, without waiting for the finger
    /// to lift. An id already worn skips the change but still ends the drag.
    /// </summary>
    private bool PutAccessory(NailColliderObject collider)
    {
        if (collider.m_NailCategoryType != Nail_Accessories) return true;
        if (gameData.mCurAccessoriesId != ItemId)
        {
            PlayStar(mParticleStar02, collider);
            gameData.mCurAccessoriesId = ItemId;
            var girl = dressController.mCharacterController.Alive();
            if (PayOrNot()) girl.Alive()?.RequestNewClothByClothAssetData(pavoAssetData, false);
            else girl.Alive()?.RemoveClothByClothAssetData(ItemId, false);
        }
        // The drop ends here, before the step notes what it touched: without this a bracelet put on was answered as a miss.
        touchedTarget = true;
        // The item's button may call DragEnd again when the finger lifts; fallName in StarScore
        // keeps the same item from paying twice.
        DragEnd();
        return false;
    }

    // The "none" item of a kind applies with its own sound and never pays.
    private bool PayOrNot()
    {
        // Answers false for a "none" item, which callers take as the sign to put nothing new on.
        if (IsNoneItem(ItemId))
        {
            soundManager.PlaySound([NoneSound], SoundLayer.Main, isLooping: false);
            return false;
        }
        fallStar = true;
        soundManager.PlaySound([PutOnSound], SoundLayer.Main, isLooping: false);
        return true;
    }

    /// <summary>
    /// The id must have four parts with "001" third: "nail_polish_001_1" splits into nail, polish,
    /// 001 and 1, so it is a "none" item.
    /// </summary>
    public static bool IsNoneItem(string id) => id.Split('_') is { Length: 4 } parts && parts[2] == "001";

    private PavoAssetData? WornNail(string colliderName) =>
        dressController.mCharacterController.Alive()?.GetDressupStatusRef(gameData.getNailNailCategoryType(colliderName));

    private void PlayStar(ParticleEmitter? star, NailColliderObject collider)
    {
        var main = Camera.Main.Alive();
        var ui = mUICamera.Alive();
        if (star.Alive() == null) return;
        // The nail is seen by the main camera and the star by the UI camera, so the position
        // passes through screen space. If either camera is missing, the star plays where it
        // stands.
        if (main != null && ui != null) star!.Transform.Position = ui.ScreenToWorld(main.WorldToScreen(collider.Transform.Position) with { Z = 0 });
        star!.Play();
    }

    /// <summary>
    /// Swaps the model of a nail and carries its polish and pattern over. The materials are copied
    /// before the request, because the worn nail is replaced while the routine waits for the
    /// clothes to be ready.
    /// </summary>
    public IEnumerator CreateNailShape()
    {
        foreach (var collider in CollidersUnderTool())
        {
            // Another routine is in the middle of a change; two at once would mix up their carried
            // materials.
            if (isChangeShape) yield break;
            if (collider.Alive() == null || collider.m_NailCategoryType != Category) continue;
            var name = collider.Object.Name;
            var target = gameData.getNailNailModel(ItemId, name);
            // The target depends on item and finger, so the same shape may still go on another
            // nail.
            if (gameData.getCurShapeId(name) == target) yield break;
            isChangeShape = true;
            PavoSignals.ShowOrHideToolTipSignal.Dispatch(None, false);
            gameData.curItemIdOld = ItemId;
            var tMaterials = CopiedMaterials(WornNail(name));
            PlayStar(mParticleStar01, collider);
            var girl = dressController.mCharacterController.Alive();
            var parts = ItemId.Split('_');
            if (parts.Length == 4 && parts[2].Length >= 3)
            {
                // The finger comes from the collider name's last character and the shape from the
                // third character of the third part: a name ending in 2 with "003" asks for
                // "Nail_Nail_2_003_1".
                girl.Alive()?.RequestNewClothByClothAssetData("Nail_Nail_" + name[^1] + "_00" + parts[2][2] + "_1", false);
                // The paint targets belong to the old model; clearing this makes the next Init
                // with a different item set them up again.
                initMakeupTargetCharacter = false;
            }
            while (girl.Alive() != null && !girl!.IsAllClothReady) yield return Wait.EndOfFrame;
            // Looked up again, since the wait may have put a new nail in place of the one read
            // above.
            var nail = WornNail(name);
            if (nail != null)
            {
                // The rim above the nail shares the item's material: it takes its own copy first, so it keeps drawing.
                foreach (var other in nail.targetGameObjs.Skip(1)) _ = other.Alive()?.Get<Engine.Rig.DollPart>().Alive()?.Materials;
                foreach (var old in nail.targetMats) if (old != null && !tMaterials.Contains(old)) EngineObject.Destroy(old);
                nail.targetMats = [.. tMaterials];
                var part = nail.targetGameObjs.FirstOrDefault().Alive()?.Get<Engine.Rig.DollPart>();
                if (part != null && tMaterials.Count > 0)
                {
                    part.Materials = [.. tMaterials];
                    FitToShape(part, name);
                }
            }
            gameData.setCurShapeId(name, target);
            // Opened only after the materials and the id are in place, so a waiting move sees the
            // finished nail.
            isChangeShape = false;
            PayOrNot();
        }
    }

    // A pattern covers the whole hand's layout: it shows only on the pixels of the nail it was laid on.
    private static void CutToNail(Material overlay, Engine.Rig.DollPart part)
    {
        // Writes to the material it is given, so callers must pass a copy.
        var motif = overlay.MainTexture.Alive();
        var own = NailShapeOf(part);
        if (motif != null && own != null) overlay.MainTexture = NailArt.OnlyNail(motif, own);
    }

    // A new model's shape is its own drawing: the carried polish keeps its colour inside it, the pattern is cut anew.
    private void FitToShape(Engine.Rig.DollPart part, string colliderName)
    {
        var shape = NailShapeOf(part);
        var polish = part.Materials[0].MainTexture.Alive();
        if (shape == null) return;
        // A nail whose texture is the shape's own picture carries no polish, so there is nothing
        // to refit.
        if (polish != null && !ReferenceEquals(polish, shape)) part.Materials[0].MainTexture = NailArt.Refit(polish, shape);
        if (part.Materials.Length < 2) return;
        // Read from the item again, because the carried overlay was already cut to the old nail's
        // outline.
        var pattern = MakeupAssets.Material(PatternPath(gameData.getCurPatternId(colliderName)));
        var motif = pattern.Alive()?.MainTexture.Alive();
        if (motif != null) part.Materials[1].MainTexture = NailArt.OnlyNail(motif, shape);
    }

    private static Texture32? NailShapeOf(Engine.Rig.DollPart part)
    {
        // The picture of the first layer stands for the nail's outline; a part without a shape or
        // layers gives null, and callers then skip the cutting.
        var shape = part.SharedShape.Alive();
        return shape != null && shape.Layers.Count > 0 ? shape.Layers[0].Sprite.Texture.Alive() : null;
    }

    private static string? PatternPath(string patternId) =>
        PavoAssetsManager.instance.GetAllPavoAssetsHolders().FirstOrDefault(e => e.id == patternId)?.materialHolderList.FirstOrDefault()?.materialPath;

    private static List<Material> CopiedMaterials(PavoAssetData? nail)
    {
        var part = nail?.targetGameObjs.FirstOrDefault().Alive()?.Get<Engine.Rig.DollPart>();
        // Copies survive when CreateNailShape destroys the replaced nail's materials. A missing
        // part gives an empty list, and then no materials are assigned to the new model.
        return part == null ? [] : [.. part.Materials.Select(m => m.Copy())];
    }
}
