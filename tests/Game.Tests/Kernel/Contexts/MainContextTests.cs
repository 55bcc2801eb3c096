/*
 * Examines how the main and the game context share bindings after a real boot: which keys give one
 * object in both, which make a new object per request and which exist in main alone. The tests ask
 * both injectors for a key and compare the answers by reference, or look up the binding itself. A
 * second class dispatches the currency signals and searches the host log for errors.
 */
using Engine.Injection;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.Online.Sync;
using Game.Online.Teams;
using Game.Publishing.Analytics;
using Game.Publishing.Sharing;
using Game.Scenes.Management;
using Xunit;

namespace Game.Tests.Kernel.Contexts;

public class MainContextTests
{
    /// <summary>
    /// A minimal view for watching injection: the context fills the field marked Inject and sets
    /// RegisteredWithContext when the view is added.
    /// </summary>
    public sealed class SyncView : IView
    {
        [Inject] public ISyncService sync = null!;

        public bool RequiresContext => true;
        public bool RegisteredWithContext { get; set; }
        public bool AutoRegisterWithContext => true;
    }

    [Fact]
    public void Two_keys_of_one_service_answer_one_object_from_both_contexts()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        // Interface and class are separate keys, so all four combinations of key and context are
        // held against one reference to catch a second instance behind any of them.
        var sync = world.Main.Injection.GetInstance<ISyncService>();
        Assert.Same(sync, world.Main.Injection.GetInstance<ModelSyncService>());
        Assert.Same(sync, world.Game.Injection.GetInstance<ModelSyncService>());
        Assert.Same(sync, world.Game.Injection.GetInstance<ISyncService>());
        Assert.Same(world.Main.Injection.GetInstance<ISocialSync>(), world.Game.Injection.GetInstance<SocialSync>());
    }

    /// <summary>
    /// The flag says whether the game context can see the key; the four handler and test types
    /// cross over, the popup handle and the audience stay in main.
    /// </summary>
    [Theory]
    [InlineData(typeof(ConnectionHandler), true)]
    [InlineData(typeof(TeamSyncConnectionHandler), true)]
    [InlineData(typeof(Game.Kernel.DebugTools.TestSuite), true)]
    [InlineData(typeof(Game.Kernel.DebugTools.TestCase), true)]
    [InlineData(typeof(IPopupHandle), false)]
    [InlineData(typeof(IAudience), false)]
    public void Keys_made_new_per_request_answer_two_objects_and_main_only_keys_stay_out_of_the_game_context(Type key, bool shared)
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        Assert.NotSame(world.Main.Injection.GetInstance(key), world.Main.Injection.GetInstance(key));
        // GetBinding returns null for a key the context does not know, so visibility is tested
        // without creating an instance.
        Assert.Equal(shared, world.Game.Injection.GetBinding(key) != null);
    }

    [Fact]
    public void Main_only_signals_are_not_shared_and_the_game_context_has_its_own_start_signal()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        Assert.Null(world.Game.Injection.GetBinding<ConnectionAllowUserToStartNewGameSignal>());
        Assert.Null(world.Game.Injection.GetBinding<SocialNetworkUserEmailReadySignal>());
        // Both contexts bind this key, yet to different signal objects, so a dispatch on one does
        // not reach listeners of the other.
        Assert.NotSame(world.Main.Injection.GetInstance<Game.Kernel.Commands.StartSignal>(), world.Game.Injection.GetInstance<Game.Kernel.Commands.StartSignal>());
    }

    [Fact]
    public void After_the_game_context_rebinds_the_first_scene_signal_only_its_own_commands_run()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var signal = world.Game.Injection.GetInstance<FirstSceneLoadedSignal>();
        Assert.Same(signal, world.Main.Injection.GetInstance<FirstSceneLoadedSignal>());
        var mainBinding = world.Main.Commands.GetBinding<FirstSceneLoadedSignal>()!;
        // Main's command binding still holds a different signal object from the one both injectors
        // now answer, so dispatching the shared signal cannot start main's commands.
        Assert.NotSame(signal, mainBinding.Signal);

        signal.Dispatch("Opening");

        // The game context's binding is gone after a single dispatch, while main's is still the
        // same object because its signal was never fired.
        Assert.Null(world.Game.Commands.GetBinding<FirstSceneLoadedSignal>());
        Assert.Same(mainBinding, world.Main.Commands.GetBinding<FirstSceneLoadedSignal>());
    }

    [Fact]
    public void A_view_added_to_the_game_context_receives_the_shared_services()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        var view = new SyncView();

        world.Game.AddView(view);

        Assert.True(view.RegisteredWithContext);
        Assert.Same(world.Main.Injection.GetInstance<ModelSyncService>(), view.sync);
    }
}

/// <summary>
/// Guards the commands behind the two currency signals, whose dependencies are resolved only when a
/// signal is dispatched, so a boot alone would not exercise them.
/// </summary>
public class CurrencyCommandTests
{
    [Fact]
    public void A_currency_change_runs_its_commands_with_the_analytics_service_and_no_injection_error()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        var amount = new Game.Data.Records.GameElementData();

        world.Main.Injection.GetInstance<Game.Data.Economy.Currency.CurrencyIncreasingSignal>().Dispatch(amount);
        world.Main.Injection.GetInstance<Game.Data.Economy.Currency.CurrencyDecreasingSignal>().Dispatch(amount);

        // The log is not cleared after Boot, so an error logged while booting fails this test too.
        Assert.DoesNotContain(world.Host.Log, e => e.Type is Engine.Logging.LogType.Exception or Engine.Logging.LogType.Error);
    }
}
