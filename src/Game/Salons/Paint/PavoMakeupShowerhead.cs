using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Particles;
using Engine.Scene;

namespace Game.Salons.Paint;

// A water shower of the paint toolbox, on the object of its particle system: it starts and stops the water and
// reports the box its drops struck, so a tool could wash where the water lands. No salon uses it yet.
public class PavoMakeupShowerhead : Component
{
    public const int FirstBufferSize = 16;

    private ParticleEmitter? _water;
    private Vector3[] _hits = new Vector3[FirstBufferSize];

    /// <summary>The box around the points a batch of drops struck.</summary>
    public event Action<Bounds>? OnShowerCollision;

    public ParticleEmitter? WaterParticle => _water.Alive() ?? (_water = Object.Get<ParticleEmitter>());

    public bool ShowerIsRunning => WaterParticle.Alive()?.IsAlive() == true;

    public void ShowerStart() => WaterParticle.Alive()?.Play();

    public void ShowerEnd() => WaterParticle.Alive()?.Stop();

    /// <summary>The host's collision report for a batch of drops: where each struck.</summary>
    public void OnParticleCollision(IReadOnlyList<Vector3> intersections)
    {
        ArgumentNullException.ThrowIfNull(intersections);
        if (intersections.Count == 0) return;
        if (_hits.Length < intersections.Count) _hits = new Vector3[intersections.Count];
        for (var i = 0; i < intersections.Count; i++) _hits[i] = intersections[i];
        OnShowerCollision?.Invoke(StruckBox(_hits.AsSpan(0, intersections.Count)));
    }

    /// <summary>The axis-aligned box from the least to the greatest point per axis.</summary>
    public static Bounds StruckBox(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        var (min, max) = (points[0], points[0]);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>Room the collision buffer holds now: it starts at sixteen and grows to the largest batch.</summary>
    public int BufferSize => _hits.Length;
}
