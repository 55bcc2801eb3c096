using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Particles;

/// <summary>A CPU particle system: rate and bursts, lifetime, speed, size and colour over life, gravity, drawn as camera-facing quads.</summary>
public sealed partial class ParticleEmitter : Visual
{
    private List<Particle> particles = [];
    private Rng random = new(1);
    private float cycleTime;
    private float emitDebt;
    private bool isPlaying;
    private bool isPaused;
    private bool freshCycle;

    public float Duration { get; set; } = 5;
    public bool Looping { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;
    public bool Unscaled { get; set; }
    public RangeF StartLifetime { get; set; } = 5;
    public RangeF StartSpeed { get; set; } = 5;
    public RangeF StartSize { get; set; } = 1;

    /// <summary>Degrees.</summary>
    public RangeF StartRotation { get; set; } = 0;
    public Gradient StartColor { get; set; } = Gradient.Between(Color.White, Color.White);

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10;
    public List<Burst> Bursts { get; set; } = [];
    public EmitShape Shape { get; set; } = EmitShape.Point;
    public float ShapeRadius { get; set; } = 1;

    /// <summary>Half-angle of the cone, in degrees.</summary>
    public float ConeAngle { get; set; } = 25;
    public Vector3 Gravity { get; set; }
    public int MaxParticles { get; set; } = 1000;
    public Curve? SizeOverLife { get; set; }
    public Gradient? ColorOverLife { get; set; }
    public SimSpace Space { get; set; } = SimSpace.Local;

    /// <summary>Sizes count in the emitter's own space and grow with its world scale, as local positions and speeds do,
    /// so an emitter under a canvas is sized in canvas units whatever the canvas's scale or camera.</summary>
    public bool SizeFollowsScale { get; set; }
    public Sprite? Sprite { get; set; }
    public Blend Blend { get; set; } = Blend.Alpha;

    public bool IsPlaying => isPlaying && !isPaused;
    public bool IsPaused => isPaused;
    public int ParticleCount => particles.Count;

    public void Play(bool withChildren = true) => Each(withChildren, e =>
    {
        if (!e.isPlaying)
        {
            e.cycleTime = 0;
            e.emitDebt = 0;
            e.freshCycle = true;
        }
        e.isPlaying = true;
        e.isPaused = false;
    });

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => Each(withChildren, e =>
    {
        e.isPlaying = false;
        e.isPaused = false;
        if (clear) e.particles.Clear();
    });

    public void Pause(bool withChildren = true) => Each(withChildren, e => e.isPaused = true);

    public void Clear(bool withChildren = true) => Each(withChildren, e => e.particles.Clear());

    /// <summary>True while emitting or while any particle lives (whether the object itself lives: <c>emitter == null</c>).</summary>
    public new bool IsAlive(bool withChildren = true) =>
        (withChildren ? Object.GetAllInChildren<ParticleEmitter>() : [this]).Any(e => e.isPlaying || e.particles.Count > 0);

    /// <summary>Spawns <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count && particles.Count < MaxParticles; i++) particles.Add(Spawn());
    }

    public int GetParticles(Span<Particle> into)
    {
        var n = Math.Min(into.Length, particles.Count);
        for (var i = 0; i < n; i++) into[i] = particles[i];
        return n;
    }

    /// <summary>Replaces the live particles by the first <paramref name="count"/> given; they are drawn as given.</summary>
    public void SetParticles(ReadOnlySpan<Particle> from, int count)
    {
        count = Math.Clamp(count, 0, from.Length);
        particles.Clear();
        for (var i = 0; i < count; i++)
        {
            var p = from[i];
            p.StartSize = p.Size;
            p.StartColor = p.Color;
            particles.Add(p);
        }
    }

    private void Each(bool withChildren, Action<ParticleEmitter> act)
    {
        foreach (var e in withChildren ? Object.GetAllInChildren<ParticleEmitter>(true) : [this]) act(e);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        random = new Rng((int)Rng.Global.NextUInt());
        ParticleState.Current.Add(this);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ParticleState.Current.Remove(this);
    }

    protected override void OnCloned(Component source, CloneMap map)
    {
        base.OnCloned(source, map);
        particles = [];
        isPlaying = false;
        Bursts = [.. Bursts];
    }
}
