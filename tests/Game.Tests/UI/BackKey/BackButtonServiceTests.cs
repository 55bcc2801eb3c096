/*
 * Checks who gets the back key and in which order. The smaller tests install a BackButtonService
 * on a bare scene, add recording listeners and press Escape; the publishing core is asked before
 * them and can keep the key, and listeners are then asked from the newest back until one returns
 * true. The last two tests boot the whole application instead, to show that the application's slot
 * and the bindings of both contexts lead to the same service. A list shared by a test's listeners
 * holds the order in which they were asked.
 */
using Engine.Input;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Publishing.Setup;
using Game.Tests.Kernel;
using Game.Tests.Scenes;
using Game.UI.BackKey;
using Xunit;

namespace Game.Tests.UI.BackKey;

public class BackButtonServiceTests
{
    /// <summary>
    /// Writes its name down before answering, so a listener that declines the key is recorded as
    /// well. The subscribe methods stay empty because the tests call AddListener themselves.
    /// </summary>
    private sealed class Listener(string name, bool handles, List<string> asked) : IBackButtonListener
    {
        public void SubscribeToBackButtonEvent()
        {
        }

        public void UnSubscribeFromBackButtonEvent()
        {
        }

        public bool HandleBackButtonPress()
        {
            asked.Add(name);
            return handles;
        }
    }

    /// <summary>
    /// A listener that lives on a scene object and so can be destroyed while still subscribed. It
    /// counts calls in a plain field, which the test can read after the destruction.
    /// </summary>
    private sealed class ListeningComponent : Component, IBackButtonListener
    {
        public int Asked;

        public void SubscribeToBackButtonEvent()
        {
        }

        public void UnSubscribeFromBackButtonEvent()
        {
        }

        public bool HandleBackButtonPress()
        {
            Asked++;
            return false;
        }
    }

    /// <summary>
    /// Stands for the publishing core with a fixed answer: true keeps the key from the listeners.
    /// </summary>
    private sealed class Core(bool consumes) : INuvikCoreServices
    {
        public bool OnBackPressed() => consumes;
    }

    private static BackButtonService Install(SceneWorld world) => BackButtonService.Install(new SceneObject("GameRoot"), world.Application);

    private static void PressBack(SceneWorld world) => PressBack(world.Host);

    /// <summary>
    /// Two frames follow the press, so that the service has run before the test looks at the
    /// result.
    /// </summary>
    private static void PressBack(Engine.Testing.HeadlessHost host)
    {
        host.Press(Key.Escape);
        host.Step(2);
    }

    // Listeners in subscription order; true marks the one that handles the key.
    [Theory]
    [InlineData(new[] { false, true, false }, new[] { "C", "B" })]
    [InlineData(new[] { false, false, false }, new[] { "C", "B", "A" })]
    [InlineData(new[] { true, false, true }, new[] { "C" })]
    public void The_newest_listener_is_asked_first_until_one_handles_the_key(bool[] handles, string[] expected)
    {
        using var world = new SceneWorld();
        var service = Install(world);
        var asked = new List<string>();
        // Names follow the subscription order, A, B, C. With false, true, false, C is asked and
        // declines, B handles the key, and A is never reached.
        for (var i = 0; i < handles.Length; i++) service.AddListener(new Listener(((char)('A' + i)).ToString(), handles[i], asked));

        PressBack(world);

        Assert.Equal(expected, asked);
    }

    [Fact]
    public void A_listener_subscribed_twice_is_asked_twice_and_a_destroyed_one_is_dropped_unasked()
    {
        using var world = new SceneWorld();
        var service = Install(world);
        var asked = new List<string>();
        var twice = new Listener("twice", false, asked);
        var gone = new SceneObject("Gone").Add<ListeningComponent>();
        service.AddListener(twice);
        service.AddListener(gone);
        service.AddListener(twice);
        // The object goes without unsubscribing, so the service still holds the listener when the
        // key comes.
        Engine.Core.EngineObject.Destroy(gone.Object);
        world.Host.Step();

        PressBack(world);
        PressBack(world);

        // Two subscriptions times two presses make four calls; the destroyed listener sat between
        // them and neither stops the round nor is asked.
        Assert.Equal(["twice", "twice", "twice", "twice"], asked);
        Assert.Equal(0, gone.Asked);
    }

