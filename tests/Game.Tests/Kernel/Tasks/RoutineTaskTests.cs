/*
 * Checks the tasks a factory makes from routines, waits and operations against a headless host. A
 * test usually starts a task through Endings and then steps the host; Heard pairs an ending with
 * the frame it came in. Frame 0 is the time before the first step, so an ending there happened
 * inside Start or Handle. A step moves time by the world's default of 0.1 seconds, from which the
 * timeout frames follow. A handler given to both Start and Cancel is subscribed twice and hears
 * the ending twice.
 */
using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Game.Kernel.Routines;
using Game.Kernel.Tasks;
using Xunit;

namespace Game.Tests.Kernel.Tasks;

public class RoutineTaskTests
{
    private sealed class ManualOp : AsyncOp
    {
        public void Finish() => Complete();
    }

    // Runs its steps one frame apart, noting the frame of each, and ends after the last.
    private static Func<IEnumerator> Steps(int count, List<int> frames) => () => Stepping(count, frames);

    /// <summary>
    /// No yield follows the last step, so the routine ends in the same advance; a count of 1 ends
    /// in the first advance without yielding.
    /// </summary>
    private static IEnumerator Stepping(int count, List<int> frames)
    {
        for (var step = 1; step <= count; step++)
        {
            frames.Add(TaskWorld.Frame);
            if (step < count) yield return null;
        }
    }

    /// <summary>
    /// Being an iterator, it throws when advanced rather than when called: FailingAt(3) yields
    /// twice and throws at the third advance.
    /// </summary>
    private static IEnumerator FailingAt(int step)
    {
        for (var i = 1; i < step; i++) yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_one_step_action_ends_Done_inside_Start()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var task = world.Tasks.FromEnumerableAction(Steps(1, []));

        endings.Start(task);

        Assert.Equal([(0, TaskEnding.Done)], endings.Heard);
        Assert.Equal(TaskState.Done, task.State);
    }

