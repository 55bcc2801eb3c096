namespace Game.Publishing.Locations;

public interface ILocationManager
{
    bool IsReady(ApplicationLocation location);
}
