/*
 * Three sync modes; Continuous is 0 and so the default value.
 */
namespace Game.online;

public enum SyncType
{
    Continuous = 0,
    OnDemand = 1,
    Off = 2,
}
