using Engine.Core;
using Engine.Logging;

namespace Game.Kernel.DebugTools.Canvas;

// Installs itself over the host's log handler at once; passes every message on to that handler, then to its listeners.
public sealed class DebugPanelLogger : ILogHandler
{
    public readonly ILogHandler m_DefaultLogHandler;

    public DebugPanelLogger()
    {
        m_DefaultLogHandler = Log.Handler;
        Log.Handler = this;
    }

    public event Action<LogType, EngineObject?, string, object?[]> OnLogEvent = (_, _, _, _) => { };

    public void LogFormat(LogType logType, EngineObject? context, string format, params object?[] args)
    {
        m_DefaultLogHandler.LogFormat(logType, context, format, args);
        OnLogEvent(logType, context, format, args);
    }

    public void LogException(Exception exception, EngineObject? context) => m_DefaultLogHandler.LogException(exception, context);
}
