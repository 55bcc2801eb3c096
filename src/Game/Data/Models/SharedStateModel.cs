/*
 * Caches the rows of one shared table and keeps that cache in step with the database. Init
 * registers the table, loads it and then listens for syncs, which reload it when they name this
 * table. Reads return clones, so a change to a returned record counts only once it is passed to
 * Save, which writes it and reloads the cache.
 */
using System.Text;
using Engine.Injection;
using Engine.Logging;
using Game.Data.Db;
using Game.Online.Sync;

namespace Game.Data.Models;

public abstract class SharedStateModel<TSharedStateData> where TSharedStateData : class, ISharedData, new()
{
    [Inject] public IGameDB _gameDB = null!;
    [Inject] public SyncSharedStateSignal syncSharedStateSignal = null!;

    protected string _class = "";
    protected List<TSharedStateData> _sharedStateItems = [];

    public string Tag => _class;

    [PostConstruct]
    public virtual void Init()
    {
        _class = GetType().Name;
        // The table has to be registered before Load reads from it, and _class has to be set
        // before Load logs it.
        _gameDB.RegisterAndInitSharedState(TableName);
        Load();
        ValidateInit();
        syncSharedStateSignal.AddListener(OnSharedStateSync);
    }

    public bool Load()
    {
        _sharedStateItems = _gameDB.LoadSharedState<TSharedStateData>();
        var text = new StringBuilder($"LOAD SHAREDSTATE ({_class}) got {_sharedStateItems.Count} sharedStates:");
        foreach (var item in _sharedStateItems) text.Append('\n').Append(item.ToLogString());
        Log.Info(text.ToString());
        return true;
    }

    /// <summary>
    /// Hook for subclasses, run once the first load has filled the cache and before the sync
    /// listener is added; Init does not look at the result.
    /// </summary>
    public virtual bool ValidateInit() => true;

    public virtual bool ValidateAfterSync() => true;

    public bool Save(TSharedStateData item)
    {
        // The database is written first: if it refuses, the cache keeps its old rows and the
        // caller gets false. After a successful write the reload brings in the stored row, so the
        // caller's object does not itself become the cached one.
        if (!_gameDB.UpdateSharedState(item)) return false;
        Load();
        return true;
    }

    public bool DeleteSharedState(TSharedStateData item)
    {
        _sharedStateItems.RemoveAll(i => ReferenceEquals(i, item));
        return _gameDB.DeleteSharedState(item);
    }

    public void OnClearSharedState()
    {
        _sharedStateItems.Clear();
        _gameDB.ClearSharedStateData<TSharedStateData>();
    }

    public void OnSharedStateSync(IEnumerable<string> affectedTables)
    {
        // Syncs of other tables are ignored, which spares a reload and a run of ValidateAfterSync.
        if (!affectedTables.Contains(TableName)) return;
        Load();
        ValidateAfterSync();
    }

    public List<TSharedStateData> GetAllSharedState() => _sharedStateItems.ConvertAll(Copy);

    /// <summary>
    /// An unknown id gives null without a log line, because a missing row can be normal:
    /// LevelStateModel.GetLevel answers it with a new record.
    /// </summary>
    public virtual TSharedStateData? GetSharedStateItem(string id)
    {
        var found = _sharedStateItems.Find(i => i.GetId() == id);
        return found is null ? null : Copy(found);
    }

    protected static TSharedStateData Copy(TSharedStateData item) => (TSharedStateData)item.Clone();

    private static string TableName => new TSharedStateData().GetTableName();
}
