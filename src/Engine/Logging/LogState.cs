/*
 * Holds one log's settings and passes entries on to its sinks and subscribers. The default handler
 * formats a call and hands it to Emit, which stamps the time, writes to each sink and then raises
 * the event. Emit does not look at the filter: Log asks IsEmitted beforehand, while CrashLogging
 * calls the handler directly, so crashes are logged whatever the filter.
 */
using System.Diagnostics;
using Engine.Core;

namespace Engine.Logging;

/// <summary>The log of one host: its handler, filter, sinks and message event.</summary>
public sealed class LogState
{
    private readonly List<ILogSink> sinks = [];
    private readonly Func<double> realTime;

    public LogState(Func<double> realTime, bool debugBuild)
    {
        this.realTime = realTime;
        DefaultHandler = new SinkHandler(this);
        Handler = DefaultHandler;
        Filter = debugBuild ? LogType.Message : LogType.Warning;
    }

    public ILogHandler Handler { get; set; }
    public ILogHandler DefaultHandler { get; }

    /// <summary>The least important type still emitted.</summary>
    public LogType Filter { get; set; }

    public event Action<string, string, LogType>? MessageReceived;

    public void AddSink(ILogSink sink) => sinks.Add(sink);
    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);
    public IReadOnlyList<ILogSink> Sinks => sinks;

    /// <summary>
    /// Compares importance and not enum values, so the order in which LogType is declared does not
    /// matter here.
    /// </summary>
    public bool IsEmitted(LogType t) => LogTypes.Importance(t) >= LogTypes.Importance(Filter);

    internal void Emit(LogType type, string message, string stackTrace)
    {
        var entry = new LogEntry(type, message, stackTrace, realTime());
        // The copy lets a sink add or remove sinks while it is being written to.
        foreach (var sink in sinks.ToArray())
        {
            try { sink.Write(entry); }
            catch (IOException) { } // a full disk must not take the game down with its log
        }
        MessageReceived?.Invoke(message, stackTrace, type);
    }

    private sealed class SinkHandler(LogState state) : ILogHandler
    {
        public void LogFormat(LogType t, EngineObject? context, string format, params object?[] args)
        {
            var text = LogFormatting.Format(format, args);
            // The three frames skipped are this method, Log.Format and Log.Error or Log.Assert, so
            // the trace starts at their caller. A further layer between them would need a higher
            // count.
            var trace = t is LogType.Error or LogType.Assert ? new StackTrace(3, true).ToString() : "";
            state.Emit(t, text, trace);
        }

        /// <summary>
        /// ToString of an exception includes its stack and inner exceptions, so it serves as the
        /// trace.
        /// </summary>
        public void LogException(Exception e, EngineObject? context) =>
            state.Emit(LogType.Exception, $"{e.GetType().Name}: {e.Message}", e.ToString());
    }
}
