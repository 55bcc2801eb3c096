using System.Collections;
using Engine.Routines;

namespace Engine.Scene;

public abstract partial class Component
{
    /// <summary>Runs the routine up to its first yield now; null (with an error logged) when the object is not active.</summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return StartChecked(routine, null);
    }

    /// <summary>Starts a method of this component that returns an <see cref="IEnumerator"/> and takes no or one argument.</summary>
    public Routine? StartRoutine(string methodName, object? arg = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        ThrowIfDead();
        var method = MethodInvoker.Find(GetType(), methodName);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Logging.Log.Error($"StartRoutine: {GetType().Name} has no routine method {methodName}.", this);
            return null;
        }
        if (!CanRunRoutines()) return RefuseRoutine();
        if (MethodInvoker.Invoke(this, method, arg) is not IEnumerator body) return null;
        return StartChecked(body, methodName);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null) return;
        if (!ReferenceEquals(routine.Owner, this))
            throw new ArgumentException("The routine belongs to another component.", nameof(routine));
        Scheduler.Stop(routine);
    }

    /// <summary>Stops every routine this component started by that method name.</summary>
    public void StopRoutine(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        Scheduler.StopAll(this, methodName);
    }

    public void StopAllRoutines() => Scheduler.StopAll(this);

    /// <summary>Calls a method of this component by name once the frame time reaches now + delay; survives disabling.</summary>
    public void CallLater(string methodName, float delaySeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        ThrowIfDead();
        Scheduler.CallLater(this, methodName, delaySeconds);
    }

    /// <summary>Cancels pending delayed calls of that method, or all of them when no name is given.</summary>
    public void CancelCallLater(string? methodName = null) => Scheduler.CancelCalls(this, methodName);

    public bool IsCallPending(string? methodName = null) => IsAlive && Scheduler.IsCallPending(this, methodName);

    private RoutineScheduler Scheduler => Core.EngineHost.Current.Routines;

    private bool CanRunRoutines() => Owner is { IsInert: false, IsActiveInTree: true };

    private Routine? StartChecked(IEnumerator body, string? methodName)
    {
        ThrowIfDead();
        return CanRunRoutines() ? Scheduler.Start(this, body, methodName) : RefuseRoutine();
    }

    private Routine? RefuseRoutine()
    {
        Logging.Log.Error($"StartRoutine on {this}: its object is not active in the tree.", this);
        return null;
    }
}
