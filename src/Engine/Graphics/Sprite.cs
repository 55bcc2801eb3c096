using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A rectangle of a texture with a pivot and a scale in pixels per world unit.</summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture32 texture, Rect pixelRect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Texture = texture;
        PixelRect = pixelRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public Texture32 Texture { get; }

    /// <summary>Texture pixels, origin bottom-left.</summary>
    public Rect PixelRect { get; }

    /// <summary>Normalised within the rectangle: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>The rectangle in texture coordinates.</summary>
    public Rect UvRect => new(PixelRect.X / Texture.Width, PixelRect.Y / Texture.Height,
        PixelRect.Width / Texture.Width, PixelRect.Height / Texture.Height);

    /// <summary>Size in world units.</summary>
    public Vector2 Size => PixelRect.Size / PixelsPerUnit;

    /// <summary>The box the sprite covers in its own space, in world units, with the pivot at the origin.</summary>
    public Bounds Bounds
    {
        get
        {
            var half = Size / 2;
            var centre = (new Vector2(0.5f) - Pivot) * Size;
            return new Bounds(new Vector3(centre, 0), new Vector3(half, 0));
        }
    }

    public static Sprite Create(Texture32 texture, Rect pixelRect, Vector2 pivot, float pixelsPerUnit = 100, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelRect.X < 0 || pixelRect.Y < 0 || pixelRect.Width <= 0 || pixelRect.Height <= 0
            || pixelRect.X + pixelRect.Width > texture.Width || pixelRect.Y + pixelRect.Height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(pixelRect), pixelRect, $"The rectangle must lie inside the {texture.Width}x{texture.Height} texture.");
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0
            || border.X + border.Z > pixelRect.Width || border.Y + border.W > pixelRect.Height)
            throw new ArgumentOutOfRangeException(nameof(border), border, "Borders must be non-negative and fit the rectangle.");
        return new Sprite(texture, pixelRect, pivot, pixelsPerUnit, border);
    }
}
