/*
 * Fills the two choice grids and turns a pick into hair on the girl. SetUp calls BuildItemGrids
 * once the entry colour is known; afterwards picks reach SelectChangeHandler through
 * SalonSelectItemSignal. It tries to count the pick with TryCountChoice, then requests hair from
 * both current selections whether or not the pick counted. The two hair flags, the step state and
 * _pendingChoice are shared with the code that slides between steps.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Scene;
using Game.Character;
using Game.Foundation.Studio;

namespace Game.Salons.Hair;

// The hair panel: its colour and style buttons, and what a choice does to the hair, the steps and the saved outfit.
public partial class HairSalonSceneManager
{
    public void BuildItemGrids()
    {
        foreach (var item in gameData.GetSalonItemDatas(SalonItemType.Color) ?? []) AddItem(ColorItemTemplate, mColorGrid, item);
        gameData.mCurHairTypeSelectdata = gameData.GetSalonItemdataInHairTypeByHairModel(defaultHairType);
        foreach (var item in gameData.GetSalonItemDatas(SalonItemType.HairType) ?? []) AddItem(HairTypeItemTemplate, mHairTypeGrid, item).Alive()?.SetIconMaterial(defaultColorIndex);
        gameData.mCurColorSelectData = gameData.GetSalonItemdataInHairColorByColorIndex(defaultColorIndex);
    }

    private static HairSalonItemView? AddItem(string template, SceneObject? grid, SalonItemData item)
    {
        if (grid == null) return null;
        var button = PVLoad.LoadGameObject(template, grid.Transform, true);
        if (button == null) return null;
        button.Name = item.id;
        button.Transform.LocalPosition = Vector3.Zero;
        button.Transform.LocalRotation = Quaternion.Identity;
        button.Transform.LocalScale = new Vector3(ItemScale);
        var view = button.Get<HairSalonItemView>();
        view.Alive()?.Init(item);
        return view;
    }

    public void SelectChangeHandler(SalonItemData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.type == SalonItemType.Color)
        {
            // A colour that counts has already played the big effect inside ChangeChangeNextItem,
            // so only an uncounted one plays an effect here.
            var counts = TryCountChoice(SalonItemType.Color, isHairColor);
            if (!counts) PlayParicleEffect(!isHairType);
        }
        else
        {
            TryCountChoice(SalonItemType.HairType, isHairType);
            PlayParicleEffect(false);
        }
        DestroyFakeHair();
        // Both parts come from gameData, not from item: a pick of colour 4 while hair_001 is
        // selected asks for hair_001 in colour 4.
        var style = gameData.mCurHairTypeSelectdata?.modelName ?? defaultHairType;
        var colour = gameData.mCurColorSelectData?.colorIndex ?? defaultColorIndex;
        RequestHair(HairIds.Of(style, colour));
        if (crt_score < FullScore && item.type == SalonItemType.Color) StartRoutine(SaveColour());
    }

    // A choice counts when its kind has not counted and no slide runs; one made while the other choice's step is
    // still being celebrated waits for the step to advance, instead of being spent on a step already done.
    private bool TryCountChoice(SalonItemType kind, bool counted)
    {
        if (counted || IsMoving)
        {
            StartRoutine(nameof(PlayCharacterAnimation), false);
            return false;
        }
        if (ItemCompleteState.GetValueOrDefault(currStepIndex))
        {
            // There is room for one pick: a later one made during the same wait replaces it before
            // EndMoving looks.
            _pendingChoice = kind;
            StartRoutine(nameof(PlayCharacterAnimation), false);
            return false;
        }
        CountChoice(kind);
        return true;
    }

    /// <summary>
    /// Needs IsMoving to be false, or ChangeChangeNextItem returns early and the flag is set
    /// without its step being completed.
    /// </summary>
    private void CountChoice(SalonItemType kind)
    {
        if (kind == SalonItemType.Color) isHairColor = true;
        else isHairType = true;
        ChangeChangeNextItem(true);
    }

    /// <summary>
    /// Waits for the requested clothes before reading the worn id, and checks the girl again
    /// because she may go during the wait. The colour is put on the style she came in with, not on
    /// the one now worn.
    /// </summary>
    public IEnumerator SaveColour()
    {
        var girl = characterController.Alive();
        while (girl.Alive() != null && !girl!.IsAllClothReady) yield return Wait.EndOfFrame;
        if (girl.Alive() == null || gameData.mCurColorSelectData == null) yield break;
        var worn = girl!.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)?.targetAssetId;
        if (worn == null) yield break;
        girl.SaveHairRecord(worn, HairIds.WithColour(originalHairId, gameData.mCurColorSelectData.colorIndex));
    }
}
