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
    // Unpooled: a handle is closed with its connection, so no idle handle goes on reading a file replaced under it, and
    // nothing needs the process's pools cleared, which would take back a handle another database is just opening.
    public static string ConnectionText(string path, SqliteOpenMode mode, int timeoutSeconds, SqliteCacheMode cache = SqliteCacheMode.Default) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Cache = cache,
            DefaultTimeout = timeoutSeconds,
            Pooling = false,
        }.ToString();

    private static int replaced;

    /// <summary>Moves on each time a database file is replaced or moved aside; a connection kept open from before reads
    /// the old file and must be opened again.</summary>
    public static int Replaced => Volatile.Read(ref replaced);

    public static void MarkReplaced() => Interlocked.Increment(ref replaced);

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
