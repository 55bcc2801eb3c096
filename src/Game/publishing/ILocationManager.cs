/*
 * Lets a caller ask whether an ad location is ready before using it.
 */
namespace Game.publishing;

public interface ILocationManager
{
    bool IsReady(ApplicationLocation location);
}
