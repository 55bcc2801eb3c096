/*
 * Tells how syncing is driven; Continuous is zero and so the default, while Off must be set
 * explicitly.
 */
namespace Game.Online.Sync;

public enum SyncType
{
    Continuous = 0,
    OnDemand = 1,
    Off = 2,
}
