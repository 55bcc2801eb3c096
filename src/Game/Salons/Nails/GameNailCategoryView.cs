/*
 * Pairs one tab with one category by listening for the init signal until the first category
 * arrives, then dropping that listener. A tab must therefore be registered before its category is
 * dispatched, and two tabs waiting together would take the same one. A tap changes nothing here
 * directly: it dispatches the select signal, and the handler of that signal swaps the sprites, so
 * the tapped tab and the one that closes change by the same path.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Categories;
using Game.UI.Views;

namespace Game.Salons.Nails;

// A tab of the nail salon: a tap opens its category's items; it shows its selected look while that category is open.
public class GameNailCategoryView : GameView, IPointerClick
{
    public const string TabSound = "1.02";
    public const float SelectedIconX = 11;
    public const float IconX = 20;

    [Inject] public SoundManager soundManager = null!;

    public PavoUICategoryData? selfCategoryData;
    public Sprite? recordSpriteBG;
    public Sprite? selectSpriteBG;
    public Sprite? recordSprite;
    public Sprite? selectSprite;
    public UiImage? targetBGImage;
    public UiImage? targetImage;
    public bool isSelect;

    private bool _waitsForCategory;

    protected override void OnRegister()
    {
        if (targetBGImage.Alive() == null) targetBGImage = Object.Get<UiImage>().Alive();
        // The sprite shown at registration becomes the unselected background, so this must run
        // before any selection swaps it.
        if (recordSpriteBG.Alive() == null) recordSpriteBG = targetBGImage.Alive()?.Sprite;
        base.OnRegister();
    }

    protected override void AddListeners()
    {
        _waitsForCategory = true;
        PavoSignals.InitUICategoryButtonSignal.AddListener(InitCategoryButton);
        PavoSignals.UICategoryButtonSelectSignal.AddListener(CategoryButtonSelectEvent);
    }

    protected override void RemoveListeners()
    {
        StopWaiting();
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(CategoryButtonSelectEvent);
    }

    private void StopWaiting()
    {
        // Reached from both the first category and the teardown; the flag lets the listener be
        // removed once.
        if (!_waitsForCategory) return;
        _waitsForCategory = false;
        PavoSignals.InitUICategoryButtonSignal.RemoveListener(InitCategoryButton);
    }

    public void InitCategoryButton(PavoUICategoryData category)
    {
        selfCategoryData = category;
        StopWaiting();
    }

    public void OnPointerClick(PointerData e) => OnClick();

    public void OnClick()
    {
        if (isSelect || selfCategoryData == null) return;
        soundManager.PlaySound([TabSound], SoundLayer.Main, isLooping: false);
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(selfCategoryData);
    }

    public void CategoryButtonSelectEvent(PavoUICategoryData category)
    {
        ArgumentNullException.ThrowIfNull(category);
        // Matched by name, not by reference; a tab still without a category counts as unselected.
        var selected = selfCategoryData != null && category.categoryName == selfCategoryData.categoryName;
        if (selected == isSelect) return;
        isSelect = selected;
        if (targetBGImage != null)
        {
            targetBGImage.Sprite = selected ? selectSpriteBG : recordSpriteBG;
            targetBGImage.SetNativeSize();
            // The two backgrounds may differ in size, so X is set back to 0 while Y and Z stay.
            targetBGImage.Transform.LocalPosition = targetBGImage.Transform.LocalPosition with { X = 0 };
        }
        if (targetImage == null) return;
        targetImage.Sprite = selected ? selectSprite : recordSprite;
        targetImage.SetNativeSize();
        targetImage.Transform.LocalPosition = targetImage.Transform.LocalPosition with { X = selected ? SelectedIconX : IconX };
    }
}
