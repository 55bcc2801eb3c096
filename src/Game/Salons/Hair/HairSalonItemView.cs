/*
 * Fills one button from its SalonItemData and turns a click into the current dye or style. Init
 * stores the data, draws the icon and reads the current choice from GameData to set the mark.
 * Click writes the new choice to GameData and then dispatches signals, which registered buttons
 * answer by updating their mark or icon material. The buttons hold no references to each other:
 * GameData and the two signals are what they share.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Salons.Hair;

// One button of the hair panel: a dye or a hair style; a style's icon shows it in the chosen dye.
public class HairSalonItemView : GameView, IPointerDown, IPointerClick
{
    [Engine.Injection.Inject] public SoundManager soundManager = null!;

    public SalonItemType type;
    public SalonItemData? itemData;
    public SceneObject? mSelectObj;
    public UiImage? mTargetImage;
    public UiImage? m_Brush;
    public bool mIsSelect;

    // The grids are filled while the panel is still hidden, before its buttons have registered.
    private static GameData gameData => GameData.Instance;

    /// <summary>
    /// Both listeners added here must be removed in OnUnRegister, or the signals would go on
    /// calling a button that has left.
    /// </summary>
    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.SalonSelectItemSignal.AddListener(changeSelectHandler);
        PavoSignals.SalonSelectColorItemSignal.AddListener(UpdateMaterials);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.SalonSelectItemSignal.RemoveListener(changeSelectHandler);
        PavoSignals.SalonSelectColorItemSignal.RemoveListener(UpdateMaterials);
        ResourceLibrary.UnloadUnused();
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitSelectIcon();
    }

    public virtual void Init(SalonItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Stored before InitIcon runs, because that method returns at once while itemData is null.
        itemData = data;
        InitIcon();
        // The mark comes from the stored choice, so a button filled after a choice still shows it:
        // with a stored dye of colorIndex 3, dye data with colorIndex 3 is marked and 4 is not.
        // With nothing stored there is no mark.
        mIsSelect = data.type == SalonItemType.Color
            ? gameData.mCurColorSelectData != null && gameData.mCurColorSelectData.colorIndex == data.colorIndex
            : gameData.mCurHairTypeSelectdata != null && gameData.mCurHairTypeSelectdata.modelName == data.modelName;
        InitSelectIcon();
    }

    public virtual void InitIcon()
    {
        if (itemData == null) return;
        // A style's drawing is its own sprite too; its material then dyes it.
        ShowSprite(mTargetImage, itemData.iconName);
        if (type == SalonItemType.ColorPaint) ShowSprite(m_Brush, itemData.iconNameBrush);
        UpdateMaterials();
    }

    private static void ShowSprite(UiImage? image, string name)
    {
        if (image == null || !HairIds.IsSafe(name)) return;
        PVLoad.SetSprite(image, name, nativeSize: true);
        image.Color = Color.White;
    }

    public void UpdateMaterials()
    {
        if (type != SalonItemType.HairType) return;
        // Until a dye is chosen the stored data is null, and the style is shown in dye 1.
        SetIconMaterial(gameData.mCurColorSelectData?.colorIndex ?? 1);
    }

    /// <summary>The style's icon in that dye; a missing material leaves the icon as it is.</summary>
    public void SetIconMaterial(int colour)
    {
        if (mTargetImage == null || itemData == null) return;
        var path = HairIds.IconMaterial(itemData.modelName, colour);
        if (!HairIds.IsSafe(path)) return;
        var material = ResourceLibrary.Load<Material>(path);
        if (material == null)
        {
            Engine.Logging.Log.Warning(path + " is null");
            return;
        }
        mTargetImage.Material = material;
    }

    public void changeSelectHandler(SalonItemData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (itemData == null || !SameKind(item.type, type)) return;
        // Dyes match by colorIndex and styles by modelName. If dye 5 is clicked, dye buttons with
        // index 5 are marked and the others cleared, while style buttons have already returned
        // above.
        mIsSelect = type is SalonItemType.Color or SalonItemType.ColorPaint ? item.colorIndex == itemData.colorIndex : item.modelName == itemData.modelName;
        InitSelectIcon();
    }

    /// <summary>
    /// A dye pot and a brush count as one kind, so choosing a colour on one also marks the other.
    /// </summary>
    private static bool SameKind(SalonItemType a, SalonItemType b) =>
        a == b || (a is SalonItemType.Color or SalonItemType.ColorPaint && b is SalonItemType.Color or SalonItemType.ColorPaint);

    public void InitSelectIcon()
    {
        if (mSelectObj != null) mSelectObj.Active = mIsSelect;
    }

    public void OnPointerDown(PointerData e) => soundManager.PlaySound(CustomSoundMapping.Map.CategoryItemButtonClick, SoundLayer.Main, isLooping: false);

    public void OnPointerClick(PointerData e) => Click();

    public void Click()
    {
        if (mIsSelect || itemData == null) return;
        // The choice is stored before any signal goes out, because UpdateMaterials takes the dye
        // from GameData and not from the signal. Dispatching first would paint the style icons in
        // the previous dye.
        if (itemData.type == SalonItemType.HairType) gameData.mCurHairTypeSelectdata = itemData;
        if (itemData.type == SalonItemType.Color)
        {
            gameData.mCurColorSelectData = itemData;
            PavoSignals.SalonSelectColorItemSignal.Dispatch();
        }
        mIsSelect = true;
        InitSelectIcon();
        PavoSignals.SalonSelectItemSignal.Dispatch(itemData);
    }
}
