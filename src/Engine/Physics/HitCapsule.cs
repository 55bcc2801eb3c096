using System.Numerics;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>A stadium of total length <see cref="Height"/> along <see cref="Direction"/> (the capsule collider stand-in).</summary>
public sealed class HitCapsule : HitShape
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2;

    /// <summary>X or Y lay the capsule in the plane; Z points it at the viewer, where it shows as a disc.</summary>
    public Axis Direction { get; set; } = Axis.Y;

    protected override bool Contains(Vector2 point, out Vector2 textureCoord)
    {
        textureCoord = default;
        var (a, b) = Segment();
        return Geometry2D.DistanceToSegment(point, a, b) <= Radius;
    }

    internal override Vector2[] LocalOutline()
    {
        var (a, b) = Segment();
        var r = new Vector2(Radius);
        return [Vector2.Min(a, b) - r, Vector2.Max(a, b) + r];
    }

    internal override (Vector2[] Points, float Radius) WorldContour()
    {
        var world = ShapeToWorld;
        var (a, b) = Segment();
        Vector2 ToWorld(Vector2 p) => Flat(Vector3.Transform(new Vector3(p.X + Center.X, p.Y + Center.Y, Center.Z), world));
        return ([ToWorld(a), ToWorld(b)], Radius * WorldScale2D());
    }

    private (Vector2 A, Vector2 B) Segment()
    {
        var half = MathF.Max(0, Height / 2 - Radius);
        return Direction switch
        {
            Axis.X => (new(-half, 0), new(half, 0)),
            Axis.Y => (new(0, -half), new(0, half)),
            _ => (Vector2.Zero, Vector2.Zero),
        };
    }
}
