namespace Game.Kernel.Popups;

// How a publishing popup ended, with whatever it handed back.
public readonly record struct PopupResult(PopupEndResult Result, object? Payload)
{
    public static explicit operator PopupResult(PopupEndResult result) => new(result, null);
}
