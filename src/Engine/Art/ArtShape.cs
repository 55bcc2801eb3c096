using Engine.Maths;
using SkiaSharp;

namespace Engine.Art;

/// <summary>An outline to fill, stroke or clip to, in canvas pixels (y down); made by <see cref="ArtShapes"/>.</summary>
public sealed class ArtShape
{
    internal ArtShape(SKPath path) => Path = path;

    internal SKPath Path { get; }

    /// <summary>The tight box around the outline, y down.</summary>
    public Rect Bounds
    {
        get
        {
            var b = Path.TightBounds;
            return new Rect(b.Left, b.Top, b.Width, b.Height);
        }
    }

    /// <summary>True when the point lies inside the filled shape.</summary>
    public bool Contains(float x, float y) => Path.Contains(x, y);
}
