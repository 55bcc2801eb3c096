/*
 * Checks serial and parallel groups, and a few small tasks and helpers, on a headless host.
 * HeldTask is a member that the test ends by hand, so the frame of a group's ending shows when the
 * group noticed. The two kinds differ: a serial group goes through its members one after another
 * and cancels the running one when it stops early, while a parallel group starts its members
 * together and leaves them running on a timeout.
 */
using System.Collections;
using Game.Kernel.Tasks;
using Xunit;

namespace Game.Tests.Kernel.Tasks;

public class TaskGroupTests
{
    // A task that only ends when the test says so, and notes whether it was started or cancelled.
    private sealed class HeldTask : BaseTask
    {
        public bool Started;
        public bool Cancelled;

        public override ITask Start(float timeout)
        {
            Started = true;
            _taskState = TaskState.Started;
            return this;
        }

        /// <summary>
        /// Notes the request without ending, so a group that ends after it did not wait for this
        /// member.
        /// </summary>
        public override void Cancel() => Cancelled = true;

        public override TaskEnding Handle() => TaskEnding.Done;

        public void End(TaskEnding ending) => InvokeDone(ending);
    }

    /// <summary>
    /// The yield makes this an iterator, so Fail is called at the first advance and throws before
    /// anything is yielded.
    /// </summary>
    private static IEnumerator Failing()
    {
        yield return Fail();
    }

    private static object Fail() => throw new InvalidOperationException("member failed");

    [Fact]
    public void A_serial_group_of_no_tasks_ends_Done_inside_Start()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var group = endings.Start(world.Tasks.Serialize([]));

