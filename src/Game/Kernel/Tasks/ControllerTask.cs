using System.Collections;
using Game.Kernel.Application;

namespace Game.Kernel.Tasks;

// A task driven by a routine of its own, run as a routine task of its task factory.
public abstract class ControllerTask : BaseTask
{
    private readonly ITaskFactory _taskFactory;
    private Action _starting = () => { };

    protected ControllerTask(ITaskFactory taskFactory)
    {
        ArgumentNullException.ThrowIfNull(taskFactory);
        _taskFactory = taskFactory;
    }

    public event Action Starting
    {
        add => _starting += value;
        remove => _starting = (_starting - value) ?? (() => { });
    }

    protected float Timeout { get; private set; }

    // Ends with the ending of the routine task, unless the controller has already ended this task itself.
    public override ITask Start(float timeout)
    {
        Timeout = timeout;
        _startTime = HostTime.RealTime;
        _taskState = TaskState.Started;
        _starting();
        _taskFactory.FromEnumerableAction(Controller).Start(ending =>
        {
            if (State != TaskState.Done) InvokeDone(ending);
        }, timeout);
        return this;
    }

    // Nothing reaches the controller unless a derived task passes the cancellation on itself.
    public override void Cancel()
    {
    }

    public override TaskEnding Handle()
    {
        var run = Controller();
        while (run.MoveNext())
        {
        }
        InvokeDone(TaskEnding.Done);
        return TaskEnding.Done;
    }

    protected abstract IEnumerator Controller();
}
