/*
 * Ties one button of the category column to a category and keeps its look in step with the current
 * selection. GetCategoryData stores the category that the click later sends out through
 * UICategoryButtonSelectSignal. The look does not change in the click itself: the clicked button
 * and its neighbours hear that signal in OnCategorySelected, so a selection dispatched from
 * elsewhere takes the same path. The button that becomes selected also writes its category name to
 * the dress controller, which the item cells read when pressed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Character.Dressup;

// A button of the category column: the selected one sticks out and shows its bright look.
public class GameDressupCategoryView : GameView, IPointerDown
{
    /// <summary>
    /// Selecting moves the button 3.5 units left (11.5 to 8) and its icon 7 units left (12 to 5).
    /// </summary>
    public static readonly Vector3 SelectedPlace = new(8, -10, 0);
    public static readonly Vector3 UnselectedPlace = new(11.5f, -10, 0);
    public static readonly Vector3 SelectedIconPlace = new(5, 0, 0);
    public static readonly Vector3 UnselectedIconPlace = new(12, 0, 0);

    [Inject] public GamePlayerDressController? dressController;
    [Inject] public SoundManager? soundManager;
    [Inject] public GameData? gameData;

    public PavoUICategoryData? selfCategoryData;
    public Sprite? recordSprite;
    public Sprite? selectSprite;
    public UiImage? targetImage;
    public bool isSelect;
    public UiImage? itemImage;
    public Sprite? selectItemImage;
    public Sprite? recordItemSprite;

    private bool listeningForData;

    /// <summary>
    /// A selected button ignores presses, and so does any button while processNewCategoryItem is
    /// set. Without gameData the pattern is false, so isSelect alone decides.
    /// </summary>
    private bool Locked => isSelect || gameData is { processNewCategoryItem: true };

    public void OnClick()
    {
        if (Locked || selfCategoryData == null) return;
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(selfCategoryData);
    }

    public void OnPointerDown(PointerData e)
    {
        if (Locked) return;
        soundManager?.PlaySound(CustomSoundMapping.Map.CategoryButtonClick, SoundLayer.Main, isLooping: false);
    }

    protected override void OnRegister()
    {
        if (targetImage == null) targetImage = Object.Get<UiImage>();
        // The pictures shown at registration are kept as the unselected look, unless set
        // beforehand. This must run before a selection swaps them, or the bright look would be
        // recorded.
        if (recordSprite == null) recordSprite = targetImage.Alive()?.Sprite;
        if (recordItemSprite == null) recordItemSprite = itemImage.Alive()?.Sprite;
        Object.Get<UiButton>().Alive()?.OnClick.AddListener(OnClick);
        base.OnRegister();
    }

    protected override void AddListeners()
    {
        listeningForData = true;
        PavoSignals.InitUICategoryButtonSignal.AddListener(GetCategoryData);
        PavoSignals.UICategoryButtonSelectSignal.AddListener(OnCategorySelected);
    }

    protected override void RemoveListeners()
    {
        StopListeningForData();
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(OnCategorySelected);
        Object.Get<UiButton>().Alive()?.OnClick.RemoveListener(OnClick);
    }

    // Only the first category sent after creation is this button's; the next button made takes the next one.
    public void GetCategoryData(PavoUICategoryData category)
    {
        selfCategoryData = category;
        StopListeningForData();
    }

    private void StopListeningForData()
    {
        // The flag lets the listener be removed once, whether a category arrived first or the view
        // is torn down still waiting.
        if (!listeningForData) return;
        listeningForData = false;
        PavoSignals.InitUICategoryButtonSignal.RemoveListener(GetCategoryData);
    }

    private void OnCategorySelected(PavoUICategoryData category)
    {
        if (selfCategoryData == null || category == null) return;
        // Names are compared, so another instance with the same categoryName also selects this
        // button.
        var selected = category.categoryName == selfCategoryData.categoryName;
        // A button whose state stays the same is left untouched, so one that was never selected
        // keeps the pose it was created with.
        if (selected == isSelect) return;
        isSelect = selected;
        Place(Transform, selected ? SelectedPlace : UnselectedPlace);
        Show(targetImage, selected ? selectSprite : recordSprite);
        if (itemImage.Alive() is { } icon)
        {
            Place(icon.Transform, selected ? SelectedIconPlace : UnselectedIconPlace);
            Show(icon, selected ? selectItemImage : recordItemSprite);
        }
        // Deselected buttons leave currentCategory alone, so the order in which buttons hear the
        // signal does not matter.
        if (selected && dressController.Alive() is { } factory) factory.currentCategory = category.categoryName;
    }

    // Inside its grid cell a tab is placed from the cell's centre, whatever the cell's own pivot is.
    public static void Place(Engine.Scene.Transform target, Vector3 place)
    {
        ArgumentNullException.ThrowIfNull(target);
        // A UiRect takes X and Y and drops Z; a plain transform takes all three.
        if (target is UiRect rect) rect.AnchoredPosition = new Vector2(place.X, place.Y);
        else target.LocalPosition = place;
    }

    private static void Show(UiImage? image, Sprite? sprite)
    {
        // Without a sprite for the new state the image keeps both its picture and its size.
        if (image.Alive() is not { } shown || sprite == null) return;
        shown.Sprite = sprite;
        shown.SetNativeSize();
    }
}
