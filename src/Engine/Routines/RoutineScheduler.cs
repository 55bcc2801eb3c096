/*
 * Runs routines as resumable enumerators and calls methods by name after a delay. Starting a
 * routine steps it at once; a step runs the innermost enumerator until it yields something to wait
 * for, and that wait is parked on the routine. The routine and end-of-frame phases then poll the
 * parked waits, except that a routine waiting for another is resumed from the ending of that other
 * one. Routines are held both in start order and by owner. Ended routines and settled calls are
 * only marked at first and swept out later, so user code can stop or cancel things while the lists
 * are being walked.
 */
using System.Collections;
using Engine.Core;
using Engine.Scene;

namespace Engine.Routines;

/// <summary>Steps the routines and delayed calls of one host, in start and due order.</summary>
internal sealed class RoutineScheduler(EngineHost host)
{
    private readonly List<Routine> running = [];
    private readonly List<DelayedCall> calls = [];
    private readonly Dictionary<Component, List<Routine>> byOwner = [];
    private long callOrder;
    /// <summary>
    /// Set when a routine ends, so the sweep of the running list is skipped in phases where none
    /// did.
    /// </summary>
    private bool hasEnded;

    /// <summary>Runs the first step at once and answers the handle, already done for a one-step routine.</summary>
    public Routine Start(Component owner, IEnumerator body, string? methodName)
    {
        var routine = new Routine(owner, body, methodName);
        running.Add(routine);
        // Registered before the first step, because that step may finish the routine or stop its
        // owner's routines, and both look it up here.
        if (!byOwner.TryGetValue(owner, out var owned)) byOwner[owner] = owned = [];
        owned.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        End(routine);
        Wake(routine);
    }

    public void StopAll(Component owner, string? methodName = null)
    {
        if (!byOwner.TryGetValue(owner, out var owned)) return;
        // Copied to an array since ending a routine removes it from the owner's list.
        var stopping = owned.Where(r => !r.IsDone && (methodName is null || r.MethodName == methodName)).ToArray();
        // All are ended before any waiter is woken; otherwise a routine about to be stopped could
        // be resumed by one stopped just before it.
        foreach (var r in stopping) End(r);
        foreach (var r in stopping) Wake(r);
    }

    /// <summary>Ends everything a destroyed component had running or pending.</summary>
    public void Forget(Component owner)
    {
        StopAll(owner);
        byOwner.Remove(owner);
        // Marked rather than removed: a call already picked for the current batch sees the mark
        // and is skipped.
        foreach (var call in calls)
            if (ReferenceEquals(call.Owner, owner)) call.IsSettled = true;
    }

    /// <summary>
    /// A negative delay counts as zero: at frame time 10, a delay of -1 is due at 10. Calls due at
    /// the same time run in the order they were made.
    /// </summary>
    public void CallLater(Component owner, string methodName, float delaySeconds) =>
        calls.Add(new DelayedCall(owner, methodName, host.Time.FrameTime + Math.Max(0, delaySeconds), callOrder++));

    public void CancelCalls(Component owner, string? methodName)
    {
        foreach (var call in calls)
            if (ReferenceEquals(call.Owner, owner) && (methodName is null || call.MethodName == methodName)) call.IsSettled = true;
    }

    public bool IsCallPending(Component owner, string? methodName) =>
        calls.Any(c => !c.IsSettled && ReferenceEquals(c.Owner, owner) && (methodName is null || c.MethodName == methodName));

