/*
 * Marks where a row stands in syncing; IGameDB.SetSyncStatus moves rows from one value to another.
 */
namespace Game.Data.Db;

public enum SyncStatus
{
    Updated = 0,
    Outdated = 1,
    InProgress = 2,
    NoChange = 3,
}
