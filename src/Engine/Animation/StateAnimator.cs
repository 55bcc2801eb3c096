/*
 * Owns the animator's machine, its parameter values and one LayerRun per layer. Setting Machine or
 * being enabled after a reset goes through Restart, which rebuilds the values and layers and
 * enters each default state. Every change of state, whether from Play, CrossFade, Restart or a
 * transition, ends in Enter, which records the state being left, picks the clip and either runs
 * the hooks or queues them for the next Advance.
 */
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>Runs a state machine (or a clip set over one) on its object's tree: parameters, transitions, cross-fades and hooks.</summary>
public sealed partial class StateAnimator : Component
{
    private EngineObject? machine;
    /// <summary>
    /// The state machine actually run: the clip set's base when a clip set is assigned, otherwise
    /// the machine itself.
    /// </summary>
    private StateMachine? graph;
    private ClipSet? clipSet;
    private LayerRun[] layers = [];
    private Dictionary<string, float> values = new(StringComparer.Ordinal);
    private ClipSampler sampler = new();
    /// <summary>
    /// True when the next OnEnabled must start over; Restart clears it, so a machine assigned
    /// earlier is not restarted on enabling.
    /// </summary>
    private bool needsRestart = true;

    /// <summary>A <see cref="StateMachine"/> or a <see cref="ClipSet"/>; setting it starts the default states with default parameters.</summary>
    public EngineObject? Machine
    {
        get => machine;
        set
        {
            if (value is not (null or StateMachine or ClipSet))
                throw new ArgumentException("An animator runs a StateMachine or a ClipSet.", nameof(value));
            machine = value;
            clipSet = value as ClipSet;
            graph = clipSet?.Base ?? value as StateMachine;
            sampler.Rebind();
            Restart();
        }
    }

    public string? MachineName => machine?.Name;
    public float Speed { get; set; } = 1;
    public bool Unscaled { get; set; }

    /// <summary>Switches the layer to the state at once, from the normalized time; it does not advance in this frame.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0) => Switch(state, layer, normalizedTime, 0);

    /// <summary>Switches the layer to the state at once while the old one fades out over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration, int layer = 0, float normalizedTime = 0) =>
        Switch(state, layer, normalizedTime, Math.Max(0, duration));

    public StateInfo GetCurrentState(int layer = 0)
    {
        // A layer out of range or without a state gives the default StateInfo, whose name is null.
        if (Run(layer) is not { State: { } state } run) return default;
        var length = LayerRun.LengthOf(run.Clip);
        // At 5 s into a 2 s clip the normalized time is 2.5; a missing or empty clip counts as 1 s
        // long.
        return new StateInfo(state.Name, run.Elapsed / length, length, state.Speed * Speed, run.Clip?.IsLooping ?? false, run.Layer.Name);
    }

    public IReadOnlyList<ClipInfo> GetCurrentClips(int layer = 0)
    {
        if (Run(layer) is not { } run || run.Clip is null) return [];
        if (!run.IsFading || run.FromClip is null) return [new ClipInfo(run.Clip, 1)];
        // The two weights add up to 1.
        return [new ClipInfo(run.Clip, run.FadeWeight), new ClipInfo(run.FromClip, 1 - run.FadeWeight)];
    }

    public bool IsInTransition(int layer = 0) => Run(layer)?.IsFading ?? false;

    public bool HasState(int layer, string state) => Run(layer)?.Layer.Find(state) is not null;

    /// <summary>Resolves the clips' paths again after the tree changed (a new head attached).</summary>
    public void Rebind() => sampler.Rebind();

    private LayerRun? Run(int layer) => layer >= 0 && layer < layers.Length ? layers[layer] : null;

