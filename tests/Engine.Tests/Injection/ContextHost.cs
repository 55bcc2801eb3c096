using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;

namespace Engine.Tests.Injection;

/// <summary>A host with a main context and a child context, and the log they write.</summary>
internal sealed class ContextHost : IDisposable
{
    private readonly MemoryLogSink sink = new();

    public ContextHost()
    {
        Host = new EngineHost(new HostOptions(new ManualClock(), null, new NullInputSource(), null, DebugBuild: true));
        Host.Log.AddSink(sink);
        Main = new PlainContext(new PlainView());
        Child = new PlainContext(new PlainView());
    }

    public EngineHost Host { get; }
    public PlainContext Main { get; }
    public PlainContext Child { get; }
    public IReadOnlyList<LogEntry> Log => sink.Entries;

    public IEnumerable<string> Lines(LogType type) => Log.Where(e => e.Type == type).Select(e => e.Message);

    public void Dispose() => Host.Dispose();
}

internal sealed class PlainContext(object view) : Context(view);

internal sealed class PlainView : IContextView
{
    public Context? Context { get; set; }
    public bool RequiresContext => true;
    public bool RegisteredWithContext { get; set; }
    public bool AutoRegisterWithContext => false;
}
