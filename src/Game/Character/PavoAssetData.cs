using Engine.Core;
using Engine.Graphics;
using Engine.Json;
using Engine.Logging;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;

namespace Game.Character;

// One catalogue item in use: its own deep copy of the entry, and, while worn, the objects, parts and material copies made for it.
public class PavoAssetData
{
    public const string CloneMark = "Clone";
    public const string NoEntry = "PavoAssetData: InitAssetData without an entry; the item keeps its empty entry";

    public int targetVersion;
    public AssetColorType targetColorType = AssetColorType.None;
    public bool showEffect = true;
    public string? targetCharacterName;
    public List<SceneObject?> targetGameObjs = [];
    public List<DollPart?> targetSMRs = [];
    public string[]? targetSMRPaths;
    public List<Material?> targetMats = [];
    public string[]? targetMatPaths;
    public List<Texture32?> targetIcons = [];
    public string[]? targetIconPaths;
    public SceneObject?[]? targetTempBones;
    public PavoAssetsHolder targetAssetHolder = new();

    public string targetAssetId { get => targetAssetHolder.id; set => targetAssetHolder.id = value; }
    public AssetCategoryType targetCategoryType { get => targetAssetHolder.categoryType; set => targetAssetHolder.categoryType = value; }
    public int targetIndex { get => targetAssetHolder.index; set => targetAssetHolder.index = value; }
    public bool lockDefault { get => targetAssetHolder.isLock; set => targetAssetHolder.isLock = value; }
    public PavoAssetsHolder AssetsHolder => targetAssetHolder;

    // Written and read back as JSON, so the copy shares no list with the catalogue.
    public void InitAssetData(PavoAssetsHolder? entry)
    {
        if (entry == null)
        {
            Log.Warning(NoEntry);
            return;
        }
        targetAssetHolder = JsonRecords.FromJson<PavoAssetsHolder>(JsonRecords.ToJson(entry));
    }

    // The slots stay, emptied: readers test a slot before using it.
    public void CleanModelsAsset()
    {
        DestroyAll(targetGameObjs);
        DestroyAll(targetSMRs);
        for (var i = 0; i < targetMats.Count; i++)
        {
            if (IsCopy(targetMats[i])) EngineObject.Destroy(targetMats[i]);
            targetMats[i] = null;
        }
        CleanTempBones();
    }

    public void CleanTempBones()
    {
        if (targetTempBones == null) return;
        for (var i = 0; i < targetTempBones.Length; i++)
        {
            if (IsCopy(targetTempBones[i])) EngineObject.Destroy(targetTempBones[i]);
            targetTempBones[i] = null;
        }
    }

    // Loaded textures are handed back to the resource library, never destroyed: others may hold the same instance.
    public void CleanTextureAsset()
    {
        for (var i = 0; i < targetIcons.Count; i++)
        {
            if (targetIcons[i] != null) ResourceLibrary.Unload(targetIcons[i]!);
            targetIcons[i] = null;
        }
    }

    public void CleanAll()
    {
        CleanModelsAsset();
        CleanTextureAsset();
    }

    private static bool IsCopy(EngineObject? asset) => asset != null && asset.Name.Contains(CloneMark, StringComparison.Ordinal);

    private static void DestroyAll<T>(List<T?> slots) where T : EngineObject
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] != null) EngineObject.Destroy(slots[i]);
            slots[i] = null;
        }
    }
}
