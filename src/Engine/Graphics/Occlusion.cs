using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Finds the quads and clears of a draw list that a later opaque quad in the same target covers whole, so they need not be drawn,
/// and the parts of upright ones it covers, to be cut away.</summary>
/// <remarks>An opaque source drawn "over" replaces what is under it (colour times one, destination times zero) whatever the
/// blends below were, so leaving the covered quads out changes no pixel. A source counts as opaque when every texel its
/// samples can reach has full alpha and its tint does too; a render target when it was cleared opaque earlier in the list, as
/// every blend keeps a target's alpha at one from then on.</remarks>
internal sealed class Occlusion
{
    /// <summary>Answers whether every texel of the block of the texture is fully opaque.</summary>
    public delegate bool OpaqueTexels(Texture32 texture, RectInt texels);

    /// <summary>Answers a block of the texture whose every texel is fully opaque (none when not known).</summary>
    public delegate RectInt OpaqueBlock(Texture32 texture);

    // Opaque blocks narrower than this (texels) are not worth cutting their part out of a quad.
    private const int MinBlockTexels = 16;

    private const int PiecesOfAnOccluder = 16;

    // Bilinear filtering reads a texel beyond a sample, and the window's cut keeps one beyond the block asked for.
    private const int BlockInsetTexels = 2;

    // Occluders smaller than this share of the viewport hide too little to be worth the look-up.
    private const int MinShareOfViewport = 64;

    // Corners this far (pixels) off an upright rectangle still make one.
    private const float Square = 1e-3f;

    // At most this many occluders are looked at, the largest: a frame has a few large layers.
    private const int MaxOccluders = 8;

    private readonly List<RectInt> occluders = [];
    private readonly HashSet<RenderTarget> opaqueTargets = [];
    private readonly ClipStack clips = new();
    private readonly OpaqueMosaic mosaic = new();
    private OpaqueBlock? blocks;

    // Per command: the pixels a quad may touch, and those an opaque one surely covers (none when it is not opaque).
    private RectInt[] reach = [], covers = [];

    // Per command: an opaque quad of any convex shape, that joins the floor of tiles it lies in inside its clip.
    private bool[] solid = [];
    private RectInt[] clipOf = [];

    /// <summary>Sets <paramref name="hidden"/>[i] for each quad or clear that sets no pixel the commands after it leave showing, and
    /// <paramref name="covered"/>[i] to the pixels of an upright quad left showing in part that a later opaque quad covers, for
    /// <see cref="Outside"/> to cut away (none for the others).</summary>
    /// <param name="screen">The viewport the list starts with, until its first target.</param>
    /// <param name="blocks">A texture's opaque block, for art opaque in its middle only: the part of a quad that samples only
    /// that block hides what is under it too.</param>
    public void Find(ReadOnlySpan<DrawCommand> commands, RectInt screen, OpaqueTexels opaque, Span<bool> hidden, Span<RectInt> covered,
        OpaqueBlock? blocks = null)
    {
        this.blocks = blocks;
        if (reach.Length < commands.Length) (reach, covers, solid, clipOf) = (new RectInt[commands.Length], new RectInt[commands.Length], new bool[commands.Length], new RectInt[commands.Length]);
        opaqueTargets.Clear();
        clips.Reset(screen);
        var start = 0;
        RenderTarget? target = null;
        for (var i = 0; i < commands.Length; i++)
        {
            hidden[i] = false;
            covered[i] = default;
            ref readonly var command = ref commands[i];
            // The next camera into the same target goes on with what the last one drew, so a cover it draws hides that too.
            if (command.Kind == DrawCommandKind.SetTarget && command.Target != target)
            {
                Mark(commands, start, i, clips.Viewport, hidden, covered);
                (start, target) = (i + 1, command.Target);
            }
            clips.Follow(command);
            switch (command.Kind)
            {
                case DrawCommandKind.Clear:
                    // A clear fills its own rectangle whatever the clip.
                    reach[i] = command.Rect.Intersect(clips.Viewport);
                    if (target is not null) Cleared(target, command);
                    break;
                case DrawCommandKind.Quad:
                    var clip = clips.Current;
                    reach[i] = Touched(command.Quad).Intersect(clip);
                    // A quad of a destroyed texture is not drawn, so it hides nothing.
                    covers[i] = command.Texture.IsDestroyed ? default : Cover(command, opaque).Intersect(clip);
                    solid[i] = !command.Texture.IsDestroyed && Solid(command, opaque);
                    clipOf[i] = clip;
                    break;
            }
        }
        Mark(commands, start, commands.Length, clips.Viewport, hidden, covered);
    }