    /// <summary>
    /// The first step runs inside Start at frame 0, so three steps end at frame 2. The host steps
    /// on to frame 4 to show that no second ending follows.
    /// </summary>
    [Fact]
    public void Each_later_step_runs_one_frame_apart_and_the_task_ends_in_the_frame_of_the_last()
    {
        using var world = new TaskWorld();
        var frames = new List<int>();
        var endings = new Endings();
        endings.Start(world.Tasks.FromEnumerableAction(Steps(3, frames)));

        world.Host.Step(4);

        Assert.Equal([0, 1, 2], frames);
        Assert.Equal([(2, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// The early cancel is remembered but looked at after the first step. With one step the action
    /// has ended by then, so Done wins over Cancelled.
    /// </summary>
    [Theory]
    [InlineData(2, TaskEnding.Cancelled)]
    [InlineData(1, TaskEnding.Done)]
    public void A_task_cancelled_before_start_still_runs_its_first_step(int steps, TaskEnding expected)
    {
        using var world = new TaskWorld();
        var frames = new List<int>();
        var endings = new Endings();
        var task = world.Tasks.FromEnumerableAction(Steps(steps, frames));
        task.Cancel();

        endings.Start(task);

        Assert.Equal([0], frames);
        Assert.Equal([(0, expected)], endings.Heard);
    }

    [Fact]
    public void Cancel_takes_effect_at_the_next_step_after_the_step_it_was_asked_in()
    {
        using var world = new TaskWorld();
        var frames = new List<int>();
        var endings = new Endings();
        var task = endings.Start(world.Tasks.FromEnumerableAction(Steps(10, frames)));
        world.Host.Step(2);

        task.Cancel(endings.Handler);
        world.Host.Step(3);

        Assert.Equal([0, 1, 2, 3], frames);
        Assert.Equal([(3, TaskEnding.Cancelled), (3, TaskEnding.Cancelled)], endings.Heard);
    }

    /// <summary>
    /// Zero and negative mean no limit, so eight steps end at frame 7. With 0.25 the elapsed 0.2 at
    /// frame 2 is not enough and 0.3 at frame 3 is.
    /// </summary>
    [Theory]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    [InlineData(0.25f, 3)]
    public void A_positive_timeout_ends_the_task_once_frame_time_passes_it(float timeout, int? timeoutFrame)
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        endings.Start(world.Tasks.FromEnumerableAction(Steps(8, [])), timeout);

        world.Host.Step(10);

        Assert.Equal(timeoutFrame is { } frame ? [(frame, TaskEnding.Timeout)] : [(7, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// Both settings end the task with Exception; they change how the line is logged. Ignore still
    /// writes one, as a Notice.
    /// </summary>
    [Theory]
    [InlineData(Game.Kernel.Tasks.TaskFactory.ExceptionHandling.ReportAsError, LogType.Error)]
    [InlineData(Game.Kernel.Tasks.TaskFactory.ExceptionHandling.Ignore, LogType.Message)]
    public void A_failing_step_is_logged_by_the_factorys_handling_and_ends_the_task_with_Exception(
        Game.Kernel.Tasks.TaskFactory.ExceptionHandling handling, LogType logged)
    {
        using var world = new TaskWorld();
        world.Tasks.exceptionHandling = handling;
        var endings = new Endings();
        var task = world.Tasks.FromEnumerableAction(EnumerableAction.Create(() => FailingAt(1), 5, "Loader"));

        endings.Start(task);

        Assert.Equal([(0, TaskEnding.Exception)], endings.Heard);
        var line = Assert.Single(world.Lines(logged), l => l.Contains("exception raised"));
        Assert.Contains("Tasks:exception raised by task [Loader]: boom)\nStack:\n", line);
        Assert.Equal(handling == Game.Kernel.Tasks.TaskFactory.ExceptionHandling.Ignore ? "Notice" : "Error", line.Split(':')[1]);
    }

    /// <summary>
    /// Iterations count from 1 and frames from 0, so the third iteration fails in frame 2.
    /// </summary>
    [Fact]
    public void A_later_failing_step_names_its_iteration()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        endings.Start(world.Tasks.FromEnumerableAction(EnumerableAction.Create(() => FailingAt(3), 5, "Loader")));

        world.Host.Step(3);

        Assert.Equal([(2, TaskEnding.Exception)], endings.Heard);
        Assert.Contains(world.Lines(LogType.Error), l => l.Contains("Tasks:exception raised by task [Loader] during iteration #3: boom, "));
    }

    /// <summary>
    /// The second step throws in frame 1, outside Start, and the host logs the exception. No ending
    /// reaches the handlers and the state stays Started.
    /// </summary>
    [Fact]
    public void With_Raise_the_exception_stops_the_routine_and_the_task_reports_nothing()
    {
        using var world = new TaskWorld();
        world.Tasks.exceptionHandling = Game.Kernel.Tasks.TaskFactory.ExceptionHandling.Raise;
        var endings = new Endings();
        var task = endings.Start(world.Tasks.FromEnumerableAction(() => FailingAt(2)));

        world.Host.Step(3);

        Assert.Empty(endings.Heard);
        Assert.Equal(TaskState.Started, task.State);
        Assert.Contains(world.Host.Log, e => e.Type == LogType.Exception && e.Message.Contains("boom"));
        Assert.DoesNotContain(world.Host.Log, e => e.Message.Contains("exception raised"));
    }

    /// <summary>
    /// The count stands at 2 once Start returns and grows by one a frame, so progress is (frames +
    /// 2) / estimate: (1 + 2) / 4 is 0.75. It is not capped at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2f)]
    [InlineData(1, 2, 4f)]
    [InlineData(4, 1, 0.75f)]
    public void Progress_counts_passes_over_the_estimate(int estimate, int frames, float expected)
    {
        using var world = new TaskWorld();
        var task = world.Tasks.FromEnumerableAction(EnumerableAction.Create(() => Stepping(10, []), estimate, "p")).Start(-1);

        world.Host.Step(frames);

        Assert.Equal(expected, task.Progress);
    }

    private sealed class PausableTask(ICoroutineFactory factory, IEnumerableAction action) : CoroutineTask(factory, action)
    {
        /// <summary>
        /// Writes the inherited _taskState directly. Resuming sets Started whatever the state was,
        /// so use it on a task that is already running.
        /// </summary>
        public void Pause(bool paused) => _taskState = paused ? TaskState.Paused : TaskState.Started;
    }

    /// <summary>
    /// Frames 3 and 4 are held after the step of frame 2. The pause is lifted before frame 5, which
    /// passes waiting on the null the held step yielded, so steps resume in 6. In 7 the second
    /// pause does not keep the cancel from ending the task.
    /// </summary>
    [Fact]
    public void A_paused_task_holds_its_action_but_still_hears_cancel()
    {
        using var world = new TaskWorld();
        var frames = new List<int>();
        var endings = new Endings();
        var task = new PausableTask(world.Tasks, EnumerableAction.Create(Steps(10, frames)));
        endings.Start(task);
        world.Host.Step();

        task.Pause(true);
        world.Host.Step(3);
        task.Pause(false);
        world.Host.Step(2);
        task.Pause(true);
        task.Cancel();
        world.Host.Step();

        // A pause is looked at after a step; the pass after it ends waits for what the held step named.
        Assert.Equal([0, 1, 2, 6, 7], frames);
        Assert.Equal([(7, TaskEnding.Cancelled)], endings.Heard);
    }

    /// <summary>
    /// Handle advances the routine to its end in one call, skipping the frames its yields ask for.
    /// It only answers the ending: the subscribed handler stays silent and State stays Ready.
    /// </summary>
    [Fact]
    public void Handle_runs_every_step_at_once_and_leaves_state_and_handlers_alone()
    {
        using var world = new TaskWorld();
        var frames = new List<int>();
        var endings = new Endings();
        var task = world.Tasks.FromEnumerableAction(Steps(4, frames));
        task.Done += endings.Handler;

        Assert.Equal(TaskEnding.Done, task.Handle());

        Assert.Equal([0, 0, 0, 0], frames);
        Assert.Empty(endings.Heard);
        Assert.Equal(TaskState.Ready, task.State);
    }

    [Fact]
    public void The_result_of_a_routine_task_is_left_to_derived_tasks()
    {
        using var world = new TaskWorld();
        var heard = new List<int>();
        var task = world.Tasks.FromEnumerableAction(EnumerableAction.Create(EnumerableAction.NullAction, () => 7));
        task.ResultSet += heard.Add;

        task.Start(-1);

        Assert.Equal(TaskState.Done, task.State);
        Assert.Equal(0, task.Result);
        Assert.Empty(heard);
    }

    /// <summary>
    /// At 0.1 a frame, 0.3 seconds take three frames, and the two extra frames are counted after
    /// them, giving 5. With both at zero the wait ends inside Start.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 3)]
    [InlineData(0f, 0, 0)]
    [InlineData(0.3f, 0, 3)]
    [InlineData(0.3f, 2, 5)]
    public void A_wait_ends_after_its_seconds_and_then_its_frames(float seconds, int frames, int endFrame)
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        endings.Start(world.Tasks.GetWaiter(seconds, frames));

        world.Host.Step(8);

        Assert.Equal([(endFrame, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// Cancel subscribes its handler but does not end the wait. Real time moves progress to 0.25
    /// without shortening the wait, which runs on frame time; a wait of no seconds reports 1 even
    /// before Start.
    /// </summary>
    [Fact]
    public void A_wait_cannot_be_cancelled_and_reports_real_time_progress()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var wait = endings.Start(world.Tasks.GetWaiter(1f, 0));
        wait.Cancel(endings.Handler);

        world.Host.AdvanceRealTime(0.25f);

        Assert.Equal(0.25f, wait.Progress, 3);
        Assert.Equal(1f, world.Tasks.GetWaiter(0, 5).Progress);
        world.Host.Step(10);
        Assert.Equal([(10, TaskEnding.Done), (10, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// Unlike Handle of a routine task, this one raises Done for its subscribers.
    /// </summary>
    [Fact]
    public void Handle_of_a_wait_ends_it_once_at_once()
    {
        using var world = new TaskWorld();
        var endings = new Endings();
        var wait = world.Tasks.GetWaiter(5f, 3);
        wait.Done += endings.Handler;

        Assert.Equal(TaskEnding.Done, wait.Handle());

        Assert.Equal([(0, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// Zero runs out at once here, where a routine task takes it as no limit; a negative timeout
    /// sets none. At 0.15 the end comes in frame 2, and finishing the operation afterwards adds no
    /// second ending.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, TaskEnding.Timeout)]
    [InlineData(-1f, 4, TaskEnding.Done)]
    [InlineData(0.15f, 2, TaskEnding.Timeout)]
    public void An_operation_task_ends_when_its_operation_is_done_or_its_real_time_runs_out(float timeout, int endFrame, TaskEnding expected)
    {
        using var world = new TaskWorld();
        var op = new ManualOp();
        var endings = new Endings();
        var made = 0;
        // Passing a maker delays the operation: it is made when the task starts, and once.
        var task = world.Tasks.FromAsyncOperation(() => { made++; return op; });
        Assert.Equal(0, made);

        endings.Start(task, timeout);
        world.Host.Step(3);
        op.Finish();
        world.Host.Step(3);

        Assert.Equal(1, made);
        Assert.Equal([(endFrame, expected)], endings.Heard);
    }

    [Fact]
    public void An_operation_task_announces_its_start_and_ignores_cancel()
    {
        using var world = new TaskWorld();
        var op = new ManualOp();
        var task = (AsyncOperationTask)world.Tasks.FromAsyncOperation(op);
        var endings = new Endings();
        var started = 0;
        task.Starting += () => started++;

        endings.Start(task);
        task.Cancel();
        world.Host.Step(2);
        op.Finish();
        world.Host.Step();

        Assert.Equal(1, started);
        Assert.Equal([(3, TaskEnding.Done)], endings.Heard);
    }

    /// <summary>
    /// Handle does not wait. An unfinished operation gets Timeout and a log line, and the task can
    /// be handled again once the operation is done.
    /// </summary>
    [Fact]
    public void Handle_of_an_operation_task_answers_Done_only_for_a_finished_operation()
    {
        using var world = new TaskWorld();
        var op = new ManualOp();
        var task = world.Tasks.FromAsyncOperation(op);

        Assert.Equal(TaskEnding.Timeout, task.Handle());
        Assert.Contains(world.Messages("Tasks"), m => m.EndsWith("cannot be handled at once: its operation is not done"));
        op.Finish();
        Assert.Equal(TaskEnding.Done, task.Handle());
        Assert.Equal(TaskState.Done, task.State);
    }
}
