using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

internal sealed record GameDbFiles(string ShippedPath, string Folder, string LivePath, string WorkCopyPath)
{
    public const string DbFolder = "DB";
    public const string DbFile = "game.db";
    public const string WorkCopyFile = "tempDBCopy.db";
    public const string JournalSuffix = "-journal";

    public static GameDbFiles From(string readOnlyFolder, string writableFolder)
    {
        var folder = Path.Combine(writableFolder, DbFolder);
        return new GameDbFiles(
            Path.Combine(readOnlyFolder, DbFolder, DbFile),
            folder,
            Path.Combine(folder, DbFile),
            Path.Combine(folder, WorkCopyFile));
    }

    // Built by the builder, never by concatenation, so a ';' or '=' in a path cannot add options.
    // Unpooled, no handle outlives its call; pooled, a call's open and close reuse a handle until ReleasePooled.
    public static string ConnectionText(string path, SqliteOpenMode mode, int timeoutSeconds, SqliteCacheMode cache = SqliteCacheMode.Default, bool pooled = false) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Cache = cache,
            DefaultTimeout = timeoutSeconds,
            Pooling = pooled,
        }.ToString();

    private static int released;

    /// <summary>Moves on each time the pooled handles are let go; a connection kept open from before must be opened again.</summary>
    public static int Released => Volatile.Read(ref released);

    /// <summary>Closes the idle pooled handles, which would otherwise go on reading a file replaced or moved aside under them.</summary>
    public static void ReleasePooled()
    {
        Interlocked.Increment(ref released);
        SqliteConnection.ClearAllPools();
    }

    /// <summary>An open read-write connection to a file that exists; SQLite never creates one through it.</summary>
    public static SqliteConnection OpenExisting(string path, int timeoutSeconds)
    {
        var connection = new SqliteConnection(ConnectionText(path, SqliteOpenMode.ReadWrite, timeoutSeconds));
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A private database in memory that lives while one connection to it stays open.</summary>
    public static string SessionConnectionText(string name, int timeoutSeconds) =>
        ConnectionText(name, SqliteOpenMode.Memory, timeoutSeconds, SqliteCacheMode.Shared);

    public static string JournalOf(string path) => path + JournalSuffix;

    // A journal outliving its file would be rolled into the next file made at that path, so the two go together.
    public static bool DeleteWithJournal(string path)
    {
        var existed = File.Exists(path) || File.Exists(JournalOf(path));
        File.Delete(path);
        File.Delete(JournalOf(path));
        return existed;
    }
}
