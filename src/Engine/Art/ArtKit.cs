/*
 * Creates a temporary canvas, lets the caller's callback draw on it, and converts the pixels to a
 * sprite or texture.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Art;

/// <summary>One-call drawing of a sprite or texture with an <see cref="ArtCanvas"/>, as resource factories use it.</summary>
public static class ArtKit
{
    public const string DefaultName = "Art";

    public static Sprite Sprite(int width, int height, Action<ArtCanvas> draw, Vector2? pivot = null, float pixelsPerUnit = 100, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(draw);
        using var canvas = new ArtCanvas(width, height);
        draw(canvas);
        // The sprite is built before the using disposes the canvas. The callback must not keep the
        // canvas for later, as its surface is gone after this return.
        return canvas.ToSprite(DefaultName, pivot, pixelsPerUnit, border);
    }

    public static Texture32 Texture(int width, int height, Action<ArtCanvas> draw, TextureFormat format = TextureFormat.Rgba32)
    {
        ArgumentNullException.ThrowIfNull(draw);
        using var canvas = new ArtCanvas(width, height);
        draw(canvas);
        return canvas.ToTexture(DefaultName, format);
    }
}
