/*
 * Names the stages of the sync loop; LoggingIn is zero, so an unset field starts there.
 */
namespace Game.Online.Sync;

public enum SyncLoopState
{
    LoggingIn = 0,
    GettingSync = 1,
    Connected = 2,
    DisconnectedOnHold = 3,
}
