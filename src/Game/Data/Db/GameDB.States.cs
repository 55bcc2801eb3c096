using Engine.Json;
using Engine.Logging;

namespace Game.Data.Db;

public partial class GameDB
{
    public const string TokenKey = "token";

    public string LoadSyncInfo(string key)
    {
        const string sql = "SELECT sync_info_value FROM sync_info WHERE sync_info_key = @key";
        return Call("", connection =>
        {
            LogQuery(sql);
            using var command = Command(connection, sql, ("@key", key));
            using var reader = command.ExecuteReader();
            if (!reader.Read())
            {
                Log.Error("Missing key in sync_info table :" + key);
                return "";
            }
            var value = TextAt(reader, 0);
            // the login token is a credential and never reaches the log
            if (debugQueries) Log.Info($"GameDB Loaded sync info: \"{key}\"=\"{(key == TokenKey ? "***" : value)}\"");
            return value;
        });
    }

    public bool SaveSyncInfo(string key, string value) => Call(false, connection =>
    {
        using var command = Command(connection, "UPDATE sync_info SET sync_info_value = @value WHERE sync_info_key = @key", ("@value", value), ("@key", key));
        return command.ExecuteNonQuery() > 0;
    });

    public T? LoadState<T>() where T : class, IStateData, new()
    {
        var stateName = new T().GetStateName();
        const string sql = "SELECT state_data, state_sync FROM state WHERE state_id = @id";
        var loaded = Call<T?>(null, connection =>
        {
            LogQuery(sql);
            using var command = Command(connection, sql, ("@id", stateName));
            using var reader = command.ExecuteReader();
            if (!reader.Read())
            {
                Log.Error("GameDB no state row for: " + stateName);
                return null;
            }
            return ReadRecord<T>(TextAt(reader, 0), stateName);
        });
        if (loaded is null) Log.Error("GameDB failed loading state: " + stateName);
        return loaded;
    }

    public bool SetStateDataAsOutdated() => Call(false, connection =>
    {
        var count = Execute(connection, "UPDATE state SET state_sync = @outdated WHERE state_sync = @updated",
            ("@outdated", (int)SyncStatus.Outdated), ("@updated", (int)SyncStatus.Updated));
        if (count < 0) return false;
        Log.Info("GameDB - set all updated states as outdated to force sync of all states");
        return true;
    });

    public bool UpdateState(string stateId, string data) => WriteStates(OneRow(stateId, data), SyncStatus.Outdated);

    public bool SyncState(string stateId, string data) => WriteStates(OneRow(stateId, data), SyncStatus.Updated);

    public bool UpdateStates(IReadOnlyDictionary<string, string> states) => WriteStates(states, SyncStatus.Outdated);

    private static Dictionary<string, string> OneRow(string stateId, string data) => new() { [stateId ?? ""] = data };

    // A state row missing from the shipped file is created, so no save of that model is lost.
    private bool WriteStates(IReadOnlyDictionary<string, string> states, SyncStatus status)
    {
        ArgumentNullException.ThrowIfNull(states);
        if (states.Keys.Any(string.IsNullOrEmpty))
        {
            Log.Error("GameDB - state write without a state id");
            return false;
        }
        if (states.Count == 0) return true;
        const string update = "UPDATE state SET state_data = @data, state_sync = @sync WHERE state_id = @id";
        const string insert = "INSERT INTO state (state_id, state_data, state_sync) VALUES (@id, @data, @sync)";
        return Call(false, connection => InOneTransaction(connection, update, () =>
        {
            var written = 0;
            foreach (var (stateId, data) in states)
            {
                var values = new (string, object?)[] { ("@id", stateId), ("@data", data), ("@sync", (int)status) };
                var updated = Statement(connection, update, values);
                if (updated == 0)
                {
                    Log.Info("GameDB - no state row for " + stateId + ", inserting it");
                    updated = Statement(connection, insert, values);
                }
                written += Math.Min(updated, 1);
            }
            return written;
        }) == states.Count);
    }

    private static T? ReadRecord<T>(string text, string source) where T : class, new()
    {
        try
        {
            return JsonRecords.FromJson<T>(text.Length == 0 ? "{}" : text);
        }
        catch (JsonFormatException e)
        {
            Log.Error($"GameDB unreadable record in {source}: {e.Message}");
            return null;
        }
    }
}
