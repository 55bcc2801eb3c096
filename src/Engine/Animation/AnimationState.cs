/*
 * Keeps the running animators and clip players for a host and advances them once per animation
 * phase, animators first. Current creates the instance on first use and registers it both as host
 * state, for later lookups, and as a system, so that RunPhase gets called.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>The host's animators and clip players, advanced in the animation phase in creation order.</summary>
internal sealed class AnimationState : IFrameSystem
{
    private readonly List<StateAnimator> animators = [];
    private readonly List<ClipPlayer> players = [];

    public static AnimationState Current
    {
        get
        {
            var host = EngineHost.Current;
            if (host.TryGetState<AnimationState>(out var state) && state is not null) return state;
            state = new AnimationState();
            host.SetState(state);
            host.AddSystem(state);
            return state;
        }
    }

    public void Add(StateAnimator a) => animators.Add(a);
    public void Remove(StateAnimator a) => animators.Remove(a);
    public void Add(ClipPlayer p) => players.Add(p);
    public void Remove(ClipPlayer p) => players.Remove(p);

    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.Animation) return;
        // Iterates over a copy, so Advance may add or remove entries without breaking the loop; an
        // animator added meanwhile waits for the next run.
        foreach (var animator in animators.ToArray())
            if (animator.ActiveAndEnabled) animator.Advance();
        foreach (var player in players.ToArray())
            if (player.ActiveAndEnabled) player.Advance();
    }
}
