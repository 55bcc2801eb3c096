/*
 * Sends this tab's category out on a tap and changes the tab's mark only when the same signal
 * comes back through SetSelect, so a dispatch from elsewhere, such as the first story's switch to
 * the country table, moves the marks in the same way.
 */
using Engine.Injection;
using Engine.Input;
using Engine.Scene;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Map.Rankings;

// A tab of the ranking popup: a tap picks its table, and its mark follows whichever table is picked.
public class RankCategoryButton : GameView, IPointerClick
{
    [Inject] public SoundManager soundManager = null!;
    [Inject] public RankCategoryItemSelect rankCategoryItemSelect = null!;

    public RankCategory m_category;
    public SceneObject? m_Select;
    public bool isSelect;

    protected override void AddListeners()
    {
        base.AddListeners();
        rankCategoryItemSelect.AddListener(SetSelect);
    }

    protected override void RemoveListeners()
    {
        rankCategoryItemSelect.RemoveListener(SetSelect);
        base.RemoveListeners();
    }

    public void OnPointerClick(PointerData e)
    {
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        rankCategoryItemSelect.Dispatch(m_category);
    }

    public void SetSelect(RankCategory category)
    {
        // Acts only on a change: picking the tab already marked does nothing, and a tab that was
        // not marked ignores another's category.
        if (category == m_category && !isSelect) Mark(true);
        else if (category != m_category && isSelect) Mark(false);
    }

    private void Mark(bool selected)
    {
        isSelect = selected;
        if (m_Select != null) m_Select.Active = selected;
    }
}
