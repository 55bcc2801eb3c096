namespace Engine.Maths;

/// <summary>An integer pixel rectangle; (X, Y) is its bottom-left corner.</summary>
public record struct RectInt(int X, int Y, int Width, int Height)
{
    public readonly int XMax => X + Width;
    public readonly int YMax => Y + Height;
    public readonly bool Contains(int x, int y) => x >= X && y >= Y && x < XMax && y < YMax;
}
