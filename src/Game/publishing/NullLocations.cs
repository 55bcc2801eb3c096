/*
 * Reports each location as not ready, so callers that check first skip it.
 */
namespace Game.publishing;

public class NullLocations : ILocationManager
{
    public bool IsReady(ApplicationLocation location) => false;
}
