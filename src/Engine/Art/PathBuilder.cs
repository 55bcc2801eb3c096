using System.Numerics;
using SkiaSharp;

namespace Engine.Art;

/// <summary>Builds a free outline from lines and curves, in canvas pixels (y down).</summary>
public sealed class PathBuilder
{
    internal PathBuilder(SKPath path) => Path = path;

    internal SKPath Path { get; }

    public PathBuilder MoveTo(Vector2 p) { Path.MoveTo(p.X, p.Y); return this; }
    public PathBuilder LineTo(Vector2 p) { Path.LineTo(p.X, p.Y); return this; }
    public PathBuilder QuadTo(Vector2 control, Vector2 end) { Path.QuadTo(control.X, control.Y, end.X, end.Y); return this; }

    public PathBuilder CubicTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        Path.CubicTo(control1.X, control1.Y, control2.X, control2.Y, end.X, end.Y);
        return this;
    }

    /// <summary>An arc of the ellipse in the box, from <paramref name="startDegrees"/> (0 = right, clockwise on screen) over <paramref name="sweepDegrees"/>, joined to the current point by a line.</summary>
    public PathBuilder ArcTo(Engine.Maths.Rect oval, float startDegrees, float sweepDegrees)
    {
        Path.ArcTo(new SKRect(oval.X, oval.Y, oval.X + oval.Width, oval.Y + oval.Height), startDegrees, sweepDegrees, false);
        return this;
    }

    public PathBuilder Close() { Path.Close(); return this; }
}
