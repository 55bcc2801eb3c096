/*
 * Checks the path from a shop button to the opened modal. Shop wraps an economy world and replaces
 * the modal and sound services with recorders, so the tests can run a command or click a view and
 * then compare what was opened and played. One test boots the complete ContextWorld instead, to
 * check the bindings of the main context itself.
 */
using Engine.Scene;
using Engine.Signals;
using Game.Data.Store;
using Game.Kernel.Logging;
using Game.Scenes.Sound;
using Game.Tests.Kernel;
using Game.UI.Modals;
using Game.Tests.UI.Views;
using Xunit;

namespace Game.Tests.Data.Store;

public class ShopTests
{
    /// <summary>
    /// Naming IModalityManager again beside the base class makes calls through the interface reach
    /// the Add below instead of the inherited one.
    /// </summary>
    private sealed class RecordingModality : NullModalityManager, IModalityManager
    {
        public List<(string Path, bool IsOverriding, bool IsStacking)> Opened { get; } = [];

        IModalHandle IModalityManager.Add(IModalHandle handle, bool isOverriding, bool isStacking)
        {
            // The cast throws for another kind of handle, so a command that opens something other
            // than an AppModalHandle fails the test.
            Opened.Add((((AppModalHandle)handle).ResourcePath, isOverriding, isStacking));
            return handle;
        }
    }

    private sealed class RecordingSound : SoundManager
    {
        public List<(IReadOnlyList<string> SoundList, SoundLayer Layer, bool IsLooping)> Played { get; } = [];

        public override void PlaySound(IReadOnlyList<string> soundList, SoundLayer layer, bool isLooping) => Played.Add((soundList, layer, isLooping));
    }

    // The economy world with the view base's keys, the recording services and the example row of the main context.
    private sealed class Shop : IDisposable
    {
        /// <summary>
        /// World, Modality and Sound have initializers, which run before this body, so they can be
        /// used here. The bindings must be in place before a command is injected or a view is
        /// added.
        /// </summary>
        public Shop()
        {
            // The command test looks for "Execute" in the host's log, so logging is switched on
            // first.
            CoreLogger.Enabled = true;
            var injection = World.Context.Injection;
            injection.Bind<IModalityManager>().ToValue(Modality).NoInject();
            injection.Bind<SoundManager>().ToValue(Sound).NoInject();
            ViewBaseKeys.Bind(injection);
            injection.Bind<ExampleRequestOpenShopSignal>().ToSingleton();
            // Ties the signal to the command, so that a click, which dispatches the signal, ends
            // in the command opening its modal.
            World.Context.Commands.Bind<ExampleRequestOpenShopSignal>().To<ExampleShopButtonCommand>();
        }

        public EconomyWorld World { get; } = new();
        public RecordingModality Modality { get; } = new();
        public RecordingSound Sound { get; } = new();

        public void Dispose() => World.Dispose();
    }


    [Theory]
    [InlineData(typeof(OpenShopCommand), "GamePopups/ShopModal")]
    [InlineData(typeof(ExampleShopButtonCommand), "GamePopups/ExampleShopModal")]
    public void A_shop_command_replaces_the_current_modal_with_its_template_and_logs_execute(Type commandType, string template)
    {
        using var shop = new Shop();
        var command = (Command)Activator.CreateInstance(commandType)!;
        // A command made by Activator has not passed through the container, so its dependencies
        // have to be filled in before Execute.
        shop.World.Context.Injection.Inject(command);

        command.Execute();

        // The flags stand for isOverriding and isStacking: the modal takes the place of the
        // current one and is not put on top of it.
        Assert.Equal([(template, true, false)], shop.Modality.Opened);
        Assert.Contains(shop.World.Host.Log, e => e.Message.Contains("Execute", StringComparison.Ordinal) &&
            e.Message.Contains(commandType.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void A_click_on_the_example_button_plays_the_click_once_and_opens_the_example_shop()
    {
        using var shop = new Shop();
        var view = new SceneObject("ShopButton").Add<ExampleShopButtonView>();
        Assert.True(view.RegisteredWithContext);

        view.OnClick();

        // Single also fails on a second entry, which would appear if both the view and its base
        // played the click.
        var played = Assert.Single(shop.Sound.Played);
        Assert.Equal(SoundMapping.Map.GeneralButtonClick, played.SoundList);
        Assert.Equal(SoundLayer.Main, played.Layer);
        Assert.False(played.IsLooping);
        Assert.Equal([(ExampleShopButtonCommand.ExampleShopModal, true, false)], shop.Modality.Opened);
    }

    [Fact]
    public void The_null_modality_service_hands_the_handle_back_unopened()
    {
        var handle = new AppModalHandle(OpenShopCommand.ShopModal);

        Assert.Same(handle, new NullModalityManager().Add(handle, isOverriding: true, isStacking: false));
    }

    [Fact]
    public void The_main_context_runs_the_example_shop_command_when_a_shop_button_asks()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        world.Main.Injection.GetInstance<ExampleRequestOpenShopSignal>().Dispatch();

        Assert.Contains(world.Containing("Execute"), m => m.Contains(nameof(ExampleShopButtonCommand), StringComparison.Ordinal));
        // Both contexts resolve the same signal object, so a dispatch from the game context
        // reaches the command bound in the main context.
        Assert.Same(world.Main.Injection.GetInstance<ExampleRequestOpenShopSignal>(), world.Game.Injection.GetInstance<ExampleRequestOpenShopSignal>());
    }

    [Fact]
    public void The_store_panel_registers_with_the_main_context()
    {
        using var shop = new Shop();

        // The panel finds its context while being added, which is why the Shop has to exist first.
        Assert.True(new SceneObject("StorePanel").Add<StorePanelView>().RegisteredWithContext);
    }
}
