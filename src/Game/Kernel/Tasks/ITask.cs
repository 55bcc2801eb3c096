namespace Game.Kernel.Tasks;

// One unit of asynchronous work; it reports exactly one ending through Done.
public interface ITask : IProgress
{
    TaskState State { get; }

    ITask Start(Action<TaskEnding> handler, float timeout);

    ITask Start(float timeout);

    event Action<TaskEnding> Done;

    void Cancel();

    void Cancel(Action<TaskEnding> handler);

    // Runs the task to its end at once, in the caller.
    TaskEnding Handle();

    float StartTime { get; }

    string Name { get; set; }
}
