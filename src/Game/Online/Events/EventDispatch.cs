/*
 * Names five outcomes with written-out numbers, so reordering them changes no value.
 */
namespace Game.Online.Events;

public enum EventDispatch
{
    noInternet = 0,
    showCurrent = 1,
    showAvailable = 2,
    noEvents = 3,
    requestFailed = 4,
}
