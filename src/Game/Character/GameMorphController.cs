/*
 * Carries the stored face and skin choices over to meshes and materials. Signals from gameData ask
 * for all choices, for one step, or for the eye step of an eye category, and each handler ignores
 * signals meant for other transforms. They meet in SetMorphValue, which sends shape steps to
 * SetSignalMorphValue and colour steps to SetSkinColorValue or SetSkinOther. Worn parts are looked
 * up at the time of the call through the GameCharacterController on the same object, so a choice
 * for a part not worn has no effect until it is applied again.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Rig;
using Engine.Scene;
using Game.GameCore;
using Game.UI.Views;
using static Game.Character.AssetCategoryType;

namespace Game.Character;

// Shows the face and skin choices on the main character's worn parts; newly attached parts start plain, so every batch re-applies them.
public class GameMorphController : GameView
{
    /// <summary>
    /// Each shape step owns a block of six blend shapes. On Basic_Head the mouth has 0 to 5, the
    /// face 6 to 11, the nose 12 to 17 and the eyes 18 to 23, so the start indices in SetMorphValue
    /// must follow if this number changes.
    /// </summary>
    public const int ShapesPerStep = 6;
    public const string SkinOtherFirst = "Sphere";
    public const string SkinOtherSecond = "Sphere1";

    /// <summary>
    /// The eye shapes of these parts start at 0, unlike those of the head, which start at 18.
    /// </summary>
    private static readonly AssetCategoryType[] EyeParts = [Makeup_Eyecolor, Basic_Eyelash, Makeup_EyeShadow, Basic_EyeShadow];
    /// <summary>
    /// Categories for which ProcessSetMorphValueByTypeEvent applies the eye choice again.
    /// </summary>
    private static readonly AssetCategoryType[] EyeItems = [Basic_Eye, Basic_Eyelash, Makeup_Eyecolor, Makeup_Eyelash];

    // Basic_Arm twice as the table has it: a second tint of the same part is harmless.
    private static readonly AssetCategoryType[] SkinParts =
        [Basic_Head, Basic_Body, Basic_EyeShadow, Clinic_Hospitalgown, Dressup_Dress, Dressup_Top, Dressup_Socks, Basic_Arm, Basic_Leg, Basic_Arm, Basic_Hand];

    [Inject] public GameData? gameData;

    public DesignFaceStep curDesignFaceStep;

    public void SetMorphValue(DesignFaceStep pStep, int pIndex)
    {
        // Steps not listed here have no effect.
        switch (pStep)
        {
            case DesignFaceStep.Face: SetSignalMorphValue(pIndex, 6, Basic_Head); break;
            case DesignFaceStep.Eye:
                SetSignalMorphValue(pIndex, 18, Basic_Head);
                foreach (var part in EyeParts) SetSignalMorphValue(pIndex, 0, part);
                break;
            case DesignFaceStep.Nose: SetSignalMorphValue(pIndex, 12, Basic_Head); break;
            case DesignFaceStep.Mouth: SetSignalMorphValue(pIndex, 0, Basic_Head); break;
            case DesignFaceStep.Skin:
                foreach (var part in SkinParts) SetSkinColorValue(pIndex, part);
                break;
            case DesignFaceStep.SkinOther:
                SetSkinOther(pIndex, SkinOtherFirst);
                SetSkinOther(pIndex, SkinOtherSecond);
                break;
        }
    }

    protected override void AddListeners()
    {
        // Without gameData there are no signals to join; SetMorphValue can still be called
        // directly.
        if (gameData == null) return;
        gameData.setTargetMorphValueSignal.AddListener(ProcessTargetMorphEvent);
        gameData.setTargetMorphValueByIndexSignal.AddListener(ProcessSetMorphValueByIndexEvent);
        gameData.setTargetMorphValueByTypeSignal.AddListener(ProcessSetMorphValueByTypeEvent);
    }

    protected override void RemoveListeners()
    {
        if (gameData == null) return;
        gameData.setTargetMorphValueSignal.RemoveListener(ProcessTargetMorphEvent);
        gameData.setTargetMorphValueByIndexSignal.RemoveListener(ProcessSetMorphValueByIndexEvent);
        gameData.setTargetMorphValueByTypeSignal.RemoveListener(ProcessSetMorphValueByTypeEvent);
    }

    private void ProcessTargetMorphEvent(Transform target)
    {
        if (target != Transform || gameData == null) return;
        // Walks a copy, so a change to the dictionary during the loop cannot break the
        // enumeration.
        foreach (var (step, index) in gameData.designFaceDataDic.ToList()) SetMorphValue(step, index);
    }

    private void ProcessSetMorphValueByIndexEvent(Transform target, DesignFaceStep step, int index)
    {
        if (target == Transform) SetMorphValue(step, index);
    }

    private void ProcessSetMorphValueByTypeEvent(Transform target, AssetCategoryType category)
    {
        if (target != Transform || gameData == null || !EyeItems.Contains(category)) return;
        // With no stored eye choice the part keeps the look it came with.
        if (gameData.designFaceDataDic.TryGetValue(DesignFaceStep.Eye, out var index)) SetMorphValue(DesignFaceStep.Eye, index);
    }

    // An index outside the six switches the whole group off.
    private void SetSignalMorphValue(int pIndex, int pStartIndex, AssetCategoryType pType)
    {
        var item = Object.Get<GameCharacterController>().Alive()?.GetDressupStatusRef(pType);
        // Shapes are set on the first mesh of the part alone; a part that is not worn or has no
        // living mesh is passed over silently.
        if (item == null || item.targetSMRs.Count == 0 || item.targetSMRs[0].Alive() is not { } mesh) return;
        // For index 2 and start 12, shape 14 gets 100 and the other five of 12 to 17 get 0, which
        // clears the earlier choice.
        for (var k = 0; k < ShapesPerStep; k++) mesh.SetBlendWeight(pStartIndex + k, k == pIndex ? 100 : 0);
    }

    private void SetSkinColorValue(int pIndex, AssetCategoryType pType)
    {
        var item = Object.Get<GameCharacterController>().Alive()?.GetDressupStatusRef(pType);
        if (item == null || gameData == null) return;
        var color = gameData.GetColorByIndex(pIndex);
        // Unlike the shapes, the tint goes to all living meshes of the part and all their
        // materials, and replaces the colour they had.
        foreach (var mesh in item.targetSMRs.Where(mesh => mesh.Alive() != null))
            foreach (var material in mesh!.Materials) material.Color = color;
    }

    // A scene without the object keeps its look: the extra skin objects belong to few scenes.
    private void SetSkinOther(int pIndex, string mstr)
    {
        // The object is found by name among active scene objects, not among this character's worn
        // parts.
        if (gameData == null || SceneObject.FindActive(mstr).Alive() is not { } found || found.Get<Visual>().Alive() is not { } visual) return;
        visual.Material.Color = gameData.GetColorByIndex(pIndex);
    }
}
