namespace Engine.Routines;

/// <summary>Work that finishes in a later frame: a scene load, a web call, a resource load.</summary>
public abstract class AsyncOp
{
    private Action<AsyncOp>? completed;

    public bool IsDone { get; private set; }
    public float Progress { get; protected set; }
    public int Priority { get; set; }

    /// <summary>Raised once when the work is done; a handler added after completion runs at once.</summary>
    public event Action<AsyncOp>? Completed
    {
        add
        {
            if (value is null) return;
            if (IsDone) { Invoke(value); return; }
            completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Marks the work done, sets progress 1 and raises <see cref="Completed"/>; only the first call counts.</summary>
    protected void Complete()
    {
        if (IsDone) return;
        IsDone = true;
        Progress = 1;
        var handlers = completed;
        completed = null;
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList()) Invoke((Action<AsyncOp>)h);
    }

    private void Invoke(Action<AsyncOp> handler)
    {
        try { handler(this); }
        catch (Exception e) { Logging.Log.Exception(e); }
    }
}
