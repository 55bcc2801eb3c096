using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/>.x by <see cref="Size"/>.y around the centre (the box collider stand-in).</summary>
public sealed class HitBox : HitShape
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override bool Contains(Vector2 point, out Vector2 textureCoord)
    {
        textureCoord = default;
        return MathF.Abs(point.X) <= Size.X / 2 && MathF.Abs(point.Y) <= Size.Y / 2;
    }

    internal override Vector2[] LocalOutline()
    {
        var (x, y) = (Size.X / 2, Size.Y / 2);
        return [new(-x, -y), new(-x, y), new(x, y), new(x, -y)];
    }
}
