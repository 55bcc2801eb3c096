using Engine.Logging;

namespace Engine.Promises;

/// <summary>The settle-once state and the waiting actions a promise shares with its chained promises.</summary>
internal sealed class Settlement
{
    private List<Action>? waiting = [];

    public PromiseState State { get; private set; }
    public Exception? Error { get; private set; }

    public bool IsRejected => State == PromiseState.Rejected;

    public void Settle(PromiseState state, Exception? error, string attempt)
    {
        if (State != PromiseState.Pending)
        {
            // Late settling is a caller's slip, not a failure: it changes nothing, but leave a trace.
            Log.Warning($"{attempt} on a promise already {State.ToString().ToLowerInvariant()} is ignored.");
            return;
        }
        State = state;
        Error = error;
        var actions = waiting!;
        waiting = null;
        foreach (var action in actions) action();
    }

    public void OnSettled(Action action)
    {
        if (waiting is null) action();
        else waiting.Add(action);
    }

    /// <summary>Runs a handler; an exception is logged and rejects <paramref name="next"/>.</summary>
    public static bool Run(Action handler, Action<Exception> rejectNext)
    {
        try
        {
            handler();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            rejectNext(e);
            return false;
        }
    }
}
