/*
 * Plays child tweens and callbacks by position on a shared timeline. The building methods record a
 * start time per item and stretch Duration to cover it; Insert also removes the child from
 * TweenSystem, leaving its stepping to the sequence. In play, the base class turns elapsed time
 * into eased progress and calls Apply, which moves the children to their local times and runs the
 * callbacks reached.
 */
namespace Engine.Tweens;

/// <summary>Tweens and callbacks placed on one timeline: appended one after another, joined to run together, or inserted at a time.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> tweens = [];
    private readonly List<(float At, Action Call)> calls = [];
    private float lastAppendAt;
    private readonly HashSet<int> fired = [];
    private float shown;

    internal Sequence() : base(0) { }

    public Sequence Append(Tween t)
    {
        // Must be read before Insert raises Duration. After a 2-second tween, appending one of 1
        // second starts it at 2, and a following Join starts there too.
        lastAppendAt = Duration;
        return Insert(Duration, t);
    }

    /// <summary>Runs with the tween appended or joined last.</summary>
    public Sequence Join(Tween t) => Insert(lastAppendAt, t);

    public Sequence Insert(float at, Tween t)
    {
        ArgumentNullException.ThrowIfNull(t);
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        if (t.Owner is not null || t.HasBegun) throw new ArgumentException("The tween already runs elsewhere.", nameof(t));
        if (t.Loops < 0) throw new ArgumentException("An endless tween cannot sit in a sequence.", nameof(t));
        t.Owner = this;
        TweenSystem.Current.Remove(t);
        tweens.Add((at, t));
        Duration = Math.Max(Duration, at + Span(t));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        lastAppendAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action call) => InsertCallback(Duration, call);

    public Sequence InsertCallback(float at, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        calls.Add((at, call));
        Duration = Math.Max(Duration, at);
        return this;
    }

    /// <summary>
    /// Needs a positive loop count, which Insert ensures: delay 0.5, duration 2 and 3 loops span
    /// 6.5.
    /// </summary>
    private static float Span(Tween t) => t.Delay + t.Duration * t.Loops;

    protected override void Begin() { }

    // Speed-based children learn their duration only when they begin, so the timeline is fixed by then.
    protected override void Apply(float eased, int increments)
    {
        var time = eased * Duration;
        var forward = time >= shown;
        // Going backwards, children run in reverse, so where several change one property the
        // earliest added writes last.
        foreach (var (at, tween) in forward ? tweens : Enumerable.Reverse(tweens))
        {
            var local = time - at - tween.Delay;
            // A child whose turn has not come stays unbegun, so it reads its start value only when
            // reached.
            if (local < 0 && !tween.HasBegun) continue;
            // A finished child is skipped unless time has moved back before its end.
            if (!tween.IsActive && local >= tween.Elapsed) continue;
            tween.Advance(Math.Clamp(local, 0, tween.Duration * tween.Loops));
        }
        if (!forward) fired.Clear();
        for (var i = 0; i < calls.Count; i++)
        {
            if (calls[i].At > time + 1e-6f || !fired.Add(i)) continue;
            try { calls[i].Call(); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
        shown = time;
    }
}
