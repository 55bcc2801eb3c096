using System.Numerics;

namespace Engine.Maths;

/// <summary>A float rectangle; (X, Y) is its minimum corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public readonly Vector2 Size => new(Width, Height);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>True for points on the minimum edges and inside; the maximum edges belong to the neighbour.</summary>
    public readonly bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < X + Width && p.Y < Y + Height;

    public readonly bool Overlaps(Rect o) => o.X < X + Width && o.X + o.Width > X && o.Y < Y + Height && o.Y + o.Height > Y;

    /// <summary>The point at normalized coordinates, (0,0) being the minimum corner and (1,1) the maximum.</summary>
    public readonly Vector2 NormalizedToPoint(Vector2 normalized) =>
        new(X + Width * normalized.X, Y + Height * normalized.Y);

    /// <summary>Normalized coordinates of a point, each clamped to 0..1 (0 on an empty axis).</summary>
    public readonly Vector2 PointToNormalized(Vector2 point) =>
        new(MathX.InverseLerp(X, X + Width, point.X), MathX.InverseLerp(Y, Y + Height, point.Y));

    /// <summary>The rectangle grown by <paramref name="amount"/> on every side (shrunk when negative).</summary>
    public readonly Rect Inflate(float amount) => new(X - amount, Y - amount, Width + 2 * amount, Height + 2 * amount);
}
