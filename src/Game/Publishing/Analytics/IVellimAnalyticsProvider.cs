/*
 * Describes the reports on levels, revives and cinema episodes, plus a free-form one whose caller
 * supplies both the end point and the data.
 */
namespace Game.Publishing.Analytics;

public interface IVellimAnalyticsProvider
{
    void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter,
        int popupType);

    void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score);

    void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus);

    void CustomReport(string endPoint, string data);
}
