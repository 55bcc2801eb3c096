using System.Collections;
using Engine.Routines;
using Game.Kernel.Tasks;

namespace Game.Kernel.Routines;

// Starts routines and waits on tasks; every answer is the handle of a routine already running.
public interface ICoroutineFactory
{
    Routine? StartCoroutine(Func<IEnumerator> serialAction);

    Routine? StartCoroutine(IEnumerableAction action);

    // Ends once the first and then the second routine have finished.
    Routine? Concat(Routine? first, Routine? second);

    // Starts the task and ends at its first step after the task has ended.
    Routine? StartWait(ITask task);

    Routine? StartWait(ITask task, float timeout);

    // Ends when the task is Done; the task itself is not started.
    Routine? Wait(ITask task);

    // As Wait(task), giving up after that many seconds of real time.
    Routine? Wait(ITask task, float timeout);
}
