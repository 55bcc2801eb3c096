using Engine.Device;

namespace Game.Data.Db;

/// <summary>Where the game database lives and how it behaves; the database module fills it from configuration "database".</summary>
public sealed class GameDbOptions
{
    public const string ForceResetKey = "forceReset";
    public const string DebugQueriesKey = "debugQueries";

    public string ReadOnlyFolder { get; init; } = DataFolders.ReadOnly;
    public string WritableFolder { get; init; } = DataFolders.Writable;
    public bool ForceReset { get; init; }
    public bool DebugQueries { get; init; }

    /// <summary>Whole seconds SQLite waits on a busy file before a statement fails.</summary>
    public int BusyTimeoutSeconds { get; init; } = 1;

    /// <summary>Runs between two attempts of a statement that met a busy or locked file; given the attempt that failed.</summary>
    public Action<int> RetryPause { get; init; } = attempt => Thread.Sleep(50 * attempt);
}
