using Engine.Core;
using Engine.Input;
using Engine.Logging;

namespace Game.Tests.Kernel;

// A host of its own per test: the logger's state belongs to the host, so tests never see each other's modules.
public sealed class LoggerHost : IDisposable
{
    private readonly MemoryLogSink _sink = new();

    public LoggerHost()
    {
        Host = new EngineHost(new HostOptions(new ManualClock(), null, new NullInputSource(), null, DebugBuild: true));
        Host.Log.AddSink(_sink);
    }

    public EngineHost Host { get; }

    public IReadOnlyList<LogEntry> Entries => _sink.Entries;

    public void Dispose() => Host.Dispose();
}
