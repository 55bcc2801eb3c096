using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>One screen quad or clear as far as its pixels go: where it can touch the screen and everything that decides what
/// it puts there. Two equal items drawn over the same pixels in the same order leave them the same.</summary>
/// <remarks>Its key mixes the bits of all of that once, so telling two items apart mostly costs one compare; equal keys
/// are confirmed field by field. A float's bits stand for it, so only a zero of the other sign counts as a change it is not.</remarks>
internal readonly struct DamageItem : IEquatable<DamageItem>
{
    /// <summary>The pixels it can touch, inside its clip: the clip matters only there, so it is no part of the item.</summary>
    public readonly RectInt Bounds;

    /// <summary>It samples a target drawn in this very list, so it matches nothing.</summary>
    public readonly bool Fresh;

    private readonly ulong key;
    private readonly QuadVertices quad;
    private readonly Color clear;
    private readonly Color32 tint;
    private readonly Blend blend;
    // The texture or target sampled, and that texture's content version or the target's draw count.
    private readonly object? source;
    private readonly int version;
    private readonly FilterMode filter;
    private readonly WrapMode wrap;

    private DamageItem(RectInt bounds, in QuadVertices quad, Color clear, Color32 tint, Blend blend, object? source, int version,
        FilterMode filter, WrapMode wrap, bool fresh)
    {
        (Bounds, this.quad, this.clear, this.tint, this.blend) = (bounds, quad, clear, tint, blend);
        (this.source, this.version, this.filter, this.wrap, Fresh) = (source, version, filter, wrap, fresh);
        key = KeyOf(this);
    }

    public static DamageItem OfClear(in DrawCommand clear, RectInt screen) =>
        new(clear.Rect.Intersect(screen), default, clear.Clear, default, default, null, 0, default, default, false);

    /// <param name="visible">The texels with any alpha of its clamped art, when known: it can touch only the pixels where its
    /// samples reach them.</param>
    public static DamageItem OfQuad(in DrawCommand quad, RectInt clip, bool fresh, RectInt? visible)
    {
        var texture = quad.Texture;
        if (texture.Texture is { } art)
        {
            var bounds = visible is { } texels ? BoundsOf(quad.Quad, clip, texels, art.Width, art.Height) : BoundsOf(quad.Quad, clip);
            return new(bounds, quad.Quad, default, quad.Tint, quad.Blend, art, art.Version, art.Filter, art.Wrap, fresh);
        }
        var target = texture.Target;
        return new(BoundsOf(quad.Quad, clip), quad.Quad, default, quad.Tint, quad.Blend, target, target is null ? 0 : target.Version,
            default, default, fresh);
    }

    /// <summary>The pixels a quad can touch inside the clip: its corners' box with a pixel's margin for rounding and sampling.</summary>
    public static RectInt BoundsOf(in QuadVertices q, RectInt clip)
    {
        var (min, max) = q.PositionBox;
        // Corners off any sane range (or not numbers) may touch anything in the clip.
        const float far = 1 << 24;
        if (!(min.X > -far && max.X < far && min.Y > -far && max.Y < far)) return clip;
        var x = (int)MathF.Floor(min.X) - 1;
        var y = (int)MathF.Floor(min.Y) - 1;
        return new RectInt(x, y, (int)MathF.Ceiling(max.X) + 1 - x, (int)MathF.Ceiling(max.Y) + 1 - y).Intersect(clip);
    }

    /// <summary>The pixels a quad of clamped art can touch inside the clip: those of the pieces <see cref="QuadTrim"/> cuts it to, as
    /// the window draws it. A sample of transparent texels leaves a pixel as it was under every blend, so on any backend
    /// nothing outside them changes.</summary>
    public static RectInt BoundsOf(in QuadVertices q, RectInt clip, RectInt visible, int width, int height)
    {
        Span<QuadVertices> pieces = stackalloc QuadVertices[QuadTrim.MaxPieces];
        var count = QuadTrim.Cut(q.WithNormalizedWeights(), visible, width, height, pieces);
        var bounds = default(RectInt);
        for (var i = 0; i < count; i++) bounds = VisibleTexels.Union(bounds, BoundsOf(pieces[i], clip));
        return bounds;
    }

    // A corner's weight may change by this share: inside a quad a few hundred pixels across that moves a sample a small part of a pixel.
    private const float WeightShare = 1e-3f;

    /// <summary>True when <paramref name="b"/> is <paramref name="a"/> with its quad's corners moved by at most
    /// <paramref name="reach"/> pixels each way, its texture lying on them as before.</summary>
    public static bool MovedWithin(in DamageItem a, in DamageItem b, float reach)
    {
        if (a.Fresh || b.Fresh) return false;
        // The corners first: most changed quads moved farther.
        if (!(Near(a.quad.BottomLeft, b.quad.BottomLeft, reach) && Near(a.quad.TopLeft, b.quad.TopLeft, reach)
            && Near(a.quad.TopRight, b.quad.TopRight, reach) && Near(a.quad.BottomRight, b.quad.BottomRight, reach))) return false;
        // A clear has no corners: its rectangle is its bounds, and any change of it shows.
        if (a.quad == default || !ReferenceEquals(a.source, b.source) || a.version != b.version) return false;
        if (!Bits(a.tint).SequenceEqual(Bits(b.tint)) || a.blend != b.blend || a.filter != b.filter || a.wrap != b.wrap) return false;
        // Moving within a pixel moves each edge of the touched pixels by at most one; more is a clip that changed.
        var (p, q) = (a.Bounds, b.Bounds);
        return Math.Abs(p.X - q.X) <= 1 && Math.Abs(p.Y - q.Y) <= 1 && Math.Abs(p.XMax - q.XMax) <= 1 && Math.Abs(p.YMax - q.YMax) <= 1;
    }

    private static bool Near(in QuadVertex a, in QuadVertex b, float reach) =>
        a.Uv == b.Uv && MathF.Abs(a.Position.X - b.Position.X) <= reach && MathF.Abs(a.Position.Y - b.Position.Y) <= reach
        && MathF.Abs(a.Q - b.Q) <= WeightShare * MathF.Abs(a.Q);

    /// <summary>The mix of its bits: unequal keys are unequal items.</summary>
    public ulong Key => key;

    public bool Equals(DamageItem other) =>
        key == other.key && Bounds == other.Bounds && Fresh == other.Fresh && ReferenceEquals(source, other.source)
        && version == other.version && Bits(tint).SequenceEqual(Bits(other.tint)) && blend == other.blend && filter == other.filter && wrap == other.wrap
        && Bits(quad).SequenceEqual(Bits(other.quad)) && Bits(clear).SequenceEqual(Bits(other.clear));

    public override bool Equals(object? obj) => obj is DamageItem other && Equals(other);

    public override int GetHashCode() => (int)(key ^ (key >> 32));

    public static bool operator ==(DamageItem a, DamageItem b) => a.Equals(b);

    public static bool operator !=(DamageItem a, DamageItem b) => !a.Equals(b);

    private static ReadOnlySpan<byte> Bits<T>(in T value) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value));

    private static ulong KeyOf(in DamageItem item)
    {
        var h = Mix(0, Bits(item.quad));
        h = Mix(h, Bits(item.clear));
        h = Mix(h, Bits(item.Bounds));
        h = Mix(h, (ulong)MemoryMarshal.Read<uint>(Bits(item.tint)) << 32 | (uint)item.version);
        h = Mix(h, (ulong)(item.source is null ? 0 : RuntimeHelpers.GetHashCode(item.source)) << 32 | (uint)item.blend);
        return Mix(h, (ulong)item.filter << 16 | (ulong)item.wrap << 8 | (item.Fresh ? 1ul : 0));
    }

    private static ulong Mix(ulong h, ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var w in words) h = Mix(h, w);
        for (var i = words.Length * sizeof(ulong); i < bytes.Length; i++) h = Mix(h, bytes[i]);
        return h;
    }

    private static ulong Mix(ulong h, ulong word) => (BitOperations.RotateLeft(h, 27) ^ word) * 0x9E3779B97F4A7C15ul;
}
