/*
 * Adds single selection to the item list by listening to the items' GoToggle components. A click
 * reaches OnToggle, which finds the index of the clicked object and passes it to
 * SelectItemByIndex, where the previous toggle goes off and the new one on. Setting IsOn raises no
 * event, so these switches do not loop back into OnToggle.
 */
using Engine.Scene;

namespace Game.UI.Lists;

// A list of light toggles of which exactly one is on once anything was selected.
public abstract class GoToggleViewList<TItem, TData, TDataId> : GenericViewList<TItem, TData, TDataId> where TItem : class
{
    public Action<TItem> ToggleSelectedEvent = _ => { };

    protected int _selectedIndex = -1;

    public int SelectedIndex => _selectedIndex;

    public TItem? SelectedItem => _selectedIndex >= 0 && _selectedIndex < _itemList.Count ? _itemList[_selectedIndex] : null;

    protected override void OnItemAdded(TItem itemView, SceneObject item)
    {
        base.OnItemAdded(itemView, item);
        var toggle = item.Get<GoToggle>();
        if (toggle != null) toggle.ToggleEvent += OnToggle;
    }

    protected override void OnItemRemoved(TItem itemView, SceneObject item)
    {
        base.OnItemRemoved(itemView, item);
        var toggle = item.Get<GoToggle>();
        if (toggle != null) toggle.ToggleEvent -= OnToggle;
    }

    public void SelectItemByIndex(int index, bool allowEventDispatch)
    {
        // A click on the selected item has already flipped it off; here it is set off and then on
        // again, so it stays selected and ToggleSelectedEvent is raised once more. The old index
        // is checked because items may have been removed since, but the new one must be valid.
        if (_selectedIndex >= 0 && _selectedIndex < gameObjectList.Count) SetOn(_selectedIndex, false);
        _selectedIndex = index;
        SetOn(index, true);
        if (allowEventDispatch) ToggleSelectedEvent(_itemList[index]);
    }

    public void SelectItemById(TDataId id, bool allowEventDispatch)
    {
        var index = GetItemIndexById(id);
        if (index >= 0) SelectItemByIndex(index, allowEventDispatch);
    }

    public void ResetSelected()
    {
        _selectedIndex = -1;
        for (var i = 0; i < gameObjectList.Count; i++) SetOn(i, false);
    }

    private void SetOn(int index, bool on)
    {
        var toggle = gameObjectList[index].Get<GoToggle>();
        if (toggle != null) toggle.IsOn = on;
    }

    private void OnToggle(GoToggle toggle)
    {
        var index = gameObjectList.IndexOf(toggle.Object);
        if (index >= 0) SelectItemByIndex(index, true);
    }
}