    private void Cleared(RenderTarget target, in DrawCommand clear)
    {
        var whole = clear.Rect.X <= 0 && clear.Rect.Y <= 0 && clear.Rect.XMax >= target.Width && clear.Rect.YMax >= target.Height;
        if (clear.Clear.A < 1) opaqueTargets.Remove(target);
        else if (whole) opaqueTargets.Add(target);
    }

    // Walks one target's commands from the last: a quad is hidden when an opaque quad drawn after it covers all it may touch.
    private void Mark(ReadOnlySpan<DrawCommand> commands, int from, int to, RectInt viewport, Span<bool> hidden, Span<RectInt> covered)
    {
        occluders.Clear();
        mosaic.Reset(viewport);
        var worth = viewport.Area / MinShareOfViewport;
        for (var i = to - 1; i >= from; i--)
        {
            if (commands[i].Kind == DrawCommandKind.Clear)
            {
                // Opaque colour drawn over the whole of it replaces what the clear would leave, alpha too.
                hidden[i] = reach[i].Width > 0 && reach[i].Height > 0 && (Covered(reach[i]) || mosaic.Covers(reach[i]));
                continue;
            }
            if (commands[i].Kind != DrawCommandKind.Quad) continue;
            hidden[i] = reach[i].Width <= 0 || reach[i].Height <= 0 || Covered(reach[i]) || mosaic.Covers(reach[i]);
            // Fewer pixels than are worth cutting away cannot give a block that is.
            if (!hidden[i] && reach[i].Area >= worth && IsUpright(commands[i].Quad)) covered[i] = LargestOverlap(reach[i], worth);
            if (hidden[i]) continue;
            if (solid[i]) mosaic.Add(commands[i].Quad, clipOf[i]);
            // A doll's layer comes as many pieces, together worth it, each far smaller.
            else if (reach[i].Area >= worth / PiecesOfAnOccluder) AddOpaqueMiddle(commands[i], clipOf[i]);
            if (covers[i].Width <= 0 || covers[i].Height <= 0 || covers[i].Area < worth) continue;
            Keep(covers[i]);
        }
    }

    // Art opaque in its middle only draws that middle opaque where the quad samples it: that part joins the floor of tiles.
    private void AddOpaqueMiddle(in DrawCommand quad, RectInt clip)
    {
        if (blocks is null || quad.Blend != Blend.Alpha || quad.Tint.A != 255 || quad.Texture.IsDestroyed) return;
        if (quad.Texture.Texture is not { Wrap: WrapMode.Clamp } art || !QuadTrim.HasRectangleCoordinates(quad.Quad)) return;
        var block = blocks(art);
        var inner = new RectInt(block.X + BlockInsetTexels, block.Y + BlockInsetTexels, block.Width - 2 * BlockInsetTexels,
            block.Height - 2 * BlockInsetTexels);
        if (inner.Width < MinBlockTexels || inner.Height < MinBlockTexels) return;
        Span<QuadVertices> pieces = stackalloc QuadVertices[QuadTrim.MaxPieces];
        var count = QuadTrim.Cut(quad.Quad.WithNormalizedWeights(), inner, art.Width, art.Height, pieces);
        for (var i = 0; i < count; i++) mosaic.Add(pieces[i], clip);
    }

    // Keeps the largest occluders: a frame's big layers often lie under many small opaque pieces.
    private void Keep(RectInt cover)
    {
        if (occluders.Count < MaxOccluders)
        {
            occluders.Add(cover);
            return;
        }
        var smallest = 0;
        for (var i = 1; i < occluders.Count; i++)
            if (occluders[i].Area < occluders[smallest].Area) smallest = i;
        if (cover.Area > occluders[smallest].Area) occluders[smallest] = cover;
    }

