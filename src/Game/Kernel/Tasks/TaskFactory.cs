using System.Collections;
using Engine.Routines;
using Game.Kernel.Routines;

namespace Game.Kernel.Tasks;

// The framework's maker of tasks, and the routine runner of the tasks it makes.
public abstract partial class TaskFactory : CoroutineFactory, ITaskFactory
{
    // Copied into every routine task this factory makes.
    public ExceptionHandling exceptionHandling = ExceptionHandling.ReportAsError;

    // The name is not used: the task's name stays empty.
    public virtual ITask FromPredicate(Func<bool> poller, string name)
    {
        ArgumentNullException.ThrowIfNull(poller);
        return FromEnumerableAction(EnumerableAction.Create(() => WaitOnCondition(poller)));
    }

    public ITask FromAsyncOperation(Func<AsyncOp> operationMaker) => new AsyncOperationTask(this, operationMaker, "");

    public ITask FromAsyncOperation(AsyncOp operation) => new AsyncOperationTask(this, operation, "");

    public ITask NullTask => FromPredicate(() => true, "NullTask");

    public ITask GetWaiter(float seconds, int frames) => new WaitTask(this, seconds, frames);

    public ITask Serialize(IEnumerable<ITask> tasks) => new SerializedTask(this, tasks);

    public ITask Parallelize(IReadOnlyCollection<ITask> tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        return FromEnumerableAction(EnumerableAction.Create(() => StartParallelTasks(tasks), tasks.Count, $"parallelization of {tasks.Count} tasks"));
    }

    public ITask FromEnumerableAction(Func<IEnumerator> routineMaker) => FromEnumerableAction(EnumerableAction.Create(routineMaker));

    public ITask<TResult> FromEnumerableAction<TResult>(IEnumerableAction<TResult> action) =>
        new CoroutineTask<TResult>(this, action) { ExceptionHandling = exceptionHandling };

    // Tests at the first advance, then once per frame.
    public IEnumerator WaitOnCondition(Func<bool> poller)
    {
        ArgumentNullException.ThrowIfNull(poller);
        return Wait(poller);
    }

    // Starts every task at once with no time-out and ends when all have ended, whatever their endings.
    public IEnumerator StartParallelTasks(IReadOnlyCollection<ITask> tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        return AllEnded(tasks);
    }

    private static IEnumerator AllEnded(IReadOnlyCollection<ITask> tasks)
    {
        var count = tasks.Count;
        var ended = 0;
        foreach (var task in tasks) task.Start(_ => ended++, -1);
        while (ended < count) yield return null;
    }
}
