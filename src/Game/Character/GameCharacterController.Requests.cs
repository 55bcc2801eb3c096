/*
 * Turns wishes to wear or remove garments into entries of requestClothList and removeClothList,
 * and raises isProcessClothList so that OnUpdate applies them as a batch. The ClothAssetData path
 * checks what is worn and adds a missing partner garment, while the Design path queues an entry as
 * given. Both paths put clothes on through RequestNewClothByDesign. Entries come from FreshCopy,
 * and the designed outfit is read from gameData for mCurRole.
 */
using Engine.Core;
using Engine.Logging;
using Game.GameCore;

namespace Game.Character;

// Wear and remove requests: they only queue, by the garment rules and the designed outfit of the current character type.
public partial class GameCharacterController
{
    public const string AlreadyWear = " Already wear ";
    public const string DesignClothError = "Desing Cloth Info Error !!";
    public const string FlagMark = "flag";
    public const string DefaultFlagId = "flag_001";

    public void RequestNewClothByClothAssetData(string pTargetId, bool pShowEffect)
    {
        if (FreshCopy(pTargetId) is { } item) RequestNewClothByClothAssetData(item, pShowEffect);
    }

    public void RequestNewClothByClothAssetData(PavoAssetData? pTargetItemData, bool pShowEffect)
    {
        if (pTargetItemData == null) return;
        var id = pTargetItemData.targetAssetId;
        // Worn garments are held one per category, so the same id under that category means there
        // is nothing to change; a different id goes on to be queued.
        if (dicDressupStatus.TryGetValue(pTargetItemData.targetCategoryType, out var worn) && worn.targetAssetId == id)
        {
            Log.Warning(AlreadyWear + worn.targetAssetId);
            return;
        }
        if (IsFlagId(id) && selfCharacterName == MainCharacterName) StartRoutine(InitMainRoleFlag());
        // The queue gets its own copy, so the stamps written by RequestNewClothByDesign do not
        // touch the caller's object.
        if (FreshCopy(id) is not { } copy) return;
        // Asking for a top with no skirt worn queues the designed skirt first, or the manager's
        // entry for that category if the design has none, and then the top. The check looks at
        // worn garments, not at queued ones.
        foreach (var needed in GarmentRules.Needs(copy.targetCategoryType).Where(c => !dicDressupStatus.ContainsKey(c)))
            RequestNewClothByDesign(DesignedOrFirst(needed), pShowEffect);
        mainController.Alive()?.SetDressupAchievements(id);
        RequestNewClothByDesign(copy, pShowEffect);
    }

    public void RequestNewClothByDesign(string pTargetId, bool pShowEffect) => RequestNewClothByDesign(FreshCopy(pTargetId), pShowEffect);

    /// <summary>
    /// A null entry is dropped here, so callers can pass on a failed lookup unchecked.
    /// </summary>
    public void RequestNewClothByDesign(PavoAssetData? pTargetData, bool pShowEffect)
    {
        if (pTargetData == null) return;
        pTargetData.showEffect = pShowEffect;
        pTargetData.targetCharacterName = selfCharacterName;
        requestClothList.Add(pTargetData);
        isProcessClothList = true;
    }

    public void RemoveClothByClothAssetData(string pTargetId, bool pShowEffect)
    {
        if (string.IsNullOrEmpty(pTargetId)) return;
        RemoveClothByClothAssetData(FreshCopy(pTargetId), pShowEffect);
    }

    // A designed garment of the same category replaces the removed one; taking off a designed garment itself does nothing.
    public void RemoveClothByClothAssetData(PavoAssetData? pTargetData, bool pShowEffect)
    {
        if (pTargetData == null) return;
        var designed = DesignedCopies();
        if (designed.Count == 0)
        {
            Log.Error(DesignClothError);
            return;
        }
        removeClothList.Add(pTargetData);
        var same = designed.FirstOrDefault(item => item.targetCategoryType == pTargetData.targetCategoryType);
        if (same != null)
        {
            if (same.targetAssetId != pTargetData.targetAssetId) RequestNewClothByDesign(same, pShowEffect);
            // The removal is withdrawn: either the designed replacement was just queued, or the
            // designed garment itself stays on.
            removeClothList.Remove(pTargetData);
        }
        isProcessClothList = true;
        if (same != null) return;
        // Reached when the design has nothing in this category, so the designed garments it
        // excluded come back: removing socks queues the designed Basic_Leg, removing a dress the
        // designed top and skirt. Those the design lacks are null and ignored.
        foreach (var excluded in GarmentRules.Excludes(pTargetData.targetCategoryType))
            RequestNewClothByDesign(designed.FirstOrDefault(item => item.targetCategoryType == excluded), pShowEffect);
    }

    public void RemoveAllCloth()
    {
        // A character wearing nothing is left as it is; the designed outfit is not queued.
        if (dicDressupStatus.Count == 0) return;
        ClearDressupStatusRef();
        foreach (var item in DesignedCopies()) RequestNewClothByDesign(item, true);
    }

    // The saved outfit of the current character type goes back on; an old record without a flag gets the default one.
    public void AddClothByGroupEvent(string pName, GameDressGroup pGroup)
    {
        if (pName != selfCharacterName || pGroup != GameDressGroup.Basic || gameData == null) return;
        ClearDressupStatusRef();
        foreach (var id in gameData.GetCharacterDressRecord(gameData.mCurRole))
        {
            // The design path skips the already-worn check and the partner rule, so the record is
            // taken as a complete outfit.
            RequestNewClothByDesign(id, false);
            if (!IsFlagId(id)) continue;
            StartRoutine(InitMainRoleFlag());
            oldUserFlag = false;
        }
        // One flag id in a record turns oldUserFlag off for later calls too, since nothing here
        // turns it back on.
        if (gameRecordStateModel != null && gameRecordStateModel.AppVersion != gameData.version && selfCharacterName == MainCharacterName && oldUserFlag)
            RequestNewClothByClothAssetData(DefaultFlagId, true);
        // Raised even for an empty record, so a batch still runs after the clearing.
        isProcessClothList = true;
    }

    private static bool IsFlagId(string id) => id.ToLowerInvariant().Contains(FlagMark, StringComparison.Ordinal);

    /// <summary>
    /// Gives null when the manager is gone or the id has no holder, and a new object on each
    /// success.
    /// </summary>
    private PavoAssetData? FreshCopy(string? id)
    {
        if (assetsManager.Alive()?.GetPavoAssetsHolderById(id) is not { } entry) return null;
        var item = new PavoAssetData();
        item.InitAssetData(entry);
        return item;
    }

    private string[] DesignedIds() => gameData == null ? [] : gameData.GameDesignDressInfos(gameData.mCurRole);

    private List<PavoAssetData> DesignedCopies() => [.. DesignedIds().Select(FreshCopy).OfType<PavoAssetData>()];

    private PavoAssetData? DesignedOrFirst(AssetCategoryType category)
    {
        var designed = DesignedCopies().FirstOrDefault(item => item.targetCategoryType == category);
        return designed ?? FreshCopy(assetsManager.Alive()?.GetPavoAssetsHolderByType(category)?.id);
    }
}
