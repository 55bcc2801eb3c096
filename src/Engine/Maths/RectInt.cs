namespace Engine.Maths;

/// <summary>An integer pixel rectangle; (X, Y) is its bottom-left corner.</summary>
public record struct RectInt(int X, int Y, int Width, int Height)
{
    public readonly int XMax => X + Width;
    public readonly int YMax => Y + Height;
    public readonly int Area => Width * Height;
    public readonly bool Contains(int x, int y) => x >= X && y >= Y && x < XMax && y < YMax;
    public readonly bool Overlaps(RectInt o) => o.X < XMax && o.XMax > X && o.Y < YMax && o.YMax > Y;

    /// <summary>The overlap of two rectangles; zero-sized when they do not overlap.</summary>
    public readonly RectInt Intersect(RectInt o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var width = Math.Min(XMax, o.XMax) - x;
        var height = Math.Min(YMax, o.YMax) - y;
        return width <= 0 || height <= 0 ? new RectInt(x, y, 0, 0) : new RectInt(x, y, width, height);
    }

    public readonly Rect ToRect() => new(X, Y, Width, Height);
}
