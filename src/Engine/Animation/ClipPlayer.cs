/*
 * Keeps one ClipState per clip name and blends the enabled ones onto the object's tree. Play and
 * CrossFade only prepare states through Start; Advance then moves their time and weight, samples
 * each through the shared ClipSampler and fires the events passed. Each sample pulls the nodes
 * from wherever the previous one left them, by its own weight. The player is registered with
 * AnimationState.Current between OnCreate and OnDestroyed.
 */
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>Plays named clips on its object's tree, with speed, wrap mode, cross-fades and events.</summary>
public sealed class ClipPlayer : Component
{
    private Dictionary<string, ClipState> states = new(StringComparer.Ordinal);
    private ClipSampler sampler = new();

    public AnimClip? DefaultClip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    public bool Unscaled { get; set; }

    public bool IsPlaying => states.Values.Any(s => s.Enabled);

    public ClipState this[string name] => states.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No clip \"{name}\" on {Name}.");

    /// <summary>The state of the named clip, or false when the player lacks it.</summary>
    public bool TryGetState(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ClipState? state) => states.TryGetValue(name, out state);

    public void Add(AnimClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // A name already present keeps its state, with its speed and wrap, so Play() can call this
        // every time.
        states.TryAdd(clip.Name, new ClipState(clip));
    }

    public bool IsPlayingClip(string name) => states.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play()
    {
        if (DefaultClip == null) return false;
        Add(DefaultClip);
        return Play(DefaultClip.Name);
    }

    /// <summary>Plays the named clip from its start and stops the others.</summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var state)) return false;
        foreach (var other in states.Values) other.Enabled = false;
        Start(state, 1, 0);
        return true;
    }

    /// <summary>Fades the named clip in from its start over <paramref name="fade"/> seconds while the others fade out.</summary>
    public void CrossFade(string name, float fade = 0.3f)
    {
        if (!states.TryGetValue(name, out var state)) return;
        // Without this branch a zero fade would divide by zero below.
        if (fade <= 0)
        {
            Play(name);
            return;
        }
        // The rate is scaled by the weight held now, so a half-faded state still takes the full
        // fade: 0.5 over 0.25 s gives -2 per second.
        foreach (var other in states.Values)
            if (other != state && other.Enabled) other.FadeRate = -other.Weight / fade;
        Start(state, 0, 1 / fade);
    }

    public void Stop()
    {
        foreach (var state in states.Values) state.Enabled = false;
    }

    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var state)) state.Enabled = false;
    }

    /// <summary>Resolves the clips' paths again after the tree changed.</summary>
    public void Rebind() => sampler.Rebind();

    internal void Advance()
    {
        var delta = Unscaled ? Clocks.UnscaledDelta : Clocks.Delta;
        var frame = Clocks.FrameCount;
        // The array is a snapshot, because an event fired in the loop may call Add or otherwise
        // change the dictionary.
        foreach (var state in states.Values.Where(s => s.Enabled).ToArray())
        {
            // A start just below zero puts an event at time 0 inside the half-open range (from,
            // to] on the first sample.
            var before = state.HasSampled ? state.Time : -1e-6f;
            // In the frame it was started, a state stays at its start time so the opening pose is
            // shown; its weight already moves.
            if (state.EnteredFrame != frame) state.Time += delta * state.Speed;
            state.Weight = Math.Clamp(state.Weight + state.FadeRate * delta, 0, 1);
            // A state that has faded out leaves before sampling, so it adds no pose and fires no
            // events in this frame.
            if (state.FadeRate < 0 && state.Weight <= 0)
            {
                state.Enabled = false;
                continue;
            }
            if (state.Weight >= 1) state.FadeRate = 0;
            state.HasSampled = true;
            sampler.Sample(Transform, state.Clip, state.Wrap, state.Time, state.Weight);
            ClipSampler.Fire(Object, state.Clip, state.Wrap, before, state.Time);
            // Only Once ends by itself, and only after its last pose and events were applied; the
            // other modes stay enabled until stopped or faded out.
            if (state.Wrap == ClipWrap.Once && state.Time >= state.Length) state.Enabled = false;
        }
    }

    private static void Start(ClipState state, float weight, float fadeRate)
    {
        state.Enabled = true;
        state.Time = 0;
        state.Weight = weight;
        state.FadeRate = fadeRate;
        state.HasSampled = false;
        state.EnteredFrame = Clocks.FrameCount;
    }

    protected override void OnCreate() => AnimationState.Current.Add(this);

    protected override void OnEnabled()
    {
        if (PlayAutomatically) Play();
    }

    protected override void OnDestroyed() => AnimationState.Current.Remove(this);

    // A copy plays its own clips on its own tree.
    protected override void OnCloned(Component source, CloneMap map)
    {
        // Clip, speed and wrap are carried over, but not time, weight or the enabled flag, so
        // nothing plays on the copy until it is started. The new sampler holds no nodes bound for
        // the source.
        var from = states;
        states = new Dictionary<string, ClipState>(StringComparer.Ordinal);
        foreach (var s in from.Values) states[s.Name] = new ClipState(s.Clip) { Speed = s.Speed, Wrap = s.Wrap };
        sampler = new ClipSampler();
    }
}
