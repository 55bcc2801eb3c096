using Engine.Logging;
using Game.Kernel.Application;

namespace Game.Kernel.Logging;

// The default output: one line per message on the host log.
public sealed class EngineLoggerProvider : CoreLogger.ILoggerProvider
{
    private const string Gap = "                  ";

    public Action<string, string> LogTrace { get; } = Line("Trace", Log.Info);
    public Action<string, string> LogInfo { get; } = Line("Info", Log.Info);
    public Action<string, string> LogDebug { get; } = Line("Debug", Log.Info);
    public Action<string, string> LogNotice { get; } = Line("Notice", Log.Info);
    public Action<string, string> LogWarning { get; } = Line("Warning", Log.Warning);
    public Action<string, string> LogError { get; } = Line("Error", Log.Error);
    public Action<string, string> LogCritical { get; } = Line("Critical", Log.Error);

    private static Action<string, string> Line(string word, Action<object?, Engine.Core.EngineObject?> write) =>
        (module, message) => write($"{HostTime.FrameTime}:{word}:{Gap}{module}:{message}", null);
}
