/*
 * Start hands Controller to the routine factory, and Controller steps the wrapped action until it
 * finishes, fails, times out or is cancelled. These endings go through End, which settles the
 * state before calling the Done handlers; the exception is a failure under Raise, which escapes to
 * whoever drives the routine. Cancel and the Paused state are only flags that Controller reads
 * between steps. Handle is a separate blocking path that drives the action without the routine
 * factory.
 */
using System.Collections;

namespace Game.kernel;

// Runs an enumerable action as a routine, one step per frame, with a deadline, cancellation and a reaction to exceptions.
public class CoroutineTask<TResult> : ITask<TResult>
{
    private const string StoppedAlready = "task should have stopped already!";

    private readonly IEnumerableAction<TResult> _action;
    private readonly ICoroutineFactory _routineFactory;
    /// <summary>
    /// Starts as a no-op so that End can call it without a null check.
    /// </summary>
    private Action<TaskEnding> _done = _ => { };
    private Action<TResult?> _resultSet = _ => { };
    private int _iterations;
    private float _startTime;
    private float _doneTime;
    /// <summary>
    /// Means no deadline until Start receives a positive timeout.
    /// </summary>
    private float _deadline = float.MaxValue;
    private TaskState _state = TaskState.Ready;
    private bool _cancelRequested;
    private IEnumerator? _run;

    public CoroutineTask(ICoroutineFactory routineFactory, IEnumerableAction<TResult> action)
    {
        ArgumentNullException.ThrowIfNull(routineFactory);
        ArgumentNullException.ThrowIfNull(action);
        _routineFactory = routineFactory;
        _action = action;
        Name = action.Name;
    }

    public event Action<TaskEnding> Done
    {
        add => _done += value;
        // Delegate subtraction may give null; the fallback keeps the field callable.
        remove => _done = (_done - value) ?? (_ => { });
    }

    public event Action<TResult?> ResultSet
    {
        add => _resultSet += value;
        remove => _resultSet = (_resultSet - value) ?? (_ => { });
    }

    public TaskFactory.ExceptionHandling ExceptionHandling { get; set; } = TaskFactory.ExceptionHandling.ReportAsError;

    public TaskState State
    {
        get => _state;
        protected set => _state = value;
    }

    public float StartTime => _startTime;

    public float DoneTime => _doneTime;

    /// <summary>
    /// Meaningful once the task has ended; before its first ending _doneTime is still 0.
    /// </summary>
    public float WorkTime => _doneTime - _startTime;

    public string Name { get; set; }

    public TResult? Result { get; protected set; }

    // Counts passes, not work: the iteration count over the action's estimate.
    public float Progress => _action.EstimateProgress(_iterations);

    public ITask Start(float timeout) => Start(_ => { }, timeout);

    // The first step runs inside this call, so a one-step action has ended before it returns.
    public ITask Start(Action<TaskEnding> handler, float timeout)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _state = TaskState.Started;
        _startTime = HostTime.FrameTime;
        // Attached before the routine starts, since the first step may already end the task and
        // raise Done.
        Done += handler;
        // A start at 10 with a timeout of 5 gives a deadline of 15. Zero or less leaves the
        // deadline as it was, which is unlimited on a new task.
        if (timeout > 0) _deadline = _startTime + timeout;
        _routineFactory.StartCoroutine(Controller);
        return this;
    }

    /// <summary>
    /// Takes effect only after the current step, so an action that finishes in that step still ends
    /// as Done. Cancelling before Start does not prevent the first step.
    /// </summary>
    public void Cancel() => _cancelRequested = true;

    public void Cancel(Action<TaskEnding> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Done += handler;
        Cancel();
    }

    // Runs the action to its end at once, waiting for nothing it names; state, Done and cancellation stay untouched.
    public TaskEnding Handle()
    {
        _startTime = HostTime.RealTime;
        var run = _action.Run();
        // The deadline is tested after a step, never during one. An exception from the action goes
        // straight to the caller, as ExceptionHandling is not consulted here.
        while (run.MoveNext())
        {
            if (HostTime.RealTime <= _deadline) continue;
            _doneTime = HostTime.RealTime;
            return TaskEnding.Timeout;
        }
        _doneTime = HostTime.RealTime;
        return TaskEnding.Done;
    }

    public override string ToString() => $"[Task: Routine={_action}, State={_state}]";

    /// <summary>
    /// For derived classes to call after storing Result, which the handlers receive as it stands.
    /// </summary>
    protected void RaiseResultSet() => _resultSet(Result);

    private enum Advance { Stepped, Finished, Failed }

    private IEnumerator Controller()
    {
        // Cleared so that a task started again gets a fresh enumerator instead of the used one.
        _run = null;
        // Counts from 1, which AdvanceOnce takes as the first step when it words its message.
        _iterations = 1;
        var advance = true;
        while (true)
        {
            var step = advance ? AdvanceOnce() : Advance.Stepped;
            // AdvanceOnce has already called End, so ending again here would raise Done twice.
            if (step == Advance.Failed) yield break;
            // Tested before deadline and cancellation, so an action that completes late still ends
            // as Done.
            if (step == Advance.Finished)
            {
                End(TaskEnding.Done);
                yield break;
            }
            _iterations++;
            // Tested before cancellation, so Timeout wins when both apply in the same pass.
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
            advance = _state != TaskState.Paused;
            if (!advance)
            {
                // Waits a frame without handing out the action's last yielded value again.
                yield return null;
                continue;
            }
            if (_state == TaskState.Done) Debugger.Assert(false, StoppedAlready);
            // Passes on what the action yielded, so the routine's host can wait for it before the
            // next step.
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
            // Ignore still logs, only at notice level, and the task ends with Exception either
            // way.
            if (ExceptionHandling == TaskFactory.ExceptionHandling.Ignore) CoreLogger.LogNotice(LoggerModules.Tasks, text);
            else CoreLogger.LogError(LoggerModules.Tasks, text);
            End(TaskEnding.Exception);
            return Advance.Failed;
        }
    }

    /// <summary>
    /// State and time are set before the handlers run, so a handler that reads them sees a finished
    /// task.
    /// </summary>
    private void End(TaskEnding ending)
    {
        _state = TaskState.Done;
        _doneTime = HostTime.FrameTime;
        _done(ending);
    }
}
