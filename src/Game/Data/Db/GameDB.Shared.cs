using Engine.Json;
using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

public partial class GameDB
{
    public bool RegisterAndInitSharedState(string tableName)
    {
        lock (access)
        {
            if (string.IsNullOrEmpty(tableName) || sharedTables.Contains(tableName)) return false;
            sharedTables.Add(tableName);
            Call(0, connection => ResetStatus(connection, tableName, SyncStatus.InProgress, SyncStatus.Outdated));
            return true;
        }
    }

    public List<T> LoadSharedState<T>() where T : class, ISharedData, new() =>
        LoadDataRows<T>(new T().GetTableName(), nameof(LoadSharedState), text => "GameDB Loading shared item failed, skipped item: " + text);

    public bool UpdateSharedState<T>(T record) where T : class, ISharedData => WriteShared(record, SyncStatus.Outdated);

    public bool SyncSharedState<T>(T record) where T : class, ISharedData => WriteShared(record, SyncStatus.Updated);

    public bool SaveSharedState(string shared, string sharedId, string sharedData)
    {
        if (!TableExists(shared))
        {
            Log.Warning("GameDB - Skipping save of non existing shared table: " + shared);
            return false;
        }
        return Call(false, connection => Upsert(connection, shared, sharedId, sharedData));
    }

    public bool DeleteSharedState<T>(T record) where T : class, ISharedData
    {
        ArgumentNullException.ThrowIfNull(record);
        var table = record.GetTableName();
        return Call(false, connection =>
            Execute(connection, $"DELETE FROM {SqlName.Quote(table)} WHERE {SqlName.Column(table, "_id")} = @id", ("@id", record.GetId())) > 0);
    }

    public bool ClearSharedStateData<T>() where T : class, ISharedData, new()
    {
        var table = new T().GetTableName();
        return Call(false, connection =>
        {
            var count = Execute(connection, $"DELETE FROM {SqlName.Quote(table)}");
            if (count < 0) return false;
            Log.Info($"Clear shared table \"{table}\" - {count} rows");
            return true;
        });
    }

    private bool WriteShared<T>(T record, SyncStatus status) where T : class, ISharedData
    {
        ArgumentNullException.ThrowIfNull(record);
        var table = record.GetTableName();
        var json = JsonRecords.ToJson(record);
        return Call(false, connection =>
        {
            var quoted = SqlName.Quote(table);
            var idColumn = SqlName.Column(table, "_id");
            var values = new (string, object?)[] { ("@id", record.GetId()), ("@data", json), ("@sync", (int)status) };
            using var find = Command(connection, $"SELECT {idColumn} FROM {quoted} WHERE {idColumn} = @id", values);
            bool exists;
            using (var reader = find.ExecuteReader()) exists = reader.Read();
            var sql = exists
                ? $"UPDATE {quoted} SET {SqlName.Column(table, "_data")} = @data, {SqlName.Column(table, "_sync")} = @sync WHERE {idColumn} = @id"
                : $"INSERT INTO {quoted} ({idColumn}, {SqlName.Column(table, "_data")}, {SqlName.Column(table, "_sync")}) VALUES (@id, @data, @sync)";
            return Execute(connection, sql, values) > 0;
        });
    }

    private int ResetStatus(SqliteConnection connection, string table, SyncStatus from, SyncStatus to)
    {
        var column = SqlName.Column(table, "_sync");
        return Execute(connection, $"UPDATE {SqlName.Quote(table)} SET {column} = @to WHERE {column} = @from",
            ("@to", (int)to), ("@from", (int)from));
    }
}
