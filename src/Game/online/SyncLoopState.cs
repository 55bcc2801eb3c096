/*
 * Names four states with explicit numbers, so reordering them changes no value.
 */
namespace Game.online;

public enum SyncLoopState
{
    LoggingIn = 0,
    GettingSync = 1,
    Connected = 2,
    DisconnectedOnHold = 3,
}
