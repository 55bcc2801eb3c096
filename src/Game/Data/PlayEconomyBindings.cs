/*
 * Registers the services, models, signals and commands of the play economy with the injection and
 * command binders. Bind runs the steps in order, and each step can also be called on its own. Most
 * keys go through Singletons, which binds a type to itself; the random source and the store
 * manager are bound by hand because they are also requested by interface. Signals that start a
 * command are bound as singletons first and then tied to that command.
 */
using Engine.Injection;
using Engine.Signals;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Energy;
using Game.Data.Match;
using Game.Data.MysteryBox;
using Game.Data.Rewards;
using Game.Data.Store;
using Game.Data.Ticker;

namespace Game.Data;

/// <summary>The main context's rows for the play economy; each step binds its keys to their own types as shared singletons.</summary>
public static class PlayEconomyBindings
{
    /// <summary>Every step in the order the main context runs them.</summary>
    public static void Bind(InjectionBinder injection, CommandBinder commands)
    {
        // Both binders are checked before the first step, so a null argument can't leave half of
        // the rows bound.
        ArgumentNullException.ThrowIfNull(injection);
        ArgumentNullException.ThrowIfNull(commands);
        BindRandomSource(injection);
        BindMatch(injection);
        BindRewardService(injection);
        BindMysteryBox(injection, commands);
        BindStore(injection);
        BindRestrictions(injection);
        BindEnergySystem(injection);
        BindModelEvents(injection);
        BindTickerService(injection);
        BindClosing(injection, commands);
    }

    // Rewards and matches draw from the host's generator, so a host made with a seed replays the same picks.
    public static void BindRandomSource(InjectionBinder injection) =>
        injection.Bind<IRandomSource>().To<RandomSource>().ToSingleton().CrossContext();

    public static void BindMatch(InjectionBinder injection) =>
        Singletons(injection, typeof(MatchEndSignal), typeof(MatchRestoreSignal), typeof(MatchStartSignal), typeof(MatchStateModel));

    /// <summary>
    /// CollectMysteryBoxCommand injects the two config models and the service bound here, so
    /// opening a box depends on this step as well as on BindMysteryBox.
    /// </summary>
    public static void BindRewardService(InjectionBinder injection) =>
        Singletons(injection, typeof(RewardConfigModel), typeof(RewardItemConfigModel), typeof(RewardStateModel), typeof(RewardService));

    public static void BindMysteryBox(InjectionBinder injection, CommandBinder commands)
    {
        Singletons(injection, typeof(OpenMysteryBoxSignal), typeof(MysteryBoxOpenedSignal), typeof(DoubleUpMysteryBoxSignal));
        // Dispatching the signal runs the command, and the signal's payload fills the command's
        // matching injected field: the ItemConfigData here, the MysteryBoxData in the next row.
        commands.Bind<OpenMysteryBoxSignal>().To<CollectMysteryBoxCommand>();
        commands.Bind<DoubleUpMysteryBoxSignal>().To<DoubleUpMysteryBoxCommand>();
    }

    public static void BindStore(InjectionBinder injection)
    {
        Singletons(injection, typeof(RewardItemBoughtSignal));
        // Both keys sit on one binding, so code asking for IStoreManager and code asking for
        // StoreManager share a single manager. Two separate bindings could create two managers,
        // each with its own state.
        injection.Bind<IStoreManager>().Bind<StoreManager>().To<StoreManager>().ToSingleton().CrossContext();
    }

    public static void BindRestrictions(InjectionBinder injection) => Singletons(injection, typeof(RestrictionVerifier));

    public static void BindEnergySystem(InjectionBinder injection) =>
        Singletons(injection, typeof(EnergyChargeCompleteSignal), typeof(EnergyConsumedCompleteSignal), typeof(EnergySystemService), typeof(EnergyStateModel));

    public static void BindModelEvents(InjectionBinder injection) =>
        Singletons(injection, typeof(RestrictionsNotMetSignal), typeof(MatchScoreUpdatedSignal));

    public static void BindTickerService(InjectionBinder injection) => Singletons(injection, typeof(TimerLoopCompleteSignal), typeof(TickerService));

    /// <summary>
    /// DoubleUpMysteryBoxCommand dispatches CollectGameElementsSignal; without the command row
    /// here, that dispatch would not start CollectGameElementsCommand and the second grant would
    /// not happen through it.
    /// </summary>
    public static void BindClosing(InjectionBinder injection, CommandBinder commands)
    {
        Singletons(injection, typeof(CollectGameElementsSignal));
        commands.Bind<CollectGameElementsSignal>().To<CollectGameElementsCommand>();
    }

    private static void Singletons(InjectionBinder injection, params Type[] keys)
    {
        // A key is bound without a To, so it stands for its own type; pass concrete classes here,
        // since an interface needs a row that names its implementation. CrossContext shares the
        // instance beyond the context that binds it.
        foreach (var key in keys) injection.Bind(key).ToSingleton().CrossContext();
    }
}
