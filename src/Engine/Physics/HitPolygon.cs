/*
 * Holds one corner array that serves the even-odd ray test directly and, through the base class,
 * the bounds and body contacts.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A simple polygon (convex or not) through <see cref="Points"/>, relative to the centre.</summary>
public sealed class HitPolygon : HitShape
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];

    public Vector2[] Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException("A polygon needs three points.", nameof(value));
            // Copied after both checks, so later edits to the caller's array change nothing here
            // and a rejected value leaves the old corners.
            points = [.. value];
        }
    }

    protected override bool Contains(Vector2 point, out Vector2 textureCoord)
    {
        textureCoord = default;
        return Geometry2D.Inside(point, points);
    }

    internal override Vector2[] LocalOutline() => points;
}
