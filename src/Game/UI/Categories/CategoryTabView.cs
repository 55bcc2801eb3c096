using Engine.Graphics;
using Engine.Input;
using Engine.UI;
using Game.GameCore;
using Game.UI.Views;

namespace Game.UI.Categories;

// What the salons' category tabs share: the two looks of the button and its record, taken from the first record sent after it registered.
public abstract class CategoryTabView : GameView, IPointerClick
{
    public bool isSelect;
    public Sprite? recordSprite;
    public Sprite? selectSprite;
    public Sprite? recordContentSprite;
    public Sprite? selectContentSprite;
    public UiImage? targetImage;
    public UiImage? contentImage;

    // Made per instance: a copied tab must not listen for its source.
    private FirstCategoryRecord? _first;

    public abstract void GetCategoryData(PavoUICategoryData category);

    public abstract void OnClick();

    /// <summary>A tab was chosen, this one or another.</summary>
    protected abstract void OnCategoryChosen(PavoUICategoryData category);

    public void OnPointerClick(PointerData e) => OnClick();

    protected override void OnRegister()
    {
        CategoryButtonLook.Record(Object, ref targetImage, ref recordSprite, ref contentImage, ref recordContentSprite);
        base.OnRegister();
    }

    protected override void AddListeners()
    {
        _first = new FirstCategoryRecord(GetCategoryData);
        _first.Listen();
        PavoSignals.UICategoryButtonSelectSignal.AddListener(OnCategoryChosen);
    }

    protected override void RemoveListeners()
    {
        _first?.Stop();
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(OnCategoryChosen);
    }

    protected void ShowSelected(bool selected)
    {
        isSelect = selected;
        CategoryButtonLook.Show(selected, targetImage, recordSprite, selectSprite, contentImage, recordContentSprite, selectContentSprite);
    }
}
