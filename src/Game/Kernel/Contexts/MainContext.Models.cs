/*
 * Binds the data side of the main context: model signals, synchronisation, configuration models
 * and state models. StartContext calls BindModels, which runs the four groups in turn. Most types
 * go through BindShared and so exist once across contexts, while the database is a ready-made
 * object and is bound as a value.
 */
using Engine.Core;
using Game.Data;
using Game.Data.Config;
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Events;
using Game.Data.Models;
using Game.Data.Progress;
using Game.Online.Events;
using Game.Online.Leaderboards;
using Game.Online.Relationships;
using Game.Online.Requests;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.Sync;
using Game.Online.Teams;

namespace Game.Kernel.Contexts;

public partial class MainContext
{
    public void BindModels()
    {
        BindModelEvents();
        BindModelSync();
        BindConfigsModels();
        BindStateModels();
    }

    public void BindModelEvents()
    {
        BindShared(typeof(ModelSyncStartSignal), typeof(ConnectionDisconnectedSignal), typeof(ModelSyncCompletedSignal), typeof(UpdateItemsSignal),
            typeof(SyncStatesSignal), typeof(SyncConfigsSignal), typeof(SyncSharedStateSignal), typeof(ConnectionAllowUserToSwitchUserSignal),
            typeof(UpdateCurrencySignal), typeof(InsufficientCurrencySignal), typeof(CurrencyIncreasingSignal), typeof(CurrencyDecreasingSignal),
            typeof(RankUpSignal), typeof(TopScoreSignal), typeof(FirstWinInLevelSignal));
        // Without CrossContext this signal stays with the main context, unlike the ones shared
        // above.
        Injection.Bind<ConnectionAllowUserToStartNewGameSignal>().ToSingleton();
        PlayEconomyBindings.BindModelEvents(Injection);
    }

    public void BindModelSync()
    {
        BindShared(typeof(ServerTime), typeof(ServerResponseSignal));
        // Uses the database that the start-up module opened. A null at a step of this chain, such
        // as no container, falls through to UnopenedDatabase, so the key is bound either way.
        SharedValue<IGameDB>(_container?.ModuleContainer?.Get<GameDbInitializer>().Alive()?.Database ?? UnopenedDatabase());
        // Interface and class are two keys of one binding, so a request for either gets the same
        // instance. The next line does this for SocialSync, which StartCommand asks for by class.
        Injection.Bind<ISyncService>().Bind<ModelSyncService>().To<ModelSyncService>().ToSingleton().CrossContext();
        Injection.Bind<ISocialSync>().Bind<SocialSync>().To<SocialSync>().ToSingleton().CrossContext();
    }

    // Without a database the models still load: every call logs its failure and answers empty, so the boot goes on offline.
    private static IGameDB UnopenedDatabase()
    {
        Engine.Logging.Log.Error("MainContext - the game database did not open; the game runs without saved data");
        return new GameDB();
    }

    public void BindConfigsModels() =>
        BindShared(typeof(GeneralParameterConfigModel), typeof(VellimConfigModel), typeof(ItemConfigModel), typeof(AchievementsConfigModel),
            typeof(LeaderboardConfigModel), typeof(CategoryConfigModel), typeof(ItemGroupConfigModel), typeof(TextConfigModel),
            typeof(RankConfigModel), typeof(CollectibleConfigModel), typeof(EventConfigModel));

    public void BindStateModels() =>
        BindShared(typeof(GameStateModel), typeof(CurrencyStateModel), typeof(SettingsStateModel), typeof(InventoryStateModel),
            typeof(SocialStateModel), typeof(ProgressStateModel), typeof(LevelStateModel), typeof(RelationshipStateModel),
            typeof(RelationshipScoreStateModel), typeof(RequestStateModel), typeof(EventStateModel));
}
