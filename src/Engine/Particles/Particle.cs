using System.Numerics;
using Engine.Maths;

namespace Engine.Particles;

/// <summary>One live particle as the emitter simulates it; positions are in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float Size;
    public float Rotation;
    public Color32 Color;

    internal float StartSize;
    internal Color32 StartColor;
}
