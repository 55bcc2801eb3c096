namespace Engine.Promises;

/// <summary>A result that settles once; actions chained on it run in order when it settles, at once when it has.</summary>
public interface IPromise
{
    PromiseState State { get; }

    /// <summary>Runs the action on resolution; the answer settles after it, and a rejection skips it.</summary>
    IPromise Then(Action action);

    /// <summary>On resolution starts the next promise; the answer settles as that one does.</summary>
    IPromise Then(Func<IPromise> next);

    IPromise Done(Action action);

    /// <summary>Runs the handler on rejection only; the answer resolves once it ran.</summary>
    IPromise Catch(Action<Exception> handler);

    /// <summary>Runs the action on either outcome; the answer settles as this promise did.</summary>
    IPromise Finally(Action action);
}
