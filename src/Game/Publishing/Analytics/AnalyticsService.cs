/*
 * Routes analytics along two paths: events go to the static VXPAnalytics plug-in, and the level,
 * revive, cinema and custom reports go unchanged to the injected IVellimAnalyticsProvider. This
 * class builds no record itself.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Db;
using Game.Publishing.Plugins;

namespace Game.Publishing.Analytics;

// Every event goes to the plug-in's Firebase target, whatever targets the caller names; reports go to the server provider.
public class AnalyticsService : IAnalyticsService
{
    [Inject] public IGameDB gameDB = null!;
    [Inject] public IVellimAnalyticsProvider vellimAnalyticsProvider = null!;
    [Inject] public ILogHandler logger = null!;

    public long Targets { get; set; } = 1;

    /// <summary>
    /// The plug-in's own numbering must be used here: 1 is Flurry in AnalyticsTargets but
    /// VX_ANALYTICS in VXPAnalyticsTargets, so a caller's number passed straight through would pick
    /// another target.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, object?>? eventParams, bool timed) =>
        VXPAnalytics.LogEvent(VXPAnalyticsTargets.ANALYTICS_TARGET_FIREBASE, eventName, eventParams, timed, isInternal: false);

    /// <summary>
    /// Drops the targets and ends in the overload above, so both kinds of call produce the same
    /// event.
    /// </summary>
    public void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed) =>
        LogEvent(eventName, eventParams, timed);

    /// <summary>
    /// Takes no target; the event name has to match the one given to LogEvent for the two to belong
    /// together.
    /// </summary>
    public void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams) => VXPAnalytics.EndLogEvent(eventName, eventParams);

    public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter,
        int popupType) =>
        vellimAnalyticsProvider.ReviveReport(levelConfigId, rvAvailable, lifeAvailable, videoUsed, lifeUsed, iapBuy, reviveCounter, popupType);

    public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score) =>
        vellimAnalyticsProvider.LevelReport(levelConfigId, won, firstTime, firstWin, score);

    public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus) =>
        vellimAnalyticsProvider.CinemaReport(seriesId, episodeId, actionType, duration, completedStatus);

    public void CustomReport(string endPoint, string data) => vellimAnalyticsProvider.CustomReport(endPoint, data);
}
