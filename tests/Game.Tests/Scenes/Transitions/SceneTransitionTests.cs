/*
 * Checks the order, timing and scene names of the events a SceneManager raises while it changes
 * scenes, with a default transition, with one cut short by the load, and with none. FromOldScene
 * prepares a world standing in the scene "Old", and Record then subscribes to the manager and
 * collects what follows in one list. The last test drives a SceneTransition by hand, without a
 * scene change.
 */
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Game.Scenes.Management;
using Game.Scenes.Transitions;
using Xunit;

namespace Game.Tests.Scenes.Transitions;

public class SceneTransitionTests
{
    private sealed record Raised(string Event, string Scene, int Frame, float Time);

    /// <summary>
    /// Each entry is stamped with the frame and time at which its event fires, so a test can
    /// compare moments after the fact. Called once the old scene is loaded, so that the first load
    /// stays out of the list.
    /// </summary>
    private static List<Raised> Record(SceneManager manager)
    {
        var events = new List<Raised>();
        void Add(string name, string scene) => events.Add(new Raised(name, scene, Clocks.FrameCount, Clocks.FrameTime));
        manager.TransitionOutStarted += scene => Add("OutStarted", scene);
        manager.TransitionOutEnded += scene => Add("OutEnded", scene);
        manager.TransitionInStarted += scene => Add("InStarted", scene);
        manager.TransitionInEnded += scene => Add("InEnded", scene);
        manager.SceneLoaded += scene => Add("Loaded", scene);
        return events;
    }

    /// <summary>
    /// With zero seconds the plain transition stays in use; a positive value replaces it by a
    /// template whose out phase lasts that long. The replacement is made before "Old" is loaded.
    /// </summary>
    private static SceneWorld FromOldScene(float outSeconds = 0)
    {
        var world = new SceneWorld(manager => manager.defaultSceneTransition = SceneWorld.PlainTransition);
        if (outSeconds > 0)
        {
            Engine.Resources.ResourceLibrary.RegisterTemplate("Transitions/Slow", () =>
            {
                var root = new SceneObject("Slow");
                root.Add<SceneTransition>().transitionOutMinimalDuration = outSeconds;
                return root;
            });
            world.Manager.defaultSceneTransition = Engine.Resources.ResourceLibrary.Load<Engine.Resources.Template>("Transitions/Slow");
        }
        world.Host.LoadScene("Old");
        world.Host.Step(2);
        return world;
    }

    [Fact]
    public void A_default_transition_ends_its_out_phase_in_the_callers_frame_and_its_in_phase_after_three_seconds()
    {
        using var world = FromOldScene();
        var events = Record(world.Manager);
        var callFrame = Clocks.FrameCount;

        world.Manager.SwitchScene("New");
        // No frame has been stepped since the call, so both out events must have been raised
        // inside SwitchScene itself. They carry the name of the scene being left.
        Assert.Equal(["OutStarted", "OutEnded"], events.Select(e => e.Event));
        Assert.All(events, e => Assert.Equal(("Old", callFrame), (e.Scene, e.Frame)));

        world.Host.StepUntil(() => events.Any(e => e.Event == "InEnded"));
        var started = events.Single(e => e.Event == "InStarted");
        var ended = events.Single(e => e.Event == "InEnded");
        Assert.Equal(["OutStarted", "OutEnded", "InStarted", "Loaded", "InEnded"], events.Select(e => e.Event));
        Assert.Equal(("New", "New"), (started.Scene, ended.Scene));
        // The extra tenth of a second allows for the end being noticed only on a whole frame.
        Assert.InRange(ended.Time - started.Time, 3f, 3.1f);

        // The transition object outlives its last event by one frame: handlers of InEnded can
        // still find it, and the next step removes it.
        Assert.NotNull(SceneObject.FindActive("Plain(Clone)"));
        world.Host.Step();
        Assert.Null(SceneObject.FindActive("Plain(Clone)"));
    }

    [Fact]
    public void A_load_that_cuts_the_out_phase_short_still_ends_it_and_finishes_the_exit()
    {
        using var world = FromOldScene(outSeconds: 60);
        var events = Record(world.Manager);

        world.Manager.SwitchScene("New");
        world.Host.Step(2);
        // Two frames and six seconds of real time are far less than the 60-second out phase, so
        // the transition cannot have run out by itself. OutEnded must still come before InStarted.
        world.Host.AdvanceRealTime(6);
        world.Host.StepUntil(() => events.Any(e => e.Event == "InEnded"));

        Assert.Equal(["OutStarted", "OutEnded", "InStarted", "Loaded", "InEnded"], events.Select(e => e.Event));
        Assert.True(world.Logged("Received Level Loaded event - stopping fade out if still running"));
        Assert.Equal("New", Engine.Scenes.Scenes.Active.Name);
    }

    [Fact]
    public void Without_a_transition_no_transition_event_is_raised()
    {
        using var world = new SceneWorld();
        world.Host.LoadScene("Old");
        world.Host.Step(2);
        var events = Record(world.Manager);

        world.Manager.SwitchScene("New");
        world.Host.Step(8);

        // The manager has no default transition here, so the load is the only thing reported.
        Assert.Equal(["Loaded"], events.Select(e => e.Event));
    }

    [Fact]
    public void A_transition_activated_twice_logs_an_error_and_keeps_its_stage()
    {
        using var world = new SceneWorld();
        var transition = new SceneObject("Twice").Add<SceneTransition>();

        var first = transition.ExitSequence();
        // An iterator runs nothing until its first MoveNext, so this is the actual first
        // activation, and the MoveNext on the second sequence is what triggers the error.
        first.MoveNext();
        var second = transition.ExitSequence();
        second.MoveNext();

        Assert.True(world.Logged("Activated twice!", LogType.Error));
        Assert.Equal(SceneTransition.Stage.Limbo, transition.CurrentStage);
    }
}
