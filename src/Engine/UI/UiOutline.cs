using System.Numerics;
using Engine.Maths;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Draws the object's graphic again, offset and coloured, under it: four copies as an outline or one as a shadow.</summary>
public sealed class UiOutline : Component
{
    public Color Color { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 Distance { get; set; } = new(1, -1);
    public bool AsShadow { get; set; }

    internal IEnumerable<Vector2> Offsets => AsShadow
        ? [Distance]
        : [Distance, new(Distance.X, -Distance.Y), new(-Distance.X, Distance.Y), -Distance];
}
