using Engine.Core;

namespace Engine.Logging;

/// <summary>Receives every log call; replaceable through <see cref="Log.Handler"/>.</summary>
public interface ILogHandler
{
    void LogFormat(LogType t, EngineObject? context, string format, params object?[] args);
    void LogException(Exception e, EngineObject? context);
}

/// <summary>Where formatted log entries end up (console, file, memory).</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
