/*
 * Gives a database test its own folders, host and log. A test first places files with Shipped or
 * Live, then calls Start to open a GameDB over the two folders, and reads the outcome from the
 * paths, Messages and Errors. Disposing stops the host and deletes the folders, but a GameDB from
 * Start is left to the caller.
 */
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Game.Data.Db;
using Game.Tests.Data.Db;

namespace Game.Tests.Data;

/// <summary>A bare host with its log in memory over a fresh read-only and writable folder pair.</summary>
internal sealed class DataWorld : IDisposable
{
    private readonly string root;

    public DataWorld(string writableName = "data")
    {
        // The random part keeps tests that run at the same time out of each other's folders.
        root = Path.Combine(Path.GetTempPath(), "skater-data-tests-" + Guid.NewGuid().ToString("N"));
        ReadOnly = Path.Combine(root, "content");
        Writable = Path.Combine(root, writableName);
        Directory.CreateDirectory(Path.Combine(ReadOnly, "DB"));
        Directory.CreateDirectory(Writable);
        Host = new EngineHost(new HostOptions(new ManualClock(), null, new NullInputSource(), null,
            ContentRoot: ReadOnly, DataRoot: Writable, DebugBuild: true));
        // Log can be used here because property initializers run before the constructor body.
        Host.Log.AddSink(Log);
    }

    public EngineHost Host { get; }
    public MemoryLogSink Log { get; } = new();
    public string ReadOnly { get; }
    public string Writable { get; }
    public string ShippedPath => Path.Combine(ReadOnly, "DB", "game.db");
    public string LivePath => Path.Combine(Writable, "DB", "game.db");
    public string WorkCopyPath => Path.Combine(Writable, "DB", "tempDBCopy.db");

    public IEnumerable<string> Messages => Log.Entries.Select(e => e.Message);
    public IEnumerable<LogEntry> Errors => Log.Entries.Where(e => e.Type is LogType.Error or LogType.Exception);

    /// <summary>
    /// Without a retryPause of its own, a test gets one that returns at once, so retries cost no
    /// waiting time.
    /// </summary>
    public GameDbOptions Options(bool forceReset = false, bool debugQueries = false, Action<int>? retryPause = null) => new()
    {
        ReadOnlyFolder = ReadOnly,
        WritableFolder = Writable,
        ForceReset = forceReset,
        DebugQueries = debugQueries,
        RetryPause = retryPause ?? (_ => { }),
    };

    /// <summary>A started database over the folders, as the database module makes it.</summary>
    public GameDB Start(bool forceReset = false, bool debugQueries = false, Action<int>? retryPause = null)
    {
        var db = new GameDB(Options(forceReset, debugQueries, retryPause));
        db.InitDB();
        return db;
    }

    /// <summary>
    /// DbFile.Create deletes a file already at the path, so call this before Start.
    /// </summary>
    public DbFile Shipped(int version) => DbFile.Create(ShippedPath, version);

    public DbFile Live(int version) => DbFile.Create(LivePath, version);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
