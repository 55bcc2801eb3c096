/*
 * Contract for syncing and progress; SocialMapView places the player's picture by GetMaxProgress.
 */
namespace Game.Online.Sync;

public interface ISyncService
{
    int GetMaxProgress();

    void ReportMaxProgress(int maxProgress);

    void SyncData();

    void GetServerTime();
}
