/*
 * Checks the parts of the task model that need no host: the state and ending helpers, and how
 * BaseTask subscribes handlers and reports an ending. OneShotTask ends inside Cancel or Handle by
 * calling InvokeDone, so a subscribed handler has run by the time the call returns.
 */
using Game.Kernel.Tasks;
using Xunit;

namespace Game.Tests.Kernel.Tasks;

[Trait("Category", "Foundation")]
public class TaskModelTests
{
    private sealed class OneShotTask : BaseTask
    {
        public override ITask Start(float timeout)
        {
            _taskState = TaskState.Started;
            return this;
        }

        public override void Cancel() => InvokeDone(TaskEnding.Cancelled);

        public override TaskEnding Handle()
        {
            InvokeDone(TaskEnding.Done);
            return TaskEnding.Done;
        }
    }

    [Theory]
    [InlineData(TaskEnding.Done, true)]
    [InlineData(TaskEnding.Cancelled, false)]
    [InlineData(TaskEnding.Timeout, false)]
    [InlineData(TaskEnding.Exception, false)]
    public void Only_done_is_ok(TaskEnding ending, bool ok) => Assert.Equal(ok, ending.IsOk());

    /// <summary>
    /// Paused counts as running, and Ready is neither running nor done.
    /// </summary>
    [Theory]
    [InlineData(TaskState.Ready, false, false)]
    [InlineData(TaskState.Started, true, false)]
    [InlineData(TaskState.Paused, true, false)]
    [InlineData(TaskState.Done, false, true)]
    public void Running_and_done_states(TaskState state, bool running, bool done)
    {
        Assert.Equal(running, state.IsRunning());
        Assert.Equal(done, state.IsDone());
    }

    /// <summary>
    /// The handler reads State while it is being called, so Done there means InvokeDone changes the
    /// state before it raises the ending.
    /// </summary>
    [Fact]
    public void Handlers_see_the_done_state_when_the_ending_is_reported()
    {
        var task = new OneShotTask { Name = "t" };
        var seen = new List<(TaskState, TaskEnding)>();
        Assert.Same(task, task.Start(e => seen.Add((task.State, e)), 0));
        Assert.Equal(TaskState.Started, task.State);
        task.Handle();
        Assert.Equal([(TaskState.Done, TaskEnding.Done)], seen);
        Assert.Equal("t", task.Name);
    }

    /// <summary>
    /// This task ends inside Cancel, so a handler subscribed any later would miss the ending.
    /// </summary>
    [Fact]
    public void Cancel_with_a_handler_subscribes_it_first_and_removed_handlers_hear_nothing()
    {
        var task = new OneShotTask();
        var heard = new List<string>();
        System.Action<TaskEnding> removed = e => heard.Add("removed");
        task.Done += removed;
        task.Done -= removed;
        task.Cancel(e => heard.Add(e.ToString()));
        Assert.Equal(["Cancelled"], heard);
    }
}
