using Engine.Device;
using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

/// <summary>What a start found of a live file it had to replace.</summary>
public enum SaveDamage
{
    None,

    /// <summary>The file was damaged; the rows that could still be read were carried into a fresh copy.</summary>
    PartRead,

    /// <summary>Nothing of the file could be read; the game starts from the shipped file.</summary>
    NothingRead,
}

// Replaces a damaged or foreign live file with the shipped one, carrying over every player's row that can still be
// read, and keeps the old file beside it under a set-aside name.
internal sealed class GameDbSalvage(GameDbFiles files, int timeoutSeconds)
{
    // Keys that describe the shipped content, not the player.
    private static readonly string[] ContentKeys = ["lastConfigUpdate", "configVersion"];

    public SaveDamage Run(bool readable)
    {
        GameDbFiles.DeleteWithJournal(files.WorkCopyPath);
        try
        {
            File.Copy(files.ShippedPath, files.WorkCopyPath);
            var kept = readable ? CarryReadableRows() : 0;
            if (!GameDbUpgrade.IsSound(files.WorkCopyPath, timeoutSeconds))
                throw new InvalidOperationException("GameDB - the fresh copy made from the shipped file is not sound");
            SetLiveAside();
            GameDbUpgrade.Commit(files.WorkCopyPath, files.LivePath);
            return kept > 0 ? SaveDamage.PartRead : SaveDamage.NothingRead;
        }
        finally
        {
            GameDbFiles.DeleteWithJournal(files.WorkCopyPath);
        }
    }

    private int CarryReadableRows()
    {
        using var fresh = GameDbFiles.OpenExisting(files.WorkCopyPath, timeoutSeconds);
        using var damaged = OpenDamaged();
        if (damaged is null) return 0;
        using var transaction = fresh.BeginTransaction();
        var kept = Carry(damaged, fresh, GameDB.StateTable, ["state_id", "state_data", "state_sync"], KeyedBy.Replace);
        kept += Carry(damaged, fresh, "sync_info", ["sync_info_key", "sync_info_value"], KeyedBy.Update);
        foreach (var table in GameDbUpgrade.SharedTables(fresh, $"SELECT name FROM {GameDB.SqliteMaster} WHERE type = 'table'"))
        {
            string[] columns = [table + "_id", table + "_data", table + "_sync"];
            kept += Carry(damaged, fresh, table, columns, KeyedBy.Replace);
        }
        transaction.Commit();
        return kept;
    }

    private SqliteConnection? OpenDamaged()
    {
        var connection = new SqliteConnection(GameDbFiles.ConnectionText(files.LivePath, SqliteOpenMode.ReadOnly, timeoutSeconds));
        try
        {
            connection.Open();
            // A cut file holds fewer pages than its header says, which SQLite otherwise refuses to read at all.
            using var relaxed = connection.CreateCommand();
            relaxed.CommandText = "PRAGMA writable_schema = ON";
            relaxed.ExecuteNonQuery();
            return connection;
        }
        catch (SqliteException e)
        {
            Log.Warning("GameDB - the damaged database cannot be opened to read what is left: " + e.Message);
            connection.Dispose();
            return null;
        }
    }

    private enum KeyedBy { Replace, Update }

    // The shipped file holds a row of every key the game reads; a row read from the damaged file replaces it.
    private static int Carry(SqliteConnection damaged, SqliteConnection fresh, string table, string[] columns, KeyedBy keyed)
    {
        var read = DamagedRows.Read(damaged, table, columns);
        Log.Info($"GameDB - {read.Count} rows of {table} read from the damaged database" + LostNote(damaged, table, read.Count));
        var players = keyed == KeyedBy.Update ? read.Where(r => !ContentKeys.Contains(r[0] as string)) : read;
        foreach (var row in players) Write(fresh, table, columns, row, keyed);
        return read.Count;
    }

    private static string LostNote(SqliteConnection damaged, string table, int read) =>
        DamagedRows.Count(damaged, table) is { } count && count > read ? $", {count - read} could not be read" : "";

    private static void Write(SqliteConnection fresh, string table, string[] columns, object[] row, KeyedBy keyed)
    {
        var quoted = SqlName.Quote(table);
        var names = columns.Select(SqlName.Quote).ToArray();
        var statements = keyed == KeyedBy.Replace
            ? new[]
            {
                $"DELETE FROM {quoted} WHERE {names[0]} = @p0",
                $"INSERT INTO {quoted} ({string.Join(", ", names)}) VALUES ({string.Join(", ", columns.Select((_, i) => "@p" + i))})",
            }
            : [$"UPDATE {quoted} SET {names[1]} = @p1 WHERE {names[0]} = @p0"];
        foreach (var sql in statements)
        {
            using var command = fresh.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < row.Length; i++) command.Parameters.AddWithValue("@p" + i, row[i]);
            command.ExecuteNonQuery();
        }
    }

    // A directory is moved as a whole: what it holds is the player's, not ours to delete.
    private void SetLiveAside()
    {
        GameDbFiles.MarkReplaced();
        var aside = SetAsideFiles.Move(files.LivePath, GameDbFiles.JournalSuffix);
        Log.Warning("GameDB - the damaged database was replaced; it is kept as " + aside);
    }
}
