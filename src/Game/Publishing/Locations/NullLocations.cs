namespace Game.Publishing.Locations;

public class NullLocations : ILocationManager
{
    public bool IsReady(ApplicationLocation location) => false;
}
