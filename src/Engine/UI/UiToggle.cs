using Engine.Input;
using Engine.Scene;

namespace Engine.UI;

/// <summary>An on/off switch flipped by a click; in a group, at most one is on.</summary>
public sealed class UiToggle : Component, IPointerClick
{
    private bool isOn;
    private UiToggleGroup? group;

    public UiToggle() => OnValueChanged = new UiEvent<bool>(this);

    /// <summary>Setting it notifies only on a change; a group may refuse switching its only toggle off.</summary>
    public new bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public UiEvent<bool> OnValueChanged { get; }

    /// <summary>The graphic shown while on.</summary>
    public UiGraphic? Check { get; set; }

    public bool Interactable { get; set; } = true;

    public UiToggleGroup? Group
    {
        get => group;
        set
        {
            if (ReferenceEquals(group, value)) return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.TurnedOn(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public void OnPointerClick(PointerData e)
    {
        if (e.Button != 0 || !Interactable || !UiGroup.AllowsInteraction(Object)) return;
        IsOn = !isOn;
    }

    private void Set(bool on, bool notify)
    {
        if (on == isOn) return;
        if (!on && group != null && !group.AllowSwitchOff && group.IsOnlyOn(this)) return;
        isOn = on;
        ShowCheck();
        if (on) group?.TurnedOn(this, notify);
        if (notify) OnValueChanged.Invoke(on);
    }

    private void ShowCheck()
    {
        if (Check != null) Check.Enabled = isOn;
    }

    protected override void OnCreate() => ShowCheck();

    protected override void OnDestroyed() => group?.Unregister(this);
}
