/*
 * Fills the binders with the types of the reward, mystery box, store and restriction code. Bind
 * runs the steps in order, and the steps that take a command binder also map signals to the
 * commands they start. Most rows go through Singletons, so a type listed there is shared between
 * contexts.
 */
using Engine.Injection;
using Engine.Signals;
using Game.data.economy;
using Game.data.mysterybox;
using Game.data.rewards;
using Game.data.store;

namespace Game.data;

/// <summary>The main context's rows for the play economy; each step binds its keys to their own types as shared singletons.</summary>
public static class PlayEconomyBindings
{
    /// <summary>Every step in the order the main context runs them.</summary>
    public static void Bind(InjectionBinder injection, CommandBinder commands)
    {
        // Both binders are checked before the first step, so a null one leaves no half-finished
        // set of rows.
        ArgumentNullException.ThrowIfNull(injection);
        ArgumentNullException.ThrowIfNull(commands);
        BindRewardService(injection);
        BindMysteryBox(injection, commands);
        BindStore(injection);
        BindRestrictions(injection);
        BindModelEvents(injection);
        BindClosing(injection, commands);
    }

    public static void BindRewardService(InjectionBinder injection) =>
        Singletons(injection, typeof(RewardConfigModel), typeof(RewardItemConfigModel), typeof(RewardStateModel), typeof(RewardService));

    public static void BindMysteryBox(InjectionBinder injection, CommandBinder commands)
    {
        Singletons(injection, typeof(OpenMysteryBoxSignal), typeof(MysteryBoxOpenedSignal), typeof(DoubleUpMysteryBoxSignal));
        // The signal is bound as a singleton above, so the code that sends it and this mapping
        // work with one object. Separate instances would let a dispatch miss its command.
        commands.Bind<OpenMysteryBoxSignal>().To<CollectMysteryBoxCommand>();
        commands.Bind<DoubleUpMysteryBoxSignal>().To<DoubleUpMysteryBoxCommand>();
    }

    public static void BindStore(InjectionBinder injection)
    {
        Singletons(injection, typeof(RewardItemBoughtSignal));
        // One row with two keys, so asking for the interface or the class gives the same manager.
        // Two separate rows would create two managers, each with its own state.
        injection.Bind<IStoreManager>().Bind<StoreManager>().To<StoreManager>().ToSingleton().CrossContext();
    }

    public static void BindRestrictions(InjectionBinder injection) => Singletons(injection, typeof(RestrictionVerifier));

    public static void BindModelEvents(InjectionBinder injection) => Singletons(injection, typeof(RestrictionsNotMetSignal));

    public static void BindClosing(InjectionBinder injection, CommandBinder commands)
    {
        Singletons(injection, typeof(CollectGameElementsSignal));
        commands.Bind<CollectGameElementsSignal>().To<CollectGameElementsCommand>();
    }

    private static void Singletons(InjectionBinder injection, params Type[] keys)
    {
        // With no target type named, each key is bound to itself, so the keys listed must be
        // concrete types. An interface needs a row of its own, as the store manager has.
        foreach (var key in keys) injection.Bind(key).ToSingleton().CrossContext();
    }
}
