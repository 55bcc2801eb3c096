using System.Collections;
using Engine.Scene;

namespace Engine.Routines;

/// <summary>A running routine of a component; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
        Steps.Push(body);
    }

    public bool IsDone { get; internal set; }
    public string? MethodName { get; }
    public Component Owner { get; }

    /// <summary>The body and the nested routines it is inside, innermost on top.</summary>
    internal Stack<IEnumerator> Steps { get; } = new();

    internal RoutineWait Wait { get; set; }
    internal double WaitUntil { get; set; }
    internal int WaitFrame { get; set; }
    internal object? WaitTarget { get; set; }
    internal long SteppedInPhase { get; set; } = -1;
    internal List<Routine>? Waiters { get; set; }

    public override string ToString() => $"Routine {MethodName ?? "(body)"} of {Owner}";
}

/// <summary>What a routine waits for before its next step.</summary>
internal enum RoutineWait { None, Frame, Seconds, RealSeconds, EndOfFrame, Routine, Operation, NextRoutinePhase }
