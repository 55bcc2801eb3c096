using Engine.Input;

namespace Game.UI.Views;

public static class EventTriggerExtensions
{
    // One more entry for the event kind, whose one listener hands the event data on.
    public static void AddTriggertListener(this PointerTrigger trigger, PointerEventKind eventType, Action<PointerData> callback)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(callback);
        trigger.Add(eventType, data => callback(data));
    }
}
