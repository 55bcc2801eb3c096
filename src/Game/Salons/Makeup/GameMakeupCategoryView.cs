/*
 * Handles a category tab: a click announces the tab's category by signal, and the tab lights up
 * when the chosen category has the same name. The tab must be given its data through
 * GetCategoryData before clicks do anything. Listeners are added and removed in pairs, so a
 * removed tab no longer reacts to shaping steps.
 */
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
public class GameMakeupCategoryView : CategoryTabView
{
    public const float CameraSeconds = 0.3f;

    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePlayerDressController dressController = null!;

    public PavoUICategoryData? categoryData;
    public override void GetCategoryData(PavoUICategoryData category) => categoryData = category;

    public override void OnClick()
    {
        // A tab already selected ignores clicks, so the sound and the signal do not repeat.
        if (isSelect || categoryData == null) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CategoryButtonClick, SoundLayer.Main, isLooping: false);
        dressController.mCharacterController.Alive()?.MakeCharacterFaceToCamera();
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(categoryData);
        // Only makeup categories ease the camera back to the makeup position; tabs for other
        // scenes leave it where it is.
        if (categoryData.targetSceneId == GameSceneID.MakeUp)
            Camera.Main.Alive()?.Transform.LocalMoveTo(MakeupScene.CameraPosition, CameraSeconds).SetEase(Ease.OutQuad);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.curShapingCategorySelectSignal.AddListener(OnShapingStepSelected);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        gameData.curShapingCategorySelectSignal.RemoveListener(OnShapingStepSelected);
    }

    /// <summary>
    /// Compares names, not references, so an equal category held in another object still matches.
    /// </summary>
    protected override void OnCategoryChosen(PavoUICategoryData category) => Select(categoryData != null && category.categoryName == categoryData.categoryName);

    /// <summary>
    /// Choosing a shaping step clears this tab whatever the step's name is.
    /// </summary>
    private void OnShapingStepSelected(string _) => Select(false);

    private void Select(bool selected) => ShowSelected(selected);
}
