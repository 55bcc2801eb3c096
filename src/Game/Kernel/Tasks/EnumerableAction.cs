/*
 * Builds lazy work: nothing here runs a callback, maker or predicate until the resulting routine
 * is advanced. Where a public method checks its arguments, it does so at once and then hands over
 * to a private iterator, because an iterator's own body would delay the check until the first
 * MoveNext. Serialize, Concat and Parallelize return makers or actions rather than running
 * routines, so they can be nested in one another. Serialize and Concat share one loop that passes
 * on what members yield, while the parallel loop discards it.
 */
using System.Collections;
using Game.Kernel.Application;

namespace Game.Kernel.Tasks;

// Makes actions from callbacks, routine makers and predicates, and runs routines in series or in parallel.
public static partial class EnumerableAction
{
    private const int UnknownSteps = int.MaxValue;
    private const string UnknownName = "<unkonwn>";

    public static Action Null { get; } = new(NullAction, 1, "NullAction");

    public static IEnumerator NullAction()
    {
        // Makes this an iterator, so callers get a routine that ends at its first MoveNext instead
        // of null.
        yield break;
    }

    public static IEnumerator WrapAction(System.Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Wrapped(callback);
    }

    public static Action Create(System.Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new Action(() => WrapAction(callback), UnknownSteps, "");
    }

    public static Action Create(Func<IEnumerator> maker) => new(maker, UnknownSteps, "");

    public static Action Create(Func<IEnumerator> maker, int estimate, string name) => new(maker, estimate, name);

    public static Action Create(Func<bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        // The -1 turns the time limit off, so the action ends only when the predicate holds.
        return new Action(() => WaitForPredicate(predicate, -1), UnknownSteps, "");
    }

    public static Action<T> Create<T>(Func<IEnumerator> maker, Func<T> resultGetter) => new(maker, resultGetter, UnknownSteps, "");

    public static Action<T> Create<T>(Func<IEnumerator> maker, Func<T> resultGetter, int estimate) =>
        new(maker, resultGetter, estimate, UnknownName);

    public static Action<T> Create<T>(Func<IEnumerator> maker, Func<T> resultGetter, int estimate, string name) =>
        new(maker, resultGetter, estimate, name);

    // A negative time-out waits for the predicate alone; the time-out counts in frame time.
    public static IEnumerator WaitForPredicate(Func<bool> predicate, float timeout) =>
        WaitForPredicate(predicate, timeout, () => HostTime.FrameTime);

    /// <summary>
    /// Takes the clock as a delegate because it is read anew on each advance; a plain number would
    /// never let the time-out pass.
    /// </summary>
    internal static IEnumerator WaitForPredicate(Func<bool> predicate, float timeout, Func<float> frameTime)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        ArgumentNullException.ThrowIfNull(frameTime);
        return Waiting(predicate, timeout, frameTime);
    }

    public static IEnumerator FromActions(IEnumerable<System.Action> callbacks)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        return OnePerFrame(callbacks);
    }

    /// <summary>
    /// Each call of the returned maker walks the sequence again, so one used twice needs a sequence
    /// that can be enumerated twice.
    /// </summary>
    public static Func<IEnumerator> Serialize(IEnumerable<Func<IEnumerator>> makers)
    {
        ArgumentNullException.ThrowIfNull(makers);
        return () => _Serialize(makers);
    }

    /// <summary>
    /// The members' own estimates are not added up; the combined action carries UnknownSteps.
    /// </summary>
    public static Action Serialize(IEnumerable<IEnumerableAction> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        return Create(() => _Serialize(actions));
    }

    public static Func<IEnumerator> Parallelize(IEnumerable<Func<IEnumerator>> makers)
    {
        ArgumentNullException.ThrowIfNull(makers);
        return () => _Parallelize(makers);
    }

    public static Func<IEnumerator> ParallelizeExpanded(IEnumerable<Func<IEnumerator>> makers)
    {
        ArgumentNullException.ThrowIfNull(makers);
        return () => _ParallelizeExpanded(makers);
    }

    public static Func<IEnumerator> Concat(Func<IEnumerator> first, Func<IEnumerator> second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        return () => _Concat(first, second);
    }

    public static Action Concat(IEnumerableAction first, IEnumerableAction second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        return Create(() => _Concat(first, second));
    }

    // Members are made only when their turn comes, and the next one starts in the advance where the last ended.
    private static IEnumerator _Serialize(IEnumerable<Func<IEnumerator>> makers)
    {
        foreach (var maker in makers)
        {
            var routine = maker();
            while (routine.MoveNext()) yield return routine.Current;
        }
    }

    /// <summary>
    /// The cast picks the parameterless Run among its overloads and gives Select a delegate type.
    /// </summary>
    private static IEnumerator _Serialize(IEnumerable<IEnumerableAction> actions) =>
        _Serialize(actions.Select(action => (Func<IEnumerator>)action.Run));

    private static IEnumerator _Concat(Func<IEnumerator> first, Func<IEnumerator> second) => _Serialize([first, second]);

    private static IEnumerator _Concat(IEnumerableAction first, IEnumerableAction second) => _Serialize([first.Run, second.Run]);

    // Each member advances one step per frame; what the members ask to wait for is not honoured.
    private static IEnumerator _Parallelize(IEnumerable<Func<IEnumerator>> makers)
    {
        var running = makers.Select(maker => maker()).ToList();
        while (true)
        {
            // ToList makes each MoveNext happen exactly once per frame; a lazy query would advance
            // the members again whenever it was enumerated.
            running = running.Where(routine => routine.MoveNext()).ToList();
            // Yields before testing the count, so even an empty group takes one frame. A member
            // with one yield ends in the second advance, and the group in the third.
            yield return null;
            if (running.Count == 0) yield break;
        }
    }

    private static IEnumerator _ParallelizeExpanded(IEnumerable<Func<IEnumerator>> makers) => _Parallelize(makers);

    private static IEnumerator Wrapped(System.Action callback)
    {
        callback();
        yield break;
    }

    private static IEnumerator Waiting(Func<bool> predicate, float timeout, Func<float> frameTime)
    {
        // Read at the first advance, so time between making and starting the routine does not
        // count.
        var start = frameTime();
        while (true)
        {
            // The limit is tested before the predicate: with start 10 and timeout 2, the predicate
            // is still asked at 12, but at 12.5 the wait ends without asking. Both endings look
            // the same to the caller.
            if (timeout >= 0 && frameTime() - start > timeout) yield break;
            if (predicate()) yield break;
            yield return null;
        }
    }

    private static IEnumerator OnePerFrame(IEnumerable<System.Action> callbacks)
    {
        foreach (var callback in callbacks)
        {
            callback();
            // Also follows the last callback, so three callbacks end in the fourth advance.
            yield return null;
        }
    }
}
