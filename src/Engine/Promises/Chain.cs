/*
 * Builds each chained step the same way: create a new promise, register a callback on the source's
 * settlement, and return the promise at once. The callback later settles it from the source's
 * outcome and whatever the supplied delegate does.
 */
namespace Engine.Promises;

/// <summary>The chaining steps both kinds of promise share, written over their settlement.</summary>
internal static class Chain
{
    public static IPromise Then(Settlement source, Func<IPromise> next)
    {
        ArgumentNullException.ThrowIfNull(next);
        var result = new Promise();
        source.OnSettled(() =>
        {
            if (source.IsRejected) { result.Reject(source.Error!); return; }
            IPromise? started = null;
            // A null answer is thrown inside Run, so it rejects the result just as an exception
            // from next would.
            if (!Settlement.Run(() => started = next() ?? throw NoPromise(), result.Reject)) return;
            // Then covers resolution and Catch covers rejection, so both are needed to settle the
            // result.
            started!.Then(result.Resolve);
            started.Catch(result.Reject);
        });
        return result;
    }

    public static IPromise Catch(Settlement source, Action<Exception> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var result = new Promise();
        source.OnSettled(() =>
        {
            if (!source.IsRejected) result.Resolve();
            else if (Settlement.Run(() => handler(source.Error!), result.Reject)) result.Resolve();
        });
        return result;
    }

    public static IPromise Finally(Settlement source, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var result = new Promise();
        source.OnSettled(() =>
        {
            // A failing action rejects with its own error, which replaces the source's outcome.
            if (!Settlement.Run(action, result.Reject)) return;
            if (source.IsRejected) result.Reject(source.Error!);
            else result.Resolve();
        });
        return result;
    }

    public static InvalidOperationException NoPromise() => new("A chained step answered no promise to wait for.");
}
