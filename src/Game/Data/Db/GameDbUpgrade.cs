using Engine.Device;
using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

// Rebuilds the live file from the shipped one with the player's state rows carried over; the old live file stays until a rename replaces it whole.
internal sealed class GameDbUpgrade(GameDbFiles files, int timeoutSeconds)
{
    private const string Sound = "ok";

    // The player's rows: every state, the sync watermarks and token, and every shared table both files have.
    // The keys that describe the shipped content itself come from the new file.
    private static readonly string[] CarryOver =
    [
        "DELETE FROM state WHERE state_id IN ( SELECT state_id FROM test.state )",
        "INSERT INTO state (state_id, state_data, state_sync) SELECT state_id, state_data, state_sync FROM test.state",
        "UPDATE sync_info SET sync_info_value = ( SELECT t.sync_info_value FROM test.sync_info t WHERE t.sync_info_key = sync_info.sync_info_key ) "
            + "WHERE sync_info_key IN ( SELECT sync_info_key FROM test.sync_info ) AND sync_info_key NOT IN ( 'lastConfigUpdate', 'configVersion' )",
    ];

    private const string SharedTablesOfBoth =
        "SELECT name FROM main.sqlite_master WHERE type = 'table' AND name IN ( SELECT name FROM test.sqlite_master WHERE type = 'table' )";

    /// <summary>Runs the upgrade; a live file without a usable version that cannot be carried over is set aside and replaced.</summary>
    public void Run(int shippedVersion, bool hasUsableVersion)
    {
        // A journal left by an upgrade killed in its commit would be rolled into the fresh copy and corrupt it.
        if (GameDbFiles.DeleteWithJournal(files.WorkCopyPath)) Log.Info("GameDB - temp DB copy found - deleting");
        try
        {
            File.Copy(files.ShippedPath, files.WorkCopyPath);
            Log.Info("GameDB DB temp copy");
            var liveExists = File.Exists(files.LivePath);
            var carried = !liveExists || CarryStatesOver();
            if ((!carried && hasUsableVersion) || !IsSound(files.WorkCopyPath, timeoutSeconds))
            {
                Log.Info("GameDB - upgrade skipped, the current database is kept and the upgrade is tried again at the next start");
                return;
            }
            if (!carried) SetBrokenLiveAside();
            Log.Info(liveExists ? "GameDB - Local DB copy exists - overriding" : "GameDB - Local DB copy doesnt exist - copying over.");
            Commit(files.WorkCopyPath, files.LivePath);
            Log.Info("GameDB - DB UPDATE DONE to Version " + shippedVersion);
        }
        finally
        {
            if (GameDbFiles.DeleteWithJournal(files.WorkCopyPath)) Log.Info("GameDB - Deleting temp DB Copy");
        }
    }

    /// <summary>Copies a file to the live path through a work copy beside it, flushed, then renamed over the old file.</summary>
    public static void ReplaceAtomically(string source, string workCopy, string target)
    {
        try
        {
            File.Copy(source, workCopy, overwrite: true);
            Commit(workCopy, target);
        }
        finally
        {
            GameDbFiles.DeleteWithJournal(workCopy);
        }
    }

    internal static void Commit(string workCopy, string target)
    {
        using (var stream = new FileStream(workCopy, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            stream.Flush(flushToDisk: true);
        GameDbFiles.MarkReplaced();
        // a journal of the file being replaced belongs to it alone; left there, SQLite would roll it into the new one
        File.Delete(GameDbFiles.JournalOf(target));
        File.Move(workCopy, target, overwrite: true);
    }

    private bool CarryStatesOver()
    {
        try
        {
            using var connection = GameDbFiles.OpenExisting(files.WorkCopyPath, timeoutSeconds);
            Run(connection, "ATTACH DATABASE @live AS test");
            Run(connection, "BEGIN");
            foreach (var statement in CarryOver) Run(connection, statement);
            foreach (var table in SharedTables(connection)) CarrySharedTable(connection, table);
            Run(connection, "COMMIT");
            Run(connection, "DETACH DATABASE test");
            return true;
        }
        catch (SqliteException e)
        {
            Log.Error("GameDB - init failed:" + e.Message);
            return false;
        }
    }

    private static List<string> SharedTables(SqliteConnection connection) => SharedTables(connection, SharedTablesOfBoth);

    /// <summary>The shared-record tables among the names a query of table names gives.</summary>
    internal static List<string> SharedTables(SqliteConnection connection, string tableNames)
    {
        using var command = connection.CreateCommand();
        command.CommandText = tableNames;
        var tables = new List<string>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var name = reader.GetString(0);
            if (name.EndsWith(GameDB.StateSuffix, StringComparison.Ordinal)) tables.Add(name);
        }
        return tables;
    }

    // A row of the player's table replaces the shipped row of the same id; rows the shipped file lacks are added.
    private void CarrySharedTable(SqliteConnection connection, string table)
    {
        var quoted = SqlName.Quote(table);
        var (id, data, sync) = (SqlName.Column(table, "_id"), SqlName.Column(table, "_data"), SqlName.Column(table, "_sync"));
        Run(connection, $"DELETE FROM main.{quoted} WHERE {id} IN ( SELECT {id} FROM test.{quoted} )");
        Run(connection, $"INSERT INTO main.{quoted} ({id}, {data}, {sync}) SELECT {id}, {data}, {sync} FROM test.{quoted}");
    }

    private void Run(SqliteConnection connection, string statement)
    {
        Log.Info("GameDB - " + statement);
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.Parameters.AddWithValue("@live", files.LivePath);
        command.ExecuteNonQuery();
    }

    // The rename makes the work copy the player's only database, so it must be whole first.
    internal static bool IsSound(string path, int timeoutSeconds)
    {
        try
        {
            using var connection = GameDbFiles.OpenExisting(path, timeoutSeconds);
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            var result = new List<string>();
            using (var reader = command.ExecuteReader())
                while (reader.Read()) result.Add(reader.GetString(0));
            if (result is [Sound]) return true;
            Log.Error("GameDB - the upgraded copy failed its integrity check: " + string.Join("; ", result.Take(5)));
            return false;
        }
        catch (SqliteException e)
        {
            Log.Error("GameDB - the upgraded copy failed its integrity check: " + e.Message);
            return false;
        }
    }

    // A live file without a readable version is no database of ours; it is kept beside the new one rather than blocking every start.
    private void SetBrokenLiveAside()
    {
        GameDbFiles.MarkReplaced();
        var aside = SetAsideFiles.Move(files.LivePath, GameDbFiles.JournalSuffix);
        Log.Warning("GameDB - the current database is unreadable; kept as " + aside);
    }
}
