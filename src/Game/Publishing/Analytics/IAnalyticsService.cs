/*
 * Adds named events, which can be timed and ended, to the server reports inherited from
 * IVellimAnalyticsProvider, so one injected service covers both.
 */
namespace Game.Publishing.Analytics;

public interface IAnalyticsService : IVellimAnalyticsProvider
{
    long Targets { get; set; }

    void LogEvent(string eventName, Dictionary<string, object?>? eventParams, bool timed);

    void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed);

    void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams);
}
