/*
 * Contract for opening a location with a time-out, reporting the outcome to a callback and the
 * close through a signal.
 */
using Game.Publishing.Locations;

namespace Game.Publishing.Sharing;

public interface IPopupHandle
{
    LocationClosedSignal Closed { get; }

    ApplicationLocation? Location { get; set; }

    string Name { get; }

    void Open(float timeout);

    void Open(Action<LocationResult>? resultCallback, float timeout);

    bool IsReady();
}
