/*
 * Keeps the value beside a Settlement, which holds the state and the waiting callbacks. Each Then
 * returns a new promise, settled from a callback that passes a rejection on or hands over the
 * value. The callbacks read the value only after resolving.
 */
namespace Engine.Promises;

/// <summary>A promise of a value, resolved or rejected once by its maker.</summary>
public sealed class Promise<T> : IPromise<T>
{
    private readonly Settlement settlement = new();
    private T value = default!;

    public PromiseState State => settlement.State;

    public void Resolve(T result)
    {
        // Stored before Settle, which runs the waiting callbacks at once and they read it. The
        // check keeps a late Resolve from replacing the value of a settled promise.
        if (settlement.State == PromiseState.Pending) value = result;
        settlement.Settle(PromiseState.Resolved, null, "Resolve");
    }

    public void Reject(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        settlement.Settle(PromiseState.Rejected, error, "Reject");
    }

    public IPromise<T> Then(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var next = new Promise<T>();
        settlement.OnSettled(() =>
        {
            if (settlement.IsRejected) next.Reject(settlement.Error!);
            else if (Settlement.Run(() => action(value), next.Reject)) next.Resolve(value);
        });
        return next;
    }

    public IPromise<TOut> Then<TOut>(Func<T, IPromise<TOut>> next)
    {
        ArgumentNullException.ThrowIfNull(next);
        var result = new Promise<TOut>();
        settlement.OnSettled(() =>
        {
            if (settlement.IsRejected) { result.Reject(settlement.Error!); return; }
            IPromise<TOut>? started = null;
            // False means next threw or returned null; result is already rejected then, and
            // started may be null.
            if (!Settlement.Run(() => started = next(value) ?? throw Chain.NoPromise(), result.Reject)) return;
            // Both outcomes are forwarded, so result stays pending until the started promise
            // settles.
            started!.Then(result.Resolve);
            started.Catch(result.Reject);
        });
        return result;
    }

    public IPromise<T> Done(Action<T> action) => Then(action);

    public IPromise Then(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Then(_ => action());
    }

    public IPromise Then(Func<IPromise> next) => Chain.Then(settlement, next);

    public IPromise Done(Action action) => Then(action);

    public IPromise Catch(Action<Exception> handler) => Chain.Catch(settlement, handler);

    public IPromise Finally(Action action) => Chain.Finally(settlement, action);
}
