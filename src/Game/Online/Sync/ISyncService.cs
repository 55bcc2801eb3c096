namespace Game.Online.Sync;

public interface ISyncService
{
    void SyncData();
}
