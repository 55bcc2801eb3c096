using System.Collections;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Routines;

namespace Game.Kernel.Tasks;

// Runs an enumerable action as a routine, one step per frame, with a deadline, cancellation and a reaction to exceptions.
public class CoroutineTask<TResult> : BaseTask, ITask<TResult>
{
    private const string StoppedAlready = "task should have stopped already!";

    private readonly IEnumerableAction<TResult> _action;
    private readonly ICoroutineFactory _routineFactory;
    private Action<TResult?> _resultSet = _ => { };
    private int _iterations;
    private float _doneTime;
    private float _deadline = float.MaxValue;
    private bool _cancelRequested;
    private IEnumerator? _run;

    public CoroutineTask(ICoroutineFactory routineFactory, IEnumerableAction<TResult> action)
    {
        ArgumentNullException.ThrowIfNull(routineFactory);
        ArgumentNullException.ThrowIfNull(action);
        _routineFactory = routineFactory;
        _action = action;
        _name = action.Name;
    }

    public event Action<TResult?> ResultSet
    {
        add => _resultSet += value;
        remove => _resultSet = (_resultSet - value) ?? (_ => { });
    }

    public TaskFactory.ExceptionHandling ExceptionHandling { get; set; } = TaskFactory.ExceptionHandling.ReportAsError;

    public float DoneTime => _doneTime;

    public float WorkTime => _doneTime - _startTime;

    public TResult? Result { get; protected set; }

    // Counts passes, not work: the iteration count over the action's estimate.
    public override float Progress => _action.EstimateProgress(_iterations);

    // The first step runs inside this call, so a one-step action has ended before it returns.
    public override ITask Start(float timeout)
    {
        _taskState = TaskState.Started;
        _startTime = HostTime.FrameTime;
        if (timeout > 0) _deadline = _startTime + timeout;
        _routineFactory.StartCoroutine(Controller);
        return this;
    }

    public override void Cancel() => _cancelRequested = true;

    // Runs the action to its end at once, waiting for nothing it names; state, Done and cancellation stay untouched.
    public override TaskEnding Handle()
    {
        _startTime = HostTime.RealTime;
        var run = _action.Run();
        while (run.MoveNext())
        {
            if (HostTime.RealTime <= _deadline) continue;
            _doneTime = HostTime.RealTime;
            return TaskEnding.Timeout;
        }
        _doneTime = HostTime.RealTime;
        return TaskEnding.Done;
    }

    public override string ToString() => $"[Task: Routine={_action}, State={State}]";

    protected void RaiseResultSet() => _resultSet(Result);

    private enum Advance { Stepped, Finished, Failed }

    private IEnumerator Controller()
    {
        _run = null;
        _iterations = 1;
        var advance = true;
        while (true)
        {
            var step = advance ? AdvanceOnce() : Advance.Stepped;
            if (step == Advance.Failed) yield break;
            if (step == Advance.Finished)
            {
                End(TaskEnding.Done);
                yield break;
            }
            _iterations++;
            if (HostTime.FrameTime > _deadline)
            {
                End(TaskEnding.Timeout);
                yield break;
            }
            if (_cancelRequested)
            {
                End(TaskEnding.Cancelled);
                yield break;
            }
            // A paused task keeps its deadline and cancellation but does not advance its action.
            advance = State != TaskState.Paused;
            if (!advance)
            {
                yield return null;
                continue;
            }
            if (State == TaskState.Done) Debugger.Assert(false, StoppedAlready);
            yield return _run!.Current;
        }
    }

    // Making the fresh run belongs to the first step, so a maker that fails is handled like a failing step.
    private Advance AdvanceOnce()
    {
        try
        {
            _run ??= _action.Run();
            return _run.MoveNext() ? Advance.Stepped : Advance.Finished;
        }
        catch (Exception e) when (ExceptionHandling != TaskFactory.ExceptionHandling.Raise)
        {
            var text = _iterations == 1
                ? $"exception raised by task [{Name}]: {e.Message})\nStack:\n{e.StackTrace}"
                : $"exception raised by task [{Name}] during iteration #{_iterations}: {e.Message}, {e.StackTrace})";
            if (ExceptionHandling == TaskFactory.ExceptionHandling.Ignore) CoreLogger.LogNotice(LoggerModules.Tasks, text);
            else CoreLogger.LogError(LoggerModules.Tasks, text);
            End(TaskEnding.Exception);
            return Advance.Failed;
        }
    }

    private void End(TaskEnding ending)
    {
        _doneTime = HostTime.FrameTime;
        InvokeDone(ending);
    }
}
