/*
 * Starts and stops routines on behalf of the caller.
 */
using System.Collections;
using Engine.Routines;

namespace Game.Kernel.Routines;

public interface IRoutineRunner
{
    Routine? StartCoroutine(IEnumerator routine);

    void StopCoroutine(Routine? routine);
}
