using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

public partial class GameDB : IGameDB
{
    public const string SqliteMaster = "sqlite_master";
    public const string StateTable = "state";
    private const string SyncInfoTable = "sync_info";

    // Every call holds this for its whole run; it is re-entrant, so a statement inside an operation takes it again.
    private readonly Lock access = new();
    private readonly List<string> sharedTables = [];
    private readonly GameDbOptions options;
    private readonly GameDbFiles files;
    private readonly BusyRetry retry;
    private string connectionText = "";
    private bool debugQueries;

    public GameDB(GameDbOptions? options = null)
    {
        this.options = options ?? new GameDbOptions();
        files = GameDbFiles.From(this.options.ReadOnlyFolder, this.options.WritableFolder);
        retry = new BusyRetry(this.options.RetryPause);
    }

    public string LivePath => files.LivePath;
    public string ShippedPath => files.ShippedPath;
    public IReadOnlyList<string> RegisteredSharedTables => sharedTables;

    public void Terminate()
    {
        lock (access)
        {
            Log.Info("GameDB.Terminate()");
            connectionText = "";
            sessionCopy?.Dispose();
            sessionCopy = null;
            GameDbFiles.ReleasePooled();
        }
    }

    public int CheckDBVersion(string path)
    {
        var read = ReadVersion(path);
        if (read.State == DbFileState.Unreadable) Log.Error($"GameDB CheckDBVersion - cannot read {path}: {read.Message}");
        return read.Version;
    }

    private DbVersionRead ReadVersion(string path)
    {
        lock (access)
        {
            var read = DbVersionRead.Of(path, options.BusyTimeoutSeconds);
            if (read.State != DbFileState.Unreadable && read.Message.Length > 0)
                Log.Info("GameDB CheckDBVersion - no db, assuming version 0.\n" + read.Message);
            return read;
        }
    }

    public bool TableExists(string tableName)
    {
        if (string.IsNullOrEmpty(tableName)) return false;
        return Call(false, connection =>
        {
            using var command = Command(connection, $"SELECT name FROM {SqliteMaster} WHERE type = 'table' AND name = @name", ("@name", tableName));
            using var reader = command.ExecuteReader();
            return reader.Read();
        });
    }

    /// <summary>Runs one operation on its own connection to the live file (a pooled handle), answering the failure value after a database error.</summary>
    private T Call<T>(T failure, Func<SqliteConnection, T> body)
    {
        lock (access)
        {
            if (connectionText.Length == 0)
            {
                Log.Error("GameDB - the database is not open; InitDB has not run");
                return failure;
            }
            try
            {
                using var connection = new SqliteConnection(connectionText);
                connection.Open();
                return body(connection);
            }
            catch (Exception e) when (IsDatabaseFailure(e))
            {
                Log.Error("GameDB Error: " + e.Message);
                return failure;
            }
        }
    }

    /// <summary>A statement that changes rows: its changed-row count, or -1 when it failed after its attempts.</summary>
    private int Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] values)
    {
        lock (access) return retry.Run(sql, () => Statement(connection, sql, values));
    }

    /// <summary>
    /// Runs statements between BEGIN IMMEDIATE and COMMIT, tried again whole on a busy file: the sum they give,
    /// or -1 when any of them failed and everything was rolled back.
    /// </summary>
    private int InOneTransaction(SqliteConnection connection, string description, Func<int> statements)
    {
        lock (access)
        {
            return retry.Run(description, () =>
            {
                Statement(connection, "BEGIN IMMEDIATE");
                try
                {
                    var count = statements();
                    Statement(connection, "COMMIT");
                    return count;
                }
                catch (SqliteException)
                {
                    RollBack(connection);
                    throw;
                }
            });
        }
    }

    private int Statement(SqliteConnection connection, string sql, params (string Name, object? Value)[] values)
    {
        using var command = Command(connection, sql, values);
        var count = command.ExecuteNonQuery();
        if (debugQueries) Log.Info($"GameDB Activated query (affected {count} rows):\n{sql}");
        return count;
    }

    // A failed statement or COMMIT leaves its transaction open; a failed BEGIN leaves none to roll back.
    private static void RollBack(SqliteConnection connection)
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0) return;
        using var command = Command(connection, "ROLLBACK");
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private static string TextAt(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? "" : reader.GetString(column);

    private void LogQuery(string sql)
    {
        if (debugQueries) Log.Info("GameDB Activating query: " + sql);
    }

    private static bool IsDatabaseFailure(Exception e) =>
        e is SqliteException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or IOException;
}
