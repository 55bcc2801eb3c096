using System.Numerics;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>The quads a graphic draws, in its rectangle's own space, before the canvas maps them to the screen.</summary>
internal sealed class UiMesh
{
    public readonly record struct Item(QuadVertices Vertices, TextureRef Texture, Color Color);

    public List<Item> Items { get; } = [];

    public void Clear() => Items.Clear();

    public void Quad(in QuadVertices v, TextureRef texture, Color color) => Items.Add(new Item(v, texture, color));

    /// <summary>An axis-aligned rectangle showing the <paramref name="uv"/> block of the texture.</summary>
    public void Rect(Rect area, Rect uv, TextureRef texture, Color color)
    {
        if (area.Width <= 0 || area.Height <= 0) return;
        Quad(new QuadVertices(
            new(new(area.X, area.Y), new(uv.X, uv.Y)),
            new(new(area.X, area.YMax), new(uv.X, uv.YMax)),
            new(new(area.XMax, area.YMax), new(uv.XMax, uv.YMax)),
            new(new(area.XMax, area.Y), new(uv.XMax, uv.Y))), texture, color);
    }

    /// <summary>A triangle as a quad with a repeated corner, wound like the rectangles.</summary>
    public void Triangle(QuadVertex a, QuadVertex b, QuadVertex c, TextureRef texture, Color color)
    {
        var cross = (b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y) - (b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X);
        if (MathF.Abs(cross) < 1e-6f) return;
        if (cross > 0) (b, c) = (c, b);
        Quad(new QuadVertices(a, b, c, c), texture, color);
    }

    public static QuadVertex At(Rect area, Rect uv, Vector2 normalized) =>
        new(area.NormalizedToPoint(normalized), uv.NormalizedToPoint(normalized));
}
