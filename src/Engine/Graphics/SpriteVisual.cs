using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Draws a sprite at its pivot and pixels-per-unit size, tinted and optionally mirrored about the pivot.</summary>
public sealed class SpriteVisual : Visual
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplied with the material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    private protected override TextureRef OwnTexture => Sprite.Alive()?.Texture;

    private protected override Color Tint => Color;

    private protected override bool TryGetLocalQuad(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (Sprite.Alive() is not { } sprite || !sprite.Texture.IsAlive) return false;
        var bounds = sprite.Bounds;
        min = new Vector2(bounds.Min.X, bounds.Min.Y);
        max = new Vector2(bounds.Max.X, bounds.Max.Y);
        // Mirroring about the pivot keeps the corners in order and swaps the texture coordinates instead.
        if (FlipX) (min.X, max.X) = (-max.X, -min.X);
        if (FlipY) (min.Y, max.Y) = (-max.Y, -min.Y);
        return true;
    }

    private protected override (Vector2 Min, Vector2 Max) UvFor(Material material)
    {
        var uv = Sprite!.UvRect;
        var (lo, hi) = (uv.Min, uv.Max);
        if (FlipX) (lo.X, hi.X) = (hi.X, lo.X);
        if (FlipY) (lo.Y, hi.Y) = (hi.Y, lo.Y);
        return (lo, hi);
    }
}
