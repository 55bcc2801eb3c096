using System.Numerics;

namespace Engine.Physics;

/// <summary>A half-line in world space: an origin and a direction (normalized on construction).</summary>
public readonly record struct Ray3
{
    public Ray3(Vector3 origin, Vector3 direction)
    {
        if (direction.LengthSquared() == 0) throw new ArgumentException("A ray needs a direction.", nameof(direction));
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane through <paramref name="point"/> with <paramref name="normal"/>; false when parallel or behind.</summary>
    public bool IntersectPlane(Vector3 point, Vector3 normal, out Vector3 hit)
    {
        hit = default;
        if (!TryPlaneDistance(point, normal, out var distance)) return false;
        hit = GetPoint(distance);
        return true;
    }

    internal bool TryPlaneDistance(Vector3 point, Vector3 normal, out float distance)
    {
        distance = 0;
        var facing = Vector3.Dot(Direction, normal);
        if (MathF.Abs(facing) < 1e-7f) return false;
        distance = Vector3.Dot(point - Origin, normal) / facing;
        return distance >= 0;
    }
}
