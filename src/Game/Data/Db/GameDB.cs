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

    // The live file's connection stays open between calls with its changing statements kept prepared, so a save is
    // one BEGIN, UPDATE and COMMIT with no handle opened and no SQL compiled. It is opened again after a file was
    // replaced under it, and after any database failure.
    private SqliteConnection? kept;
    private int keptReplaced;
    private readonly Dictionary<string, SqliteCommand> prepared = [];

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
            CloseKept();
            sessionCopy?.Dispose();
            sessionCopy = null;
        }
    }

    public int CheckDBVersion(string path)
    {
        var read = ReadVersion(path);
        if (read.State == DbFileState.Unreadable) Log.Error($"GameDB CheckDBVersion - cannot read {path}: {read.Message}");
        return read.Version;
    }

    private DbVersionRead ReadVersion(string path, bool checkPages = false)
    {
        lock (access)
        {
            var read = DbVersionRead.Of(path, options.BusyTimeoutSeconds, checkPages);
            if (read.State is DbFileState.Readable or DbFileState.Missing or DbFileState.NotADatabase && read.Message.Length > 0)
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

    /// <summary>Runs one operation on the kept connection to the live file, answering the failure value after a database error.</summary>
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
                return body(Kept());
            }
            catch (Exception e) when (IsDatabaseFailure(e))
            {
                Log.Error("GameDB Error: " + e.Message);
                CloseKept();
                return failure;
            }
        }
    }

    private SqliteConnection Kept()
    {
        if (kept is not null && keptReplaced == GameDbFiles.Replaced) return kept;
        CloseKept();
        keptReplaced = GameDbFiles.Replaced;
        var connection = new SqliteConnection(connectionText);
        connection.Open();
        kept = connection;
        return connection;
    }

    private void CloseKept()
    {
        foreach (var command in prepared.Values) command.Dispose();
        prepared.Clear();
        kept?.Dispose();
        kept = null;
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
        var count = Prepared(connection, sql, values).ExecuteNonQuery();
        if (debugQueries) Log.Info($"GameDB Activated query (affected {count} rows):\n{sql}");
        return count;
    }

    // The command of this SQL on the kept connection, prepared once and given new values each time.
    private SqliteCommand Prepared(SqliteConnection connection, string sql, (string Name, object? Value)[] values)
    {
        if (!ReferenceEquals(connection, kept)) throw new InvalidOperationException("GameDB statements run on the kept connection only.");
        if (!prepared.TryGetValue(sql, out var command))
        {
            command = Command(connection, sql, values);
            command.Prepare();
            prepared[sql] = command;
            return command;
        }
        var parameters = command.Parameters;
        if (parameters.Count != values.Length)
        {
            parameters.Clear();
            foreach (var (name, value) in values) parameters.AddWithValue(name, value ?? DBNull.Value);
            return command;
        }
        for (var i = 0; i < values.Length; i++)
        {
            if (parameters[i].ParameterName != values[i].Name) parameters[i] = new SqliteParameter(values[i].Name, values[i].Value ?? DBNull.Value);
            else parameters[i].Value = values[i].Value ?? DBNull.Value;
        }
        return command;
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
