using Engine.Injection;
using Engine.Json;
using Engine.Logging;
using Game.Data.Db;
using Game.Online.Sync;

namespace Game.Data.Models;

public abstract class StateModel<TStateData> where TStateData : class, IStateData, new()
{
    [Inject] public IGameDB _gameDB = null!;
    [Inject] public SyncStatesSignal syncStateSignal = null!;

    protected string _class = "";
    protected TStateData? _data;

    [PostConstruct]
    public virtual void Init()
    {
        _class = GetType().Name;
        Log.Info("Name is " + _class);
        Load();
        ValidateInit();
        syncStateSignal.AddListener(OnStateSync);
    }

    public bool Load()
    {
        _data = _gameDB.LoadState<TStateData>();
        Log.Info(_data is null ? "Loaded empty data for : " + _class : $"LOAD STATE ({_class}) {_data.ToLogString()}");
        return true;
    }

    public virtual bool ValidateInit() => true;

    public bool Save()
    {
        if (_data is null)
        {
            Log.Error(_class + ".Save - no record to save");
            return false;
        }
        return _gameDB.UpdateState(_data.GetStateName(), JsonRecords.ToJson(_data));
    }

    public void OnStateSync(IEnumerable<string> affectedStateIds)
    {
        if (!affectedStateIds.Contains(new TStateData().GetStateName())) return;
        Load();
        PerformAfterSync();
    }

    public virtual void PerformAfterSync() { }

    public TStateData GetState() => (TStateData)Data.Clone();

    /// <summary>The live record; a model whose row could not be read starts from a record with the defaults, so changes are kept and saved.</summary>
    protected TStateData Data => _data ??= new TStateData();
}
