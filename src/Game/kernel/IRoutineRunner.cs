/*
 * Starts and stops routines through an interface; StartCoroutine may return null, and
 * StopCoroutine accepts null.
 */
using System.Collections;
using Engine.Routines;

namespace Game.kernel;

public interface IRoutineRunner
{
    Routine? StartCoroutine(IEnumerator routine);

    void StopCoroutine(Routine? routine);
}
