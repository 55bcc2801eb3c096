using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Rig;

/// <summary>A layer's picture as the bands of its rows that hold colour, each cut to the columns its colour reaches: the hair and
/// face pictures are mostly clear, every clear texel under a quad is rasterised, and the screen a moving quad damages is its
/// corners' box.</summary>
/// <remarks>A clear texel adds nothing under any blend, and the pieces are cut in the layer's own plane before projection, so the
/// pixels drawn stay the same. Where two bands meet, each is cut across wherever the other is, so every edge they share has the
/// same two corners on both sides and the rasteriser gives each pixel on it to exactly one of them: corners that differ along
/// one line leave specks missed or blended twice.</remarks>
internal static class LayerBands
{
    /// <summary>A part of the layer: its corners as fractions of the layer from the bottom-left, and their texture coordinates,
    /// kept as corners rather than sizes so a corner two pieces share is the same number in both.</summary>
    public readonly record struct Piece(Vector2 Low, Vector2 High, Vector2 UvLow, Vector2 UvHigh);

    // Finer bands hug a slanted edge closer but give more quads, each with its own cost to build, match and draw.
    private const int MaxBands = 6;
    private const int MinBandRows = 16;
    // Bands that leave out less than this share of the coloured box are not worth their quads: each moving piece adds its own
    // box to the screen's damage.
    private const double WorthBanding = 0.95;
    // Band sides are widened to columns this wide, so bands whose colour ends a few texels apart share their cuts rather than
    // leave slivers between them.
    private const int ColumnTexels = 16;

    // Bilinear filtering reads one texel beyond where a sample sits, as the window's own cut assumes; the same margin keeps
    // every piece inside that cut, so the window draws each as it is.
    private const int MarginTexels = 1;

    private sealed class Found
    {
        public int Version = -1;
        public Piece[]? Pieces;
    }

    private static readonly ConditionalWeakTable<Sprite, Found> Shares = new();

    /// <summary>The pieces that hold every texel with any alpha and its margin; null while that is not known (as when a backend
    /// holds the texture's only copy) or the picture is wholly clear, and the layer is drawn whole.</summary>
    public static Piece[]? Of(Sprite sprite)
    {
        var texture = sprite.Texture;
        var found = Shares.GetOrCreateValue(sprite);
        if (found.Version == texture.Version) return found.Pieces;
        if (texture.HeldBytes == 0) return null;
        (found.Version, found.Pieces) = (texture.Version, Measure(sprite, texture));
        return found.Pieces;
    }

    private readonly record struct Band(int Bottom, int Top, int Left, int Right);

    private static long Area(Band band) => (long)(band.Top - band.Bottom) * (band.Right - band.Left);

    private static Piece[]? Measure(Sprite sprite, Texture32 texture)
    {
        var rect = sprite.PixelRect;
        var (x, y) = ((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y));
        var block = new RectInt(x, y, (int)MathF.Ceiling(rect.XMax) - x, (int)MathF.Ceiling(rect.YMax) - y).Intersect(new RectInt(0, 0, texture.Width, texture.Height));
        var pixels = texture.Pixels;
        var visible = VisibleTexels.In(pixels, texture.Width, block);
        if (visible.Width <= 0 || visible.Height <= 0) return null;
        var (bottom, top) = (Math.Max(block.Y, visible.Y - MarginTexels), Math.Min(block.YMax, visible.YMax + MarginTexels));
        var (leftmost, rightmost) = (Math.Max(block.X, visible.X - MarginTexels), Math.Min(block.XMax, visible.XMax + MarginTexels));
        int Column(int at, int round) => block.X + (at - block.X + round) / ColumnTexels * ColumnTexels;
        var rows = Math.Max(MinBandRows, (top - bottom + MaxBands - 1) / MaxBands);
        var bands = new List<Band>();
        for (var from = bottom; from < top; from += rows)
        {
            var to = Math.Min(top, from + rows);
            // A sample in the band reads the row beyond each of its edges too.
            var (low, high) = (Math.Max(block.Y, from - MarginTexels), Math.Min(block.YMax, to + MarginTexels));
            var seen = VisibleTexels.In(pixels, texture.Width, new RectInt(block.X, low, block.Width, high - low));
            if (seen.Width <= 0 || seen.Height <= 0) continue;
            bands.Add(new Band(from, to, Math.Max(leftmost, Column(seen.X - MarginTexels, 0)), Math.Min(rightmost, Column(seen.XMax + MarginTexels, ColumnTexels - 1))));
        }
        var pieces = new List<Piece>();
        var box = new Band(bottom, top, leftmost, rightmost);
        if (bands.Sum(Area) > WorthBanding * Area(box))
        {
            Split(box, new SortedSet<int> { leftmost, rightmost }, rect, texture, pieces);
            return [.. pieces];
        }
        var cuts = Cuts(bands);
        for (var i = 0; i < bands.Count; i++) Split(bands[i], cuts[i], rect, texture, pieces);
        return [.. pieces];
    }

    // Where each band is cut across: its own sides, and every cut of a band it meets that falls inside it, carried on until
    // none is added, since a cut runs the band's whole height and so puts a corner on the edge it shares with the other side too.
    private static SortedSet<int>[] Cuts(List<Band> bands)
    {
        var cuts = bands.Select(b => new SortedSet<int> { b.Left, b.Right }).ToArray();
        for (var added = true; added;)
        {
            added = false;
            for (var i = 0; i + 1 < bands.Count; i++)
            {
                if (bands[i].Top != bands[i + 1].Bottom) continue;
                added |= Take(cuts[i], cuts[i + 1], bands[i]) | Take(cuts[i + 1], cuts[i], bands[i + 1]);
            }
        }
        return cuts;
    }

    private static bool Take(SortedSet<int> into, SortedSet<int> from, Band band)
    {
        var added = false;
        foreach (var cut in from.GetViewBetween(band.Left, band.Right)) added |= into.Add(cut);
        return added;
    }

    private static void Split(Band band, SortedSet<int> cuts, Rect rect, Texture32 texture, List<Piece> pieces)
    {
        float Share(int at, float from, float size) => Math.Clamp((at - from) / size, 0, 1);
        var (v0, v1) = (Share(band.Bottom, rect.Y, rect.Height), Share(band.Top, rect.Y, rect.Height));
        var (t0, t1) = ((float)band.Bottom / texture.Height, (float)band.Top / texture.Height);
        int? left = null;
        foreach (var cut in cuts)
        {
            if (left is { } from)
            {
                var (u0, u1) = (Share(from, rect.X, rect.Width), Share(cut, rect.X, rect.Width));
                pieces.Add(new Piece(new(u0, v0), new(u1, v1), new((float)from / texture.Width, t0), new((float)cut / texture.Width, t1)));
            }
            left = cut;
        }
    }
}
