/*
 * Builds the database under a temporary name and moves it over the output when it is finished.
 * Write owns the temporary file and removes it on failure; WriteFile creates the tables and rows
 * inside one transaction, sending each statement through Run. Values travel as parameters, while
 * table names are written into the SQL text.
 */
using Microsoft.Data.Sqlite;

namespace MakeShippedDb;

/// <summary>Writes the schema and the seed rows into a new file, replacing the output only once the file is complete.</summary>
internal static class ShippedDbWriter
{
    public static void Write(Seed seed, string output)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(output))!;
        Directory.CreateDirectory(folder);
        // Kept in the output's own folder so that the move stays on one volume; the process id
        // keeps parallel runs apart.
        var temp = Path.Combine(folder, $".{Path.GetFileName(output)}.{Environment.ProcessId}.tmp");
        // A leftover file would already hold tables, and CREATE TABLE would fail on them.
        if (File.Exists(temp)) File.Delete(temp);
        try
        {
            WriteFile(seed, temp);
            File.Move(temp, output, overwrite: true);
        }
        finally
        {
            // After a successful move nothing is left under this name, so this deletes only what a
            // failed run leaves behind.
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    private static void WriteFile(Seed seed, string path)
    {
        // With pooling on, the file could stay open after the connection is disposed, which can
        // block the move or the delete on Windows.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        connection.Open();
        using var transaction = connection.BeginTransaction();
        Run(connection, "CREATE TABLE db_version (db_version_version INTEGER)");
        Run(connection, "INSERT INTO db_version (db_version_version) VALUES (@v)", ("@v", seed.Version));
        Run(connection, "CREATE TABLE sync_info (sync_info_key TEXT PRIMARY KEY, sync_info_value TEXT)");
        foreach (var (key, value) in seed.SyncInfo)
            Run(connection, "INSERT INTO sync_info (sync_info_key, sync_info_value) VALUES (@k, @v)", ("@k", key), ("@v", value));
        Run(connection, "CREATE TABLE state (state_id TEXT PRIMARY KEY, state_data TEXT, state_sync INTEGER DEFAULT 0)");
        foreach (var (id, data) in seed.States)
            Run(connection, "INSERT INTO state (state_id, state_data, state_sync) VALUES (@i, @d, 0)", ("@i", id), ("@d", data));
        foreach (var (table, rows) in seed.ConfigTables)
        {
            // SQL parameters can stand for values but not for table or column names, hence the
            // interpolation. A table "shop_config" gets the columns shop_config_id and
            // shop_config_data.
            Run(connection, $"CREATE TABLE {table} ({table}_id TEXT PRIMARY KEY, {table}_data TEXT)");
            foreach (var (id, data) in rows)
                Run(connection, $"INSERT INTO {table} ({table}_id, {table}_data) VALUES (@i, @d)", ("@i", id), ("@d", data));
        }
        foreach (var (table, rows) in seed.SharedTables)
        {
            // Shared tables also have a sync column; the inserts leave it out, so it takes its
            // default of 0.
            Run(connection, $"CREATE TABLE {table} ({table}_id TEXT PRIMARY KEY, {table}_data TEXT, {table}_sync INTEGER DEFAULT 0)");
            foreach (var (id, data) in rows)
                Run(connection, $"INSERT INTO {table} ({table}_id, {table}_data) VALUES (@i, @d)", ("@i", id), ("@d", data));
        }
        // An exception before this point disposes the transaction uncommitted, which rolls it
        // back.
        transaction.Commit();
    }

    // Table names reach here only after the seed reader matched them against [a-z][a-z0-9_]*.
    private static void Run(SqliteConnection connection, string sql, params (string Name, object Value)[] values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
