/*
 * Adds selection to the item list on top of UiToggle and UiToggleGroup. Value changes of the
 * toggles come to OnToggleChanged, which updates _selectedIndex and raises the selected or
 * unselected event. SelectItemByIndex and ResetSelected write the index before they touch a
 * toggle, so the handler already finds the new value when their changes reach it.
 */
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Kernel.Logging;

namespace Game.UI.Lists;

// A list whose items are toolkit toggles in the group on the list's object; one item is selected at a time.
public abstract class ToggleViewList<TItem, TData, TDataId> : GenericViewList<TItem, TData, TDataId> where TItem : class
{
    public Action<TItem> ToggleSelectedEvent = _ => { };
    public Action<TItem> ToggleUnSelectedEvent = _ => { };

    protected int _selectedIndex = -1;
    protected UiToggleGroup? _toggleGroup;

    public int SelectedIndex => _selectedIndex;

    public TItem? SelectedItem => _selectedIndex >= 0 && _selectedIndex < _itemList.Count ? _itemList[_selectedIndex] : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        _toggleGroup = Object.Get<UiToggleGroup>();
    }

    protected override void OnItemAdded(TItem itemView, SceneObject item)
    {
        base.OnItemAdded(itemView, item);
        var toggle = item.Get<UiToggle>();
        if (toggle == null)
        {
            CoreLogger.LogError("ToggleViewList", "ImplementToggle missing Toggle component");
            return;
        }
        toggle.Group = _toggleGroup;
        // Switched off before the listener is attached, so this change does not reach
        // OnToggleChanged.
        toggle.IsOn = false;
        toggle.OnValueChanged.AddListener(OnToggleChanged);
    }

    protected override void OnItemRemoved(TItem itemView, SceneObject item)
    {
        base.OnItemRemoved(itemView, item);
        item.Get<UiToggle>().Alive()?.OnValueChanged.RemoveListener(OnToggleChanged);
    }

    public void SelectItemByIndex(int index, bool allowEventDispatch)
    {
        _selectedIndex = index;
        var toggle = gameObjectList[index].Get<UiToggle>();
        if (toggle == null || toggle.IsOn) return;
        if (allowEventDispatch)
        {
            toggle.IsOn = true;
            return;
        }
        // Detaching the listener keeps this toggle's own change from raising ToggleSelectedEvent.
        toggle.OnValueChanged.RemoveListener(OnToggleChanged);
        toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(OnToggleChanged);
    }

    public void SelectItemById(TDataId id, bool allowEventDispatch)
    {
        var index = GetItemIndexById(id);
        if (index >= 0) SelectItemByIndex(index, allowEventDispatch);
    }

    public void ResetSelected()
    {
        _selectedIndex = -1;
        // With the index already at -1, the off notifications return early and
        // ToggleUnSelectedEvent stays silent.
        _toggleGroup.Alive()?.SetAllTogglesOff(notify: true);
    }

    private void OnToggleChanged(bool isOn)
    {
        if (isOn)
        {
            // The listener is told only the new value, not which toggle changed, so the group is
            // asked for its active one.
            var on = _toggleGroup.Alive()?.ActiveToggles().FirstOrDefault();
            var index = on == null ? -1 : gameObjectList.IndexOf(on.Object);
            if (index < 0) return;
            _selectedIndex = index;
            ToggleSelectedEvent(_itemList[index]);
            return;
        }
        // Going off counts as unselecting only in a group that allows all its toggles to be off.
        if (_toggleGroup == null || !_toggleGroup.AllowSwitchOff || _selectedIndex == -1) return;
        // Read first, because SelectedItem gives null once the index is -1.
        var selected = SelectedItem;
        _selectedIndex = -1;
        if (selected != null) ToggleUnSelectedEvent(selected);
    }
}
