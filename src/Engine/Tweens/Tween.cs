using Engine.Core;
using Engine.Maths;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>A value animated over time with easing, delay, loops and callbacks; stepped by the host in the tween phase.</summary>
public abstract class Tween
{
    private Ease ease = Ease.Linear;
    private Curve? curve;
    private Action? onStart, onUpdate, onStepComplete, onComplete, onKill;
    private float delayLeft;
    private int cyclesNotified;

    protected Tween(float duration)
    {
        if (!(duration >= 0) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration must be zero or more.");
        Duration = duration;
    }

    public float Duration { get; protected set; }

    /// <summary>Seconds played past the delay, across loops.</summary>
    public float Elapsed { get; private set; }

    public bool IsActive { get; private set; } = true;
    public bool IsPlaying { get; private set; } = true;
    public float Delay { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopMode LoopMode { get; private set; }
    public object? Id { get; private set; }
    public object? Target { get; private set; }

    internal bool IgnoresTimeScale { get; private set; }
    internal bool IsRelative { get; private set; }
    internal bool IsFrom { get; private set; }
    internal bool IsSpeedBased { get; private set; }
    internal bool HasBegun { get; private set; }

    /// <summary>Set when a sequence owns the tween, which then steps it instead of the host.</summary>
    internal Sequence? Owner { get; set; }

    public Tween SetEase(Ease e) { ease = e; curve = null; return this; }
    public Tween SetEase(Curve c) { curve = c ?? throw new ArgumentNullException(nameof(c)); return this; }

    public Tween SetDelay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Delay = delayLeft = seconds;
        return this;
    }

    /// <summary><paramref name="count"/> cycles; −1 loops for ever.</summary>
    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are −1 (endless) or at least 1.");
        Loops = count;
        LoopMode = mode;
        return this;
    }

    public Tween SetRelative() { IsRelative = true; return this; }
    public Tween From() { IsFrom = true; return this; }
    public Tween SpeedBased() { IsSpeedBased = true; return this; }
    public Tween IgnoreTimeScale(bool on = true) { IgnoresTimeScale = on; return this; }
    public Tween SetId(object id) { Id = id ?? throw new ArgumentNullException(nameof(id)); return this; }
    public Tween SetTarget(object target) { Target = target ?? throw new ArgumentNullException(nameof(target)); return this; }
    public Tween OnStart(Action a) { onStart += a; return this; }
    public Tween OnUpdate(Action a) { onUpdate += a; return this; }
    public Tween OnStepComplete(Action a) { onStepComplete += a; return this; }
    public Tween OnComplete(Action a) { onComplete += a; return this; }
    public Tween OnKill(Action a) { onKill += a; return this; }

    public void Pause() => IsPlaying = false;
    public void Play() => IsPlaying = true;

    /// <summary>Back to the start value, delay included, and playing.</summary>
    public void Restart()
    {
        if (!IsActive) return;
        if (HasBegun) Seek(0);
        Elapsed = 0;
        cyclesNotified = 0;
        delayLeft = Delay;
        IsPlaying = true;
    }

    /// <summary>Stops the tween where it is; <paramref name="complete"/> first jumps to the end and runs the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Complete(); return; }
        Finish(completed: false);
    }

    /// <summary>Jumps to the end value and completes (endless tweens end their current cycle).</summary>
    public void Complete()
    {
        if (!IsActive) return;
        EnsureBegun();
        var total = Loops < 0 ? (MathF.Floor(Elapsed / Math.Max(Duration, 1e-6f)) + 1) * Duration : Duration * Loops;
        Seek(total);
        Elapsed = total;
        NotifyCycles(Loops < 0 ? int.MaxValue : Loops);
        Finish(completed: true);
    }

    /// <summary>True when the target (or its object) was destroyed, so the tween ends silently.</summary>
    internal bool IsOrphaned => Target switch
    {
        Component c => !c.IsAlive || !c.Object.IsAlive,
        EngineObject o => !o.IsAlive,
        _ => false,
    };

    internal bool Matches(object targetOrId) => Equals(Target, targetOrId) || Equals(Id, targetOrId);

    /// <summary>Advances by the frame's delta; answers false once the tween is gone.</summary>
    internal bool Step(float delta)
    {
        if (!IsActive) return false;
        if (IsOrphaned) { Finish(completed: false, silent: true); return false; }
        if (!IsPlaying) return true;
        if (delayLeft > 0)
        {
            delayLeft -= delta;
            if (delayLeft > 0) return true;
            delta = -delayLeft;
            delayLeft = 0;
        }
        EnsureBegun();
        Advance(Elapsed + delta);
        return IsActive;
    }

    /// <summary>Moves to a play position (seconds past the delay), running cycle and completion callbacks.</summary>
    internal void Advance(float position)
    {
        EnsureBegun();
        var total = Loops < 0 ? float.PositiveInfinity : Duration * Loops;
        Elapsed = Math.Min(position, total);
        Seek(Elapsed);
        Guard(onUpdate);
        var cycles = Duration <= 0 ? Loops : (int)Math.Min(int.MaxValue, MathF.Floor(Elapsed / Duration + 1e-5f));
        NotifyCycles(Loops < 0 ? cycles : Math.Min(cycles, Loops));
        if (Elapsed >= total) Finish(completed: true);
    }

    private void NotifyCycles(int cycles)
    {
        while (cyclesNotified < cycles && cyclesNotified < int.MaxValue)
        {
            cyclesNotified++;
            Guard(onStepComplete);
            if (Loops < 0 && cycles == int.MaxValue) break;
        }
    }

    internal void EnsureBegun()
    {
        if (HasBegun) return;
        HasBegun = true;
        Begin();
        Guard(onStart);
    }

    /// <summary>Shows the value at a play position: the cycle it falls in, its direction and its eased progress.</summary>
    internal void Seek(float position)
    {
        if (Duration <= 0) { Show(1, Loops < 0 ? 0 : Loops - 1); return; }
        var cycle = (int)Math.Min(int.MaxValue - 1, MathF.Floor(position / Duration));
        var t = (position - cycle * Duration) / Duration;
        var finished = Loops > 0 && cycle >= Loops;
        if (finished || (t < 1e-6f && cycle > 0)) { cycle--; t = 1; }
        if (cycle < 0) { cycle = 0; t = 0; }
        Show(t, cycle);
    }

    private void Show(float t, int cycle)
    {
        var backwards = LoopMode == LoopMode.PingPong && cycle % 2 == 1;
        var progress = backwards ? 1 - t : t;
        var eased = curve?.Evaluate(progress) ?? Easing.Evaluate(ease, progress);
        Apply(eased, LoopMode == LoopMode.Incremental ? cycle : 0);
    }

    private void Finish(bool completed, bool silent = false)
    {
        IsActive = false;
        IsPlaying = false;
        if (!silent && completed) Guard(onComplete);
        if (!silent) Guard(onKill);
    }

    private static void Guard(Action? a)
    {
        if (a is null) return;
        try { a(); }
        catch (Exception e) { Logging.Log.Exception(e); }
    }

    /// <summary>Reads the start value (and the end, for relative and from tweens) at the first step.</summary>
    protected abstract void Begin();

    /// <summary>Sets the value for eased progress <paramref name="eased"/> of a cycle; <paramref name="increments"/> whole changes are added for incremental loops.</summary>
    protected abstract void Apply(float eased, int increments);
}
