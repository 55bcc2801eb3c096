/*
 * Asks the event service for its state on each CheckEvents call and logs the outcome.
 */
using Engine.Injection;
using Engine.Logging;
using Game.UI.Views;

namespace Game.Online.Events.Views;

// Tells in the log what an events entry point would show.
public class EventExtendedView : GameView
{
    [Inject] public EventSystemService eventSystemService = null!;

    /// <summary>
    /// Outcomes with events to show are logged as warnings too. A state without an arm of its own
    /// is reported as a failed request.
    /// </summary>
    public void CheckEvents() => Log.Warning(eventSystemService.CheckEventState() switch
    {
        EventDispatch.noInternet => "EventExtendedView No Internet Available",
        EventDispatch.showCurrent => "EventExtendedView Show Current Available",
        EventDispatch.showAvailable => "EventExtendedView Show Available events",
        EventDispatch.noEvents => "EventExtendedView No Events Available",
        _ => "EventExtendedView Request to server failed",
    });
}
