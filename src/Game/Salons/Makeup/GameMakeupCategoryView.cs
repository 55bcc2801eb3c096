using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Categories;
using Game.UI.Views;

namespace Game.Salons.Makeup;

// A catalogue category tab of the makeup and face-design scenes: it opens its category's page of items.
public class GameMakeupCategoryView : GameView, IPointerClick
{
    public const float CameraSeconds = 0.3f;

    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePlayerDressController dressController = null!;

    public PavoUICategoryData? categoryData;
    public bool isSelect;
    public Sprite? recordSprite;
    public Sprite? selectSprite;
    public Sprite? recordContentSprite;
    public Sprite? selectContentSprite;
    public UiImage? targetImage;
    public UiImage? contentImage;

    private bool _waitsForCategory;

    public void GetCategoryData(PavoUICategoryData category)
    {
        categoryData = category;
        StopWaitingForCategory();
    }

    public void OnPointerClick(PointerData e) => OnClick();

    public void OnClick()
    {
        if (isSelect || categoryData == null) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CategoryButtonClick, SoundLayer.Main, isLooping: false);
        dressController.mCharacterController.Alive()?.MakeCharacterFaceToCamera();
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(categoryData);
        if (categoryData.targetSceneId == GameSceneID.MakeUp)
            Camera.Main.Alive()?.Transform.LocalMoveTo(MakeupScene.CameraPosition, CameraSeconds).SetEase(Ease.OutQuad);
    }

    protected override void OnRegister()
    {
        CategoryButtonLook.Record(Object, ref targetImage, ref recordSprite, ref contentImage, ref recordContentSprite);
        base.OnRegister();
    }

    protected override void AddListeners()
    {
        _waitsForCategory = true;
        PavoSignals.InitUICategoryButtonSignal.AddListener(GetCategoryData);
        PavoSignals.UICategoryButtonSelectSignal.AddListener(OnCategorySelected);
        gameData.curShapingCategorySelectSignal.AddListener(OnShapingStepSelected);
    }

    protected override void RemoveListeners()
    {
        StopWaitingForCategory();
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(OnCategorySelected);
        gameData.curShapingCategorySelectSignal.RemoveListener(OnShapingStepSelected);
    }

    private void StopWaitingForCategory()
    {
        if (!_waitsForCategory) return;
        _waitsForCategory = false;
        PavoSignals.InitUICategoryButtonSignal.RemoveListener(GetCategoryData);
    }

    private void OnCategorySelected(PavoUICategoryData category) => Select(categoryData != null && category.categoryName == categoryData.categoryName);

    private void OnShapingStepSelected(string _) => Select(false);

    private void Select(bool selected)
    {
        isSelect = selected;
        CategoryButtonLook.Show(selected, targetImage, recordSprite, selectSprite, contentImage, recordContentSprite, selectContentSprite);
    }
}
