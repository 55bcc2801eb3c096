/*
 * Callbacks from Then wait in the shared Settlement and run inside the Resolve or Reject call that
 * settles the promise, or at once when added later.
 */
namespace Engine.Promises;

/// <summary>A promise without a value, resolved or rejected once by its maker.</summary>
public sealed class Promise : IPromise
{
    private readonly Settlement settlement = new();

    public PromiseState State => settlement.State;

    public void Resolve() => settlement.Settle(PromiseState.Resolved, null, "Resolve");

    public void Reject(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        settlement.Settle(PromiseState.Rejected, error, "Reject");
    }

    public IPromise Then(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var next = new Promise();
        settlement.OnSettled(() =>
        {
            // A rejection skips the action and passes the same exception down the chain. If the
            // action throws, Run has already rejected next and returns false, so it is not
            // resolved as well.
            if (settlement.IsRejected) next.Reject(settlement.Error!);
            else if (Settlement.Run(action, next.Reject)) next.Resolve();
        });
        return next;
    }

    public IPromise Then(Func<IPromise> next) => Chain.Then(settlement, next);

    public IPromise Done(Action action) => Then(action);

    public IPromise Catch(Action<Exception> handler) => Chain.Catch(settlement, handler);

    public IPromise Finally(Action action) => Chain.Finally(settlement, action);
}
