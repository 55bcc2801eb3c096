using System.Reflection;
using Engine.Core;
using Engine.Input;
using Engine.Logging;

namespace Engine.Tests.Device;

/// <summary>A bare host over a data folder with its log kept in memory, and a way to raise its pause and quit events.</summary>
internal sealed class DeviceTestHost : IDisposable
{
    public DeviceTestHost(string dataRoot)
    {
        Host = new EngineHost(new HostOptions(new ManualClock(), null, new NullInputSource(), null, DataRoot: dataRoot, DebugBuild: true));
        Host.Log.AddSink(Log);
    }

    public EngineHost Host { get; }
    public MemoryLogSink Log { get; } = new();

    public IEnumerable<LogEntry> Errors => Log.Entries.Where(e => e.Type is LogType.Error or LogType.Exception);

    // The frame loop raises these from the input phase; a bare host has no frame loop, so the raise is called directly.
    public void RaisePaused(bool paused) => Raise("RaiseApplicationPaused", paused);

    public void RaiseQuitting() => Raise("RaiseApplicationQuitting");

    public void Dispose() => Host.Dispose();

    private void Raise(string name, params object[] args)
    {
        var method = typeof(EngineHost).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            ?? throw new InvalidOperationException($"EngineHost has no {name}; raise the event the way the host now does");
        method.Invoke(Host, args);
    }
}
