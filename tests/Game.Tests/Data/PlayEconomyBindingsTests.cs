/*
 * Checks how the economy bindings behave across a parent and a child context. Both tests attach a
 * started child to the world's context, then resolve the store or dispatch a signal through the
 * child's injection and compare with what the world sees.
 */
using Engine.Injection;
using Engine.Scene;
using Game.Data.Economy.Currency;
using Game.Data.Records;
using Game.Data.Store;
using Xunit;

namespace Game.Tests.Data;

public class PlayEconomyBindingsTests
{
    /// <summary>
    /// Automatic start is off so that the tests can attach the child to its parent before calling
    /// Start.
    /// </summary>
    private sealed class Child(object view) : Context(view, autoStart: false);

    [Fact]
    public void The_store_is_one_shared_object_under_both_keys_from_either_context()
    {
        using var world = new EconomyWorld();
        var child = new Child(new SceneObject("GameRoot"));
        world.Context.AddContext(child);
        child.Start();

        var store = world.Get<IStoreManager>();

        Assert.Same(store, world.Get<StoreManager>());
        Assert.Same(store, child.Injection.GetInstance<IStoreManager>());
        Assert.Same(store, child.Injection.GetInstance<StoreManager>());
    }

    [Fact]
    public void Collecting_from_a_child_context_runs_the_command_once()
    {
        using var world = new EconomyWorld();
        var child = new Child(new SceneObject("GameRoot"));
        world.Context.AddContext(child);
        child.Start();

        child.Injection.GetInstance<CollectGameElementsSignal>().Dispatch([GameElementData.CreateCurrency(CurrenciesType.soft, 4)]);

        Assert.Equal(4, world.Get<CurrencyStateModel>().GetCurrencyAmount(CurrenciesType.soft));
        // One log entry together with a balance of 4, not 8, shows that the child did not run the
        // command a second time.
        Assert.Single(world.Messages, m => m.Contains("CollectGameElementsCommand - Execute"));
    }
}