    [Fact]
    public void A_key_consumed_by_the_publishing_core_reaches_no_listener()
    {
        using var world = new SceneWorld();
        var service = Install(world);
        service.nuvikCoreServices = new Core(consumes: true);
        var asked = new List<string>();
        // This listener would handle the key if asked, so an empty list can only mean that the
        // core came first.
        service.AddListener(new Listener("A", true, asked));

        PressBack(world);

        Assert.Empty(asked);
    }

    [Fact]
    public void With_no_listener_the_key_does_nothing()
    {
        using var world = new SceneWorld();
        Install(world);

        PressBack(world);

        // An unhandled key must not quit by itself; quitting is left to a listener, as the scene
        // controller's test shows.
        Assert.False(world.Host.Host.HasQuit);
    }

    [Fact]
    public void The_running_scene_controller_answers_the_key_by_quitting_through_the_one_installed_service()
    {
        using var world = new SceneWorld();
        var gameRoot = new SceneObject("GameRoot");
        // The root carries the service and has to outlive the scene load below, or the key would
        // have nobody to receive it.
        Engine.Scenes.Scenes.KeepAcrossLoads(gameRoot);
        var service = BackButtonService.Install(gameRoot, world.Application);
        Assert.Same(service, world.Application.BackButtonService);
        // A second Install returns the service already there instead of adding another, which
        // would split the listeners between two.
        Assert.Same(service, BackButtonService.Install(gameRoot, world.Application));
        Assert.Single(SceneObject.FindAll<BackButtonService>());
        world.Host.LoadScene("Old");
        world.Host.Step(2);

        PressBack(world);

        Assert.True(world.Host.Host.HasQuit);
    }

    // The press goes to the slot's listener and the bound one alike, each asked once: a second service would ask its own only.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_boot_one_service_holds_the_slot_and_both_bindings_whether_or_not_the_template_carries_one(bool templateCarriesOne)
    {
        // The template's service is added while the application is being set up, before the boot,
        // so the boot has to adopt it rather than create its own.
        using var world = new ContextWorld(extendApplication: templateCarriesOne ? app => app.Add<BackButtonService>() : null);
        Assert.True(world.Boot());
        var application = SceneObject.FindFirst<GameApplication>()!;

        var service = Assert.Single(SceneObject.FindAll<BackButtonService>(includeInactive: true));
        // The service sits on the application's object only when the template brought it;
        // otherwise it lives on another object.
        Assert.Equal(templateCarriesOne, service.Object == application.Object);
        Assert.Same(service, application.BackButtonService);
        Assert.Same(service, world.Main.Injection.GetInstance<IBackButtonService>());
        Assert.Same(service, world.Game.Injection.GetInstance<IBackButtonService>());
        var asked = new List<string>();
        application.BackButtonService!.AddListener(new Listener("slot", false, asked));
        world.Game.Injection.GetInstance<IBackButtonService>().AddListener(new Listener("bound", false, asked));

        PressBack(world.Host);

        // The bound listener was added last and is asked first: one common order across both
        // routes, which two separate services could not give.
        Assert.Equal(["bound", "slot"], asked);
    }

    // The template's own service exists before the contexts do; it must still get the publishing core before the first press.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_boot_a_key_consumed_by_the_publishing_core_reaches_no_listener(bool templateCarriesOne)
    {
        // The core is bound in the main context and shared across contexts, after the contexts
        // exist but before the boot is run, so the service must pick it up from there and not from
        // a field set by the test.
        using var world = new ContextWorld(
            afterContexts: root => root.MainContext!.Injection.Bind<INuvikCoreServices>().ToValue(new Core(consumes: true)).CrossContext(),
            extendApplication: templateCarriesOne ? app => app.Add<BackButtonService>() : null);
        Assert.True(world.Boot());
        var asked = new List<string>();
        SceneObject.FindFirst<GameApplication>()!.BackButtonService!.AddListener(new Listener("A", true, asked));

        PressBack(world.Host);

        Assert.Empty(asked);
    }
}
