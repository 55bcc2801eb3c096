/*
 * Tests ObjectHider, which hides objects by name and tag, and SceneLoader, which builds on it to
 * run load actions and then bring in the real scene. WithTargets builds a world with four objects
 * to hide, and Place creates a hider whose fields are filled in before it wakes. The loader tests
 * then step frames, or move real time on, and read the loader's progress and log messages to see
 * which stage it has reached.
 */
using System.Collections;
using Engine.Logging;
using Engine.Scene;
using Game.Scenes.Loading;
using Xunit;

namespace Game.Tests.Scenes.Loading;

public class LoadingSceneTests
{
    // A load action that takes a number of frames.
    public sealed class FramesAction : Component, ISceneLoadAction
    {
        public int frames;
        /// <summary>
        /// Counts the routines that have really begun, so a test can tell whether and when the
        /// loader reached this action.
        /// </summary>
        public int runs;

        public Func<IEnumerator> Action => Run;

        /// <summary>
        /// Jumps to 1 as soon as the routine begins, although its frames are still to come.
        /// </summary>
        public float Progress => runs > 0 ? 1 : 0;

        private IEnumerator Run()
        {
            // The body of an iterator runs only once it is advanced, so creating the routine
            // without stepping it leaves the count at 0.
            runs++;
            for (var i = 0; i < frames; i++) yield return null;
        }
    }

    // The application answers with its scene service component only when asked to; otherwise its default service holds loads back.
    private static SceneWorld WithTargets(bool sceneService = true)
    {
        var world = new SceneWorld();
        if (sceneService)
        {
            ((Game.Kernel.Services.ServiceResolver)world.Application.ServiceResolver).AddProvider(world.Manager, 0);
            // The manager is added as a provider first, so that it can be found when the
            // application sets up its scene manager.
            world.Application.InitSceneManager();
        }
        // The tag is defined before objects are given it.
        Tags.Define("Hideable");
        foreach (var name in new[] { "First", "Second", "Tagged1", "Tagged2" }) new SceneObject(name);
        SceneObject.FindActive("Tagged1")!.Tag = "Hideable";
        SceneObject.FindActive("Tagged2")!.Tag = "Hideable";
        return world;
    }

    private static T Place<T>(Action<T> configure) where T : ObjectHider, new()
    {
        // The holder is inactive while configure runs, so the component wakes with its names, tags
        // and flags already set.
        var holder = new SceneObject("Hider") { Active = false };
        configure(holder.Add<T>());
        holder.Active = true;
        return holder.Get<T>()!;
    }

    /// <summary>
    /// The search covers active objects only, so a hidden object and a destroyed one both count as
    /// not shown.
    /// </summary>
    private static bool Shown(string name) => SceneObject.FindActive(name) != null;

    /// <summary>
    /// With deactivate off, the objects stay visible throughout and reactivate makes no difference;
    /// with it on, reactivate alone decides whether they return.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, true, true)]
    public void A_hider_hides_at_start_and_shows_again_on_destruction_only_when_asked(bool deactivate, bool reactivate, bool shownWhileAlive, bool shownAfter)
    {
        using var world = WithTargets();
        var hider = Place<ObjectHider>(h =>
        {
            h.deactivateByName = ["Second", "Missing", "First"];
            h.deactivateByTag = ["Hideable"];
            h.deactivate = deactivate;
            h.reactivate = reactivate;
        });
        world.Host.Step();
        Assert.All(new[] { "First", "Second", "Tagged1", "Tagged2" }, name => Assert.Equal(shownWhileAlive, Shown(name)));

        Engine.Core.EngineObject.Destroy(hider.Object);
        // The objects are checked a frame after Destroy, when the hider's own clean-up has had its
        // turn.
        world.Host.Step();
        Assert.All(new[] { "First", "Second", "Tagged1", "Tagged2" }, name => Assert.Equal(shownAfter, Shown(name)));
    }

