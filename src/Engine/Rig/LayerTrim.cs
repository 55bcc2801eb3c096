using System.Runtime.CompilerServices;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Rig;

/// <summary>The share of a layer's picture that holds colour, so its quad leaves out the clear margins: the face and hair
/// pictures are mostly clear, and the screen a moving quad damages is its corners' box.</summary>
/// <remarks>A clear texel adds nothing under any blend, and the cut is made in the layer's own plane before projection, so
/// the pixels drawn stay the same.</remarks>
internal static class LayerTrim
{
    // Bilinear filtering reads a texel beyond a sample; two keep every texel an edge sample can read.
    private const int MarginTexels = 2;

    private sealed class Found
    {
        public int Version = -1;
        public Rect Share = Whole;
    }

    private static readonly Rect Whole = new(0, 0, 1, 1);

    private static readonly ConditionalWeakTable<Sprite, Found> Shares = new();

    /// <summary>The part of the sprite's rectangle (fractions from its bottom-left) holding every texel with any alpha and its
    /// margin; the whole while that is not known, as when a backend holds the texture's only copy.</summary>
    public static Rect Of(Sprite sprite)
    {
        var texture = sprite.Texture;
        var found = Shares.GetOrCreateValue(sprite);
        if (found.Version == texture.Version) return found.Share;
        if (texture.HeldBytes == 0) return Whole;
        (found.Version, found.Share) = (texture.Version, Measure(sprite, texture));
        return found.Share;
    }

    private static Rect Measure(Sprite sprite, Texture32 texture)
    {
        var rect = sprite.PixelRect;
        var block = new RectInt((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), 0, 0);
        block = block with { Width = (int)MathF.Ceiling(rect.X + rect.Width) - block.X, Height = (int)MathF.Ceiling(rect.Y + rect.Height) - block.Y };
        var visible = VisibleTexels.In(texture.Pixels, texture.Width, block);
        if (visible.Width <= 0 || visible.Height <= 0) return Whole;
        float Share(float at, float from, float size) => Math.Clamp((at - from) / size, 0, 1);
        return Rect.FromMinMax(
            new(Share(visible.X - MarginTexels, rect.X, rect.Width), Share(visible.Y - MarginTexels, rect.Y, rect.Height)),
            new(Share(visible.XMax + MarginTexels, rect.X, rect.Width), Share(visible.YMax + MarginTexels, rect.Y, rect.Height)));
    }
}
