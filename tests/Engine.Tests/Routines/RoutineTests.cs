/*
 * Checks the routine scheduler: when a routine takes its steps, what it may wait on, and what ends
 * it. StartRoutine runs the first step at once, in frame 0 before any Step, and h.Step then drives
 * whole frames of 0.05 seconds. The routines write labels, often with frame number and phase, into
 * a list, so one comparison proves both order and timing. Most tests get their host and owner from
 * Make and dispose the host through a using variable.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Steps = [];

        /// <summary>
        /// This routine never ends by itself and logs once per frame, so its last entry shows the
        /// frame in which something stopped it.
        /// </summary>
        public IEnumerator Named(string label)
        {
            while (true)
            {
                Steps.Add($"{label}{Clocks.FrameCount}");
                yield return null;
            }
        }
    }

    private static (HeadlessHost Driver, Host Owner) Make()
    {
        var h = new HeadlessHost(new HeadlessOptions { Delta = 0.05f });
        return (h, new SceneObject("Owner").Add<Host>());
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_a_one_step_routine_is_done_when_it_returns()
    {
        var (h, owner) = Make();
        using var _ = h;
        var log = new List<string>();

        var twoSteps = owner.StartRoutine(TwoSteps(log));
        Assert.Equal(["first"], log);
        // TwoSteps is parked at its yield, so its handle is returned while it is still running.
        Assert.False(twoSteps!.IsDone);

        var oneStep = owner.StartRoutine(OneStep(log));
        Assert.Equal(["first", "only"], log);
        Assert.True(oneStep!.IsDone);
        Assert.Same(owner, oneStep.Owner);

        static IEnumerator TwoSteps(List<string> log)
        {
            log.Add("first");
            yield return null;
            log.Add("second");
        }

        static IEnumerator OneStep(List<string> log)
        {
            log.Add("only");
            yield break;
        }
    }

    [Theory]
    [InlineData("seconds", false)]
    [InlineData("real", true)]
    [InlineData("frame", true)]
    [InlineData("endOfFrame", true)]
    [InlineData("until", true)]
    public void Under_time_scale_zero_scaled_waits_stand_and_the_others_go_on(string kind, bool expectedDone)
    {
        var (h, owner) = Make();
        using var _ = h;
        Clocks.TimeScale = 0;
        var frames = 0;
        // The probe counts Update phases, giving the until case a condition that depends on frames
        // and not on scaled time.
        h.Host.AddSystem(new Core.PhaseProbe(p => { if (p == FramePhase.Update) frames++; return null; }));
        object? yielded = kind switch
        {
            "seconds" => Wait.Seconds(0.1f),
            "real" => Wait.RealSeconds(0.1f),
            "endOfFrame" => Wait.EndOfFrame,
            "until" => Wait.Until(() => frames >= 3),
            _ => null,
        };

        var routine = owner.StartRoutine(Once(yielded));
        // Ten frames of 0.05 come to 0.5 seconds, well past the 0.1 waited for, so a wait that is
        // still standing was held by the time scale.
        h.Step(10);

        Assert.Equal(expectedDone, routine!.IsDone);
        Assert.Equal(0f, Clocks.FrameTime);
    }

    [Fact]
    public void Delayed_calls_and_destroys_stand_under_time_scale_zero()
    {
        var (h, owner) = Make();
        using var _ = h;
        var doomed = new SceneObject("Doomed");
        // ToString merely serves as a method that exists and needs no arguments, so the call
        // coming due logs no missing method.
        owner.CallLater(nameof(Host.ToString), 0.1f);
        EngineObject.Destroy(doomed, 0.1f);
        Clocks.TimeScale = 0;

        h.Step(20);
        Assert.True(owner.IsCallPending());
        Assert.True(doomed.IsAlive);

        Clocks.TimeScale = 1;
        // Three frames add 0.15 seconds of scaled time, enough for both 0.1 delays. None of the
        // twenty frozen frames counted towards them.
        h.Step(3);
        Assert.False(owner.IsCallPending());
        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_disabling_the_component_does_not()
    {
        var (h, owner) = Make();
        using var _ = h;
        var other = new SceneObject("Other").Add<Host>();
        owner.StartRoutine(owner.Named("a"));
        other.StartRoutine(other.Named("b"));
        h.Step();

        owner.Enabled = false;
        other.Object.Active = false;
        h.Step(2);
        // Activating the object again must not revive the routine: b gets no entry for frame 4.
        other.Object.Active = true;
        h.Step();

        Assert.Equal(["a0", "a1", "a2", "a3", "a4"], owner.Steps);
        Assert.Equal(["b0", "b1"], other.Steps);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_logs_an_error_and_answers_null()
    {
        var (h, owner) = Make();
        using var _ = h;
        owner.Object.Active = false;

        Assert.Null(owner.StartRoutine(owner.Named("x")));
        Assert.Null(owner.StartRoutine(nameof(Host.Named), "x"));
        // The iterator's body runs only when it is stepped, so an empty list proves that the
        // refused start took no step.
        Assert.Empty(owner.Steps);
        Assert.Equal(2, h.Log.Count(e => e.Type == LogType.Error && e.Message.Contains("not active")));
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("name")]
    [InlineData("all")]
    [InlineData("destroy component")]
    [InlineData("destroy object")]
    public void A_stopped_routine_takes_no_more_steps(string how)
    {
        var (h, owner) = Make();
        using var _ = h;
        // The routine is started by name because the name case can stop only routines that were
        // started that way.
        var routine = owner.StartRoutine(nameof(Host.Named), "a");
        h.Step();

        switch (how)
        {
            case "handle": owner.StopRoutine(routine); break;
            case "name": owner.StopRoutine(nameof(Host.Named)); break;
            case "all": owner.StopAllRoutines(); break;
            // DestroyNow acts inside the call, so no further step can slip in before the frames
            // below.
            case "destroy component": EngineObject.DestroyNow(owner); break;
            default: EngineObject.DestroyNow(owner.Object); break;
        }
        h.Step(3);

        Assert.True(routine!.IsDone);
        Assert.Equal(["a0", "a1"], owner.Steps);
    }

    [Fact]
    public void Stopping_by_name_stops_every_routine_of_that_method_and_nothing_else()
    {
        var (h, owner) = Make();
        using var _ = h;
        var first = owner.StartRoutine(nameof(Host.Named), "a");
        var second = owner.StartRoutine(nameof(Host.Named), "b");
        // This runs the same method but is started from its enumerator, so it carries no method
        // name and the stop by name passes it over.
        var unnamed = owner.StartRoutine(owner.Named("c"));

        owner.StopRoutine(nameof(Host.Named));

        Assert.True(first!.IsDone);
        Assert.True(second!.IsDone);
        Assert.False(unnamed!.IsDone);
        Assert.Equal(nameof(Host.Named), first.MethodName);
        Assert.Null(unnamed.MethodName);
    }

    [Fact]
    public void A_nested_routine_that_does_not_wait_lets_the_outer_one_go_on_in_the_same_step()
    {
        var (h, owner) = Make();
        using var _ = h;
        var log = new List<string>();

        owner.StartRoutine(Outer(log));

        // There is no Step in this test: the three entries are made inside StartRoutine. An inner
        // routine that ends without waiting costs the outer one no frame.
        Assert.Equal(["outer 0", "inner 0", "outer again 0"], log);

        static IEnumerator Outer(List<string> log)
        {
            log.Add($"outer {Clocks.FrameCount}");
            yield return Inner(log);
            log.Add($"outer again {Clocks.FrameCount}");
        }

        static IEnumerator Inner(List<string> log)
        {
            log.Add($"inner {Clocks.FrameCount}");
            yield break;
        }
    }

    [Fact]
    public void A_nested_routine_that_waits_resumes_the_outer_one_in_the_phase_where_it_ends()
    {
        var (h, owner) = Make();
        using var _ = h;
        var log = new List<string>();

        owner.StartRoutine(Outer(log));
        h.Step(3);

        // The first entry says Idle because StartRoutine is called between frames. The inner
        // routine then ends at EndOfFrame of frame 1, and the outer one goes on there instead of
        // waiting for the next Routines phase.
        Assert.Equal(["inner 0 Idle", "inner 1 EndOfFrame", "outer 1 EndOfFrame"], log);

        static IEnumerator Outer(List<string> log)
        {
            yield return Inner(log);
            log.Add($"outer {Clocks.FrameCount} {EngineHost.Current.Phase}");
        }

        static IEnumerator Inner(List<string> log)
        {
            log.Add($"inner {Clocks.FrameCount} {EngineHost.Current.Phase}");
            yield return Wait.EndOfFrame;
            log.Add($"inner {Clocks.FrameCount} {EngineHost.Current.Phase}");
        }
    }

    [Fact]
    public void A_routine_waiting_on_another_resumes_right_after_it_ends_in_the_same_phase()
    {
        var (h, owner) = Make();
        using var _ = h;
        var log = new List<string>();
        var target = owner.StartRoutine(Target(log))!;

        owner.StartRoutine(Waiter(target, log));
        h.Step(3);

        // The waiter had not stepped in this phase yet, so it may resume as soon as its target
        // ends. The next test covers the opposite case.
        Assert.Equal(["target ends 1 EndOfFrame", "waiter goes on 1 EndOfFrame"], log);

        static IEnumerator Target(List<string> log)
        {
            yield return Wait.EndOfFrame;
            log.Add($"target ends {Clocks.FrameCount} {EngineHost.Current.Phase}");
        }

        static IEnumerator Waiter(Routine target, List<string> log)
        {
            yield return target;
            log.Add($"waiter goes on {Clocks.FrameCount} {EngineHost.Current.Phase}");
        }
    }

    [Fact]
    public void A_waiter_that_already_stepped_in_the_phase_resumes_in_the_next_routine_phase()
    {
        var (h, owner) = Make();
        using var _ = h;
        var log = new List<string>();
        Routine? target = null;
        // The waiter must start first so that it steps before the target in frame 1. The target
        // does not exist yet, hence the function, which is called only in that frame.
        var waiter = owner.StartRoutine(Waiter(() => target!, log));
        target = owner.StartRoutine(Target(log));
        h.Step(3);

        // In frame 1 the waiter steps and yields the target, which then ends in the same phase.
        // Having stepped already, the waiter goes on in frame 2, so a routine does not step twice
        // in one phase.
        Assert.Equal(["target ends 1", "waiter goes on 2"], log);

        static IEnumerator Waiter(Func<Routine> target, List<string> log)
        {
            yield return null;
            yield return target();
            log.Add($"waiter goes on {Clocks.FrameCount}");
        }

        static IEnumerator Target(List<string> log)
        {
            yield return null;
            log.Add($"target ends {Clocks.FrameCount}");
        }
    }

    [Fact]
    public void Yielding_a_done_routine_or_operation_goes_on_at_once()
    {
        var (h, owner) = Make();
        using var _ = h;
        var done = owner.StartRoutine(Once(null))!;
        // Once(null) needs this frame to get past its yield and be done.
        h.Step();
        var op = new TestOp();
        op.Finish();

        var routine = owner.StartRoutine(Both(done, op));

        // Both yields were passed within StartRoutine, without a frame in between.
        Assert.True(routine!.IsDone);

        static IEnumerator Both(Routine r, AsyncOp o)
        {
            yield return r;
            yield return o;
        }
    }

    [Fact]
    public void Yielding_a_pending_operation_resumes_in_the_first_routine_phase_that_finds_it_done()
    {
        var (h, owner) = Make();
        using var _ = h;
        var op = new TestOp();
        var resumed = -1;
        owner.StartRoutine(Waiting(op, () => resumed = Clocks.FrameCount));
        h.Step(2);
        Assert.Equal(-1, resumed);

        h.Host.AddSystem(new Core.PhaseProbe(p =>
        {
            // The operation finishes in Update of frame 3, ahead of that frame's Routines phase.
            // The second of the two steps below leaves room for a late resume, which would record
            // 4 and fail.
            if (p == FramePhase.Update && Clocks.FrameCount == 3) op.Finish();
            return null;
        }));
        h.Step(2);

        Assert.Equal(3, resumed);

        static IEnumerator Waiting(AsyncOp op, Action after)
        {
            yield return op;
            after();
        }
    }

    [Fact]
    public void An_exception_in_a_step_is_logged_ends_the_routine_and_wakes_its_waiters()
    {
        var (h, owner) = Make();
        using var _ = h;
        var failing = owner.StartRoutine(Failing())!;
        var waiterDone = false;
        owner.StartRoutine(WaitFor(failing, () => waiterDone = true));

        h.Step();

        Assert.True(failing.IsDone);
        // The waiter wakes in the same frame although its target failed, and the exception reaches
        // the log instead of escaping from Step.
        Assert.True(waiterDone);
        Assert.Contains(h.Log, e => e.Type == LogType.Exception && e.Message.Contains("step failed"));

        static IEnumerator Failing()
        {
            // The yield lets StartRoutine return a handle first, so the throw comes in frame 1
            // while another routine is already waiting.
            yield return null;
            throw new InvalidOperationException("step failed");
        }

        static IEnumerator WaitFor(Routine r, Action after)
        {
            yield return r;
            after();
        }
    }

    [Theory]
    [InlineData("until", false, false)]
    [InlineData("until", true, true)]
    [InlineData("while", false, false)]
    [InlineData("while", true, true)]
    public void Wait_until_and_while_end_once_the_condition_is_settled_checked_once_per_routine_phase(string kind, bool settledAtStart, bool doneAtOnce)
    {
        var (h, owner) = Make();
        using var _ = h;
        var settled = settledAtStart;
        var checks = 0;
        var wait = kind == "until"
            ? Wait.Until(() => { checks++; return settled; })
            : Wait.While(() => { checks++; return !settled; });

        var routine = owner.StartRoutine(Once(wait))!;
        Assert.Equal(doneAtOnce, routine.IsDone);
        h.Step(2);
        settled = true;
        h.Step();

        Assert.True(routine.IsDone);
        // An unsettled wait is checked once at the start, twice in the first two frames and once
        // after settling, 4 in total. A settled one ends on its first check.
        Assert.Equal(doneAtOnce ? 1 : 4, checks);
    }

    /// <summary>
    /// Ends as soon as the yielded wait is over, so IsDone on its handle tells whether that wait
    /// has finished.
    /// </summary>
    private static IEnumerator Once(object? yielded)
    {
        yield return yielded;
    }

    // A popup's routine waiting on a routine of something that lives on ends with the popup, and leaves nothing of it behind.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_destroyed_owner_whose_routines_waited_on_a_long_running_one_is_collected(int waiting)
    {
        var (h, owner) = Make();
        // The variable has a real name here because a local called _ would turn the out _ below
        // from a discard into a use of that local.
        using var driver = h;
        var endless = owner.StartRoutine(owner.Named("endless"))!;

        var gone = WaitFromAPopup(endless, waiting);
        h.Step(2);
        // The weak reference can lose its target only if nothing still reachable, such as the
        // endless routine and whatever waits on it, leads back to the popup.
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the destroyed owner is still held");
        // The endless routine must still be running, otherwise its end could have released the
        // waiters and the test would prove nothing.
        Assert.False(endless.IsDone);
    }

    /// <summary>
    /// Kept out of line so that the popup local lives in a stack frame that is gone before the
    /// collection; inlined, it could keep the popup reachable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Host> WaitFromAPopup(Routine endless, int count)
    {
        var popup = new SceneObject("Popup").Add<Host>();
        for (var i = 0; i < count; i++) popup.StartRoutine(Until(endless));
        EngineObject.DestroyNow(popup.Object);
        return new WeakReference<Host>(popup);

        static IEnumerator Until(Routine other)
        {
            yield return other;
        }
    }
}
