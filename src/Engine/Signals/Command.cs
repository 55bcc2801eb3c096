using Engine.Injection;
using Engine.Logging;

namespace Engine.Signals;

/// <summary>Work bound to a signal, made afresh for each dispatch; it may hold its sequence with <see cref="Retain"/>.</summary>
public abstract class Command
{
    private Action<Command>? onFinished;
    private bool isExecuting;
    private bool isReleasedInExecute;
    private bool isFinished;

    /// <summary>The injector of the context that bound the command.</summary>
    [Inject] public InjectionBinder Injector { get; private set; } = null!;

    public bool IsRetained { get; private set; }
    public bool IsFailed { get; private set; }
    public bool IsCancelled { get; private set; }

    /// <summary>The command's place in its binding's list, from 0.</summary>
    public int SequenceId { get; internal set; }

    public abstract void Execute();

    /// <summary>Keeps the command running after <see cref="Execute"/> returns, until <see cref="Release"/>.</summary>
    public void Retain()
    {
        if (isFinished) return;
        IsRetained = true;
    }

    /// <summary>Finishes a retained command; its sequence goes on inside this call.</summary>
    /// <remarks>Inside <see cref="Execute"/> it counts when Execute returns, also before a later <see cref="Retain"/>:
    /// a command may chain its release on a promise that is already resolved, then retain.</remarks>
    public void Release()
    {
        if (isExecuting)
        {
            isReleasedInExecute = true;
            return;
        }
        if (!IsRetained) return;
        Finish();
    }

    /// <summary>Ends the command and its sequence: the commands after it never run.</summary>
    public void Fail()
    {
        if (isFinished) return;
        IsFailed = true;
        if (!isExecuting) Finish();
    }

    /// <summary>Ends the command and its sequence without counting as a failure.</summary>
    public void Cancel()
    {
        if (isFinished) return;
        IsCancelled = true;
        if (!isExecuting) Finish();
    }

    internal void Run(Action<Command> finished)
    {
        onFinished = finished;
        isExecuting = true;
        try { Execute(); }
        catch (Exception e)
        {
            Log.Exception(e);
            IsFailed = true;
        }
        finally { isExecuting = false; }
        if (!IsRetained || isReleasedInExecute || IsFailed || IsCancelled) Finish();
    }

    internal bool Stops => IsFailed || IsCancelled;

    private void Finish()
    {
        if (isFinished) return;
        isFinished = true;
        IsRetained = false;
        var then = onFinished;
        onFinished = null;
        then?.Invoke(this);
    }
}
