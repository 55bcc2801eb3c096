using System.Collections;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Routines;

namespace Game.Kernel.Tasks;

// A component that takes its queued tasks one at a time and starts the next in the frame the last one reports.
public class TaskQueue : TaskFactory, ITaskQueue
{
    // A routine task over one enumerable action, started by the loop with the time-out it asks for.
    public class QueueTask(ICoroutineFactory routineFactory, IEnumerableAction action) : CoroutineTask(routineFactory, action)
    {
        public float RequestedTimeout { get; set; } = -1;
    }

    private const string AlreadyHandling = "TaskQueue.ManualStart called when queue already handling!";

    private readonly Queue<QueueTask> _tasks = new();
    private readonly object _lock = new();
    private bool _running;
    private bool _active = true;
    private Action _queueEmpty = () => { };
    private QueueTask? _current;

    // Start the loop when the host starts the component.
    public bool autoStart = true;

    public event Action QueueEmpty
    {
        add => _queueEmpty += value;
        remove => _queueEmpty = (_queueEmpty - value) ?? (() => { });
    }

    public bool Active
    {
        get => _active;
        set => _active = value;
    }

    public int Count
    {
        get
        {
            lock (_lock) return _tasks.Count + (_current is null ? 0 : 1);
        }
    }

    protected override void OnStart() => Start();

    public void Start()
    {
        if (autoStart) ManualStart();
    }

    public virtual void ManualStart()
    {
        if (_running)
        {
            CoreLogger.LogNotice(Name, AlreadyHandling);
            return;
        }
        StartRoutine(Loop());
    }

    public ITask Enqueue(IEnumerableAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Append(new QueueTask(this, action));
    }

    public ITask Enqueue(Func<IEnumerator> routineFactory, string name)
    {
        ArgumentNullException.ThrowIfNull(routineFactory);
        return Enqueue(EnumerableAction.Create(routineFactory, 1, name));
    }

    public ITask Enqueue(Action action, string name)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Enqueue(() => EnumerableAction.WrapAction(action), name);
    }

    public ITask Parallelize(Func<bool> poller, float timeout, string name)
    {
        ArgumentNullException.ThrowIfNull(poller);
        return Append(new QueueTask(this, EnumerableAction.Create(() => WaitOnCondition(poller)))
        {
            Name = name ?? "",
            RequestedTimeout = timeout,
        });
    }

    // Queues the wait instead of handing it out; the name is not used.
    public override ITask FromPredicate(Func<bool> poller, string name)
    {
        ArgumentNullException.ThrowIfNull(poller);
        return Append(new QueueTask(this, EnumerableAction.Create(poller)));
    }

    // Tasks run this way are not announced and report no ending through Done.
    public void HandleAll()
    {
        for (var task = TakeNext(); task is not null; task = TakeNext()) task.Handle();
        _queueEmpty();
    }

    private QueueTask Append(QueueTask task)
    {
        task.ExceptionHandling = exceptionHandling;
        lock (_lock) _tasks.Enqueue(task);
        return task;
    }

    private QueueTask? TakeNext()
    {
        lock (_lock) return _tasks.TryDequeue(out var task) ? task : null;
    }

    private IEnumerator Loop()
    {
        _running = true;
        while (true)
        {
            // An inactive queue holds back one frame; after it the next task is taken without looking again.
            if (!_active) yield return null;
            var task = TakeNext();
            lock (_lock) _current = task;
            if (task is null)
            {
                _queueEmpty();
                yield return null;
                continue;
            }
            CoreLogger.LogInfo(Name, $"starting task...{task.Name}");
            var reported = false;
            task.Start(ending =>
            {
                CoreLogger.LogInfo(Name, $"done with task {task.Name}, result: {ending}, time: {HostTime.FrameTime}");
                reported = true;
            }, task.RequestedTimeout);
            while (!reported) yield return null;
            lock (_lock) _current = null;
        }
    }
}
