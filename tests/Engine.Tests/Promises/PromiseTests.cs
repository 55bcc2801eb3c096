/*
 * Checks how promises settle, pass values and errors down a chain, and report misuse. Handlers
 * append words to a shared list, so comparing that list proves both which ones ran and their
 * order. A ContextHost captures the log lines that two of the tests inspect. The test framework
 * makes a new instance of the class for each test, so the list starts empty and the host is
 * disposed after each one.
 */
using Engine.Logging;
using Engine.Promises;
using Engine.Tests.Injection;
using Xunit;

namespace Engine.Tests.Promises;

public sealed class PromiseTests : IDisposable
{
    private readonly ContextHost world = new();
    private readonly List<string> ran = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Actions_run_in_chained_order_on_resolve_and_at_once_when_added_late()
    {
        var promise = new Promise();
        promise.Then(() => ran.Add("then"));
        promise.Done(() => ran.Add("done"));
        promise.Finally(() => ran.Add("finally"));
        Assert.Empty(ran);

        promise.Resolve();
        // The promise is already resolved here, so this handler runs inside the Then call and
        // lands last.
        promise.Then(() => ran.Add("late"));

        Assert.Equal(["then", "done", "finally", "late"], ran);
        Assert.Equal(PromiseState.Resolved, promise.State);
    }

    /// <summary>
    /// Whichever call comes first decides the state; the two later calls each leave a warning and
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Settling_again_is_ignored_logged_and_runs_no_handler_twice(bool firstResolves)
    {
        var promise = new Promise<int>();
        promise.Then(v => ran.Add($"value {v}"));
        // Attached to the promise itself rather than to the result of Then, so exactly one of the
        // two handlers runs.
        promise.Catch(e => ran.Add($"caught {e.Message}"));

        if (firstResolves) promise.Resolve(1); else promise.Reject(new InvalidOperationException("first"));
        promise.Resolve(2);
        promise.Reject(new InvalidOperationException("second"));

        Assert.Equal([firstResolves ? "value 1" : "caught first"], ran);
        Assert.Equal(firstResolves ? PromiseState.Resolved : PromiseState.Rejected, promise.State);
        var state = firstResolves ? "resolved" : "rejected";
        Assert.Equal(
            [$"Resolve on a promise already {state} is ignored.", $"Reject on a promise already {state} is ignored."],
            world.Lines(LogType.Warning));
        promise.Then(v => ran.Add($"late {v}"));
        // A late handler gets the value kept from the first settlement, 1, and not the 2 of the
        // ignored call.
        if (firstResolves) Assert.Equal("late 1", ran[^1]);
    }

    /// <summary>
    /// The rejection travels through the derived promises until Catch handles it. The promise Catch
    /// returns then resolves, which is why the last Then runs.
    /// </summary>
    [Fact]
    public void A_rejection_skips_then_and_done_down_to_the_catch_and_the_chain_goes_on_after_it()
    {
        var promise = new Promise();
        promise.Then(() => ran.Add("then"))
            .Done(() => ran.Add("done"))
            .Catch(e => ran.Add($"caught {e.Message}"))
            .Then(() => ran.Add("after catch"));

        promise.Reject(new InvalidOperationException("lost"));

        Assert.Equal(["caught lost", "after catch"], ran);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_rejects_its_derived_promise()
    {
        var promise = new Promise();
        // The exception does not escape from Resolve: it becomes the rejection of the derived
        // promise, and is logged even though a Catch further down handles it.
        var derived = promise.Then(() => throw new InvalidOperationException("handler broke"));
        derived.Then(() => ran.Add("skipped")).Catch(e => ran.Add($"caught {e.Message}"));

        promise.Resolve();

        Assert.Equal(["caught handler broke"], ran);
        Assert.Equal(PromiseState.Rejected, derived.State);
        Assert.Contains(world.Log, e => e.Type == LogType.Exception && e.Message.Contains("handler broke"));
    }

    /// <summary>
    /// The chained promise follows the one its handler returns: resolving the first runs the
    /// handler but leaves the chain pending until the second supplies the string.
    /// </summary>
    [Fact]
    public void Then_with_a_next_promise_settles_when_that_one_does()
    {
        var first = new Promise<int>();
        var second = new Promise<string>();
        // The cast makes the lambda return the interface type rather than the concrete
        // Promise<string>.
        var chained = first.Then(n => { ran.Add($"first {n}"); return (IPromise<string>)second; });
        chained.Done(s => ran.Add($"second {s}"));

        first.Resolve(4);
        Assert.Equal(["first 4"], ran);
        Assert.Equal(PromiseState.Pending, chained.State);

        second.Resolve("ok");
        Assert.Equal(["first 4", "second ok"], ran);
    }

    /// <summary>
    /// The error comes from the inner promise after the outer one has resolved, and still reaches
    /// the Catch on the chain.
    /// </summary>
    [Fact]
    public void A_next_promise_that_rejects_rejects_the_chain()
    {
        var first = new Promise();
        var next = new Promise();
        first.Then(() => next).Catch(e => ran.Add($"caught {e.Message}"));

        first.Resolve();
        next.Reject(new InvalidOperationException("next failed"));

        Assert.Equal(["caught next failed"], ran);
    }

    /// <summary>
    /// Unlike Catch, Finally does not consume the error, so the Catch behind it still receives it.
    /// </summary>
    [Fact]
    public void Finally_runs_on_rejection_and_passes_the_rejection_on()
    {
        var promise = new Promise<int>();
        promise.Finally(() => ran.Add("finally")).Catch(e => ran.Add($"caught {e.Message}"));

        promise.Reject(new InvalidOperationException("no"));

        Assert.Equal(["finally", "caught no"], ran);
    }
}
