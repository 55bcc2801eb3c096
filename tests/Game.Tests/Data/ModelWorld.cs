/*
 * Builds the surroundings for model tests: a shipped database file, the game database started over
 * it, and an injection context that supplies models and signals. The constructor's order matters,
 * because the shipped file must be filled before the database starts, and Db must be set before
 * the context starts and Bind hands it out. Tests then take objects with Get, listen with Record,
 * and compare what the models say with the stored rows read through Live and Row.
 */
using Engine.Injection;
using Engine.Signals;
using Game.Data.Config;
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Models;
using Game.Data.Progress;
using Game.Online.Leaderboards;
using Game.Online.Sync;
using Game.Online.Teams;
using Game.Tests.Data.Db;
using Xunit;

namespace Game.Tests.Data;

/// <summary>A started game database over a hand-made shipped file and a context that makes the models as the game's container does.</summary>
internal sealed class ModelWorld : IDisposable
{
    private readonly DataWorld world = new();
    private readonly ModelContext context;

    /// <summary>
    /// With a shippedFile the file is copied as it is and seed is not run. Without one, a small
    /// file is built from the lists below and then passed to seed.
    /// </summary>
    public ModelWorld(Action<DbFile>? seed = null, string? shippedFile = null)
    {
        if (shippedFile is not null)
        {
            File.Copy(shippedFile, world.ShippedPath);
        }
        else
        {
            var shipped = world.Shipped(1);
            foreach (var state in States) shipped.State(state, "");
            foreach (var table in ConfigTables) shipped.ConfigTable(table);
            shipped.SharedTable(LevelStateData.TableName);
            // Runs last because seeds insert into these tables or delete state rows, so both must
            // already exist.
            seed?.Invoke(shipped);
        }
        Db = world.Start();
        context = new ModelContext(Bind);
        context.Start();
    }

    public static readonly string[] States =
        [SettingsStateData.StateName, CurrencyStateData.StateName, InventoryStateData.StateName, ProgressStateData.StateName];

    /// <summary>
    /// These tables are created without records; tests add their own through seed. A config model
    /// added to Bind needs its table here as well.
    /// </summary>
    public static readonly string[] ConfigTables =
    [
        GeneralParameterConfigData.TableName, VellimConfigData.TableName, TextConfigData.TableName, AchievementsConfigData.TableName,
        LeaderboardConfigData.TableName, CategoryConfigData.TableName, CollectibleConfigData.TableName, ItemConfigData.TableName,
        ItemGroupConfigData.TableName, RankConfigData.TableName,
    ];

    public GameDB Db { get; }
    public DataWorld Data => world;
    /// <summary>
    /// Opens the live file anew on each access, so a test sees what was written to the database and
    /// not what a model holds in memory.
    /// </summary>
    public DbFile Live => DbFile.Open(world.LivePath);

    public T Get<T>() => context.Injection.GetInstance<T>();

    /// <summary>Everything dispatched on a signal of one argument, from now on.</summary>
    public List<T> Record<TSignal, T>() where TSignal : Signal<T>
    {
        var seen = new List<T>();
        // The list's own Add is the listener, so the returned list keeps growing as the test
        // dispatches more.
        Get<TSignal>().AddListener(seen.Add);
        return seen;
    }

    /// <summary>The stored row of a state as (data, sync).</summary>
    public (string Data, int Sync) Row(string stateId)
    {
        // Single fails the test when the state has no row or more than one. Columns arrive as
        // text, so the sync number is parsed, with a fixed culture.
        var row = Assert.Single(Live.Rows($"SELECT state_data, state_sync FROM state WHERE state_id = '{stateId}'"));
        return (row[0], int.Parse(row[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Dispose() => world.Dispose();

    private void Bind(InjectionBinder binder)
    {
        // Binds the instance the constructor started, not a type, so the models work on the
        // database whose file Live reads.
        binder.Bind<IGameDB>().ToValue(Db).NoInject();
        // Signals have to be singletons too: a test dispatches on the instance it gets from Get,
        // and a model holding another instance would not hear it.
        Singletons(binder,
            typeof(SyncConfigsSignal), typeof(SyncStatesSignal), typeof(SyncSharedStateSignal),
            typeof(CurrencyIncreasingSignal), typeof(CurrencyDecreasingSignal), typeof(UpdateCurrencySignal), typeof(InsufficientCurrencySignal),
            typeof(FirstWinInLevelSignal), typeof(RankUpSignal), typeof(TopScoreSignal), typeof(SocialProgressUpdatedSignal),
            typeof(GeneralParameterConfigModel), typeof(VellimConfigModel), typeof(TextConfigModel), typeof(AchievementsConfigModel),
            typeof(LeaderboardConfigModel), typeof(CategoryConfigModel), typeof(CollectibleConfigModel),
            typeof(SettingsStateModel), typeof(LevelStateModel), typeof(GameStateModel),
            typeof(ItemConfigModel), typeof(ItemGroupConfigModel), typeof(CurrencyStateModel), typeof(InventoryStateModel),
            typeof(RankConfigModel), typeof(ProgressStateModel));
    }

    private static void Singletons(InjectionBinder binder, params Type[] types)
    {
        foreach (var type in types) binder.Bind(type).ToSingleton();
    }

    /// <summary>
    /// Takes its bindings as a delegate, so that Bind can stay a method of ModelWorld and use Db.
    /// Automatic start is off because the constructor starts the context itself.
    /// </summary>
    private sealed class ModelContext(Action<InjectionBinder> map) : Context(new object(), autoStart: false)
    {
        protected override void MapBindings() => map(Injection);
    }
}
