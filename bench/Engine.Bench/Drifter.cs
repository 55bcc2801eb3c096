/*
 * Gives each member of a benchmark crowd a small steady load: an update advances a phase that
 * wraps past 1, and a routine, if asked for before OnStart, moves the object every frame.
 */
using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Bench;

/// <summary>A component with a little per-frame work, and optionally a routine that steps every frame.</summary>
internal sealed class Drifter : Component
{
    private float phase;

    public bool RunsRoutine { get; set; }
    public int Steps { get; private set; }

    protected override void OnStart()
    {
        if (RunsRoutine) StartRoutine(Count());
    }

    protected override void OnUpdate()
    {
        phase += Clocks.Delta;
        // One subtraction suffices while Clocks.Delta is at most 1.
        if (phase > 1) phase -= 1;
    }

    private IEnumerator Count()
    {
        while (true)
        {
            Steps++;
            Transform.LocalPosition = new Vector3(phase, Steps % 7, 0);
            yield return Wait.Frame;
        }
    }
}