    public void RunRoutinePhase()
    {
        RunDueCalls();
        var clock = host.Time;
        // The count is fixed up front, so routines started during the loop, which have already had
        // their first step, are not visited.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || r.SteppedInPhase == host.PhaseSerial) continue;
            // Timed waits need a later frame as well as the time, so a zero wait still skips to
            // the next frame. Half a second yielded at frame time 2.0 is due at 2.5; with frames
            // of 0.2 it resumes at 2.6, the third frame on. Waits for a routine or the end of
            // frame fall to the last arm and are resumed elsewhere.
            var ready = r.Wait switch
            {
                RoutineWait.Frame => clock.FrameCount > r.WaitFrame,
                RoutineWait.Seconds => clock.FrameCount > r.WaitFrame && clock.FrameTime + World.TimeSlack >= r.WaitUntil,
                RoutineWait.RealSeconds => clock.FrameCount > r.WaitFrame && RealNow() + World.TimeSlack >= r.WaitUntil,
                RoutineWait.Operation => ((AsyncOp)r.WaitTarget!).IsDone,
                RoutineWait.NextRoutinePhase => true,
                _ => false,
            };
            if (ready) Step(r);
        }
        CompactRunning();
    }

    public void RunEndOfFramePhase()
    {
        var frame = host.Time.FrameCount;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || r.SteppedInPhase == host.PhaseSerial) continue;
            if (r.Wait == RoutineWait.EndOfFrame && r.WaitFrame <= frame) Step(r);
        }
        CompactRunning();
    }

    private void RunDueCalls()
    {
        if (calls.Count > 0) RunCallsDueBy(host.Time.FrameTime + World.TimeSlack);
    }

    private void RunCallsDueBy(double now)
    {
        if (!AnyDue(now)) return;
        // A snapshot, so a method may schedule further calls while the batch runs; even one with
        // no delay waits for the next routine phase.
        var due = calls.Where(c => !c.IsSettled && c.Due <= now).OrderBy(c => c.Due).ThenBy(c => c.Order).ToArray();
        foreach (var call in due)
        {
            if (call.IsSettled) continue;
            // Settled before the method runs, so the call no longer counts as pending and the
            // method can schedule itself again.
            call.IsSettled = true;
            if (!call.Owner.IsAlive) continue;
            var method = MethodInvoker.Find(call.Owner.GetType(), call.MethodName);
            if (method is null || method.GetParameters().Length != 0)
            {
                Logging.Log.Error($"CallLater: {call.Owner.GetType().Name} has no method {call.MethodName}() to call.", call.Owner);
                continue;
            }
            MethodInvoker.Invoke(call.Owner, method, null);
        }
        calls.RemoveAll(c => c.IsSettled);
    }

    // Calls waiting for a later frame are checked without building the list of due ones.
    private bool AnyDue(double now)
    {
        foreach (var c in calls)
            if (!c.IsSettled && c.Due <= now) return true;
        return false;
    }

    private void Step(Routine r)
    {
        r.SteppedInPhase = host.PhaseSerial;
        r.Wait = RoutineWait.None;
        r.WaitTarget = null;
        while (!r.IsDone)
        {
            var top = r.Steps.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Logging.Log.Exception(e, r.Owner);
                // An exception ends the whole routine, outer enumerators included, and its waiters
                // are resumed as after a normal end.
                Stop(r);
                return;
            }
            // The body may have stopped its own routine while running; whatever it yielded is then
            // ignored.
            if (r.IsDone) return;
            if (!moved)
            {
                r.Steps.Pop();
                // A finished nested enumerator hands back to the one that yielded it within the
                // same step, with no frame lost.
                if (r.Steps.Count > 0) continue;
                Stop(r);
                return;
            }
            if (Park(r, top.Current)) return;
        }
    }

    /// <summary>Records what the yielded value waits for; false when the routine goes on in this step.</summary>
    private bool Park(Routine r, object? yielded)
    {
        var clock = host.Time;
        switch (yielded)
        {
            case WaitSeconds s:
                r.Wait = RoutineWait.Seconds;
                r.WaitUntil = clock.FrameTime + s.Seconds;
                r.WaitFrame = clock.FrameCount;
                return true;
            case WaitRealSeconds s:
                r.Wait = RoutineWait.RealSeconds;
                // Counted from the moment of the yield, not from the start of the frame.
                r.WaitUntil = RealNow() + s.Seconds;
                r.WaitFrame = clock.FrameCount;
                return true;
            case WaitEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                // Yielded before the end-of-frame phase, it resumes in this frame; yielded during
                // that phase in frame 7, it waits for frame 8.
                r.WaitFrame = host.Phase is > FramePhase.Idle and < FramePhase.EndOfFrame ? clock.FrameCount : clock.FrameCount + 1;
                return true;
            case Routine other:
                // Waiting for a finished routine or for itself would never be woken, so the body
                // simply goes on.
                if (other.IsDone || ReferenceEquals(other, r)) return false;
                r.Wait = RoutineWait.Routine;
                r.WaitTarget = other;
                (other.Waiters ??= []).Add(r);
                return true;
            case AsyncOp op:
                if (op.IsDone) return false;
                r.Wait = RoutineWait.Operation;
                r.WaitTarget = op;
                return true;
            case IEnumerator nested:
                // The nested enumerator takes its first step at once, in the loop of the current
                // step.
                r.Steps.Push(nested);
                return false;
            default:
                // Null and any unrecognised value wait one frame.
                r.Wait = RoutineWait.Frame;
                r.WaitFrame = clock.FrameCount;
                return true;
        }
    }

    private void End(Routine r)
    {
        r.IsDone = true;
        hasEnded = true;
        // A routine it waited for may run on for long: left among its waiters, this one would keep its destroyed owner.
        if (r.WaitTarget is Routine awaited) awaited.Waiters?.Remove(r);
        r.WaitTarget = null;
        if (!byOwner.TryGetValue(r.Owner, out var owned)) return;
        owned.Remove(r);
        if (owned.Count == 0) byOwner.Remove(r.Owner);
    }

    // Waiters resume right after the routine ends, unless they already stepped in this phase.
    private void Wake(Routine ended)
    {
        var waiters = ended.Waiters;
        if (waiters is null) return;
        // Detached before the loop, since a resumed waiter may end others in this list, and ending
        // one removes it from the list it finds here.
        ended.Waiters = null;
        foreach (var w in waiters)
        {
            if (w.IsDone || w.Wait != RoutineWait.Routine || !ReferenceEquals(w.WaitTarget, ended)) continue;
            if (w.SteppedInPhase == host.PhaseSerial)
            {
                // A routine is stepped at most once per phase, so this one is left for the next
                // routine phase to pick up.
                w.Wait = RoutineWait.NextRoutinePhase;
                w.WaitTarget = null;
            }
            else Step(w);
        }
    }

    private double RealNow() => host.Options.Clock.Now - host.Time.StartReal;

    private void CompactRunning()
    {
        if (!hasEnded) return;
        hasEnded = false;
        // Called after the phase loops, as removing entries during them would shift the indexes.
        running.RemoveAll(r => r.IsDone);
    }

    private sealed class DelayedCall(Component owner, string methodName, double due, long order)
    {
        public Component Owner { get; } = owner;
        public string MethodName { get; } = methodName;
        public double Due { get; } = due;
        public long Order { get; } = order;
        public bool IsSettled { get; set; }
    }
}