    [Fact]
    public void Named_objects_come_in_their_order_before_tagged_ones_and_unknown_tags_are_skipped()
    {
        using var world = WithTargets();
        var hider = Place<ObjectHider>(h =>
        {
            h.deactivateByName = ["Second", "Missing", "First"];
            h.deactivateByTag = ["NoSuchTag", "Hideable"];
        });
        world.Host.Step();

        // The order follows the name list, not the order of creation, and "Missing" and
        // "NoSuchTag" drop out without stopping the rest.
        Assert.Equal(["Second", "First", "Tagged1", "Tagged2"], hider.Deactivations.Select(o => o.Name));
        Assert.True(world.Logged("SceneLoader deactivating Second"));
    }

    /// <summary>
    /// Builds a loader with one child action per entry of actionFrames, the number being the frames
    /// that action takes. The children are attached inside configure, before the loader becomes
    /// active, so it finds them when it starts.
    /// </summary>
    private static SceneLoader Loader(string realScene, float minimumTime, params int[] actionFrames)
    {
        return Place<SceneLoader>(loader =>
        {
            loader.realScene = realScene;
            loader.minimumTime = minimumTime;
            loader.deactivateByName = ["First"];
            for (var i = 0; i < actionFrames.Length; i++)
            {
                var child = new SceneObject("Action" + i);
                child.Transform.SetParent(loader.Transform, false);
                child.Add<FramesAction>().frames = actionFrames[i];
            }
        });
    }

    [Fact]
    public void The_load_actions_run_one_after_the_other_and_each_adds_a_step_of_progress()
    {
        using var world = WithTargets();
        var loader = Loader("A", 0, 3, 3);
        var actions = loader.Object.GetAllInChildren<FramesAction>();
        world.Host.Step();
        // Only the first action has begun after one frame; the second must wait until its three
        // frames are over.
        Assert.Equal((1, 0), (actions[0].runs, actions[1].runs));
        Assert.False(Shown("First"));

        world.Host.StepUntil(() => actions[1].runs == 1);
        // Two actions and the scene load make three steps. The second action has only just begun,
        // so one step is complete and progress is 1/3, even though that action already reports a
        // progress of 1.
        Assert.Equal(1f / 3, loader.Progress, 3);
        world.Host.StepUntil(() => world.Logged("starting additive loader"));
        Assert.True(world.Logged("progress is 0.6666667 (2/3)"));
        Assert.True(world.Logged("performed load action Action0 in"));

        // The switch unloads the loading scene itself, hidden objects and all.
        Assert.True(world.Host.StepUntil(() => world.Logged("done proxy-loading of scene A")));
        Assert.Equal("A", Engine.Scenes.Scenes.Active.Name);
    }

    [Fact]
    public void Without_actions_the_load_waits_for_the_minimum_real_time()
    {
        using var world = WithTargets();
        Loader("A", minimumTime: 30);
        // Five frames pass but the 30 seconds of real time do not, so the loader must still be
        // waiting.
        world.Host.Step(5);
        Assert.False(world.Logged("starting additive loader"));

        // This moves the clock without running a frame; the loader notices in the steps that
        // follow.
        world.Host.AdvanceRealTime(30);
        world.Host.Step(2);
        Assert.True(world.Logged("SceneLoader beginning 0 actions..."));
        Assert.True(world.Logged("starting additive loader"));
    }

    [Fact]
    public void A_load_that_times_out_is_logged_and_still_ends_with_full_progress_and_the_objects_shown()
    {
        // The default service never lets the load finish, which is what makes the one-second
        // timeout expire.
        using var world = WithTargets(sceneService: false);
        var loader = Place<SceneLoader>(l =>
        {
            l.realScene = "A";
            l.loadTimeout = 1;
            l.deactivateByName = ["First"];
        });
        world.Host.Step(2);
        Assert.False(Shown("First"));

        world.Host.StepUntil(() => world.Logged("failed to load scene A!", LogType.Error), maxFrames: 100);
        Assert.Equal(1f, loader.Progress);
        // After a failed load the loading scene stays, so the hidden object has to be shown again.
        // In a successful switch it is unloaded together with that scene.
        Assert.True(Shown("First"));
    }
}
