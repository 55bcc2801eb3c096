using Engine.Logging;

namespace Game.GameCore;

// The logging operations: every event gets a fresh parameter dictionary, empty rather than none.
public partial class GamePluginManager
{
    public void LogEvent(string pEventName) => Send(pEventName, [], timed: false);

    public void LogEvent(string pEventName, string pParaName, string pParaValue) => Send(pEventName, One(pParaName, pParaValue), timed: false);

    public void LogEvent(string pEventName, Dictionary<string, object?> pParameterDic) =>
        Send(pEventName, pParameterDic == null ? [] : new Dictionary<string, object?>(pParameterDic), timed: false);

    // Pairs names and values by index up to the shorter array, so a short values array cannot throw; a repeated name keeps its last value.
    public void LogEvent(string pEventName, string[] pParaNames, string[] pParaValues)
    {
        pParaNames ??= [];
        pParaValues ??= [];
        if (pParaNames.Length != pParaValues.Length)
            Log.Warning("GamePluginManager.LogEvent " + pEventName + ": " + pParaNames.Length + " names but " + pParaValues.Length + " values; the extra ones are dropped");
        var parameters = new Dictionary<string, object?>();
        for (var i = 0; i < Math.Min(pParaNames.Length, pParaValues.Length); i++) parameters[pParaNames[i]] = pParaValues[i];
        Send(pEventName, parameters, timed: false);
    }

    public void LogStartEvent(string pEventName) => Send(pEventName, [], timed: true);

    public void LogStartEvent(string pEventName, string pParaName, string pParaValue) => Send(pEventName, One(pParaName, pParaValue), timed: true);

    public void LogEndEvent(string pEventName) => flurryAnalystics.EndLogEvent(pEventName, []);

    public void LogEndEvent(string pEventName, string pParaName, string pParaValue) => flurryAnalystics.EndLogEvent(pEventName, One(pParaName, pParaValue));

    // Kept for its callers; it sends nothing.
    public void LogFlurry(string pEventName, Dictionary<string, object?> pParameterDic)
    {
    }

    private void Send(string eventName, Dictionary<string, object?> parameters, bool timed) => flurryAnalystics.LogEvent(eventName, parameters, timed);

    private static Dictionary<string, object?> One(string name, string value) => new() { [name] = value };
}
