/*
 * Waits by running one iterator, Waiting, which yields the seconds, then one null per frame, then
 * marks the task done and calls the handlers. Start gives the iterator to the coroutine factory
 * and returns at once, while Handle runs it to its end inside the call. Both paths share the state
 * and the handler chain.
 */
using System.Collections;
using Engine.Routines;

namespace Game.kernel;

// Ends after some seconds of game time and then some frames; it cannot be cancelled.
public class WaitTask : ITask
{
    private readonly ICoroutineFactory _routineFactory;
    private readonly float _seconds;
    private readonly int _frames;
    /// <summary>
    /// Seeded with an empty handler, so Waiting can call it without a null check.
    /// </summary>
    private Action<TaskEnding> _done = _ => { };
    private TaskState _state = TaskState.Ready;
    private float _startTime;

    public WaitTask(ICoroutineFactory routineFactory, float seconds, int frames)
    {
        ArgumentNullException.ThrowIfNull(routineFactory);
        _routineFactory = routineFactory;
        _seconds = seconds;
        _frames = frames;
    }

    public event Action<TaskEnding> Done
    {
        add => _done += value;
        // Subtracting the last handler from a delegate gives null, so the empty one is put back.
        remove => _done = (_done - value) ?? (_ => { });
    }

    public TaskState State => _state;

    public float StartTime => _startTime;

    public string Name { get; set; } = "";

    // Elapsed real time over the seconds, at most 1; a wait of no seconds reports 1.
    public float Progress => _seconds > 0 ? Math.Min(1f, (HostTime.RealTime - _startTime) / _seconds) : 1f;

    // The time-out is ignored: the wait itself is the time.
    public ITask Start(float timeout)
    {
        _state = TaskState.Started;
        _startTime = HostTime.RealTime;
        _routineFactory.StartCoroutine(Waiting);
        return this;
    }

    public ITask Start(Action<TaskEnding> handler, float timeout)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // Added before the start, so an ending raised while starting still reaches it.
        Done += handler;
        return Start(timeout);
    }

    public void Cancel()
    {
    }

    public void Cancel(Action<TaskEnding> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // Nothing is stopped: the handler joins the others and hears the normal ending.
        Done += handler;
    }

    public TaskEnding Handle()
    {
        _state = TaskState.Started;
        var run = Waiting();
        // The yielded values are dropped, so the loop passes without waiting for seconds or
        // frames.
        while (run.MoveNext())
        {
        }
        return TaskEnding.Done;
    }

    private IEnumerator Waiting()
    {
        if (_seconds > 0) yield return Wait.Seconds(_seconds);
        for (var frame = 0; frame < _frames; frame++) yield return null;
        // Set before the handlers run, so a handler that reads State sees Done.
        _state = TaskState.Done;
        _done(TaskEnding.Done);
    }
}
