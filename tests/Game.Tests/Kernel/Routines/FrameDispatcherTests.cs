/*
 * Tests FrameDispatcher, which queues posted actions and runs them in passes as the host steps its
 * frames. Make places one on an object named Main with a chosen limit per pass; tests then post
 * actions, step, and compare the frames in which they ran. Failing actions, refused delays,
 * immediate Send and the loop's start and end messages are covered as well.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Scene;
using Game.Kernel.Routines;
using Xunit;

namespace Game.Tests.Kernel.Routines;

public class FrameDispatcherTests
{
    private static (TaskWorld World, FrameDispatcher Dispatcher) Make(int actionsPerIteration = -1)
    {
        var world = new TaskWorld();
        var dispatcher = new SceneObject("Main").Add<FrameDispatcher>();
        // Set before the first step, so the passes the tests count run under this limit. As the
        // rows below show, -1 means no limit and 0 lets nothing through.
        dispatcher.actionsPerIteration = actionsPerIteration;
        return (world, dispatcher);
    }

    [Theory]
    [InlineData(-1, new[] { 1, 1, 1 })]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1, 1, 2 })]
    public void At_most_actionsPerIteration_new_posts_are_taken_per_pass(int perPass, int[] runFrames)
    {
        var (world, dispatcher) = Make(perPass);
        using var _ = world;
        var ran = new List<(string, int)>();
        // The three posts fall due together, so the limit alone spreads them out. With a limit of
        // 2, a and b run in frame 1 and c in frame 2.
        foreach (var name in new[] { "a", "b", "c" }) dispatcher.Post(() => ran.Add((name, TaskWorld.Frame)), 1);

        world.Host.Step(4);

        // Zip stops at the shorter sequence, so the empty array for limit 0 gives an empty
        // expectation: nothing ran.
        Assert.Equal(new[] { "a", "b", "c" }.Zip(runFrames).Select(p => (p.First, p.Second)), ran);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_post_with_delay_n_runs_n_passes_later_and_only_once(int delay, int frame)
    {
        var (world, dispatcher) = Make();
        using var _ = world;
        var ran = new List<int>();
        // Moves to frame 1 before posting, so a delay of 3 must run in frame 4. The six steps that
        // follow leave room for an unwanted second run to show.
        world.Host.Step();
        dispatcher.Post(() => ran.Add(TaskWorld.Frame), delay);

        world.Host.Step(6);

        Assert.Equal([1 + frame], ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_pass_goes_on()
    {
        var (world, dispatcher) = Make();
        using var _ = world;
        var ran = new List<string>();
        // Posted ahead of the good action, so "after" can be recorded only if the exception does
        // not end the pass.
        dispatcher.Post(() => throw new InvalidOperationException("broken"), 1);
        dispatcher.Post(() => ran.Add("after"), 1);

        world.Host.Step();

        Assert.Equal(["after"], ran);
        var error = Assert.Single(world.Lines(LogType.Error));
        Assert.Contains("Tasks:Error in Dispatcher Action: broken\n Stack Trace:", error);
    }

    [Fact]
    public void Send_runs_before_it_returns()
    {
        var (world, dispatcher) = Make();
        using var _ = world;
        var ran = false;
        dispatcher.Send(() => ran = true);
        Assert.True(ran);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_delay_below_one_frame_is_refused(int delay)
    {
        var (world, dispatcher) = Make();
        using var _ = world;
        // The exception must come out of Post itself, not out of a later pass, so the caller
        // learns of the bad delay.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => dispatcher.Post(() => { }, delay));
        Assert.Equal("minFrameDelay", error.ParamName);
    }

    [Fact]
    public void The_loop_announces_its_start_and_its_end_with_the_object_name()
    {
        var (world, dispatcher) = Make();
        using var _ = world;
        EngineObject.Destroy(dispatcher.Object);
        world.Host.Step();

        // The prefix filter keeps other messages logged under Tasks out of the exact comparison.
        Assert.Equal(["dispatcher Main starting up!", "dispatcher Main going down"], world.Messages("Tasks").Where(m => m.StartsWith("dispatcher")));
    }

    [Fact]
    public void Derived_factories_start_no_dispatcher_loop()
    {
        using var world = new TaskWorld();
        var ran = false;
        // Post accepts the action without complaint, yet nothing takes it from the queue, even
        // after three frames for a delay of one.
        world.Tasks.Post(() => ran = true, 1);

        world.Host.Step(3);

        Assert.False(ran);
        Assert.DoesNotContain(world.Messages("Tasks"), m => m.Contains("starting up"));
    }
}
