/*
 * Checks how a signal keeps and calls its listeners: order, duplicates, one-shot listeners,
 * removal, boxed dispatch, exceptions and dead listeners. The listeners append text to the shared
 * heard list and the assertions compare the whole list, so order and number of calls are checked
 * together. xUnit builds a new instance of the class for each test, so heard starts empty and
 * world is a fresh host, disposed after the test.
 */
using Engine.Logging;
using Engine.Signals;
using Engine.Tests.Injection;
using Xunit;

namespace Engine.Tests.Signals;

public sealed class SignalListenerTests : IDisposable
{
    private readonly ContextHost world = new();
    private readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Listeners_run_in_add_order_and_a_duplicate_add_is_ignored()
    {
        var signal = new Signal<int, string>();
        // A local function rather than a lambda, because two delegates made from it compare equal,
        // which is what lets the second add count as a duplicate.
        void First(int n, string s) => heard.Add($"first {n} {s}");
        signal.AddListener(First);
        signal.AddListener((n, s) => heard.Add($"second {n} {s}"));
        signal.AddListener(First);

        signal.Dispatch(3, "x");

        Assert.Equal(["first 3 x", "second 3 x"], heard);
        Assert.Equal(2, signal.ListenerCount);
    }

    [Fact]
    public void A_boxed_dispatch_reaches_the_typed_listeners_and_refuses_arguments_that_do_not_fit()
    {
        var signal = new Signal<int, string?>();
        signal.AddListener((n, s) => heard.Add($"{n} {s ?? "none"}"));
        SignalBase untyped = signal;

        untyped.DispatchBoxed([4, "x"]);
        untyped.DispatchBoxed([5, null]);

        Assert.Equal(["4 x", "5 none"], heard);
        Assert.False(untyped.Accepts([4]));
        Assert.False(untyped.Accepts(["4", "x"]));
        Assert.False(untyped.Accepts([null, "x"]));
        // The refusal has to come before a listener runs: heard still holds two lines afterwards.
        Assert.Throws<ArgumentException>(() => untyped.DispatchBoxed([4]));
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_four_argument_signal_dispatches_typed_and_boxed_in_order()
    {
        var signal = new Signal<int, string?, int, bool>();
        signal.AddListener((a, b, c, d) => heard.Add($"{a} {b ?? "none"} {c} {d}"));
        signal.AddOnce((a, _, _, _) => heard.Add($"once {a}"));

        signal.Dispatch(1, "x", 2, true);
        ((SignalBase)signal).DispatchBoxed([3, null, 4, false]);

        // The once listener was added second, so its line follows the first dispatch's typed line;
        // it is gone by the boxed dispatch.
        Assert.Equal(["1 x 2 True", "once 1", "3 none 4 False"], heard);
        Assert.False(((SignalBase)signal).Accepts([3, null, 4]));
    }

    [Fact]
    public void A_dispatch_runs_over_a_snapshot()
    {
        var signal = new Signal();
        void Late() => heard.Add("late");
        void Removed() => heard.Add("removed");
        signal.AddListener(() =>
        {
            heard.Add("adder");
            // An add waits for the next dispatch, while a removal holds at once: "removed" is not
            // heard even in the first round. The second round adds Late again, which is ignored as
            // a duplicate.
            signal.AddListener(Late);
            signal.RemoveListener(Removed);
        });
        signal.AddListener(Removed);

        signal.Dispatch();
        signal.Dispatch();

        Assert.Equal(["adder", "adder", "late"], heard);
    }

    [Fact]
    public void A_once_listener_is_removed_before_it_runs()
    {
        var signal = new Signal<int>();
        signal.AddOnce(n =>
        {
            heard.Add($"once {n}");
            signal.Dispatch(n + 1);   // dispatching again from inside must not reach it twice
        });

        signal.Dispatch(1);
        signal.Dispatch(5);

        Assert.Equal(["once 1"], heard);
        Assert.Equal(0, signal.ListenerCount);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        var signal = new Signal<bool, int, string>();
        // Added first, so the second listener is reached only if the dispatch goes on after the
        // exception.
        signal.AddListener((_, _, _) => throw new InvalidOperationException("listener broke"));
        signal.AddListener((b, n, s) => heard.Add($"{b} {n} {s}"));

        signal.Dispatch(true, 2, "z");

        Assert.Equal(["True 2 z"], heard);
        Assert.Contains(world.Log, e => e.Type == LogType.Exception && e.Message.Contains("listener broke"));
    }

    [Fact]
    public void RemoveAllListeners_empties_the_signal()
    {
        var signal = new Signal();
        signal.AddListener(() => heard.Add("a"));
        signal.AddOnce(() => heard.Add("b"));

        signal.RemoveAllListeners();
        signal.Dispatch();

        Assert.Empty(heard);
        Assert.Equal(0, signal.ListenerCount);
    }

    // Refuses every listener whose name holds "Stale".
    private sealed class PickySignal : Signal<int>
    {
        /// <summary>
        /// The runtime name of a local function holds its source name and also that of the method
        /// around it. A test method with "Stale" in its own name would therefore have all its local
        /// listeners refused.
        /// </summary>
        protected override bool IsListenerLive(Delegate listener) => !listener.Method.Name.Contains("Stale", StringComparison.Ordinal);
    }

    [Fact]
    public void A_listener_the_signal_finds_dead_is_removed_without_being_called()
    {
        var signal = new PickySignal();
        void StaleListener(int n) => heard.Add($"stale {n}");
        void Fresh(int n) => heard.Add($"fresh {n}");
        signal.AddListener(StaleListener);
        signal.AddListener(Fresh);

        signal.Dispatch(1);
        signal.Dispatch(2);

        Assert.Equal(["fresh 1", "fresh 2"], heard);
        // A count of 1 shows that the dead listener was taken out, not just skipped.
        Assert.Equal(1, signal.ListenerCount);
    }
}
