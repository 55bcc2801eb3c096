using Engine.Promises;
using Game.Publishing.Sharing;

namespace Game.Publishing.Locations;

public interface ILocationManager
{
    LocationLoadedSignal locationLoadedSignal { get; set; }

    LocationClosedSignal locationClosedSignal { get; set; }

    bool IsReady(ApplicationLocation location);

    bool IsViewVisible();

    IPopupHandle Get(ApplicationLocation location);

    // Reports whether the show started; its end comes as LocationClosedSignal.
    IPromise<LocationResult> Show(ApplicationLocation location);
}
