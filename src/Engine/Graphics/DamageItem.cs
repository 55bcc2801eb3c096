using Engine.Maths;

namespace Engine.Graphics;

/// <summary>One screen quad or clear as far as its pixels go: where it can touch the screen and everything that decides what
/// it puts there. Two equal items drawn over the same pixels in the same order leave them the same.</summary>
/// <param name="Bounds">The pixels it can touch, inside its clip: the clip matters only there, so it is no part of the item.</param>
/// <param name="Source">The texture or target it samples; <paramref name="Version"/> is that texture's content version or the target's draw count.</param>
/// <param name="Fresh">It samples a target drawn in this very list, so it matches nothing.</param>
internal readonly record struct DamageItem(
    RectInt Bounds,
    DrawCommandKind Kind,
    QuadVertices Quad,
    Color32 Tint,
    Blend Blend,
    Color Clear,
    object? Source,
    int Version,
    FilterMode Filter,
    WrapMode Wrap,
    bool Fresh)
{
    public static DamageItem OfClear(in DrawCommand clear, RectInt screen)
    {
        var bounds = clear.Rect.Intersect(screen);
        return new(bounds, DrawCommandKind.Clear, default, default, default, clear.Clear, null, 0, default, default, false);
    }

    public static DamageItem OfQuad(in DrawCommand quad, RectInt clip, bool fresh)
    {
        var texture = quad.Texture;
        object? source = (object?)texture.Texture ?? texture.Target;
        var version = texture.Texture is { } t ? t.Version : texture.Target is { } target ? target.Version : 0;
        var (filter, wrap) = texture.Texture is { } s ? (s.Filter, s.Wrap) : (default(FilterMode), default(WrapMode));
        return new(BoundsOf(quad.Quad, clip), DrawCommandKind.Quad, quad.Quad, quad.Tint, quad.Blend, default, source, version, filter, wrap, fresh);
    }

    /// <summary>The pixels a quad can touch inside the clip: its corners' box with a pixel's margin for rounding and sampling.</summary>
    public static RectInt BoundsOf(in QuadVertices q, RectInt clip)
    {
        var minX = MathF.Min(MathF.Min(q.BottomLeft.Position.X, q.TopLeft.Position.X), MathF.Min(q.TopRight.Position.X, q.BottomRight.Position.X));
        var maxX = MathF.Max(MathF.Max(q.BottomLeft.Position.X, q.TopLeft.Position.X), MathF.Max(q.TopRight.Position.X, q.BottomRight.Position.X));
        var minY = MathF.Min(MathF.Min(q.BottomLeft.Position.Y, q.TopLeft.Position.Y), MathF.Min(q.TopRight.Position.Y, q.BottomRight.Position.Y));
        var maxY = MathF.Max(MathF.Max(q.BottomLeft.Position.Y, q.TopLeft.Position.Y), MathF.Max(q.TopRight.Position.Y, q.BottomRight.Position.Y));
        // Corners off any sane range (or not numbers) may touch anything in the clip.
        const float far = 1 << 24;
        if (!(minX > -far && maxX < far && minY > -far && maxY < far)) return clip;
        var x = (int)MathF.Floor(minX) - 1;
        var y = (int)MathF.Floor(minY) - 1;
        return new RectInt(x, y, (int)MathF.Ceiling(maxX) + 1 - x, (int)MathF.Ceiling(maxY) + 1 - y).Intersect(clip);
    }
}
