using Engine.Injection;
using Engine.Json;
using Engine.Logging;
using Game.Data.Db;
using Game.Online.Sync;

namespace Game.Data.Models;

public abstract class StateModel<TStateData> : IStagedState where TStateData : class, IStateData, new()
{
    [Inject] public IGameDB _gameDB = null!;
    [Inject] public SyncStatesSignal syncStateSignal = null!;

    protected string _class = "";
    protected TStateData? _data;

    private StateTransaction? _transaction;
    private TStateData? _staged;
    private bool _stagedChanged;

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
        if (_data is not null) Loaded(_data);
        Log.Info(_data is null ? "Loaded empty data for : " + _class : $"LOAD STATE ({_class}) {_data.ToLogString()}");
        return true;
    }

    public virtual bool ValidateInit() => true;

    /// <summary>Repairs a record just read, at start and after a sync: a synced row may carry what the game never writes.</summary>
    protected virtual void Loaded(TStateData data) { }

    public bool Save()
    {
        if (_transaction is not null)
        {
            _stagedChanged = true;
            return true;
        }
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

    /// <summary>
    /// The record changes act on: inside a transaction its copy, otherwise the live record; a model whose row could not
    /// be read starts from a record with the defaults, so changes are kept and saved.
    /// </summary>
    protected TStateData Data => _staged ?? (_data ??= new TStateData());

    /// <summary>Dispatches a change signal now, or once the transaction that holds the change has committed.</summary>
    protected void Announce(Action dispatch) => StateTransaction.Announce(_transaction, dispatch);

    bool IStagedState.Join(StateTransaction transaction)
    {
        if (_transaction is not null) return false;
        _staged = (TStateData)Data.Clone();
        _stagedChanged = false;
        _transaction = transaction;
        return true;
    }

    KeyValuePair<string, string>? IStagedState.ChangedRow =>
        _stagedChanged && _staged is not null ? new(_staged.GetStateName(), JsonRecords.ToJson(_staged)) : null;

    void IStagedState.Leave(bool keep)
    {
        if (keep && _stagedChanged) _data = _staged;
        _staged = null;
        _stagedChanged = false;
        _transaction = null;
    }
}