    private bool Covered(RectInt pixels)
    {
        foreach (var occluder in occluders)
            if (Within(pixels, occluder)) return true;
        return false;
    }

    // The largest part of the pixels an occluder, or a block of the floor of tiles, covers, when worth cutting away.
    private RectInt LargestOverlap(RectInt pixels, int worth)
    {
        var best = mosaic.IsEmpty ? default : mosaic.LargestBlock(pixels);
        foreach (var occluder in occluders)
        {
            var overlap = pixels.Intersect(occluder);
            if (overlap.Area > best.Area) best = overlap;
        }
        return best.Area >= worth ? best : default;
    }

    private static bool Within(RectInt inner, RectInt outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    // Insets (in cells of opaque texels) tried when art is not opaque to its edges: rounded corners and soft rims.
    private static readonly int[] Insets = [0, 1, 2, 3];

    // Over, and opaque in tint and in every texel its samples reach, whatever its shape.
    private bool Solid(in DrawCommand quad, OpaqueTexels opaque)
    {
        if (quad.Blend != Blend.Alpha || quad.Tint.A != 255) return false;
        var texture = quad.Texture;
        if (texture.Target is { } target) return opaqueTargets.Contains(target);
        return texture.Texture is not { } art || SamplesOpaque(quad.Quad, art, opaque);
    }

    /// <summary>True when every texel the quad's samples of clamped art can reach is opaque.</summary>
    public static bool SamplesOpaque(in QuadVertices quad, Texture32 art, OpaqueTexels opaque)
    {
        if (art.Wrap != WrapMode.Clamp) return false;
        var (min, max) = quad.UvBox;
        // Every sample lies among the corners' coordinates, and filtering reads one texel beyond.
        var (x0, y0) = ((int)MathF.Floor(min.X * art.Width) - 1, (int)MathF.Floor(min.Y * art.Height) - 1);
        var (x1, y1) = ((int)MathF.Ceiling(max.X * art.Width) + 1, (int)MathF.Ceiling(max.Y * art.Height) + 1);
        return opaque(art, new RectInt(x0, y0, x1 - x0, y1 - y0));
    }

    // The pixels the quad surely covers with opaque colour: none unless it is upright, over, and opaque in tint and source.
    private RectInt Cover(in DrawCommand quad, OpaqueTexels opaque)
    {
        if (quad.Blend != Blend.Alpha || quad.Tint.A != 255) return default;
        var texture = quad.Texture;
        if (texture.Target is { } target) return opaqueTargets.Contains(target) ? Inside(quad.Quad) : default;
        if (texture.Texture is not { } art) return Inside(quad.Quad);
        if (art.Wrap != WrapMode.Clamp) return default;
        var q = quad.Quad;
        var (u0, u1) = (Min(q.BottomLeft.Uv.X, q.TopLeft.Uv.X, q.TopRight.Uv.X, q.BottomRight.Uv.X), Max(q.BottomLeft.Uv.X, q.TopLeft.Uv.X, q.TopRight.Uv.X, q.BottomRight.Uv.X));
        var (v0, v1) = (Min(q.BottomLeft.Uv.Y, q.TopLeft.Uv.Y, q.TopRight.Uv.Y, q.BottomRight.Uv.Y), Max(q.BottomLeft.Uv.Y, q.TopLeft.Uv.Y, q.TopRight.Uv.Y, q.BottomRight.Uv.Y));
        var (spanU, spanV) = ((u1 - u0) * art.Width, (v1 - v0) * art.Height);
        foreach (var inset in Insets)
        {
            // One texel more than whole cells, so the filter's reach stays off the cells left out.
            var texels = inset == 0 ? 0 : inset * OpaqueCells.Cell + 1;
            // Only art whose coordinates run along the quad's sides can be narrowed; any other is asked whole.
            if (inset > 0 && (!Along(q) || spanU <= 2 * texels || spanV <= 2 * texels)) break;
            var (du, dv) = (texels / (float)art.Width, texels / (float)art.Height);
            // Every sample lies among the corners' coordinates; filtering reads one texel beyond.
            var x0 = (int)MathF.Floor((u0 + du) * art.Width) - 1;
            var y0 = (int)MathF.Floor((v0 + dv) * art.Height) - 1;
            var x1 = (int)MathF.Ceiling((u1 - du) * art.Width) + 1;
            var y1 = (int)MathF.Ceiling((v1 - dv) * art.Height) + 1;
            if (!opaque(art, new RectInt(x0, y0, x1 - x0, y1 - y0))) continue;
            return Inside(inset == 0 ? q : Narrowed(q, texels / spanU, texels / spanV));
        }
        return default;
    }

    // Texture coordinates that run along the sides: u from left to right, v from bottom to top (either way round).
    private static bool Along(in QuadVertices q) =>
        q.BottomLeft.Uv.X == q.TopLeft.Uv.X && q.BottomRight.Uv.X == q.TopRight.Uv.X
        && q.BottomLeft.Uv.Y == q.BottomRight.Uv.Y && q.TopLeft.Uv.Y == q.TopRight.Uv.Y;

    // The quad moved in by a share of its width and height on every side.
    private static QuadVertices Narrowed(in QuadVertices q, float across, float up) => new(
        new QuadVertex(Affine(q, across, up), default), new QuadVertex(Affine(q, across, 1 - up), default),
        new QuadVertex(Affine(q, 1 - across, 1 - up), default), new QuadVertex(Affine(q, 1 - across, up), default));

    // The point a share s of the way from the left side and t from the bottom of a parallelogram quad.
    private static System.Numerics.Vector2 Affine(in QuadVertices q, float s, float t) =>
        q.BottomLeft.Position + s * (q.BottomRight.Position - q.BottomLeft.Position) + t * (q.TopLeft.Position - q.BottomLeft.Position);

    /// <summary>Writes the pieces of an upright quad that lie outside the pixels <paramref name="covered"/> (up to four bands,
    /// each a part of the quad with the texture coordinates it had there) and answers how many.</summary>
    /// <remarks>The bands meet on pixel edges, so each pixel's centre falls in exactly the piece that draws it.</remarks>
    public static int Outside(in QuadVertices quad, RectInt covered, Span<QuadVertices> pieces)
    {
        var (bl, br, tl) = (quad.BottomLeft.Position, quad.BottomRight.Position, quad.TopLeft.Position);
        var (x0, x1) = (MathF.Min(bl.X, br.X), MathF.Max(bl.X, br.X));
        var (y0, y1) = (MathF.Min(bl.Y, tl.Y), MathF.Max(bl.Y, tl.Y));
        var count = 0;
        Band(quad, x0, x1, y0, covered.Y, pieces, ref count);
        Band(quad, x0, x1, covered.YMax, y1, pieces, ref count);
        Band(quad, x0, covered.X, MathF.Max(y0, covered.Y), MathF.Min(y1, covered.YMax), pieces, ref count);
        Band(quad, covered.XMax, x1, MathF.Max(y0, covered.Y), MathF.Min(y1, covered.YMax), pieces, ref count);
        return count;
    }

    private static void Band(in QuadVertices q, float left, float right, float bottom, float top, Span<QuadVertices> pieces, ref int count)
    {
        var (x0, x1) = (MathF.Min(q.BottomLeft.Position.X, q.BottomRight.Position.X), MathF.Max(q.BottomLeft.Position.X, q.BottomRight.Position.X));
        var (y0, y1) = (MathF.Min(q.BottomLeft.Position.Y, q.TopLeft.Position.Y), MathF.Max(q.BottomLeft.Position.Y, q.TopLeft.Position.Y));
        (left, right, bottom, top) = (MathF.Max(left, x0), MathF.Min(right, x1), MathF.Max(bottom, y0), MathF.Min(top, y1));
        if (right <= left || top <= bottom) return;
        pieces[count++] = new QuadVertices(At(q, left, bottom), At(q, left, top), At(q, right, top), At(q, right, bottom));
    }

    // The corner at (x, y) of an upright quad, with the texture coordinate its own map gives there.
    private static QuadVertex At(in QuadVertices q, float x, float y)
    {
        var (bl, br, tl) = (q.BottomLeft, q.BottomRight, q.TopLeft);
        var s = (x - bl.Position.X) / (br.Position.X - bl.Position.X);
        var t = (y - bl.Position.Y) / (tl.Position.Y - bl.Position.Y);
        return new QuadVertex(new System.Numerics.Vector2(x, y), bl.Uv + s * (br.Uv - bl.Uv) + t * (tl.Uv - bl.Uv));
    }

    // An upright rectangle in position and an affine map in texture coordinates (one perspective weight on every corner,
    // as the quad is drawn: weights a rounding apart are one), as the band cut assumes.
    private static bool IsUpright(in QuadVertices q) =>
        q.WithNormalizedWeights().IsFlat
        && Inside(q).Width > 0 && MathF.Abs(q.BottomRight.Position.X - q.BottomLeft.Position.X) > Square && MathF.Abs(q.TopLeft.Position.Y - q.BottomLeft.Position.Y) > Square
        && System.Numerics.Vector2.Distance(q.BottomLeft.Uv + q.TopRight.Uv, q.TopLeft.Uv + q.BottomRight.Uv) <= 1e-5f;

    // Pixels whose centres may fall in the quad: those inside its bounding box, edges included.
    private static RectInt Touched(in QuadVertices q)
    {
        var (x0, x1) = (Min(q.BottomLeft.Position.X, q.TopLeft.Position.X, q.TopRight.Position.X, q.BottomRight.Position.X),
            Max(q.BottomLeft.Position.X, q.TopLeft.Position.X, q.TopRight.Position.X, q.BottomRight.Position.X));
        var (y0, y1) = (Min(q.BottomLeft.Position.Y, q.TopLeft.Position.Y, q.TopRight.Position.Y, q.BottomRight.Position.Y),
            Max(q.BottomLeft.Position.Y, q.TopLeft.Position.Y, q.TopRight.Position.Y, q.BottomRight.Position.Y));
        return Pixels(MathF.Ceiling(x0 - 0.5f), MathF.Floor(x1 - 0.5f), MathF.Ceiling(y0 - 0.5f), MathF.Floor(y1 - 0.5f));
    }

    // Pixels whose centres lie strictly inside an upright quad (none for any other shape), so every rasteriser draws them.
    private static RectInt Inside(in QuadVertices q)
    {
        var (bl, tl, tr, br) = (q.BottomLeft.Position, q.TopLeft.Position, q.TopRight.Position, q.BottomRight.Position);
        var upright = MathF.Abs(bl.X - tl.X) <= Square && MathF.Abs(br.X - tr.X) <= Square && MathF.Abs(bl.Y - br.Y) <= Square && MathF.Abs(tl.Y - tr.Y) <= Square;
        if (!upright) return default;
        var x0 = MathF.Max(MathF.Min(bl.X, br.X), MathF.Min(tl.X, tr.X)) + Square;
        var x1 = MathF.Min(MathF.Max(bl.X, br.X), MathF.Max(tl.X, tr.X)) - Square;
        var y0 = MathF.Max(MathF.Min(bl.Y, tl.Y), MathF.Min(br.Y, tr.Y)) + Square;
        var y1 = MathF.Min(MathF.Max(bl.Y, tl.Y), MathF.Max(br.Y, tr.Y)) - Square;
        return Pixels(MathF.Floor(x0 - 0.5f) + 1, MathF.Ceiling(x1 - 0.5f) - 1, MathF.Floor(y0 - 0.5f) + 1, MathF.Ceiling(y1 - 0.5f) - 1);
    }

    // The pixels of columns first..last and rows first..last; none when either runs backwards.
    private static RectInt Pixels(float firstColumn, float lastColumn, float firstRow, float lastRow)
    {
        if (lastColumn < firstColumn || lastRow < firstRow) return default;
        const float limit = 1 << 24;
        var (x0, x1) = ((int)Math.Clamp(firstColumn, -limit, limit), (int)Math.Clamp(lastColumn, -limit, limit));
        var (y0, y1) = ((int)Math.Clamp(firstRow, -limit, limit), (int)Math.Clamp(lastRow, -limit, limit));
        return new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    private static float Min(float a, float b, float c, float d) => MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
    private static float Max(float a, float b, float c, float d) => MathF.Max(MathF.Max(a, b), MathF.Max(c, d));
}
