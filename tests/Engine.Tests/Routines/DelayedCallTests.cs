/*
 * Checks delayed calls requested by method name: the frame and phase they run in, their order, and
 * what cancels them or lets them survive. Make starts a host with 0.1 second frames and adds a
 * Caller, whose methods log to Calls; a test requests calls, steps the host and compares the log.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Routines;

public sealed class DelayedCallTests
{
    private sealed class Caller : Component
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// A negative value means no request is waiting.
        /// </summary>
        public float LaterDelay = -1;

        protected override void OnUpdate()
        {
            if (LaterDelay < 0) return;
            // Requesting from inside Update makes the delay count from the running frame's time,
            // and the reset that follows keeps it to one request.
            CallLater(nameof(Ring), LaterDelay);
            LaterDelay = -1;
        }

        /// <summary>
        /// CallLater finds these private methods by name. Several tests pass the name as a plain
        /// string, so a rename here must be repeated there.
        /// </summary>
        private void Ring() => Calls.Add($"ring {Clocks.FrameCount} {EngineHost.Current.Phase}");
        private void First() => Calls.Add("first");
        private void Second() => Calls.Add("second");
        private void Third() => Calls.Add("third");
    }

    private static (HeadlessHost, Caller) Make()
    {
        var h = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        return (h, new SceneObject("C").Add<Caller>());
    }

    /// <summary>
    /// The request is made in frame 1, at time 0.1. A delay of 0.25 is due at 0.35, which frame 3
    /// (0.3) misses and frame 4 (0.4) reaches; a delay of 0 still runs in frame 1, because Routines
    /// follows Update.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 2)]
    [InlineData(0.25f, 4)]
    public void A_call_runs_in_the_routine_phase_of_the_first_frame_reaching_its_due_time(float delay, int expectedFrame)
    {
        var (h, caller) = Make();
        using var _ = h;
        caller.LaterDelay = delay;

        h.Step(5);

        Assert.Equal([$"ring {expectedFrame} Routines"], caller.Calls);
    }

    [Fact]
    public void Due_calls_run_in_due_order_then_request_order()
    {
        var (h, caller) = Make();
        using var _ = h;
        // Third is requested first but due last. The other two share a due time, so only their
        // request order separates them.
        caller.CallLater("Third", 0.15f);
        caller.CallLater("First", 0.05f);
        caller.CallLater("Second", 0.05f);

        h.Step(2);

        Assert.Equal(["first", "second", "third"], caller.Calls);
    }

    [Fact]
    public void Calls_survive_disabling_and_deactivation_but_not_destruction()
    {
        var (h, caller) = Make();
        using var _ = h;
        var doomed = new SceneObject("D").Add<Caller>();
        caller.CallLater("First", 0.2f);
        doomed.CallLater("First", 0.2f);
        caller.Enabled = false;
        caller.Object.Active = false;
        // The destroyed object's call is dropped, while the disabled and inactive caller still
        // gets its own.
        EngineObject.Destroy(doomed.Object);

        h.Step(3);

        Assert.Equal(["first"], caller.Calls);
        Assert.Empty(doomed.Calls);
    }

    [Fact]
    public void Cancelling_by_name_or_all_ends_pending_calls()
    {
        var (h, caller) = Make();
        using var _ = h;
        caller.CallLater("First", 0.1f);
        caller.CallLater("Second", 0.1f);
        caller.CallLater("Third", 0.1f);

        caller.CancelCallLater("First");
        Assert.False(caller.IsCallPending("First"));
        Assert.True(caller.IsCallPending("Second"));
        // Without a name the question is whether any call at all is pending.
        Assert.True(caller.IsCallPending());
        h.Step(2);
        Assert.Equal(["second", "third"], caller.Calls);

        caller.CallLater("First", 0.1f);
        caller.CancelCallLater();
        h.Step(2);
        Assert.False(caller.IsCallPending());
        Assert.Equal(["second", "third"], caller.Calls);
    }

    [Fact]
    public void A_missing_method_logs_an_error_when_the_call_comes_due()
    {
        var (h, caller) = Make();
        using var _ = h;
        caller.CallLater("NoSuchMethod", 0.2f);
        // The unknown name is accepted at the request; after one frame, at 0.1 of 0.2 seconds,
        // nothing has been logged yet.
        h.Step();
        Assert.DoesNotContain(h.Log, e => e.Type == LogType.Error);

        h.Step();

        Assert.Contains(h.Log, e => e.Type == LogType.Error && e.Message.Contains("NoSuchMethod"));
    }
}
