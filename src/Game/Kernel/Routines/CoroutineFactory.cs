using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Tasks;

namespace Game.Kernel.Routines;

// A routine runner in its own right; every task factory, queue and module is one.
public class CoroutineFactory : FrameDispatcher, ICoroutineFactory
{
    private static CoroutineFactoryState Shared => EngineHost.Current.State<CoroutineFactoryState>();

    // The shared factory; made on a new object kept across scene loads when none is alive.
    public static CoroutineFactory Instance
    {
        get
        {
            var shared = Shared;
            if (shared.Instance != null) return shared.Instance!;
            var holder = new SceneObject(nameof(CoroutineFactory));
            Engine.Scenes.Scenes.KeepAcrossLoads(holder);
            shared.Instance = holder.Add<CoroutineFactory>();
            return shared.Instance;
        }
    }

    // Takes the place of the dispatcher's creation step: becomes the shared factory, starts no dispatcher loop.
    protected override void OnCreate()
    {
        var shared = Shared;
        if (shared.Instance == null) shared.Instance = this;
    }

    public Routine? StartCoroutine(Func<IEnumerator> serialAction)
    {
        Debugger.Assert(serialAction != null, "serialAction parameter cannot be null!");
        return StartRoutine(serialAction!());
    }

    public Routine? StartCoroutine(IEnumerableAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return StartRoutine(action.Run());
    }

    public Routine? Concat(Routine? first, Routine? second) => StartRoutine(BothEnded(first, second));

    public Routine? StartWait(ITask task) => StartWait(task, -1);

    public Routine? StartWait(ITask task, float timeout)
    {
        ArgumentNullException.ThrowIfNull(task);
        return StartRoutine(StartedAndEnded(task, timeout));
    }

    public Routine? Wait(ITask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return StartRoutine(Wait(() => task.State == TaskState.Done));
    }

    public Routine? Wait(ITask task, float timeout)
    {
        ArgumentNullException.ThrowIfNull(task);
        return StartRoutine(Wait(() => task.State == TaskState.Done, timeout));
    }

    public Routine? StartWait(Func<bool> predicate) => StartRoutine(Wait(predicate));

    public Routine? StartWait(Func<bool> predicate, float timeout) => StartRoutine(Wait(predicate, timeout));

    // Tests at once, then once per frame.
    public IEnumerator Wait(Func<bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return Until(predicate);
    }

    // The deadline counts in real time from the first step.
    public IEnumerator Wait(Func<bool> predicate, float timeout)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return UntilOrRealTimeout(predicate, timeout);
    }

    private static IEnumerator Until(Func<bool> predicate)
    {
        while (!predicate()) yield return null;
    }

    private static IEnumerator UntilOrRealTimeout(Func<bool> predicate, float timeout)
    {
        var deadline = HostTime.RealTime + timeout;
        while (!predicate() && HostTime.RealTime < deadline) yield return null;
    }

    private static IEnumerator BothEnded(Routine? first, Routine? second)
    {
        if (first != null) yield return first;
        if (second != null) yield return second;
    }

    // The first check comes a frame after the start, so even a task that ends inside Start is seen then.
    private static IEnumerator StartedAndEnded(ITask task, float timeout)
    {
        var ended = false;
        task.Start(_ => ended = true, timeout);
        do yield return null;
        while (!ended);
    }
}
