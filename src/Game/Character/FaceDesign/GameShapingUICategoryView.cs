/*
 * Turns a press on a step tab into signals and keeps the tab's look in step with whichever panel
 * is open. OnClick does not mark the tab itself: it dispatches the panel's name, and the tabs
 * listening to that signal compare it with their own in OnStepSelected. Choosing a catalogue
 * category clears the mark through the same Select method.
 */
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Categories;
using Game.UI.Views;

namespace Game.Character.FaceDesign;

// A face-design step tab: it names the panel template of its step and opens it through the game state.
public class GameShapingUICategoryView : GameView, IPointerClick
{
    [Inject] public GameData gameData = null!;
    [Inject] public SoundManager soundManager = null!;

    /// <summary>
    /// The path of the panel template, which doubles as the tab's identity: the Eye tab holds
    /// "UIPrefabs/Shaping_Eye" and lights up when exactly that string is dispatched.
    /// </summary>
    public string selfName = "";
    public Sprite? recordSprite;
    public Sprite? selectSprite;
    public UiImage? targetImage;
    public bool isSelect;
    public UiImage? contentImage;
    public Sprite? recordContentSprite;
    public Sprite? selectContentSprite;
    public bool enableClick = true;

    public void OnPointerClick(PointerData e) => OnClick();

    // The open step's tab stays silent: its panel is already there.
    public void OnClick()
    {
        if (!enableClick || isSelect) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CategoryButtonClick, SoundLayer.Main, isLooping: false);
        gameData.curDanceButtonUIPressSignal.Dispatch(selfName);
        gameData.curShapingCategorySelectSignal.Dispatch(selfName);
    }

    protected override void OnRegister()
    {
        // The plain sprites are recorded before the base registers and before Select can swap in
        // the selected ones; otherwise the selected look could be stored as the plain one.
        CategoryButtonLook.Record(Object, ref targetImage, ref recordSprite, ref contentImage, ref recordContentSprite);
        base.OnRegister();
    }

    protected override void AddListeners()
    {
        gameData.curShapingCategorySelectSignal.AddListener(OnStepSelected);
        PavoSignals.UICategoryButtonSelectSignal.AddListener(OnCatalogueSelected);
    }

    protected override void RemoveListeners()
    {
        gameData.curShapingCategorySelectSignal.RemoveListener(OnStepSelected);
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(OnCatalogueSelected);
    }

    private void OnStepSelected(string panelName)
    {
        // An empty name says nothing about which panel is open, so the current mark stays.
        if (!string.IsNullOrEmpty(panelName)) Select(panelName == selfName);
    }

    /// <summary>
    /// Clearing isSelect also makes the tab clickable again, so the player can return from a
    /// catalogue page to the step shown before it.
    /// </summary>
    private void OnCatalogueSelected(PavoUICategoryData _) => Select(false);

    private void Select(bool selected)
    {
        isSelect = selected;
        CategoryButtonLook.Show(selected, targetImage, recordSprite, selectSprite, contentImage, recordContentSprite, selectContentSprite);
    }
}
