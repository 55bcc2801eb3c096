using System.Collections;

namespace Game.Kernel.Tasks;

// Runs queued tasks strictly one after another, once per frame.
public interface ITaskQueue : ITaskFactory
{
    bool Active { get; set; }

    void Start();

    // Runs every waiting task to its end at once.
    void HandleAll();

    ITask Enqueue(Action action, string name);

    ITask Enqueue(Func<IEnumerator> routineFactory, string name);

    ITask Enqueue(IEnumerableAction action);

    // A wait that takes its turn in this queue, not one beside it.
    ITask Parallelize(Func<bool> poller, float timeout, string name);

    int Count { get; }

    event Action QueueEmpty;
}
