using Game.Online.Sync;

namespace Game.Data.Db;

public interface IGameDB
{
    void Terminate();
    void InitDB();
    void InitLocalDB();
    bool RegisterAndInitSharedState(string tableName);
    string LoadSyncInfo(string key);
    bool SaveSyncInfo(string key, string value);
    T? LoadState<T>() where T : class, IStateData, new();
    bool SetStateDataAsOutdated();
    bool UpdateState(string stateId, string data);
    bool SyncState(string stateId, string data);
    List<T> LoadConfig<T>() where T : class, IConfigData, new();
    bool SaveConfig(string configTable, string configId, string configData);
    List<T> LoadSharedState<T>() where T : class, ISharedData, new();
    bool UpdateSharedState<T>(T record) where T : class, ISharedData;
    bool SyncSharedState<T>(T record) where T : class, ISharedData;
    bool SaveSharedState(string shared, string sharedId, string sharedData);
    int SetSyncStatus(SyncStatus oldStatus, SyncStatus newStatus);

    /// <summary>Moves only the named rows (table to ids; "state" for player states) from one status to another.</summary>
    int SetSyncStatus(IReadOnlyDictionary<string, List<string>> rows, SyncStatus oldStatus, SyncStatus newStatus);

    bool TableExists(string tableName);

    bool StateExists(string stateId);

    /// <summary>Whether the row (table "state" for player states) holds a local change that has not been uploaded yet.</summary>
    bool HasUnsentChange(string table, string id);

    SyncUpdates GetOutdatedData();
    int GetOutdatedData(Dictionary<string, string> outdatedStates);
    bool DeleteSharedState<T>(T record) where T : class, ISharedData;
    bool ClearSharedStateData<T>() where T : class, ISharedData, new();
    List<string> GetAllConfigTableNames();

    /// <summary>Writes several state rows, each marked Outdated, in one transaction: all of them are saved or none is.</summary>
    bool UpdateStates(IReadOnlyDictionary<string, string> states);
}
