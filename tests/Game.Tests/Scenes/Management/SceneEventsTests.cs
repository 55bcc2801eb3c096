/*
 * Checks how scene, pause, quit and transition events reach the injected signals, the crash
 * reporter's breadcrumbs and the game state. Two independent routes carry scene loads: the
 * forwarding that SceneEventsWorld sets up from the scene manager, and the SceneManagerEvents
 * relay, which works only after StartRelay. Tests therefore choose whether to start the relay,
 * switch scenes, and compare what the recorders hold. The last tests follow a started controller
 * through SceneContextBridge to the model.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Data.Models;
using Game.Scenes.Control;
using Game.Scenes.Lifecycle;
using Game.Scenes.Management;
using Game.Scenes.Transitions;
using Xunit;

namespace Game.Tests.Scenes.Management;

public class SceneEventsTests
{
    [Fact]
    public void A_level_change_through_Empty_fires_SceneLoadedSignal_twice_for_each_scene_and_the_first_scene_once()
    {
        using var world = new SceneEventsWorld();
        world.StartRelay();

        // Both switches are requested in one call, so A is queued while Empty is still pending.
        world.Switch("Empty", "A");
        world.Switch("Empty", "B");

        // The relay and the service forwarding fire the same signal, so a load is heard twice.
        // Four switches give eight entries, and dropping either route would halve them.
        Assert.Equal(["Empty", "Empty", "A", "A", "Empty", "Empty", "B", "B"], world.SceneLoadedSignals);
        Assert.Equal(["Empty"], world.FirstSceneLoadedSignals);
        // Assert.Single with a predicate also fails on a second match, so a later scene may not be
        // recorded as first again.
        Assert.Single(world.CrashTools.BreadCrumbs, text => text.StartsWith("On FIRST scene loaded: ", StringComparison.Ordinal));
        Assert.Equal(["On scene loaded: Empty", "On FIRST scene loaded: Empty", "On scene loaded: A"], world.CrashTools.BreadCrumbs.Take(3));
        Assert.True(world.World.Logged("SceneManagerEvents: Init"));
    }

    [Fact]
    public void Without_the_relay_only_the_service_forwarding_fires_SceneLoadedSignal()
    {
        using var world = new SceneEventsWorld();

        world.Switch("A");

        Assert.Equal(["A"], world.SceneLoadedSignals);
        Assert.Empty(world.CrashTools.BreadCrumbs);
    }

    [Fact]
    public void The_closing_breadcrumb_of_the_old_scene_comes_before_the_loaded_breadcrumb_of_the_new_one()
    {
        using var world = new SceneEventsWorld();
        // The template is registered before the relay starts, so it is there when the relay asks
        // for this path.
        ResourceLibrary.RegisterTemplate(SceneManagerEvents.UnloadCrashToolsPath, () =>
        {
            var root = new SceneObject("CrashTools");
            root.Add<OnSceneUnloadCrashTools>();
            return root;
        });
        world.StartRelay();

        world.Switch("A");
        world.Switch("B");

        // The closing entry for A falls between the two loads. B has none because nothing replaces
        // it.
        Assert.Equal(["On scene loaded: A", "On FIRST scene loaded: A", "On scene closing: A", "On scene loaded: B"], world.CrashTools.BreadCrumbs);
    }

    [Fact]
    public void Pause_and_quit_of_the_application_reach_their_signals()
    {
        using var world = new SceneEventsWorld();
        world.StartRelay();
        var heard = new List<string>();
        world.Get<GamePausedSignal>().AddListener(() => heard.Add("paused"));
        world.Get<GameQuitSignal>().AddListener(() => heard.Add("quit"));

        world.World.Host.SetPaused(true);
        // A frame is run after the pause and another after the quit request, which keeps the two
        // signals in a known order.
        world.World.Host.Step();
        world.World.Host.RequestQuit();
        world.World.Host.Step();

        Assert.Equal(["paused", "quit"], heard);
    }

    [Fact]
    public void Every_signal_the_forwarding_fetches_is_bound_once_a_transition_runs()
    {
        using var world = new SceneEventsWorld();
        // The switch below names no transition, so the manager's default must be set for the out
        // and in phases to run.
        world.World.Manager.defaultSceneTransition = SceneWorld.PlainTransition;
        var heard = new List<string>();
        world.Get<SceneTransitionOutStartedSignal>().AddListener(name => heard.Add("out started " + name));
        world.Get<SceneTransitionOutEndedSignal>().AddListener(name => heard.Add("out ended " + name));
        world.Get<SceneTransitionInStartedSignal>().AddListener(name => heard.Add("in started " + name));
        world.Get<SceneTransitionInEndedSignal>().AddListener(name => heard.Add("in ended " + name));

        world.Switch("New");
        // The in phase of this transition takes about three seconds, so four leave room for its
        // end.
        world.World.Host.StepSeconds(4);

        // The out signals carry the name of the scene being left. No controller exists yet, so
        // that is the application's placeholder; the in signals carry the new scene.
        Assert.Equal(["out started <Unknown>", "out ended <Unknown>", "in started New", "in ended New"], heard);
    }

    /// <summary>
    /// An empty sceneName makes the controller use the name the scene was registered under; a name
    /// that is set wins over it.
    /// </summary>
    [Theory]
    [InlineData("", "Bridged")]
    [InlineData("Stage", "Stage")]
    public void A_started_scene_controller_records_its_scene_in_the_game_state(string sceneName, string recorded)
    {
        using var world = new SceneEventsWorld();
        Engine.Scenes.Scenes.Register("Bridged", () =>
        {
            var root = new SceneObject("Controller");
            root.Add<SceneController>().sceneName = sceneName;
            root.Add<SceneContextBridge>();
        });

        world.Switch("Bridged");
        // The controller reports its start a frame after it begins, and only then does the bridge
        // send StartSceneSignal, whose command writes the name to the model.
        world.World.Host.Step(2);

        Assert.Equal(recorded, world.Get<GameStateModel>().CurrentSceneName);
    }

    [Fact]
    public void A_bridge_without_a_controller_dispatches_nothing()
    {
        using var world = new SceneEventsWorld();
        var heard = new List<string>();
        world.Get<StartSceneSignal>().AddListener(heard.Add);
        // The scene holds a bridge but no controller, so there is no start to pass on.
        Engine.Scenes.Scenes.Register("Bare", () => new SceneObject("Bridge").Add<SceneContextBridge>());

        world.Switch("Bare");
        world.World.Host.Step(3);

        Assert.Empty(heard);
        Assert.Equal("", world.Get<GameStateModel>().CurrentSceneName);
    }
}
