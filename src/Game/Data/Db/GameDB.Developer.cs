/*
 * Edits config and state rows directly and raises the stored database version. Methods that take a
 * table name check that the table exists and otherwise log a warning and return false. Deletes of
 * one row and of a whole table then meet in DeleteRows, which tells them apart by a null id. State
 * rows are loaded as raw text with a sync status, and saving one updates the row found by its
 * OriginalId or inserts a new one.
 */
using Engine.Logging;
using Engine.Runtime;

namespace Game.Data.Db;

// The development editor's upload tool uses these; no game code calls them.
public partial class GameDB
{
    public void IncrementLocalDBVersion()
    {
        AssertEditor(nameof(IncrementLocalDBVersion));
        Call(0, connection =>
        {
            // The current version is read by the live file's path, and the number written is one
            // higher: 7 becomes 8.
            var version = CheckDBVersion(files.LivePath);
            // Without a WHERE clause the update reaches every row of db_version; a table with no
            // rows stays empty and the count is 0.
            using var command = Command(connection, "UPDATE db_version SET db_version_version = @version", ("@version", version + 1));
            return command.ExecuteNonQuery();
        });
    }

    public bool DeleteConfig(string configTable, string configId)
    {
        AssertEditor(nameof(DeleteConfig));
        if (!TableExists(configTable))
        {
            Log.Warning("GameDB - Skipping delete from non existing config table: " + configTable);
            return false;
        }
        return DeleteRows(configTable, configId);
    }

    public bool DeleteAllConfigs(string configTable)
    {
        AssertEditor(nameof(DeleteAllConfigs));
        if (!TableExists(configTable))
        {
            Log.Warning("GameDB - Skipping delete from non existing config table: " + configTable);
            return false;
        }
        // The null id makes DeleteRows leave out the WHERE clause and so empty the table.
        return DeleteRows(configTable, null);
    }

    public List<StateRawData> LoadStateRawData()
    {
        var rows = new List<StateRawData>();
        return Call(rows, connection =>
        {
            // The table is fixed here, whereas the save and delete methods for state rows take its
            // name from the caller.
            using var command = Command(connection, "SELECT state_id, state_data, state_sync FROM state");
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                // A NULL sync column is read as Updated; a stored number is cast back to the enum,
                // the reverse of the cast in SaveStateRawData.
                var sync = reader.IsDBNull(2) ? SyncStatus.Updated : (SyncStatus)reader.GetInt32(2);
                rows.Add(new StateRawData(TextAt(reader, 0)) { RawData = TextAt(reader, 1), Sync = sync });
            }
            return rows;
        });
    }

    public bool SaveStateRawData(string stateTable, StateRawData raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        if (!TableExists(stateTable))
        {
            Log.Warning("GameDB - Skipping save of non existing state table: " + stateTable);
            return false;
        }
        return Call(false, connection =>
        {
            var table = SqlName.Quote(stateTable);
            var columns = (Id: SqlName.Column(stateTable, "_id"), Data: SqlName.Column(stateTable, "_data"), Sync: SqlName.Column(stateTable, "_sync"));
            // The row is found by OriginalId but written with ID, so an id can be changed in
            // place: OriginalId "a" with ID "b" turns row "a" into row "b".
            var values = new (string, object?)[] { ("@id", raw.ID), ("@data", raw.RawData), ("@sync", (int)raw.Sync), ("@original", raw.OriginalId) };
            var updated = Execute(connection, $"UPDATE {table} SET {columns.Id} = @id, {columns.Data} = @data, {columns.Sync} = @sync WHERE {columns.Id} = @original", values);
            // A negative count returns false with no insert. At 0 no row had the OriginalId, so a
            // new row is added under ID.
            if (updated != 0) return updated > 0;
            return Execute(connection, $"INSERT INTO {table} ({columns.Id}, {columns.Data}, {columns.Sync}) VALUES (@id, @data, @sync)", values) > 0;
        });
    }

    public bool DeleteStateRawData(string stateTable, string stateId) => TableExists(stateTable) ? DeleteRows(stateTable, stateId) : SkipUnknown(stateTable);

    public bool DeleteAllStateRawDatas(string stateTable) => TableExists(stateTable) ? DeleteRows(stateTable, null) : SkipUnknown(stateTable);

    public static void PrintException(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Log.Error("Caught exception: " + e.GetType());
        Log.Error("Message: " + e.Message);
        Log.Error("InnerException: " + e.InnerException);
        Log.Error("Source: " + e.Source);
        Log.Error("Data: " + e.Data);
        Log.Error("StackTrace: " + e.StackTrace);
    }

    /// <summary>
    /// A null id selects every row of the table, so a caller that means one row must pass that
    /// row's id.
    /// </summary>
    private bool DeleteRows(string table, string? id) => Call(false, connection =>
    {
        var sql = id is null
            ? $"DELETE FROM {SqlName.Quote(table)}"
            : $"DELETE FROM {SqlName.Quote(table)} WHERE {SqlName.Column(table, "_id")} = @id";
        var count = Execute(connection, sql, ("@id", id));
        if (count == 0) Log.Info(id is null ? "GameDB Delete failed, table already empty" : $"GameDB Delete failed ({id}), config already deleted or did not exist");
        // False also covers a delete that found nothing, so emptying an already empty table
        // returns false.
        return count > 0;
    });

    private static bool SkipUnknown(string table)
    {
        Log.Warning("GameDB - Skipping delete from non existing state table: " + table);
        return false;
    }

    private static void AssertEditor(string operation) =>
        Log.Assert(HostInfo.IsEditor, $"GameDB.{operation} runs only inside the development editor");
}
