using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Finds the quads of a draw list that a later opaque quad in the same target covers whole, so they need not be drawn.</summary>
/// <remarks>An opaque source drawn "over" replaces what is under it (colour times one, destination times zero) whatever the
/// blends below were, so leaving the covered quads out changes no pixel. A source counts as opaque when every texel its
/// samples can reach has full alpha and its tint does too; a render target when it was cleared opaque earlier in the list, as
/// every blend keeps a target's alpha at one from then on.</remarks>
internal sealed class Occlusion
{
    /// <summary>Answers whether every texel of the block of the texture is fully opaque.</summary>
    public delegate bool OpaqueTexels(Texture32 texture, RectInt texels);

    // Occluders smaller than this share of the viewport hide too little to be worth the look-up.
    private const int MinShareOfViewport = 64;

    // Corners this far (pixels) off an upright rectangle still make one.
    private const float Square = 1e-3f;

    // At most this many occluders are looked at, the latest first: a frame has a few large layers.
    private const int MaxOccluders = 8;

    private readonly List<RectInt> occluders = [];
    private readonly HashSet<RenderTarget> opaqueTargets = [];
    private readonly Stack<RectInt> clips = new();

    // Per command: the pixels a quad may touch, and those an opaque one surely covers (none when it is not opaque).
    private RectInt[] reach = [], covers = [];

    /// <summary>Sets <paramref name="hidden"/>[i] for each quad that draws no pixel the commands after it leave showing.</summary>
    public void Find(ReadOnlySpan<DrawCommand> commands, OpaqueTexels opaque, Span<bool> hidden)
    {
        if (reach.Length < commands.Length) (reach, covers) = (new RectInt[commands.Length], new RectInt[commands.Length]);
        opaqueTargets.Clear();
        clips.Clear();
        var start = 0;
        var viewport = default(RectInt);
        RenderTarget? target = null;
        for (var i = 0; i < commands.Length; i++)
        {
            hidden[i] = false;
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.SetTarget:
                    Mark(commands, start, i, viewport, hidden);
                    (start, viewport, target) = (i + 1, command.Rect, command.Target);
                    clips.Clear();
                    break;
                case DrawCommandKind.Clear when target is not null:
                    Cleared(target, command);
                    break;
                case DrawCommandKind.PushClip:
                    clips.Push((clips.Count == 0 ? viewport : clips.Peek()).Intersect(command.Rect));
                    break;
                case DrawCommandKind.PopClip:
                    if (clips.Count > 0) clips.Pop();
                    break;
                case DrawCommandKind.Quad:
                    var clip = clips.Count == 0 ? viewport : clips.Peek();
                    reach[i] = Touched(command.Quad).Intersect(clip);
                    covers[i] = IsOpaque(command, opaque) ? Inside(command.Quad).Intersect(clip) : default;
                    break;
            }
        }
        Mark(commands, start, commands.Length, viewport, hidden);
    }

    private void Cleared(RenderTarget target, in DrawCommand clear)
    {
        var whole = clear.Rect.X <= 0 && clear.Rect.Y <= 0 && clear.Rect.XMax >= target.Width && clear.Rect.YMax >= target.Height;
        if (clear.Clear.A < 1) opaqueTargets.Remove(target);
        else if (whole) opaqueTargets.Add(target);
    }

    // Walks one target's commands from the last: a quad is hidden when an opaque quad drawn after it covers all it may touch.
    private void Mark(ReadOnlySpan<DrawCommand> commands, int from, int to, RectInt viewport, Span<bool> hidden)
    {
        occluders.Clear();
        var worth = viewport.Area / MinShareOfViewport;
        for (var i = to - 1; i >= from; i--)
        {
            if (commands[i].Kind != DrawCommandKind.Quad) continue;
            hidden[i] = reach[i].Width <= 0 || reach[i].Height <= 0 || Covered(reach[i]);
            if (hidden[i] || covers[i].Width <= 0 || covers[i].Height <= 0 || covers[i].Area < worth) continue;
            if (occluders.Count < MaxOccluders) occluders.Add(covers[i]);
        }
    }

    private bool Covered(RectInt pixels)
    {
        foreach (var occluder in occluders)
            if (Within(pixels, occluder)) return true;
        return false;
    }

    private static bool Within(RectInt inner, RectInt outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private bool IsOpaque(in DrawCommand quad, OpaqueTexels opaque)
    {
        if (quad.Blend != Blend.Alpha || quad.Tint.A != 255) return false;
        var texture = quad.Texture;
        if (texture.Target is { } target) return opaqueTargets.Contains(target);
        if (texture.Texture is not { } art) return true;
        if (art.Wrap != WrapMode.Clamp) return false;
        // Every sample lies among the corners' coordinates; filtering reads one texel beyond.
        var q = quad.Quad;
        var u0 = MathF.Min(MathF.Min(q.BottomLeft.Uv.X, q.TopLeft.Uv.X), MathF.Min(q.TopRight.Uv.X, q.BottomRight.Uv.X));
        var u1 = MathF.Max(MathF.Max(q.BottomLeft.Uv.X, q.TopLeft.Uv.X), MathF.Max(q.TopRight.Uv.X, q.BottomRight.Uv.X));
        var v0 = MathF.Min(MathF.Min(q.BottomLeft.Uv.Y, q.TopLeft.Uv.Y), MathF.Min(q.TopRight.Uv.Y, q.BottomRight.Uv.Y));
        var v1 = MathF.Max(MathF.Max(q.BottomLeft.Uv.Y, q.TopLeft.Uv.Y), MathF.Max(q.TopRight.Uv.Y, q.BottomRight.Uv.Y));
        var x0 = (int)MathF.Floor(u0 * art.Width) - 1;
        var y0 = (int)MathF.Floor(v0 * art.Height) - 1;
        var x1 = (int)MathF.Ceiling(u1 * art.Width) + 1;
        var y1 = (int)MathF.Ceiling(v1 * art.Height) + 1;
        return opaque(art, new RectInt(x0, y0, x1 - x0, y1 - y0));
    }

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
