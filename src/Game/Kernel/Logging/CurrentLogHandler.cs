using Engine.Core;
using Engine.Logging;

namespace Game.Kernel.Logging;

// The injected logger: it writes through whatever handler the host log has now, so a handler installed later (the debug log view) sees every message.
public sealed class CurrentLogHandler : ILogHandler
{
    public void LogFormat(LogType logType, EngineObject? context, string format, params object?[] args)
    {
        if (ReferenceEquals(Log.Handler, this)) Log.DefaultHandler.LogFormat(logType, context, format, args);
        else Log.Format(logType, context, format, args);
    }

    public void LogException(Exception exception, EngineObject? context)
    {
        if (ReferenceEquals(Log.Handler, this)) Log.DefaultHandler.LogException(exception, context);
        else Log.Exception(exception, context);
    }
}
