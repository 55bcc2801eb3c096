/*
 * Keeps the config records of one table in memory and hands out copies of them by id or as a whole
 * list. Init loads the table after injection and then listens for syncs; a sync that names this
 * table loads it again. Public reads clone what they return, so callers can't alter the cached
 * records, while subclasses can read the cached record itself through Stored.
 */
using System.Text;
using Engine.Injection;
using Engine.Logging;
using Game.Data.Db;
using Game.Kernel.Logging;
using Game.Online.Sync;

namespace Game.Data.Models;

public abstract class ConfigModel<TConfigData> where TConfigData : class, IConfigData, new()
{
    [Inject] public IGameDB _gameDB = null!;
    [Inject] public SyncConfigsSignal syncConfigsSignal = null!;

    protected string _class = "";
    protected int _loggerModule;
    protected List<TConfigData> _configs = [];
    protected int _maxLogItems = 25;

    [PostConstruct]
    public virtual void Init()
    {
        // The name and logger module come before Load, because the load log prints _class and
        // Stored reports errors under _loggerModule.
        _class = GetType().Name;
        _loggerModule = CoreLogger.RegisterModule(_class);
        Load();
        syncConfigsSignal.AddListener(OnConfigSync);
    }

    public bool Load()
    {
        // Replaces the whole list, so a record that a subclass kept from Stored before a sync is
        // no longer the one in the cache.
        _configs = _gameDB.LoadConfig<TConfigData>();
        Log.Info(LoadLog());
        return true;
    }

    public void OnConfigSync(IEnumerable<string> affectedTables)
    {
        // The table name is an instance member of the record, so an empty record is created just
        // to ask for it.
        if (affectedTables.Contains(new TConfigData().GetTableName())) Load();
    }

    public List<TConfigData> GetAllConfigs() => _configs.ConvertAll(Copy);

    public TConfigData? GetConfig(string id)
    {
        var found = Stored(id);
        return found is null ? null : Copy(found);
    }

    /// <summary>The stored record with that id, for reading; an unknown id is logged as a request with an illegal id.</summary>
    protected TConfigData? Stored(string id)
    {
        // Returns the live record, not a clone; a caller that changes it changes what later reads
        // see.
        var found = _configs.Find(c => c.GetId() == id);
        if (found is null) CoreLogger.LogError(_loggerModule, _class + ".GetConfig(id) - Request for config data with illegal id: " + id);
        return found;
    }

    protected static TConfigData Copy(TConfigData record) => (TConfigData)record.Clone();

    private string LoadLog()
    {
        var text = new StringBuilder($"LOAD CONFIG ({_class}) got {_configs.Count} configs:");
        // With the limit of 25, a table of 30 configs logs 25 lines and then the note "25 items
        // out of 30"; a table of exactly 25 gets no note.
        foreach (var config in _configs.Take(_maxLogItems)) text.Append('\n').Append(config.ToLogString());
        if (_configs.Count > _maxLogItems)
            text.Append($"\n.... (Reached maximum items to display. Displayed {_maxLogItems} items out of {_configs.Count})");
        return text.ToString();
    }
}
