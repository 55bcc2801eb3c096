/*
 * Shows selected while on and unSelected while off. Clicks come from a UiButton if the object has
 * one, otherwise from a PointerTrigger. Click flips IsOn and then raises ToggleEvent, whereas
 * setting IsOn only changes the display, which lets GoToggleViewList switch its items without
 * hearing back from them.
 */
using Engine.Core;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.UI.Views;

namespace Game.UI.Lists;

// A light toggle: a click flips it and shows one of two objects.
public class GoToggle : Component
{
    public event Action<GoToggle> ToggleEvent = _ => { };
    public SceneObject? selected;
    public SceneObject? unSelected;
    public bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            if (selected != null) selected.Active = value;
            if (unSelected != null) unSelected.Active = !value;
        }
    }

    protected override void OnCreate()
    {
        var button = Object.Get<UiButton>();
        if (button != null)
        {
            button.OnClick.AddListener(Click);
            return;
        }
        Object.Get<PointerTrigger>().Alive()?.AddTriggertListener(PointerEventKind.Click, _ => Click());
    }

    /// <summary>
    /// Passing the stored value through the setter brings both objects in line with it.
    /// </summary>
    protected override void OnStart() => IsOn = isOn;

    private void Click()
    {
        IsOn = !IsOn;
        ToggleEvent(this);
    }
}
