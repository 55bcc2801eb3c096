using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Logging;

namespace App;

/// <summary>Builds the desktop host the way the program runs it; the window tests build theirs here too.</summary>
public static class AppHost
{
#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    public static EngineHost Create(IRenderBackend backend, IInputSource input)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(input);
        var host = new EngineHost(new HostOptions(new StopwatchClock(), backend, input, null,
            ContentRoot: Path.Combine(AppContext.BaseDirectory, "content"), DebugBuild: DebugBuild));
        host.Log.AddSink(new ConsoleLogSink());
        return host;
    }
}
