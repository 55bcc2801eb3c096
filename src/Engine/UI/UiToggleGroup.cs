/*
 * Holds the toggles that joined through UiToggle.Group and enforces the rule between them. A
 * toggle calls TurnedOn once it is already on, and asks IsOnlyOn before going off.
 */
using Engine.Scene;

namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on: switching one on switches the others off.</summary>
public sealed class UiToggleGroup : Component
{
    private readonly List<UiToggle> toggles = [];

    /// <summary>False refuses switching the only toggle that is on off.</summary>
    public bool AllowSwitchOff { get; set; }

    public IEnumerable<UiToggle> ActiveToggles() => toggles.Where(t => t.IsAlive && t.IsOn).ToList();

    public bool AnyTogglesOn() => toggles.Any(t => t.IsAlive && t.IsOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        var allowed = AllowSwitchOff;
        // Lifted for the loop, as the last toggle still on would otherwise refuse; the finally
        // block restores it even if a listener throws.
        AllowSwitchOff = true;
        try
        {
            foreach (var toggle in toggles.ToArray())
                if (notify) toggle.IsOn = false;
                else toggle.SetIsOnWithoutNotify(false);
        }
        finally
        {
            AllowSwitchOff = allowed;
        }
    }

    internal void Register(UiToggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(UiToggle t) => toggles.Remove(t);

    internal bool IsOnlyOn(UiToggle t) => t.IsOn && toggles.Count(x => x.IsAlive && x.IsOn) == 1;

    /// <summary>
    /// Runs before the new toggle raises its own event, so listeners of the others hear first.
    /// </summary>
    internal void TurnedOn(UiToggle on, bool notify)
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            // Loops over a copy, since a listener may change a toggle's Group and so alter the
            // list.
            foreach (var other in toggles.ToArray())
            {
                if (ReferenceEquals(other, on) || !other.IsOn) continue;
                if (notify) other.IsOn = false;
                else other.SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            AllowSwitchOff = allowed;
        }
    }
}
