using System.Numerics;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A flat rectangle in its object's x-y plane, drawn in its material's colour (white without one).</summary>
public sealed class QuadVisual : Visual
{
    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the rectangle at the object's position: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    internal override void Emit(DrawList list, Camera camera)
    {
        var min = -Pivot * Size;
        var max = min + Size;
        var world = Transform.LocalToWorld;
        QuadVertex Corner(float x, float y, float u, float v)
        {
            var screen = camera.WorldToScreen(Vector3.Transform(new Vector3(x, y, 0), world));
            return new QuadVertex(new Vector2(screen.X, screen.Y), new Vector2(u, v));
        }

        var material = SharedMaterial;
        var color = material != null ? material.Color : Color.White;
        list.Quad(new QuadVertices(Corner(min.X, min.Y, 0, 0), Corner(min.X, max.Y, 0, 1), Corner(max.X, max.Y, 1, 1),
            Corner(max.X, min.Y, 1, 0)), color.ToColor32());
    }
}