        Assert.Equal([(0, TaskEnding.Done)], endings.Heard);
        Assert.Equal(TaskState.Done, group.State);
    }

    /// <summary>
    /// Each member costs the group a frame even when it ends inside its own Start: the first ends
    /// at 0, the second starts at 1, and the group ends at 2.
    /// </summary>
    [Fact]
    public void Two_instant_waits_in_series_end_at_the_second_frame()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var members = new Endings();
        var first = world.Tasks.GetWaiter(0, 0);
        var second = world.Tasks.GetWaiter(0, 0);
        first.Done += members.Handler;
        second.Done += members.Handler;

        endings.Start(world.Tasks.Serialize([first, second]));
        world.Host.Step(3);

        Assert.Equal([(0, TaskEnding.Done), (1, TaskEnding.Done)], members.Heard);
        Assert.Equal([(2, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// The failing member ends at frame 0 and the held one starts at 1. It is ended after that
    /// frame's pass, so the group ends at 3, one frame later than with two instant members.
    /// </summary>
    [Fact]
    public void A_failing_member_does_not_stop_the_group()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var last = new HeldTask();

        endings.Start(world.Tasks.Serialize([world.Tasks.FromEnumerableAction(Failing), last]));
        world.Host.Step();
        last.End(TaskEnding.Done);
        world.Host.Step(2);

        Assert.True(last.Started);
        Assert.Equal([(3, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// The held member never reports an ending, yet the group ends in frame 3. State is Done after
    /// a cancel too: it means ended, not succeeded.
    /// </summary>
    [Fact]
    public void Cancelling_a_group_cancels_its_running_member_and_never_starts_the_rest()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var first = world.Tasks.NullTask;
        var second = new HeldTask();
        var third = new HeldTask();
        var group = endings.Start(world.Tasks.Serialize([first, second, third]));
        world.Host.Step(2);
        Assert.True(second.Started);

        group.Cancel();
        world.Host.Step(2);

        Assert.True(second.Cancelled);
        Assert.False(third.Started);
        Assert.Equal([(3, TaskEnding.Cancelled)], endings.Heard);
        Assert.Equal(TaskState.Done, group.State);
    }

    /// <summary>
    /// The deadline is in real time but takes effect in a pass of the group, so a step must follow
    /// the jump of 2 seconds. Zero means no limit, as for a routine task.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(1.5f, true)]
    public void A_serial_group_has_a_real_time_deadline_only_for_a_positive_timeout(float timeout, bool timesOut)
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var held = new HeldTask();
        endings.Start(world.Tasks.Serialize([held]), timeout);

        world.Host.AdvanceRealTime(2f);
        world.Host.Step();

        Assert.Equal(timesOut ? [(1, TaskEnding.Timeout)] : [], endings.Heard);
        Assert.Equal(timesOut, held.Cancelled);
    }

    /// <summary>
    /// The handler runs while State is still Started, so it should go by the ending it is given and
    /// not by the group's State.
    /// </summary>
    [Fact]
    public void A_serial_group_reports_before_its_state_turns_Done()
    {
        using var world = new TaskWorld();
        var group = world.Tasks.Serialize([]);
        var seen = TaskState.Ready;

        group.Start(_ => seen = group.State, -1);

        Assert.Equal(TaskState.Started, seen);
        Assert.Equal("serialized task", group.Name);
    }

    /// <summary>
    /// The wait of 3 seconds and 3 frames takes no time here, and the group raises its own Done,
    /// unlike Handle of a single routine task.
    /// </summary>
    [Fact]
    public void Handle_of_a_serial_group_handles_each_member_and_ends_it()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var ran = new List<string>();
        var group = world.Tasks.Serialize([
            world.Tasks.FromEnumerableAction(EnumerableAction.Create(() => ran.Add("a"))),
            world.Tasks.GetWaiter(3, 3),
            world.Tasks.FromEnumerableAction(EnumerableAction.Create(() => ran.Add("b"))),
        ]);
        group.Done += endings.Handler;

        Assert.Equal(TaskEnding.Done, group.Handle());

        Assert.Equal(["a", "b"], ran);
        Assert.Equal([(0, TaskEnding.Done)], endings.Heard);
        Assert.Equal(TaskState.Done, group.State);
    }

    /// <summary>
    /// The failure at frame 0 and the later cancel are both just endings to the group, which
    /// reports Done in the pass after the last one.
    /// </summary>
    [Fact]
    public void A_parallel_group_ends_Done_when_every_member_has_ended_whatever_the_endings()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var held = new HeldTask();
        var group = endings.Start(world.Tasks.Parallelize([world.Tasks.FromEnumerableAction(Failing), held]));
        world.Host.Step(2);
        Assert.Empty(endings.Heard);

        held.End(TaskEnding.Cancelled);
        world.Host.Step();

        Assert.Equal([(3, TaskEnding.Done)], endings.Heard);
        Assert.Equal("parallelization of 2 tasks", group.Name);
    }

    /// <summary>
    /// Both groups report to the same Endings. Members that end inside Start cost no frame here,
    /// where each costs one in a serial group.
    /// </summary>
    [Fact]
    public void A_parallel_group_whose_members_end_inside_Start_ends_inside_its_own()
    {
        using var world = new TaskWorld();
        var endings = new Endings();

        endings.Start(world.Tasks.Parallelize([]));
        endings.Start(world.Tasks.Parallelize([world.Tasks.NullTask, world.Tasks.GetWaiter(0, 0)]));

        Assert.Equal([(0, TaskEnding.Done), (0, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// Progress counts passes over the number of members, not members ended: with four it is
    /// (frames + 2) / 4, so it starts at 0.5 and can go past 1.
    /// </summary>
    [Fact]
    public void The_progress_of_a_parallel_group_grows_a_member_share_per_frame()
    {
        using var world = new TaskWorld();
        var group = world.Tasks.Parallelize([new HeldTask(), new HeldTask(), new HeldTask(), new HeldTask()]).Start(-1);
        var seen = new List<float> { group.Progress };
        for (var i = 0; i < 3; i++)
        {
            world.Host.Step();
            seen.Add(group.Progress);
        }

        Assert.Equal([0.5f, 0.75f, 1f, 1.25f], seen);
    }

    [Fact]
    public void A_parallel_group_stopped_by_its_timeout_leaves_its_members_running()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var held = new HeldTask();
        endings.Start(world.Tasks.Parallelize([held]), 0.15f);

        world.Host.Step(3);

        Assert.Equal([(2, TaskEnding.Timeout)], endings.Heard);
        Assert.False(held.Cancelled);
        Assert.Equal(TaskState.Started, held.State);
    }

    /// <summary>
    /// The predicate turns true after frame 2, so the next pass ends the task. The name given to
    /// FromPredicate is dropped.
    /// </summary>
    [Fact]
    public void A_predicate_task_ends_at_the_first_step_its_poller_answers_true_and_has_no_name()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var open = false;
        var task = endings.Start(world.Tasks.FromPredicate(() => open, "ignored"));
        world.Host.Step(2);
        open = true;
        world.Host.Step(2);

        Assert.Equal([(3, TaskEnding.Done)], endings.Heard);
        Assert.Equal("", task.Name);
    }

    [Fact]
    public void The_null_task_raises_its_handlers_inside_Start()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        endings.Start(world.Tasks.NullTask);
        Assert.Equal([(0, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// SafeFire is an extension method, so calling it on a null delegate is allowed and does
    /// nothing.
    /// </summary>
    [Fact]
    public void Safe_fire_calls_present_callbacks_with_their_arguments_and_skips_absent_ones()
    {
        var heard = new List<string>();
        Action? none = null;
        Action<int, int, int>? noneOfThree = null;
        none.SafeFire();
        noneOfThree.SafeFire(1, 2, 3);
        ((Action)(() => heard.Add("0"))).SafeFire();
        ((Action<int>)(a => heard.Add($"{a}"))).SafeFire(1);
        ((Action<int, string>)((a, b) => heard.Add($"{a}{b}"))).SafeFire(1, "2");
        ((Action<int, string, bool>)((a, b, c) => heard.Add($"{a}{b}{c}"))).SafeFire(1, "2", true);

        Assert.Equal(["0", "1", "12", "12True"], heard);
    }
}
