/*
 * Sends named events to the analytics service with the play time added. Both overloads refill one
 * shared dictionary through SetDefaultParameters, so nothing from an earlier event remains.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Runtime;

namespace Game.Publishing.Analytics;

// The game's generic events, each with the minutes played so far.
public class AnalyticsEvents
{
    public const int MAX_REPORT_MINUTES = 300;
    public const string GameTimeKey = "game_time";

    /// <summary>
    /// The service receives this very instance and the next report clears it, so code that keeps
    /// the reference sees its content change.
    /// </summary>
    private readonly Dictionary<string, object?> _parameters = [];

    [Inject] public IAnalyticsService analyticsService = null!;

    /// <summary>
    /// Whole minutes, rounded down and capped: 125 seconds give 2, and 20000 seconds give 333,
    /// which is reported as 300.
    /// </summary>
    public static int GamePlayMinutes => Math.Min((int)(Clocks.RealTime / 60), MAX_REPORT_MINUTES);

    public void ReportGenericEvent(string eventName)
    {
        SetDefaultParameters();
        analyticsService.LogEvent(AnalyticsTargets.ANALYTICS_TARGET_FLURRY, eventName, _parameters, false);
    }

    // A caller's key that is already set (such as "game_time") replaces the value; analytics never throws at its caller.
    public void ReportGenericEvent(string eventName, IReadOnlyDictionary<string, object?>? additional)
    {
        SetDefaultParameters();
        foreach (var (key, value) in additional ?? new Dictionary<string, object?>())
        {
            if (_parameters.ContainsKey(key)) Log.Warning("AnalyticsEvents.ReportGenericEvent - " + eventName + ": parameter " + key + " given twice; the caller's value is kept");
            // Assignment through the indexer accepts a repeated key, where Add would throw.
            _parameters[key] = value;
        }
        analyticsService.LogEvent(AnalyticsTargets.ANALYTICS_TARGET_FLURRY, eventName, _parameters, false);
        foreach (var (key, value) in _parameters) Log.Info("<color=green>" + key + " :: " + value + "</color>");
    }

    private void SetDefaultParameters()
    {
        _parameters.Clear();
        _parameters[GameTimeKey] = GamePlayMinutes;
    }
}
