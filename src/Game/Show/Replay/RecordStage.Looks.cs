using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Resources;
using Engine.Rig;
using Engine.Routines;
using Engine.Runtime;
using Game.Character;
using static Game.Character.AssetCategoryType;

namespace Game.Show.Replay;

// The recipe's looks on the rebuilt dancers: the makeup as one more material on the girl's face parts, the face
// choices, the flags once the garments are on.
public sealed partial class RecordStage
{
    public const string MakeupMaterialPath = "Show/MakeupMat";
    public const string EyelashMark = "eyelash";
    public const string DefaultEyelash = "eyelash_001_1";
    public const float ShadowLift = 0.01f;
    public const float LongWaitSeconds = 30;

    // The makeup list of the recipe, with the default lashes when it names none (in memory only).
    public void PrepareMakeup()
    {
        makeupDataList = [];
        var ids = new List<string>(recordVideoData.allMakeupTools);
        if (!ids.Any(id => id != null && id.Contains(EyelashMark, StringComparison.Ordinal))) ids.Add(DefaultEyelash);
        foreach (var id in ids)
        {
            if (string.IsNullOrEmpty(id) || assetsManager.GetPavoAssetsHolderById(id) is not { } entry || entry.materialHolderList.Count == 0) continue;
            var record = new PavoAssetData();
            record.InitAssetData(entry);
            if (ResourceLibrary.Load<Material>(entry.materialHolderList[0].materialPath).Alive() is not { } material) continue;
            record.targetMats.Add(material.Copy());
            makeupDataList.Add(record);
        }
    }

    public static string? MakeupPartOf(AssetCategoryType category) => category switch
    {
        Makeup_Eyelash => EyelashMark,
        Makeup_Eyeline or Makeup_EyeShadow => "eyeshadow",
        Makeup_Lipstick or Makeup_Lipgloss or Makeup_Cheek or Makeup_Painting => "head",
        _ => null,
    };

    // Each prepared item draws over the first of the girl's parts its category names.
    public void ApplyMakeup()
    {
        if (mCharacterTrans.Alive() is not { } model || ResourceLibrary.Load<Material>(MakeupMaterialPath).Alive() is not { } makeupMaterial) return;
        var parts = model.Object.GetAllInChildren<DollPart>(includeInactive: true);
        var mouth = characterController.Alive()?.ShownMouth() ?? 0;
        foreach (var record in makeupDataList)
        {
            if (MakeupPartOf(record.targetCategoryType) is not { } mark || record.targetMats.Count == 0 || record.targetMats[0].Alive() is not { } source) continue;
            var part = parts.FirstOrDefault(p => p.Object.Name.Contains(mark, StringComparison.Ordinal));
            if (part == null) continue;
            var layer = makeupMaterial.Copy();
            layer.MainTexture = ReplayMakeupArt.Look(record.targetCategoryType, record.targetAssetId, source.MainTexture, mouth);
            record.targetMats.Add(layer);
            part.SharedMaterials = [.. part.SharedMaterials, layer];
        }
    }

    public void ApplyMorphs()
    {
        if (mCharacterTrans.Alive() is not { } model) return;
        if (model.Object.Get<GameMorphController>().Alive() == null) model.Object.Add<GameMorphController>();
        foreach (var (step, value) in morphDataDic) gameData.setTargetMorphValueByIndexSignal.Dispatch(model, step, value);
    }

    public void LiftShadows()
    {
        if (shadowController.Alive() is { } shadow) shadow.offsetPos += new Vector3(0, ShadowLift, 0);
        if ((mBoyEntity?.shadow).Alive() is { } boyShadow) boyShadow.offsetPos += new Vector3(0, ShadowLift, 0);
    }

    public bool GirlDressed => characterController.Alive() is not { } girl || girl.IsAllClothReady;

    public bool BoyDressed => (mBoyEntity?.dress).Alive() is not { } boy || boy.IsAllClothReady;

    // The girl's flag, then the boy's once his garments are on too; an empty path leaves a flag as it is.
    public IEnumerator FlagRoutine(string girlFlag, string boyFlag)
    {
        yield return Wait.EndOfFrame;
        yield return WaitLogged("the girl's garments", () => GirlDressed);
        characterController.Alive()?.SetCountryFlag(girlFlag);
        if (!IsCouple) yield break;
        yield return WaitLogged("the boy's garments", () => BoyDressed);
        (mBoyEntity?.dress).Alive()?.SetCountryFlag(boyFlag);
    }

    public IEnumerator WaitForGarments()
    {
        yield return WaitLogged("the girl's garments", () => GirlDressed);
        yield return WaitLogged("the boy's garments", () => BoyDressed);
    }

    // The girl leaves the registry, which destroys her; the player's girl is the current character again.
    public void UnregisterGirl()
    {
        if (characterController == null) return;
        dressController.RemoveCharacterController(GirlName);
        dressController.mCurCharacterController = dressController.mCharacterController;
        characterController = null;
    }

    // Waits as long as it takes; a test build names a wait that has run 30 s of game time, once.
    public static IEnumerator WaitLogged(string what, Func<bool> done)
    {
        var warnAt = Clocks.FrameTime + LongWaitSeconds;
        while (!done())
        {
            if (warnAt < float.MaxValue && HostInfo.IsDebugBuild && Clocks.FrameTime > warnAt)
            {
                warnAt = float.MaxValue;
                Log.Warning("RecordStage: still waiting for " + what);
            }
            yield return null;
        }
    }
}
