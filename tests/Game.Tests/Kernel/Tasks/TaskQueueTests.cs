/*
 * Checks when a TaskQueue takes, finishes and announces its tasks, counted in frames of a stepped
 * test host. Make builds a world and a queue on an object named "Startup", under which the log
 * lines are later looked up. A test enqueues work that writes down TaskWorld.Frame, steps the host
 * and compares the recorded frames. Most expected numbers rest on one rule: the loop checks before
 * the running routine moves, so a report given in one frame is acted on in the next.
 */
using System.Collections;
using Engine.Scene;
using Game.Kernel.Tasks;
using Xunit;

namespace Game.Tests.Kernel.Tasks;

public class TaskQueueTests
{
    /// <summary>
    /// The object stays inactive until autoStart is set, because activating it is what lets the
    /// queue read that flag. Set the other way round, a queue meant to wait for ManualStart could
    /// already be running.
    /// </summary>
    private static (TaskWorld World, TaskQueue Queue) Make(bool autoStart = true)
    {
        var world = new TaskWorld();
        var holder = new SceneObject("Startup") { Active = false };
        var queue = holder.Add<TaskQueue>();
        queue.autoStart = autoStart;
        holder.Active = true;
        return (world, queue);
    }

    /// <summary>
    /// Logs at each resume and once more at its end, so a count of 2 spans three resumes: a1, a2,
    /// then "a end 3". A count of n therefore ends n frames after it starts, when one frame passes
    /// per yield.
    /// </summary>
    private static IEnumerator Frames(int count, List<string> log, string name)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"{name}{TaskWorld.Frame}");
            yield return null;
        }
        log.Add($"{name} end {TaskWorld.Frame}");
    }

    [Fact]
    public void Three_queued_actions_run_in_the_frame_the_loop_reaches_them_each_announced()
    {
        var (world, queue) = Make();
        using var _ = world;
        var ran = new List<string>();
        // Each pass of the loop has its own name variable, and the frame is read when the action
        // runs, not when it is queued. The expected 1 is thus the frame of execution; a value
        // taken at enqueue time would be 0.
        foreach (var name in new[] { "A", "B", "C" }) queue.Enqueue(() => ran.Add($"{name}{TaskWorld.Frame}"), name);

        world.Host.Step();

        Assert.Equal(["A1", "B1", "C1"], ran);
        // Formatted through the same kind of interpolation as the log text, so the decimal
        // separator agrees under any culture.
        var time = $"{0.1f}";
        Assert.Equal([
            "starting task...A", $"done with task A, result: Done, time: {time}",
            "starting task...B", $"done with task B, result: Done, time: {time}",
            "starting task...C", $"done with task C, result: Done, time: {time}",
        ], world.Messages("Startup"));
    }

    [Fact]
    public void Tasks_run_one_at_a_time_and_the_next_starts_in_the_frame_the_loop_sees_the_last_report()
    {
        var (world, queue) = Make();
        using var _ = world;
        var log = new List<string>();
        queue.Enqueue(() => Frames(2, log, "a"), "a");
        queue.Enqueue(() => Frames(1, log, "b"), "b");

        // Task a ends in frame 3, b starts in 4 and ends in 5, so five steps are the least that
        // show both endings.
        world.Host.Step(5);

        // The loop started before the task's routine, so it sees the report at its check in the next frame.
        Assert.Equal(["a1", "a2", "a end 3", "b4", "b end 5"], log);
    }

    [Fact]
    public void Count_includes_the_running_task_until_it_reports()
    {
        var (world, queue) = Make();
        using var _ = world;
        var open = false;
        queue.Enqueue(() => { }, "first");
        queue.Parallelize(() => open, -1, "last");
        Assert.Equal(2, queue.Count);

        // The first task is over within these steps, which leaves the open-ended wait as the one
        // counted task.
        world.Host.Step(3);
        Assert.Equal(1, queue.Count);
        open = true;
        // The poller sees the open door in frame 4, but the loop has already looked in that frame.
        // Count therefore drops to 0 one step later.
        world.Host.Step();
        Assert.Equal(1, queue.Count);
        world.Host.Step();

        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void An_idle_queue_raises_QueueEmpty_once_per_frame_and_HandleAll_once_at_its_end()
    {
        var (world, queue) = Make();
        using var _ = world;
        var empties = new List<int>();
        queue.QueueEmpty += () => empties.Add(TaskWorld.Frame);

        world.Host.Step(3);
        // Called without a step in between, so its own event carries frame 3 again and the list
        // ends in 3, 3.
        queue.HandleAll();

        Assert.Equal([1, 2, 3, 3], empties);
    }

    [Theory]
    [InlineData(true, new[] { "a2", "b2" })]
    [InlineData(false, new[] { "a3", "b4" })]
    public void An_inactive_queue_holds_each_take_back_by_exactly_one_frame(bool active, string[] expected)
    {
        var (world, queue) = Make();
        using var _ = world;
        var ran = new List<string>();
        // Spends frame 1 on an empty queue, so the loop is already idling when the tasks arrive
        // and the earliest possible take is in frame 2.
        world.Host.Step();

        // While active, both tasks go in frame 2. While inactive, a slips from 2 to 3, and b,
        // which would have followed in 3, slips to 4: the delay is paid per take, not once.
        queue.Active = active;
        queue.Enqueue(() => ran.Add($"a{TaskWorld.Frame}"), "a");
        queue.Enqueue(() => ran.Add($"b{TaskWorld.Frame}"), "b");
        world.Host.Step(4);

        Assert.Equal(expected, ran);
    }

    [Theory]
    [InlineData(-1f, "Done", 7)]
    [InlineData(0.25f, "Timeout", 5)]
    public void A_queued_wait_holds_the_queue_until_its_poller_holds_or_its_timeout_passes(float timeout, string ending, int nextFrame)
    {
        var (world, queue) = Make();
        using var _ = world;
        var open = false;
        var ran = new List<int>();
        queue.Parallelize(() => open, timeout, "wait for door");
        queue.Enqueue(() => ran.Add(TaskWorld.Frame), "after");

        // With no timeout (-1) the door opens after frame 5, the poller notices in 6 and the loop
        // moves on in 7. With 0.25 the next task has already run in frame 5, before the door
        // opens, so the timeout alone can have ended the wait.
        world.Host.Step(5);
        open = true;
        world.Host.Step(2);

        Assert.Equal([nextFrame], ran);
        Assert.Contains(world.Messages("Startup"), m => m.StartsWith($"done with task wait for door, result: {ending}"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_task_is_logged_with_its_ending_and_the_next_follows(bool failingMaker)
    {
        var (world, queue) = Make();
        using var _ = world;
        var ran = false;
        // The casts pick the overload, since a lambda that just throws fits both. One fails while
        // its routine is being made, the other while the action runs; both must end as Exception
        // and let the next task go in the same frame.
        if (failingMaker) queue.Enqueue((Func<IEnumerator>)(() => throw new InvalidOperationException("no routine")), "broken");
        else queue.Enqueue((Action)(() => throw new InvalidOperationException("bad step")), "broken");
        queue.Enqueue(() => ran = true, "next");

        world.Host.Step();

        Assert.True(ran);
        Assert.Contains(world.Messages("Startup"), m => m.StartsWith("done with task broken, result: Exception"));
    }

    [Fact]
    public void HandleAll_runs_every_waiting_task_at_once_without_announcing_them()
    {
        var (world, queue) = Make(autoStart: false);
        using var _ = world;
        var log = new List<string>();
        var endings = new Endings();
        queue.Enqueue(() => Frames(3, log, "a"), "a").Done += endings.Handler;
        queue.Enqueue(() => log.Add("b"), "b");

        queue.HandleAll();

        // No frame passes inside HandleAll: the routine is driven through its yields on the spot,
        // hence three times a0 and the end still at 0, all before b. The Done handler stays silent
        // on this path.
        Assert.Equal(["a0", "a0", "a0", "a end 0", "b"], log);
        Assert.Empty(endings.Heard);
        Assert.Equal(0, queue.Count);
        Assert.DoesNotContain(world.Messages("Startup"), m => m.StartsWith("starting task"));
    }

    [Fact]
    public void Without_autoStart_the_queue_waits_for_ManualStart_and_a_second_one_only_logs()
    {
        var (world, queue) = Make(autoStart: false);
        using var _ = world;
        var ran = new List<int>();
        queue.Enqueue(() => ran.Add(TaskWorld.Frame), "a");
        world.Host.Step(2);
        Assert.Empty(ran);

        queue.ManualStart();
        queue.ManualStart();

        // No step follows ManualStart, so the task ran inside the call itself, in frame 2. The
        // second call finds the loop still going, though its queue is empty, and must not start
        // another.
        Assert.Equal([2], ran);
        Assert.Contains("TaskQueue.ManualStart called when queue already handling!", world.Messages("Startup"));
    }

    [Fact]
    public void Predicate_tasks_and_the_null_task_of_a_queue_are_queued_not_handed_out()
    {
        var (world, queue) = Make(autoStart: false);
        using var _ = world;
        var endings = new Endings();
        queue.FromPredicate(() => true, "unused").Done += endings.Handler;
        // Reading NullTask is enough to queue a task, so this line changes Count. Both tasks then
        // finish within ManualStart, without a step.
        queue.NullTask.Done += endings.Handler;

        Assert.Equal(2, queue.Count);
        queue.ManualStart();

        Assert.Equal([(0, TaskEnding.Done), (0, TaskEnding.Done)], endings.Heard);
    }
}
