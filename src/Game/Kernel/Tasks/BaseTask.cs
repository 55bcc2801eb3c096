/*
 * Holds the state, times, name and Done handlers that tasks share, leaving Start, Cancel and
 * Handle to derived classes. The overloads that take a handler subscribe it before they delegate,
 * so an ending raised inside the call is heard. Derived classes report their ending through
 * InvokeDone.
 */
namespace Game.Kernel.Tasks;

public abstract class BaseTask : ITask
{
    private Action<TaskEnding> _done = _ => { };
    protected TaskState _taskState = TaskState.Ready;
    protected float _startTime;
    protected string _name = "";
    protected float _progress;

    public virtual event Action<TaskEnding> Done
    {
        add => _done += value;
        // Delegate subtraction can give null; the empty handler keeps _done callable.
        remove => _done = (_done - value) ?? (_ => { });
    }

    public virtual TaskState State => _taskState;

    public virtual float StartTime => _startTime;

    public virtual string Name
    {
        get => _name;
        set => _name = value;
    }

    public virtual float Progress => _progress;

    public virtual ITask Start(Action<TaskEnding> handler, float timeout)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // The handler stays subscribed after the ending, so passing it again on a second start
        // makes it run twice.
        Done += handler;
        return Start(timeout);
    }

    public virtual void Cancel(Action<TaskEnding> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Done += handler;
        Cancel();
    }

    // The state is Done before any handler runs, so a handler that asks sees the ending's state.
    public virtual void InvokeDone(TaskEnding ending)
    {
        _taskState = TaskState.Done;
        _done(ending);
    }

    public abstract ITask Start(float timeout);

    public abstract void Cancel();

    public abstract TaskEnding Handle();
}