    private void Switch(string state, int layer, float normalizedTime, float duration)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (Run(layer) is not { } run)
        {
            Logging.Log.Warning($"Animator {Name} has no layer {layer}.", this);
            return;
        }
        if (run.Layer.Find(state) is not { } target)
        {
            Logging.Log.Warning($"Animator {Name} has no state \"{state}\" on {run.Layer.Name}.", this);
            return;
        }
        Enter(run, target, normalizedTime, duration, hooksNow: false);
    }

    /// <summary>
    /// Throws away all parameter values and layer progress. Defaults are written before any state
    /// is entered, because a blend state reads its parameter while entering.
    /// </summary>
    private void Restart()
    {
        needsRestart = false;
        values = new Dictionary<string, float>(StringComparer.Ordinal);
        layers = graph is null ? [] : [.. graph.Layers.Select(l => new LayerRun(l))];
        if (graph is null) return;
        foreach (var (name, p) in graph.Parameters) values[name] = p.Default;
        foreach (var run in layers)
            if (run.Layer.DefaultState is { } first) Enter(run, run.Layer.States[first], 0, 0, hooksNow: false);
    }

    private void Enter(LayerRun run, MachineState target, float normalizedTime, float duration, bool hooksNow)
    {
        // Taken before the fields below are overwritten, so OnExit gets the time at which the old
        // state was left.
        var old = run.State is null ? (StateInfo?)null : GetCurrentState(Array.IndexOf(layers, run));
        // A new fade during a running one keeps only the state that was current; the one already
        // fading out is dropped.
        if (duration > 0 && run.State is not null)
        {
            run.FromState = run.State;
            run.FromClip = run.Clip;
            run.FromElapsed = run.Elapsed;
        }
        else
        {
            run.FromState = null;
            run.FromClip = null;
        }
        run.FadeDuration = duration;
        run.FadeElapsed = 0;
        run.State = target;
        // The clip is chosen once, on entry. A blend parameter that changes later has no effect
        // until the state is entered again.
        run.Clip = clipSet is null ? target.Pick(GetFloat) : clipSet.Resolve(target.Pick(GetFloat));
        // A normalized time of 0.5 on a 2 s clip starts at 1 s.
        run.Elapsed = normalizedTime * LayerRun.LengthOf(run.Clip);
        // The mark sits just below the start, so an event placed exactly there still fires.
        run.EventMark = run.Elapsed - 1e-6f;
        run.EnteredFrame = Clocks.FrameCount;
        var entered = GetCurrentState(Array.IndexOf(layers, run));
        // After a fade the state left is in FromState; after a hard switch that is null, so it is
        // found again by name.
        var leaving = old is { } o ? run.FromState ?? FindState(run, o.Name) : null;
        // Captures the infos and states of this one switch, so a queued call still reports it
        // correctly if the layer has moved on. Exit hooks run before enter hooks.
        void Hooks()
        {
            if (old is { } info && leaving is not null)
                foreach (var hook in leaving.Hooks) hook.OnExit(this, info);
            foreach (var hook in target.Hooks) hook.OnEnter(this, entered);
        }
        // Two switches before the next Advance leave two entries, which run in order, so the state
        // in between gets both its enter and its exit.
        if (hooksNow) Hooks();
        else run.DueHooks.Add(Hooks);
    }

    private static MachineState? FindState(LayerRun run, string name) => run.Layer.Find(name);

    protected override void OnCreate() => AnimationState.Current.Add(this);

    protected override void OnEnabled()
    {
        if (needsRestart) Restart();
    }

    // Leaving the active tree (not a disable of the animator itself) restarts the default states on return.
    protected override void OnDisabled()
    {
        // Enabled is still true when only the tree went inactive. The restart that follows also
        // puts the parameters back to their defaults.
        if (Enabled) needsRestart = true;
    }

    protected override void OnDestroyed() => AnimationState.Current.Remove(this);

    /// <summary>
    /// The copy keeps its machine but takes over no layer progress, parameter values or bound
    /// nodes; its first OnEnabled builds them anew.
    /// </summary>
    protected override void OnCloned(Component source, CloneMap map)
    {
        layers = [];
        values = new Dictionary<string, float>(StringComparer.Ordinal);
        sampler = new ClipSampler();
        needsRestart = true;
    }
}
