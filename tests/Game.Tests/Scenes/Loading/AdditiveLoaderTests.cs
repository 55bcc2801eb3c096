/*
 * Drives AdditiveSceneLoaderTask against a SceneWorld that already stands in scene A, and checks
 * that the new scene joins A instead of replacing it. A started task registers itself as the
 * manager's PendingLoadTask, loads, activates its scene, and reports one ending through the
 * callback given to Start. The tests step the host frame by frame to see the order of these events
 * with and without a transition, after a cancel, and when several loaders compete.
 */
using Engine.Logging;
using Engine.Scene;
using Game.Kernel.Tasks;
using Game.Scenes.Loading;
using Game.Scenes.Transitions;
using Xunit;

namespace Game.Tests.Scenes.Loading;

public class AdditiveLoaderTests
{
    /// <summary>
    /// The extra step lets scene A run a frame before a loader is started. The caller owns the
    /// world and disposes it.
    /// </summary>
    private static SceneWorld InSceneA()
    {
        var world = new SceneWorld();
        world.Host.LoadScene("A");
        world.Host.Step();
        return world;
    }

    private static bool IsLoaded(string name) => Engine.Scenes.Scenes.Loaded.Any(s => s.Name == name);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_scene_is_loaded_beside_the_current_one_after_the_watermark_and_the_delay_and_the_removals_go(bool withTransition)
    {
        using var world = InSceneA();
        var removal = new SceneObject("Spinner");
        var endings = new List<TaskEnding>();
        var task = new AdditiveSceneLoaderTask(world.Manager, "B", withTransition ? SceneWorld.PlainTransition : null, [removal]);

        task.Start(endings.Add, -1);
        Assert.Same(task, world.Manager.PendingLoadTask);
        world.Host.StepSeconds(0.5f);
        Assert.False(IsLoaded("B"));
        // Progress is already full while B is still missing: it measures the loading, not the
        // activation, which comes after the delay.
        Assert.Equal(1f, task.Progress);

        Assert.True(world.Host.StepUntil(() => IsLoaded("B"), maxFrames: 30));
        Assert.True(IsLoaded("A"));
        world.Host.Step();
        // The local variable still refers to the object, so this passes only because the engine's
        // == treats a destroyed object as null. Assert.Null would check the bare reference and
        // fail.
        Assert.True(removal == null);

        Assert.True(world.Host.StepUntil(() => endings.Count > 0));
        Assert.Equal([TaskEnding.Done], endings);
        Assert.Null(world.Manager.PendingLoadTask);
        Assert.True(world.Logged("setting pending load to additive loader: additive load scene B"));
        // The handover message must appear with a transition and be absent without one, so a
        // single comparison covers both cases.
        Assert.Equal(withTransition, world.Logged("additive load of scene B will now handle transition SceneTransition"));
        // The transition object is looked for one frame after the ending, when its removal has
        // taken effect.
        world.Host.Step();
        Assert.Null(SceneObject.FindFirst<SceneTransition>());
    }

    [Fact]
    public void A_transition_covers_the_load_its_in_phase_runs_before_the_task_ends()
    {
        using var world = InSceneA();
        var endings = new List<(TaskEnding Ending, float Time)>();
        var task = new AdditiveSceneLoaderTask(world.Manager, "B", SceneWorld.PlainTransition, null);

        // The frame time is stored with the ending, so the length of the in phase can be worked
        // out afterwards.
        task.Start(ending => endings.Add((ending, Engine.Runtime.Clocks.FrameTime)), -1);
        Assert.True(world.Host.StepUntil(() => IsLoaded("B"), maxFrames: 30));
        var loadedAt = Engine.Runtime.Clocks.FrameTime;
        var transition = SceneObject.FindFirst<SceneTransition>()!;
        world.Host.Step();
        Assert.Equal(SceneTransition.Stage.In, transition.CurrentStage);

        Assert.True(world.Host.StepUntil(() => endings.Count > 0));
        Assert.Equal(TaskEnding.Done, endings[0].Ending);
        // The task ends only when the in phase is over: about 3 seconds after B appeared, with 0.3
        // seconds of slack for frame steps.
        Assert.InRange(endings[0].Time - loadedAt, 3f, 3.3f);
    }

    [Fact]
    public void A_task_cancelled_before_the_watermark_ends_cancelled_and_never_activates_the_scene()
    {
        using var world = InSceneA();
        var endings = new List<TaskEnding>();
        var task = new AdditiveSceneLoaderTask(world.Manager, "B", null, null);
        // The cancel comes before Start, yet Start must still report an ending, so a caller
        // waiting on the callback is not left hanging.
        task.Cancel();

        task.Start(endings.Add, -1);
        // Two seconds of frames give the scene time to appear wrongly and the callback time to
        // fire twice.
        world.Host.StepSeconds(2);

        Assert.Equal([TaskEnding.Cancelled], endings);
        Assert.False(IsLoaded("B"));
        Assert.Null(world.Manager.PendingLoadTask);
    }

    [Fact]
    public void A_second_loader_ends_at_once_for_the_pending_scene_and_queues_behind_it_for_another()
    {
        using var world = InSceneA();
        var first = new AdditiveSceneLoaderTask(world.Manager, "B", null, null);
        var same = new AdditiveSceneLoaderTask(world.Manager, "B", null, null);
        var other = new AdditiveSceneLoaderTask(world.Manager, "New", null, null);
        var endings = new List<string>();
        first.Start(_ => endings.Add("first"), -1);

        same.Start(ending => endings.Add("same " + ending), -1);
        // No frame has been stepped since Start, so the ending for the same scene is reported from
        // within the Start call, while B itself is still loading.
        Assert.Equal(["same Done"], endings);
        Assert.True(world.Logged("additive load scene B: pending request for the same scene (B); ending operation", LogType.Message));

        other.Start(_ => endings.Add("other"), -1);
        Assert.True(world.Logged("additive load scene New: waiting on loader additive load scene B..."));
        // The task for New waits until the first loader has finished, so its ending comes last
        // although all three tasks were started in the same frame.
        Assert.True(world.Host.StepUntil(() => endings.Count == 3, maxFrames: 100));
        Assert.Equal(["same Done", "first", "other"], endings);
        Assert.True(IsLoaded("New"));
        Assert.Null(world.Manager.PendingLoadTask);
    }
}
