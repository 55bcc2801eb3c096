/*
 * Turns the queued removals and requests into what the doll wears. For each request,
 * ProcessChangeCloth instantiates the models, copies their materials and hands the parts to the
 * doll, then AddDressupStatusRef evicts what the item replaces and records it. The record,
 * dicDressupStatus, holds one item per category and is what the later steps read: saving, hiding
 * covered garments, fitting hand decorations and choosing the hair. Those steps therefore run
 * after the loops, once the outfit is final.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Physics;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.GameCore;

namespace Game.Character;

// Applies a batch: removals first, then wears in request order; parts are bound to the doll's bones by name.
public partial class GameCharacterController
{
    public const string RemovedIdPrefix = "RemoveItem_";
    public const string DressupMark = "Dressup";

    private void ProcessClothList()
    {
        // Worked out first because both lists are emptied before the hair is changed. Taking a hat
        // off counts as much as putting one on.
        needChangeHair = removeClothList.Concat(requestClothList).Any(item => IsHat(item.targetCategoryType));
        foreach (var removed in removeClothList) NoticeRemoval(removed);
        foreach (var item in requestClothList)
        {
            // Must come before AddDressupStatusRef, which copies the item's part list; in the
            // other order it would copy the list before these parts were in it.
            ProcessChangeCloth(item);
            AddDressupStatusRef(item.targetCategoryType, item);
            if (IsMainCharacter) gameData?.setTargetMorphValueByTypeSignal.Dispatch(Transform, item.targetCategoryType);
        }
        PavoSignals.changedClothSignal.Dispatch();
        if (IsMainCharacter)
        {
            gameData?.setTargetMorphValueSignal.Dispatch(Transform);
            playerDressController.Alive()?.SaveMainCharacterClothRecord();
        }
        removeClothList.Clear();
        requestClothList.Clear();
        DrawUncovered();
        FitDecorationsToTheHand();
        // Whether a hat is on is read from the final outfit, not from the batch: swapping one hat
        // for another gives true, only removing one gives false.
        if (needChangeHair) ChangeHair(dicDressupStatus.Keys.Any(IsHat));
        if (!initEyeLash || !IsMainCharacter) return;
        initEyeLash = false;
        ForceInitEyelashPaint();
    }

    // Garments under a worn suit are hidden rather than taken off, so the outfit record and the rules are untouched.
    private void DrawUncovered()
    {
        // Each coverable garment is set either way on each batch, so a top hidden by a suit shows
        // again once the suit is gone.
        var covered = dicDressupStatus.Keys.SelectMany(GarmentRules.Covers).ToHashSet();
        foreach (var category in GarmentRules.Coverable)
            if (dicDressupStatus.TryGetValue(category, out var worn))
                foreach (var part in worn.targetSMRs)
                    if (part.Alive() is { } drawn) drawn.Enabled = !covered.Contains(category);
    }

    private static bool IsHat(AssetCategoryType category) => category is AssetCategoryType.Dressup_Hairdeco or AssetCategoryType.Boy_Headdress;

    // Item views clear the cell of a removed item by the scratch record's "RemoveItem_" id.
    private void NoticeRemoval(PavoAssetData removed)
    {
        // One scratch record is reused for all notices, so a handler that holds on to it will see
        // its values change at the next removal.
        var notice = scratchAssetData ??= new PavoAssetData();
        notice.targetCategoryType = removed.targetCategoryType;
        notice.targetAssetId = RemovedIdPrefix + removed.targetAssetId;
        PavoSignals.UICategoryItemButtonSelectSignal.Dispatch(notice);
        RemoveDressupStatusRef(removed.targetCategoryType);
    }

    public void RemoveDressupStatusRef(AssetCategoryType pCategoryType)
    {
        // An empty category is a no-op. The part list kept by category name is left alone here and
        // is replaced at the next wear.
        if (!dicDressupStatus.Remove(pCategoryType, out var worn)) return;
        worn.CleanModelsAsset();
    }

    public void ClearDressupStatusRef()
    {
        // Unlike single removals, this also drops the lists kept by category name, and it sends no
        // signal.
        foreach (var worn in dicDressupStatus.Values) worn.CleanModelsAsset();
        dicDressupStatus.Clear();
        dicDressupSkinedMeshRenders.Clear();
    }

    public PavoAssetData? GetDressupStatusRef(AssetCategoryType pCategoryType) => dicDressupStatus.GetValueOrDefault(pCategoryType);

    public void AddDressupStatusRef(AssetCategoryType pCategoryType, PavoAssetData pClothAssetData)
    {
        RemoveDressupStatusRef(pCategoryType);
        // Garments that cannot be worn with the new one leave the record too, without the
        // "RemoveItem_" notice that queued removals send.
        foreach (var excluded in GarmentRules.Excludes(pCategoryType)) RemoveDressupStatusRef(excluded);
        PavoSignals.UICategoryItemButtonSelectSignal.Dispatch(pClothAssetData);
        dicDressupStatus[pCategoryType] = pClothAssetData;
        var name = pCategoryType.ToString();
        // Only categories with "Dressup" in their enum name go further: Dressup_Top does, Boy_Top
        // does not.
        if (!name.Contains(DressupMark, StringComparison.Ordinal)) return;
        if (dicDressupSkinedMeshRenders.TryGetValue(name, out var earlier))
            foreach (var part in earlier.Where(part => part.IsAlive)) EngineObject.Destroy(part.Object);
        dicDressupSkinedMeshRenders[name] = [.. pClothAssetData.targetSMRs.OfType<DollPart>()];
    }

    // Missing templates and materials are skipped: a garment without art simply draws nothing.
    private void ProcessChangeCloth(PavoAssetData item)
    {
        var models = item.AssetsHolder.modelHolderList;
        if (models.Count == 0) return;
        var doll = Object.Get<Doll>().Alive() ?? Object.Add<Doll>();
        foreach (var model in models)
        {
            if (ResourceLibrary.Load<Template>(model.fbxPath).Alive() is not { } template) continue;
            var instance = EngineObject.Instantiate(template);
            var parts = instance.GetAllInChildren<DollPart>(includeInactive: true);
            if (parts.Length > 0) AttachParts(item, doll, parts, CopyMaterials(item, model));
            // The parts must have been handed to the doll before their carrier instance is
            // destroyed, so this stays after AttachParts.
            EngineObject.Destroy(instance);
        }
        // Only raises a flag; painting waits for the end of the batch, when the lashes are in the
        // outfit record.
        if (item.targetCategoryType == AssetCategoryType.Basic_Eyelash) initEyeLash = true;
        if (item.targetCategoryType == AssetCategoryType.Basic_Head) refreshAnimator = true;
    }

    private static Material[] CopyMaterials(PavoAssetData item, PavoModelAssetsHolder model)
    {
        var copies = new List<Material>();
        foreach (var record in model.materialHolderList)
        {
            // A missing material leaves no gap: with the second of three missing, the array holds
            // two copies and the third record takes slot 1. Copies also go into targetMats, so the
            // item knows its own.
            if (ResourceLibrary.Load<Material>(record.materialPath).Alive() is not { } material) continue;
            var copy = material.Copy();
            copies.Add(copy);
            item.targetMats.Add(copy);
        }
        return [.. copies];
    }

    private void AttachParts(PavoAssetData item, Doll doll, DollPart[] parts, Material[] materials)
    {
        foreach (var part in parts)
        {
            // Crew_Cloth keeps the materials its template came with; for other categories all
            // parts of a model share one array.
            if (item.targetCategoryType != AssetCategoryType.Crew_Cloth) part.SharedMaterials = materials;
            part.UpdateWhenOffscreen = true;
            part.Quality = 4;
            doll.Wear(part);
            if (part.Object.Get<ClothFlag>().Alive() is { } cloth)
            {
                // Capsules are gathered from the first child of the character, inactive ones
                // included; the count check keeps GetChild(0) from running on a childless
                // transform.
                cloth.Capsules = Transform.ChildCount == 0 ? [] : [.. Transform.GetChild(0).Object.GetAllInChildren<HitCapsule>(includeInactive: true)];
                cloth.Enabled = false;
            }
            var effect = playerDressController.Alive()?.skinnedParticleEffectPrefab;
            if (item.showEffect && effect != null) EngineObject.Instantiate(effect, part.Transform);
            item.targetSMRs.Add(part);
            item.targetGameObjs.Add(part.Object);
        }
    }
}
