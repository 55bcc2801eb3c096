/*
 * Tests CoroutineFactory: which factory becomes the shared Instance, and when StartWait, Wait and
 * Concat count as finished. Given a task, StartWait starts it, while Wait merely watches it.
 * Frames and GetWaiter supply routines and tasks of known length, so endings can be tied to
 * frames. Frames and real time advance separately here, through Host.Step and
 * Host.AdvanceRealTime, and the timeouts of plain waits follow real time.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Scene;
using Game.Kernel.Routines;
using Game.Kernel.Tasks;
using Xunit;

namespace Game.Tests.Kernel.Routines;

public class RoutineFactoryTests
{
    /// <summary>
    /// Yields count times, so after its first run it needs count resumptions to finish: Frames(3)
    /// ends at the third, and Frames(0) would end at once.
    /// </summary>
    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    [Fact]
    public void The_first_factory_made_becomes_the_shared_one()
    {
        // TaskWorld has already made world.Tasks here, so the factory added next is the second and
        // must not displace it.
        using var world = new TaskWorld();
        var second = new SceneObject("Second").Add<CoroutineFactory>();

        Assert.Same(world.Tasks, CoroutineFactory.Instance);
        Assert.NotSame(second, CoroutineFactory.Instance);
    }

    [Fact]
    public void Without_a_live_factory_one_is_made_on_an_object_kept_across_loads()
    {
        using var world = new TaskWorld();
        Engine.Scenes.Scenes.Register("Next", () => { });
        // With the shared factory's object destroyed and a frame passed, reading Instance finds no
        // live factory and has to make one.
        EngineObject.Destroy(world.Tasks.Object);
        world.Host.Step();

        var made = CoroutineFactory.Instance;
        world.Host.LoadScene("Next");

        Assert.True(made.IsAlive);
        Assert.Same(made, CoroutineFactory.Instance);
        Assert.Equal("CoroutineFactory", made.Object.Name);
    }

    [Fact]
    public void A_missing_routine_maker_fails_the_assertion()
    {
        using var world = new TaskWorld();
        // StartCoroutine also takes an EnumerableAction, so the cast selects the overload that
        // takes a routine maker.
        Assert.Throws<AssertionException>(() => world.Tasks.StartCoroutine((Func<IEnumerator>)null!));
        Assert.Contains(world.Lines(LogType.Error), l => l.EndsWith("Default:serialAction parameter cannot be null!"));
    }

    /// <summary>
    /// The wait notices the end one step late: a task of two frames ends in frame 2 and the wait in
    /// frame 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void StartWait_ends_at_its_first_step_after_the_task_ended(int taskFrames, int endFrame)
    {
        using var world = new TaskWorld();
        var routine = world.Tasks.StartWait(world.Tasks.GetWaiter(0, taskFrames));
        var endedIn = -1;
        // The guard on endedIn keeps the first frame in which the routine was done; -1 survives if
        // it never ends within five steps.
        world.Host.StepUntil(() => { if (routine!.IsDone && endedIn < 0) endedIn = TaskWorld.Frame; return routine.IsDone; }, 5);

        Assert.Equal(endFrame, endedIn);
    }

    [Fact]
    public void StartWait_passes_its_timeout_to_the_task()
    {
        using var world = new TaskWorld();
        var task = world.Tasks.FromEnumerableAction(() => Frames(10));
        var endings = new Endings();
        task.Done += endings.Handler;

        // The task needs ten frames and three are stepped, so the ending heard in frame 2 can come
        // only from the timeout.
        world.Tasks.StartWait(task, 0.15f);
        world.Host.Step(3);

        Assert.Equal([(2, TaskEnding.Timeout)], endings.Heard);
    }

    [Fact]
    public void Wait_on_a_task_never_started_ends_only_by_its_real_time_timeout()
    {
        using var world = new TaskWorld();
        var task = world.Tasks.GetWaiter(0, 0);
        var forever = world.Tasks.Wait(task);
        var bounded = world.Tasks.Wait(task, 2f);

        // Five frames do not use up the two seconds, because stepping does not advance real time.
        // The bounded wait ends at the first check after AdvanceRealTime, and the task stays Ready
        // throughout.
        world.Host.Step(5);
        Assert.False(bounded!.IsDone);
        world.Host.AdvanceRealTime(2f);
        world.Host.Step();

        Assert.True(bounded.IsDone);
        Assert.False(forever!.IsDone);
        Assert.Equal(TaskState.Ready, task.State);
    }

    [Fact]
    public void Wait_on_a_task_ends_at_its_first_check_after_someone_else_ran_it()
    {
        using var world = new TaskWorld();
        var task = world.Tasks.GetWaiter(0, 2);
        var waiting = world.Tasks.Wait(task);
        task.Start(-1);

        // The task ends during the second step, but the wait has no further check until the third.
        world.Host.Step(2);
        Assert.Equal(TaskState.Done, task.State);
        Assert.False(waiting!.IsDone);
        world.Host.Step();

        Assert.True(waiting.IsDone);
    }

    [Fact]
    public void A_condition_wait_tests_at_once_and_a_timed_one_gives_up_on_real_time()
    {
        using var world = new TaskWorld();
        // No frame is stepped, so the condition must be tested inside StartWait.
        Assert.True(world.Tasks.StartWait(() => true)!.IsDone);

        var timed = world.Tasks.StartWait(() => false, 0.5f);
        world.Host.Step(4);
        Assert.False(timed!.IsDone);
        world.Host.AdvanceRealTime(0.5f);
        world.Host.Step();

        Assert.True(timed.IsDone);
    }

    [Fact]
    public void Concat_ends_when_both_routines_have_finished()
    {
        using var world = new TaskWorld();
        var longer = world.Tasks.StartCoroutine(() => Frames(3));
        var shorter = world.Tasks.StartCoroutine(() => Frames(1));
        var both = world.Tasks.Concat(longer, shorter);

        // After two steps the shorter routine has finished and the longer has not, which shows
        // that Concat does not end with whichever finishes first.
        world.Host.Step(2);
        Assert.False(both!.IsDone);
        world.Host.Step();

        Assert.True(both.IsDone);
    }

    [Fact]
    public void An_enumerable_action_runs_as_a_routine_and_delivers_its_result()
    {
        using var world = new TaskWorld();
        object? result = null;
        var action = EnumerableAction.Create(EnumerableAction.NullAction, 1, "a");
        // Turns a null result into visible text, so a null that was delivered differs from an
        // event never raised. It is attached before the start because the routine finishes inside
        // StartCoroutine.
        action.ResultSet += r => result = r ?? "delivered";

        var routine = world.Tasks.StartCoroutine(action);

        Assert.True(routine!.IsDone);
        Assert.Equal("delivered", result);
    }
}
