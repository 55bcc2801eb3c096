using Engine.Injection;
using Game.Data.Events;

namespace Game.Online.Events;

/// <summary>The timed-event service as the play economy sees it: the holder of the event configuration.</summary>
public class EventSystemService
{
    [Inject] public EventConfigModel eventConfigModel = null!;

    // The player's ended events not concluded yet, which the message counter counts; no event keeps a state here, so none.
    public IReadOnlyCollection<object> GetEndedEvents() => [];
}
