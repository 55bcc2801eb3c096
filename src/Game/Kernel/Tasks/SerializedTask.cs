using System.Collections;
using Game.Kernel.Application;
using Game.Kernel.Routines;

namespace Game.Kernel.Tasks;

// Runs its member tasks one after another, a frame apart, whatever their endings.
public class SerializedTask : ITask
{
    private readonly ICoroutineFactory _routineFactory;
    private readonly IEnumerable<ITask> _tasks;
    private Action<TaskEnding> _done = _ => { };
    private bool _cancelRequested;
    private float _startTime;
    private float _deadline = float.MaxValue;
    private TaskState _state = TaskState.Ready;

    public SerializedTask(ICoroutineFactory routineFactory, IEnumerable<ITask> tasks)
    {
        ArgumentNullException.ThrowIfNull(routineFactory);
        ArgumentNullException.ThrowIfNull(tasks);
        _routineFactory = routineFactory;
        _tasks = tasks;
    }

    public event Action<TaskEnding> Done
    {
        add => _done += value;
        remove => _done = (_done - value) ?? (_ => { });
    }

    public TaskState State => _state;

    public float StartTime => _startTime;

    public string Name { get; set; } = "serialized task";

    public float Progress => 0;

    // A time-out of 0 or less means no deadline; the deadline counts in real time.
    public ITask Start(float timeout)
    {
        _startTime = HostTime.RealTime;
        if (timeout > 0) _deadline = _startTime + timeout;
        _routineFactory.StartCoroutine(Controller);
        return this;
    }

    public ITask Start(Action<TaskEnding> handler, float timeout)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Done += handler;
        return Start(timeout);
    }

    public void Cancel() => _cancelRequested = true;

    public void Cancel(Action<TaskEnding> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Done += handler;
        Cancel();
    }

    // Members advance only in the frame loop, so each one is run to its end with its own Handle instead.
    public TaskEnding Handle()
    {
        _state = TaskState.Started;
        foreach (var task in _tasks) task.Handle();
        Finish(TaskEnding.Done);
        return TaskEnding.Done;
    }

    private IEnumerator Controller()
    {
        _state = TaskState.Started;
        foreach (var task in _tasks)
        {
            var ended = false;
            task.Start(_ => ended = true, -1);
            while (!ended)
            {
                if (_cancelRequested || HostTime.RealTime > _deadline)
                {
                    task.Cancel();
                    Finish(_cancelRequested ? TaskEnding.Cancelled : TaskEnding.Timeout);
                    yield break;
                }
                yield return null;
            }
            yield return null;
        }
        Finish(TaskEnding.Done);
    }

    // The group reports its ending before its state turns Done.
    private void Finish(TaskEnding ending)
    {
        _done(ending);
        _state = TaskState.Done;
    }
}
