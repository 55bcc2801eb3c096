/*
 * Runs an item cell from receiving its garment to dressing the character in it. GetItemData stores
 * the item, marks it premium or standard, shows its icon and frames the cell if the garment is
 * already worn. Press then asks the current character's controller to put the garment on or take
 * it off. The frame is not set by the press but by UICategoryItemButtonSelectSignal, which reports
 * what is worn. A press that dresses also records the category as changed and ends in Pay.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Character.Dressup;

// An item cell: shows its garment's icon, is framed while the current character wears it, dresses or undresses her
// when pressed, and pays coins and score the first time it dresses her.
public class GameDressupItemView : GameView, IPointerDown, IPointerClick
{
    public const string CounterKey = "Dress";
    public const int FirstVisitScore = 35;
    public const int PremiumScore = 35;
    public const int StandardScore = 25;
    public const string IconTextureProperty = "_MainTex";
    public const float IconRoom = 0.8f;

    [Inject] public GamePlayerDressController? dressController;
    [Inject] public GameData? gameData;
    [Inject] public GameRecordStateModel? recordStateModel;
    [Inject] public SoundManager? soundManager;
    [Inject] public GameMainController? mainController;

    public SceneObject? mLockekObj, mGetFreeObj, mSelectObj, rankLockUI;
    public bool mIsSelect;
    public UiImage? mTargetImage;
    public bool mIsUnlocked;
    public bool isNeverLock;
    public int goldCount = 3;
    public int goldScore = StandardScore;
    /// <summary>
    /// True until this cell has paid; the flag lives in the view, so it is counted per cell and not
    /// per garment.
    /// </summary>
    public bool once = true;

    private bool listeningForItem;

    public PavoAssetData? clothAssetData { get; private set; }

    // Every third item from the second on is standard; the others, but the very first, are premium.
    public static bool IsPremium(int index) => index != 0 && index % 3 != 1;

    /// <summary>
    /// While the count is zero each item scores 35. After that index 4 is standard (4 % 3 is 1) and
    /// scores 25, while index 5 is premium and scores 35.
    /// </summary>
    public static int ScoreFor(int dressCompletions, bool premium) => dressCompletions <= 0 || premium ? PremiumScore : StandardScore;

    public void OnPointerDown(PointerData e) =>
        soundManager?.PlaySound(CustomSoundMapping.Map.CategoryItemButtonClick, SoundLayer.Main, isLooping: false);

    public void OnPointerClick(PointerData e) => Press();

    public void Press()
    {
        // Only a living main controller in mid-transition blocks the press; a missing one does
        // not.
        if (clothAssetData == null || !mIsUnlocked || mainController.Alive() is { SceneTranstionFinished: false } || PavoGlobalDefs.RvIsPlaying) return;
        var character = dressController.Alive()?.mCurCharacterController.Alive();
        if (character == null) return;
        // Pressing a framed cell takes the garment off and returns early, so undressing neither
        // pays nor marks the category as changed.
        if (mIsSelect)
        {
            character.RemoveClothByClothAssetData(clothAssetData, true);
            return;
        }
        character.MakeCharacterFaceToCamera(Camera.Main.Alive()?.Transform);
        character.RequestNewClothByClothAssetData(clothAssetData, true);
        // The controller cannot be null here, since the character was reached through it.
        var factory = dressController!;
        // The signal carries the category chosen in the column, not one read from the item.
        PavoSignals.DressAniPlaySignal.Dispatch(factory.currentCategory);
        factory.changedCategory ??= [];
        // Each category is listed once, however many of its items are tried on.
        if (!factory.changedCategory.Contains(factory.currentCategory)) factory.changedCategory.Add(factory.currentCategory);
        Pay();
    }

    protected override void AddListeners()
    {
        listeningForItem = true;
        PavoSignals.InitUICategoryItemButtonSignal.AddListener(GetItemData);
        PavoSignals.UICategoryItemButtonSelectSignal.AddListener(OnItemSelected);
        PavoSignals.refreshButtonRvSignal.AddListener(RefreshLock);
    }

    protected override void RemoveListeners()
    {
        StopListeningForItem();
        PavoSignals.UICategoryItemButtonSelectSignal.RemoveListener(OnItemSelected);
        PavoSignals.refreshButtonRvSignal.RemoveListener(RefreshLock);
    }

    public void GetItemData(PavoAssetData item)
    {
        // A null item returns before listening stops, so the cell still takes the next real one.
        if (item == null) return;
        StopListeningForItem();
        clothAssetData = item;
        // The flag is written on the item itself and read back by Pay to choose the score. Indices
        // 0, 1 and 4 come out standard, 2, 3, 5 and 6 premium. It does not lock the item.
        item.lockDefault = IsPremium(item.targetIndex);
        var shown = ShowIcon(item);
        RefreshLock();
        // An item without picture entries skips the worn check, though a later select signal can
        // still frame its cell.
        if (shown) SelectIfWorn(item);
    }

    private void StopListeningForItem()
    {
        if (!listeningForItem) return;
        listeningForItem = false;
        PavoSignals.InitUICategoryItemButtonSignal.RemoveListener(GetItemData);
    }

    // Every item can be worn: the lock, watch-for-free and league marks stay hidden unless the template keeps its own.
    private void RefreshLock()
    {
        // Set before the early return, so a cell with isNeverLock can be pressed too. Until the
        // first refresh the field is false and Press does nothing.
        mIsUnlocked = true;
        if (isNeverLock) return;
        foreach (var mark in new[] { mLockekObj, mGetFreeObj, rankLockUI })
            if (mark.Alive() is { } shown) shown.Active = false;
    }

    private void Pay()
    {
        if (!once || clothAssetData == null) return;
        // A missing record model counts as zero completions, which gives the higher score.
        var completions = recordStateModel?.GetInt(CounterKey) ?? 0;
        goldScore = ScoreFor(completions, clothAssetData.lockDefault);
        PavoSignals.GenerateStarSingal.Dispatch(goldCount, goldScore);
        once = false;
    }

    private void OnItemSelected(PavoAssetData worn)
    {
        // A garment of another category says nothing about this cell, so its frame stays. Within
        // the same category a different asset id clears the frame, which leaves the worn item
        // framed.
        if (worn == null || clothAssetData == null || worn.targetCategoryType != clothAssetData.targetCategoryType) return;
        SetSelected(worn.targetAssetId == clothAssetData.targetAssetId);
    }

    private void SelectIfWorn(PavoAssetData item)
    {
        var worn = dressController.Alive()?.mCurCharacterController.Alive()?.GetDressupStatusRef(item.targetCategoryType);
        // With no character, or nothing worn in this category, the frame stays as it is.
        if (worn != null) SetSelected(worn.targetAssetId == item.targetAssetId);
    }

    private void SetSelected(bool selected)
    {
        mIsSelect = selected;
        if (mSelectObj.Alive() is { } frame) frame.Active = selected;
    }

    // A texture icon is shown whole at its own size; an icon that can change colour is a material of its own.
    // An entry without pictures, or whose picture is not drawn yet, keeps the cell's plain look.
    private bool ShowIcon(PavoAssetData item)
    {
        // The result tells whether the item has any picture entry, not whether a picture was
        // loaded; failed loads below still return true.
        var images = item.AssetsHolder.imageHolderList;
        if (images.Count == 0) return false;
        if (mTargetImage.Alive() is not { } icon) return true;
        var path = images[0].imagePath;
        if (item.AssetsHolder.iconChangeColor)
        {
            if (ResourceLibrary.Load<Material>(path).Alive() is not { } material) return true;
            // The icon gets a copy, so changing its colour does not alter the loaded material.
            var copy = material.Copy();
            icon.Material = copy;
            var tinted = copy.GetTexture(IconTextureProperty);
            if (tinted != null) ((UiRect)icon.Transform).SizeDelta = new Vector2(tinted.Width, tinted.Height);
            return true;
        }
        // The path is tried as a texture first and as a ready sprite only if that fails.
        var sprite = ResourceLibrary.Load<Texture32>(path).Alive() is { } texture
            ? Sprite.Create(texture, new Engine.Maths.Rect(0, 0, texture.Width, texture.Height), Vector2.Zero)
            : ResourceLibrary.Load<Sprite>(path).Alive();
        if (sprite == null) return true;
        icon.Sprite = sprite;
        icon.Color = Engine.Maths.Color.White;
        // Native size must be set first, because FitInCell reads the size it leaves and only ever
        // shrinks it.
        icon.SetNativeSize();
        FitInCell(icon);
        return true;
    }

    // A picture drawn larger than the cell is shown whole inside it.
    private void FitInCell(UiImage icon)
    {
        if (Transform is not UiRect cell) return;
        var room = cell.SizeDelta * IconRoom;
        var size = ((UiRect)icon.Transform).SizeDelta;
        // In a 100 by 100 cell the room is 80 by 80, so a 160 by 100 icon is scaled by the smaller
        // ratio, 0.5, to 80 by 50 and keeps its proportions. Sizes of zero or less return here,
        // before they are divided by.
        if (size.X <= room.X && size.Y <= room.Y || size.X <= 0 || size.Y <= 0) return;
        ((UiRect)icon.Transform).SizeDelta = size * MathF.Min(room.X / size.X, room.Y / size.Y);
    }
}
