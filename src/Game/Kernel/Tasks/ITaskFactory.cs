using System.Collections;
using Engine.Routines;

namespace Game.Kernel.Tasks;

// Makes tasks; every task comes back unstarted.
public interface ITaskFactory
{
    ITask FromPredicate(Func<bool> poller, string name);

    ITask FromAsyncOperation(Func<AsyncOp> operationMaker);

    ITask FromAsyncOperation(AsyncOp operation);

    // Ends Done at its first step, inside its own Start.
    ITask NullTask { get; }

    ITask GetWaiter(float seconds, int frames);

    ITask Serialize(IEnumerable<ITask> tasks);

    ITask Parallelize(IReadOnlyCollection<ITask> tasks);

    ITask FromEnumerableAction(Func<IEnumerator> routineMaker);

    ITask<TResult> FromEnumerableAction<TResult>(IEnumerableAction<TResult> action);
}
