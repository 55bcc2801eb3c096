/*
 * Implements the whole analytics service by writing log lines, so callers can report as usual
 * while nothing is sent. It keeps no events, and the lines hold only part of what was passed.
 */
using Engine.Logging;

namespace Game.Publishing.Analytics;

public class NullAnalyticsProvider : IAnalyticsService
{
    public long Targets { get; set; }

    public void LogEvent(string eventName, Dictionary<string, object?>? eventParams, bool timed) =>
        Log.Info("NullAnalyticsProvider - LogEvent : " + eventName);

    /// <summary>
    /// Ends in the overload above, so the log shows neither the targets nor the parameters.
    /// </summary>
    public void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed) =>
        LogEvent(eventName, eventParams, timed);

    public void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams) =>
        Log.Info("NullAnalyticsProvider - EndLogEvent : " + eventName);

    /// <summary>
    /// Only the level id is logged; the flags, the counter and the popup type are left out.
    /// </summary>
    public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter,
        int popupType) =>
        Log.Info("NullAnalyticsProvider - ReviveReport : " + levelConfigId);

    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score) =>
        Log.Info("NullAnalyticsProvider - LevelReport : " + levelConfigId);

    public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus) =>
        Log.Info("NullAnalyticsProvider - CinemaReport : " + seriesId + "," + episodeId);

    /// <summary>
    /// Unlike the other reports this one writes its full data to the log.
    /// </summary>
    public void CustomReport(string endPoint, string data) => Log.Info("NullAnalyticsProvider - CustomReport : " + endPoint + "," + data);
}
