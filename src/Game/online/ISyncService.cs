/*
 * One call asks for a sync; void, so it reports no outcome.
 */
namespace Game.online;

public interface ISyncService
{
    void SyncData();
}
