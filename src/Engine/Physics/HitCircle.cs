/*
 * Tests points against a disc by squared distance, and gives body contacts a single centre point
 * with a rounding radius.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A disc around the centre (the sphere collider stand-in).</summary>
public sealed class HitCircle : HitShape
{
    public float Radius { get; set; } = 0.5f;

    protected override bool Contains(Vector2 point, out Vector2 textureCoord)
    {
        textureCoord = default;
        return point.LengthSquared() <= Radius * Radius;
    }

    internal override Vector2[] LocalOutline() => [new(-Radius, -Radius), new(Radius, Radius)];

    /// <summary>
    /// Uneven scale uses the larger axis: radius 0.5 scaled 2 by 1 gives 1.
    /// </summary>
    internal override (Vector2[] Points, float Radius) WorldContour() =>
        ([Flat(Vector3.Transform(Center, ShapeToWorld))], Radius * WorldScale2D());
}
