using Engine.Injection;
using Engine.Promises;
using Game.Publishing.Sharing;

namespace Game.Publishing.Locations;

// Nothing is ever ready; a show's promise never settles, so no caller may wait on it.
public class NullLocations : ILocationManager
{
    private readonly Promise<LocationResult> _never = new();

    [Inject] public LocationLoadedSignal locationLoadedSignal { get; set; } = null!;

    [Inject] public LocationClosedSignal locationClosedSignal { get; set; } = null!;

    public bool IsReady(ApplicationLocation location) => false;

    public bool IsViewVisible() => false;

    public IPopupHandle Get(ApplicationLocation location) => new NullPopupHandle();

    public IPromise<LocationResult> Show(ApplicationLocation location) => _never;
}
