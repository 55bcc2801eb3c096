/*
 * Gives static access to the log of the current host. Each call looks up State: the host's
 * LogState, or else one made for this thread. The message methods go through Format, which checks
 * the filter and then calls the handler; Exception does the same with LogException.
 */
using Engine.Core;

namespace Engine.Logging;

/// <summary>The host log; without a host on the thread it writes to standard error.</summary>
public static class Log
{
    /// <summary>
    /// One per thread, made at first need by State; a field initializer would run for one thread
    /// alone.
    /// </summary>
    [ThreadStatic] private static LogState? detached;

    private static LogState State => EngineHost.CurrentOrNull?.Log ?? (detached ??= Detached());

    public static ILogHandler Handler { get => State.Handler; set => State.Handler = value ?? State.DefaultHandler; }
    public static ILogHandler DefaultHandler => State.DefaultHandler;
    public static LogType Filter { get => State.Filter; set => State.Filter = value; }

    /// <summary>
    /// Both accessors act on the log that is current at that moment, so unsubscribe under the same
    /// host, or on the same thread when there is none.
    /// </summary>
    public static event Action<string, string, LogType>? MessageReceived
    {
        add => State.MessageReceived += value;
        remove => State.MessageReceived -= value;
    }

    /// <summary>
    /// The message is passed as an argument, so braces in it are not taken for placeholders.
    /// </summary>
    public static void Info(object? message, EngineObject? context = null) => Format(LogType.Message, context, "{0}", message);
    public static void Warning(object? message, EngineObject? context = null) => Format(LogType.Warning, context, "{0}", message);
    public static void Error(object? message, EngineObject? context = null) => Format(LogType.Error, context, "{0}", message);

    public static void Exception(Exception e, EngineObject? context = null)
    {
        var state = State;
        if (!state.IsEmitted(LogType.Exception)) return;
        state.Handler.LogException(e, context);
    }

    /// <summary>Logs a failed assertion and throws <see cref="AssertionException"/>.</summary>
    public static void Assert(bool condition, string message)
    {
        if (condition) return;
        // The filter may drop this entry, but the exception is thrown either way.
        Format(LogType.Assert, null, "{0}", message);
        throw new AssertionException(message);
    }

    public static void Format(LogType type, EngineObject? context, string format, params object?[] args)
    {
        var state = State;
        if (!state.IsEmitted(type)) return;
        state.Handler.LogFormat(type, context, format, args);
    }

    private static LogState Detached()
    {
        // There is no host clock here, so entries carry time 0.
        var state = new LogState(() => 0, debugBuild: true);
        state.AddSink(new ConsoleLogSink());
        return state;
    }
}

/// <summary>Thrown by <see cref="Log.Assert"/> on a false condition.</summary>
public sealed class AssertionException(string message) : Exception(message);
