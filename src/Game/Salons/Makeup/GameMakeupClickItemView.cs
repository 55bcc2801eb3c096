/*
 * Shows one catalogue item as a cell with an icon and a selection mark, and dresses the main
 * character in it when clicked. The cell takes its item from InitUICategoryItemButtonSignal and
 * then leaves that signal. A click announces the item on UICategoryItemButtonSelectSignal, and
 * cells listening there, the clicked one included, set or clear their marks by comparing ids.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Salons.Makeup;

// A catalogue cell of a makeup page: a press puts its item on the main character.
public class GameMakeupClickItemView : GameView, IPointerClick
{
    public const string IconChildName = "changeImage";
    public const string SelectMarkName = "select";
    public const string NoIcon = "GameMakeupClickItemView: no icon sprite for ";

    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePlayerDressController dressController = null!;

    public PavoAssetData? itemData;
    public bool isSelect;
    public UiImage? changeImage;
    public SceneObject? selectEffectObj;

    /// <summary>
    /// True while InitItem is subscribed, so that the listener is removed once, whether an item
    /// arrives or the view goes away first.
    /// </summary>
    private bool _waitsForItem;

    public void OnPointerClick(PointerData e) => OnClick();

    public void OnClick()
    {
        // A marked cell ignores clicks, so an item already chosen is not requested again; a cell
        // without an item has nothing to put on.
        if (isSelect || itemData == null) return;
        dressController.mCurCharacterController.Alive()?.MakeCharacterFaceToCamera();
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        gameData.GameOver.Dispatch();
        // This cell hears its own signal through OnItemSelected, which sets the mark and isSelect
        // here.
        PavoSignals.UICategoryItemButtonSelectSignal.Dispatch(itemData);
        dressController.mCharacterController.Alive()?.RequestNewClothByClothAssetData(itemData.targetAssetId, false);
    }

    public void InitItem(PavoAssetData item)
    {
        // Leaving the signal first keeps later dispatches, meant for other cells, from overwriting
        // this item.
        StopWaitingForItem();
        itemData = item;
        ShowIcon(item);
        // The first mark comes from what the character wears in this category, so a page opens
        // with the worn item marked. No character or nothing worn means no mark.
        var worn = dressController.mCharacterController.Alive()?.GetDressupStatusRef(item.targetCategoryType);
        Select(worn != null && worn.targetAssetId == item.targetAssetId);
    }

    protected override void OnRegister()
    {
        if (changeImage == null) changeImage = Object.Transform.Find(IconChildName).Alive()?.Object.Get<UiImage>();
        if (selectEffectObj == null) selectEffectObj = Object.Transform.Find(SelectMarkName).Alive()?.Object;
        base.OnRegister();
        // Runs after the lookups above, since Select needs selectEffectObj to hide the mark.
        Select(false);
    }

    protected override void AddListeners()
    {
        _waitsForItem = true;
        PavoSignals.InitUICategoryItemButtonSignal.AddListener(InitItem);
        PavoSignals.UICategoryItemButtonSelectSignal.AddListener(OnItemSelected);
    }

    protected override void RemoveListeners()
    {
        StopWaitingForItem();
        PavoSignals.UICategoryItemButtonSelectSignal.RemoveListener(OnItemSelected);
    }

    private void StopWaitingForItem()
    {
        if (!_waitsForItem) return;
        _waitsForItem = false;
        PavoSignals.InitUICategoryItemButtonSignal.RemoveListener(InitItem);
    }

    // Only a cell of the same category answers: the other page's marks stay.
    private void OnItemSelected(PavoAssetData item)
    {
        // With item A here, choosing B of the same category clears the mark, and choosing A sets
        // it.
        if (itemData == null || item.targetCategoryType != itemData.targetCategoryType) return;
        Select(item.targetAssetId == itemData.targetAssetId);
    }

    private void Select(bool selected)
    {
        isSelect = selected;
        if (selectEffectObj != null) selectEffectObj.Active = selected;
    }

    private void ShowIcon(PavoAssetData item)
    {
        if (changeImage == null) return;
        // The first image is the icon. An empty list or path, or a failed load, ends in the
        // warning and leaves the present sprite in place.
        var path = item.AssetsHolder.imageHolderList.Count > 0 ? item.AssetsHolder.imageHolderList[0].imagePath : "";
        var sprite = string.IsNullOrEmpty(path) ? null : ResourceLibrary.Load<Sprite>(path);
        if (sprite == null)
        {
            Log.Warning(NoIcon + item.targetAssetId + " \"" + path + "\"");
            return;
        }
        changeImage.Sprite = sprite;
    }
}
