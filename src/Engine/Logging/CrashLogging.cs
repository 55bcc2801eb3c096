namespace Engine.Logging;

/// <summary>Logs an exception nobody caught, with its stack, before the runtime ends the process with a failure code.</summary>
public static class CrashLogging
{
    /// <summary>Routes uncaught exceptions of every thread to this log; dispose the answer to unhook.</summary>
    public static IDisposable Install(LogState log)
    {
        ArgumentNullException.ThrowIfNull(log);
        return new Hook(log);
    }

    /// <summary>Logs what an unhandled-exception event carries; the runtime may hand over something that is not an exception.</summary>
    internal static void Report(LogState log, object? thrown)
    {
        var exception = thrown as Exception ?? new InvalidOperationException($"Non-exception thrown: {thrown ?? "null"}");
        // uncaught exceptions on other threads have no host of their own, so the log is the one captured at install
        log.Handler.LogException(exception, null);
    }

    private sealed class Hook : IDisposable
    {
        private readonly LogState log;
        private bool isInstalled;

        public Hook(LogState log)
        {
            this.log = log;
            AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
            isInstalled = true;
        }

        public void Dispose()
        {
            if (!isInstalled) return;
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
            isInstalled = false;
        }

        private void OnUnhandled(object sender, UnhandledExceptionEventArgs e) => Report(log, e.ExceptionObject);
    }
}
