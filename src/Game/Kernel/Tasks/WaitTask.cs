using System.Collections;
using Engine.Routines;
using Game.Kernel.Application;
using Game.Kernel.Routines;

namespace Game.Kernel.Tasks;

// Ends after some seconds of game time and then some frames; it cannot be cancelled.
public class WaitTask : BaseTask
{
    private readonly ICoroutineFactory _routineFactory;
    private readonly float _seconds;
    private readonly int _frames;

    public WaitTask(ICoroutineFactory routineFactory, float seconds, int frames)
    {
        ArgumentNullException.ThrowIfNull(routineFactory);
        _routineFactory = routineFactory;
        _seconds = seconds;
        _frames = frames;
    }

    // Elapsed real time over the seconds, at most 1; a wait of no seconds reports 1.
    public override float Progress => _seconds > 0 ? Math.Min(1f, (HostTime.RealTime - _startTime) / _seconds) : 1f;

    // The time-out is ignored: the wait itself is the time.
    public override ITask Start(float timeout)
    {
        _taskState = TaskState.Started;
        _startTime = HostTime.RealTime;
        _routineFactory.StartCoroutine(Waiting);
        return this;
    }

    public override void Cancel()
    {
    }

    public override TaskEnding Handle()
    {
        _taskState = TaskState.Started;
        var run = Waiting();
        while (run.MoveNext())
        {
        }
        return TaskEnding.Done;
    }

    private IEnumerator Waiting()
    {
        if (_seconds > 0) yield return Wait.Seconds(_seconds);
        for (var frame = 0; frame < _frames; frame++) yield return null;
        InvokeDone(TaskEnding.Done);
    }
}
