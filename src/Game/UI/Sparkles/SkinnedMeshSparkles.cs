/*
 * Runs the sparkle effect from the frame update: while the emission window is open, Emit adds a
 * burst at random intervals, and UpdateParticles then moves, sizes and fades the living particles
 * and hands them to the emitter. A subclass supplies the doll part through ChooseRenderer, called
 * once in OnStart, and Renderer, read each frame. Once no particle lives, the effect destroys its
 * object or, if looped, waits and opens a new window. Three parallel lists hold the particles, so
 * an index must mean the same sparkle in each of them.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Maths;
using Engine.Particles;
using Engine.Rig;
using Engine.Runtime;
using Game.UI.Views;

namespace Game.UI.Sparkles;

// Sprinkles sparkles over a doll's drawn surface in bursts; each sparkle rides its vertex while it grows and fades.
public abstract class SkinnedMeshSparkles : GameView
{
    public bool isLooped;
    public float loopIntervalMin = 7;
    public float loopIntervalMax = 14;
    public float emitDurationMin = 2;
    public float emitDurationMax = 3;
    public float emitIntervalMin;
    public float emitIntervalMax = 1;
    /// <summary>
    /// Share of the doll's vertices that one burst uses: with 1000 vertices, the defaults give 10
    /// to 25 sparkles.
    /// </summary>
    public float emitCountRatioMin = 0.01f;
    public float emitCountRatioMax = 0.025f;
    public float particleLifetimeMin = 2;
    public float particleLifetimeMax = 5;
    public float particleSizeMin = 0.1f;
    public float particleSizeMax = 0.6f;
    /// <summary>
    /// Drives size and opacity alike over the age from 0 to 1: nothing at birth, full at half the
    /// lifetime, nothing at the end.
    /// </summary>
    public Curve particleSizeCurveOverLifetime = new(new CurveKey(0, 0), new CurveKey(0.5f, 1), new CurveKey(1, 0));

    public float mLoopInterval;
    public float mEmitDuration;
    public float mEmitInterval;
    /// <summary>
    /// Dead particles stay in the list as free slots, which Emit fills again before it lets the
    /// lists grow.
    /// </summary>
    public List<Particle> mParticles = [];
    public List<float> mParticleSizes = [];
    public List<int> mParticleVerticeIndexes = [];

    protected abstract DollPart? Renderer { get; }

    protected abstract void ChooseRenderer();

    protected override void OnStart()
    {
        base.OnStart();
        ChooseRenderer();
        mLoopInterval = Rng.Global.Range(loopIntervalMin, loopIntervalMax);
        mEmitDuration = Rng.Global.Range(emitDurationMin, emitDurationMax);
        // Zero makes the first update with an open window emit at once.
        mEmitInterval = 0;
        mParticles.Clear();
        mParticleSizes.Clear();
        mParticleVerticeIndexes.Clear();
    }

    protected override void OnUpdate()
    {
        var renderer = Renderer;
        if (renderer == null) return;
        var dt = Clocks.Delta;
        mEmitDuration -= dt;
        if (mEmitDuration > 0)
        {
            mEmitInterval -= dt;
            if (mEmitInterval <= 0)
            {
                Emit(renderer);
                mEmitInterval = Rng.Global.Range(emitIntervalMin, emitIntervalMax);
            }
        }
        // One frame without a living particle ends a one-shot effect even while the window is
        // open, so the emit interval should stay shorter than the lifetime; the defaults are at
        // most 1 against at least 2 seconds.
        if (UpdateParticles(renderer, dt)) return;
        if (!isLooped)
        {
            EngineObject.Destroy(Object);
            return;
        }
        // The pause is counted only in frames without living particles, so it comes on top of the
        // time the last burst needs to fade.
        mLoopInterval -= dt;
        if (mLoopInterval > 0) return;
        mLoopInterval = Rng.Global.Range(loopIntervalMin, loopIntervalMax);
        mEmitDuration = Rng.Global.Range(emitDurationMin, emitDurationMax);
    }

    private void Emit(DollPart renderer)
    {
        var mesh = renderer.Bake();
        try
        {
            var centre = Follow(mesh);
            var count = mesh.VertexCount;
            // With no vertices there is nothing to pick from; the finally block still destroys the
            // bake.
            if (count == 0) return;
            var n = (int)Rng.Global.Range(emitCountRatioMin * count, emitCountRatioMax * count);
            // A small doll still gets a sparkle: 50 vertices give 0.5 to 1.25, which the cast may
            // cut to 0 and this lifts to 1.
            n = Math.Min(Math.Max(n, 1), count);
            for (var i = 0; i < mParticles.Count && n > 0; i++)
            {
                if (mParticles[i].RemainingLifetime > 0) continue;
                var (particle, size, vertex) = NewParticle(mesh, centre);
                (mParticles[i], mParticleSizes[i], mParticleVerticeIndexes[i]) = (particle, size, vertex);
                n--;
            }
            for (; n > 0; n--)
            {
                var (particle, size, vertex) = NewParticle(mesh, centre);
                mParticles.Add(particle);
                mParticleSizes.Add(size);
                mParticleVerticeIndexes.Add(vertex);
            }
        }
        finally
        {
            EngineObject.Destroy(mesh);
        }
    }

    private (Particle, float, int) NewParticle(DollSnapshot mesh, Vector3 centre)
    {
        var vertex = Rng.Global.Range(0, mesh.VertexCount);
        var lifetime = Rng.Global.Range(particleLifetimeMin, particleLifetimeMax);
        var particle = new Particle
        {
            Position = mesh.Vertices[vertex] - centre,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            Size = 0,
            Rotation = Rng.Global.Range(-180f, 180f),
            Color = new Color32(255, 255, 255, 255),
        };
        return (particle, Rng.Global.Range(particleSizeMin, particleSizeMax), vertex);
    }

    // The effect sits at the bake's centre and keeps its particles relative to it; the doll bakes in world space.
    private Vector3 Follow(DollSnapshot mesh)
    {
        var centre = mesh.Bounds.Center;
        Transform.Position = centre;
        return centre;
    }

    private bool UpdateParticles(DollPart renderer, float dt)
    {
        DollSnapshot? mesh = null;
        var centre = Vector3.Zero;
        var alive = false;
        for (var i = 0; i < mParticles.Count; i++)
        {
            var particle = mParticles[i];
            if (particle.RemainingLifetime <= 0) continue;
            // The doll is baked at most once per call, and only when a living particle needs it.
            if (mesh == null)
            {
                mesh = renderer.Bake();
                centre = Follow(mesh);
            }
            var vertex = mParticleVerticeIndexes[i];
            // If the new bake has fewer vertices than the particle's index, the particle keeps its
            // last offset from the centre.
            if (vertex >= 0 && vertex < mesh.VertexCount) particle.Position = mesh.Vertices[vertex] - centre;
            // The age is taken before dt is subtracted, so a new particle starts at exactly 0.
            // With a lifetime of 2 and 0.5 left, the age is 0.75.
            var age = (particle.StartLifetime - particle.RemainingLifetime) / particle.StartLifetime;
            var e = particleSizeCurveOverLifetime.Evaluate(age);
            particle.Size = e * mParticleSizes[i];
            // The clamp keeps a curve that leaves the range 0 to 1 from wrapping round in the byte
            // cast.
            particle.Color = new Color32(255, 255, 255, (byte)Math.Clamp(MathF.Round(e * 255), 0, 255));
            particle.RemainingLifetime -= dt;
            mParticles[i] = particle;
            alive = true;
        }
        if (mesh != null) EngineObject.Destroy(mesh);
        if (alive) Object.Get<ParticleEmitter>().Alive()?.SetParticles(CollectionsMarshal.AsSpan(mParticles), mParticles.Count);
        return alive;
    }
}
