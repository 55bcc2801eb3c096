using System.Collections;
using Engine.Routines;
using Game.Kernel.Application;
using Game.Kernel.Logging;

namespace Game.Kernel.Tasks;

// A task over an asynchronous host operation, made when the task starts or given ready-made.
public class AsyncOperationTask : ControllerTask
{
    private readonly Func<AsyncOp>? _operationFactory;
    private AsyncOp? _operation;

    public AsyncOperationTask(ITaskFactory taskFactory, Func<AsyncOp> operationFactory, string name) : base(taskFactory)
    {
        ArgumentNullException.ThrowIfNull(operationFactory);
        _operationFactory = operationFactory;
        _name = name ?? "";
    }

    public AsyncOperationTask(ITaskFactory taskFactory, AsyncOp operation, string name) : base(taskFactory)
    {
        ArgumentNullException.ThrowIfNull(operation);
        _operation = operation;
        _name = name ?? "";
    }

    public AsyncOp? Operation => _operation;

    public override void Cancel()
    {
    }

    // The operation advances only in the frame loop, so an operation not done yet cannot be waited for here.
    public override TaskEnding Handle()
    {
        var operation = _operation ??= _operationFactory!();
        if (!operation.IsDone)
        {
            CoreLogger.LogNotice(LoggerModules.Tasks, $"task {Name} cannot be handled at once: its operation is not done");
            return TaskEnding.Timeout;
        }
        InvokeDone(TaskEnding.Done);
        return TaskEnding.Done;
    }

    // A time-out of 0 ends at the first step; a negative one means none. Real time counts.
    protected override IEnumerator Controller()
    {
        _operation ??= _operationFactory!();
        while (true)
        {
            if (Timeout >= 0 && HostTime.RealTime - _startTime >= Timeout)
            {
                InvokeDone(TaskEnding.Timeout);
                yield break;
            }
            yield return null;
            if (_operation.IsDone) yield break;
        }
    }
}
