/*
 * Steps the registered emitters and then the trails during the animation phase, skipping those not
 * active and enabled. The first use of Current on a host creates the state and registers it as a
 * frame system; later uses return the same one. Components add themselves on creation and remove
 * themselves on destruction.
 */
using Engine.Core;

namespace Engine.Particles;

/// <summary>The host's emitters and trails, stepped in the animation phase in creation order.</summary>
internal sealed class ParticleState : IFrameSystem
{
    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<TrailVisual> trails = [];

    public static ParticleState Current
    {
        get
        {
            var host = EngineHost.Current;
            if (host.TryGetState<ParticleState>(out var state) && state is not null) return state;
            state = new ParticleState();
            host.SetState(state);
            host.AddSystem(state);
            return state;
        }
    }

    public void Add(ParticleEmitter e) => emitters.Add(e);
    public void Remove(ParticleEmitter e) => emitters.Remove(e);
    public void Add(TrailVisual t) => trails.Add(t);
    public void Remove(TrailVisual t) => trails.Remove(t);

    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.Animation) return;
        // Loops over a copy, so an Add or Remove during the loop cannot invalidate it.
        foreach (var emitter in emitters.ToArray())
            if (emitter.ActiveAndEnabled) emitter.Simulate();
        foreach (var trail in trails.ToArray())
            if (trail.ActiveAndEnabled) trail.Simulate();
    }
}
