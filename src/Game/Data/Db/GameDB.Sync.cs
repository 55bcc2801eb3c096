using Engine.Logging;
using Game.Online.Sync;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

public partial class GameDB
{
    public int SetSyncStatus(SyncStatus oldStatus, SyncStatus newStatus) => Call(0, connection =>
    {
        // the count covers every table, not only the last statement's
        var count = Math.Max(ResetStatus(connection, StateTable, oldStatus, newStatus), 0);
        foreach (var table in sharedTables.ToArray()) count += Math.Max(ResetStatus(connection, table, oldStatus, newStatus), 0);
        return count;
    });

    public int SetSyncStatus(IReadOnlyDictionary<string, List<string>> rows, SyncStatus oldStatus, SyncStatus newStatus)
    {
        ArgumentNullException.ThrowIfNull(rows);
        return Call(0, connection =>
        {
            var count = 0;
            foreach (var (table, ids) in rows)
            {
                if (table != StateTable && !sharedTables.Contains(table)) continue;
                var sync = SqlName.Column(table, "_sync");
                var sql = $"UPDATE {SqlName.Quote(table)} SET {sync} = @to WHERE {SqlName.Column(table, "_id")} = @id AND {sync} = @from";
                foreach (var id in ids) count += Math.Max(Execute(connection, sql, ("@to", (int)newStatus), ("@id", id), ("@from", (int)oldStatus)), 0);
            }
            return count;
        });
    }

    public bool HasUnsentChange(string table, string id)
    {
        if (string.IsNullOrEmpty(id) || (table != StateTable && !sharedTables.Contains(table))) return false;
        return Call(false, connection =>
        {
            var sql = $"SELECT 1 FROM {SqlName.Quote(table)} WHERE {SqlName.Column(table, "_id")} = @id AND {SqlName.Column(table, "_sync")} = @outdated";
            using var command = Command(connection, sql, ("@id", id), ("@outdated", (int)SyncStatus.Outdated));
            using var reader = command.ExecuteReader();
            return reader.Read();
        });
    }

    public bool StateExists(string stateId)
    {
        if (string.IsNullOrEmpty(stateId)) return false;
        return Call(false, connection =>
        {
            using var command = Command(connection, "SELECT state_id FROM state WHERE state_id = @id", ("@id", stateId));
            using var reader = command.ExecuteReader();
            return reader.Read();
        });
    }

    public SyncUpdates GetOutdatedData()
    {
        var updates = new SyncUpdates();
        return Call(updates, connection =>
        {
            CollectOutdatedStates(connection, updates.playerData);
            foreach (var table in sharedTables.ToArray())
            {
                var rows = CollectOutdatedShared(connection, table);
                if (rows.Count > 0) updates.listStateData[table] = rows;
            }
            return updates;
        });
    }

    public int GetOutdatedData(Dictionary<string, string> outdatedStates)
    {
        ArgumentNullException.ThrowIfNull(outdatedStates);
        return Call(0, connection => CollectOutdatedStates(connection, outdatedStates));
    }

    // Only ids reach the log by default: the rows are the player's saved data.
    private int CollectOutdatedStates(SqliteConnection connection, Dictionary<string, string> into)
    {
        const string sql = "SELECT state_id, state_data FROM state WHERE state_sync = @outdated";
        var count = 0;
        using (var command = Command(connection, sql, ("@outdated", (int)SyncStatus.Outdated)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var id = TextAt(reader, 0);
                var data = TextAt(reader, 1);
                into[id] = data;
                count++;
                if (debugQueries) Log.Info($"GameDB Syncing state to server: id={id} data={data}");
            }
        }
        if (debugQueries) Log.Info($"GameDB GetOutdatedData (got {count}state records): {sql}");
        if (count > 0) ResetStatus(connection, StateTable, SyncStatus.Outdated, SyncStatus.InProgress);
        return count;
    }

    private List<string> CollectOutdatedShared(SqliteConnection connection, string table)
    {
        var sql = $"SELECT {SqlName.Column(table, "_id")}, {SqlName.Column(table, "_data")} FROM {SqlName.Quote(table)} WHERE {SqlName.Column(table, "_sync")} = @outdated";
        var rows = new List<string>();
        using (var command = Command(connection, sql, ("@outdated", (int)SyncStatus.Outdated)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var id = TextAt(reader, 0);
                var data = TextAt(reader, 1);
                rows.Add(data);
                Log.Info(debugQueries ? $"GameDB Syncing shared to server: id={id} data={data}" : $"GameDB Syncing shared to server: id={id}");
            }
        }
        if (debugQueries) Log.Info($"GameDB GetOutdatedData (got {rows.Count}shared records): {sql}");
        if (rows.Count > 0) ResetStatus(connection, table, SyncStatus.Outdated, SyncStatus.InProgress);
        return rows;
    }
}
