/*
 * Moves a body through one fixed step at a time and keeps it out of solid shapes. AddForce either
 * stores acceleration for the next step or changes Velocity at once. PhysicsState calls Step,
 * which turns the stored sum into velocity, then position, and then runs PushOut against each
 * obstacle in turn. PushOut treats the body as a disc, so its own shape matters only through
 * OwnRadius.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>A body falling in the x-y plane under gravity and drag, pushed out of static shapes without bouncing.</summary>
public sealed class Body : Component
{
    private const float PointRadius = 0.05f;
    /// <summary>
    /// Sum of forces and accelerations since the last integrated step, which uses it once and
    /// clears it.
    /// </summary>
    private Vector3 pendingAcceleration;

    public float Mass { get; set; } = 1;
    public float Drag { get; set; }

    /// <summary>Share of the sliding speed lost per second while touching a shape.</summary>
    public float Friction { get; set; } = 2;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees per second about z.</summary>
    public float AngularVelocityZ { get; set; }

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        var mass = Mass > 0 ? Mass : 1;
        switch (kind)
        {
            case ForceKind.Force: pendingAcceleration += force / mass; break;
            case ForceKind.Acceleration: pendingAcceleration += force; break;
            case ForceKind.Impulse: Velocity += force / mass; break;
            default: Velocity += force; break;
        }
    }

    internal void Step(float dt, Vector3 gravity, HitShape[] obstacles)
    {
        if (IsKinematic) return;
        var acceleration = pendingAcceleration + (UseGravity ? gravity : Vector3.Zero);
        pendingAcceleration = Vector3.Zero;
        // Dividing by the drag term slows without reversing: speed 10 with Drag 1 and dt 0.02
        // becomes about 9.8.
        Velocity = (Velocity + acceleration * dt) / (1 + Drag * dt);
        Transform.Position += Velocity * dt;
        if (AngularVelocityZ != 0) Transform.Rotate(Vector3.UnitZ, AngularVelocityZ * dt, Space.World);
        foreach (var shape in obstacles) PushOut(shape, dt);
    }

    private void PushOut(HitShape shape, float dt)
    {
        var center = HitShape.Flat(Transform.Position);
        var radius = OwnRadius();
        var (outline, rounding) = shape.WorldContour();
        var closest = Geometry2D.ClosestOnOutline(center, outline);
        var offset = center - closest;
        var distance = offset.Length();
        var inside = outline.Length > 2 && Geometry2D.Inside(center, outline);
        var reach = radius + rounding;
        if (!inside && distance >= reach) return;
        // With the centre on the outline, offset gives no direction to push along.
        if (distance < 1e-6f) return;
        var normal = inside ? -offset / distance : offset / distance;
        // From inside, the centre must first reach the edge: with reach 0.5 and distance 0.2 the
        // push is 0.7, against 0.3 from outside.
        var depth = inside ? reach + distance : reach - distance;
        Transform.Position += new Vector3(normal * depth, 0);
        var v = new Vector2(Velocity.X, Velocity.Y);
        var into = Vector2.Dot(v, normal);
        // Only motion into the surface is removed, so a body already leaving keeps its speed.
        if (into < 0) v -= normal * into;
        var tangent = v - normal * Vector2.Dot(v, normal);
        v -= tangent * Math.Clamp(Friction * dt, 0, 1);
        Velocity = new Vector3(v, Velocity.Z);
    }

    private float OwnRadius()
    {
        var own = Object.Get<HitShape>();
        if (own == null) return PointRadius;
        var size = own.Bounds.Size;
        return MathF.Max(PointRadius, MathF.Min(size.X, size.Y) / 2);
    }

    protected override void OnCreate() => PhysicsState.Current.Add(this);

    protected override void OnDestroyed() => PhysicsState.Current.Remove(this);
}
