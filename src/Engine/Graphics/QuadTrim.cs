using System.Numerics;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Cuts a textured quad down to the part whose samples can reach a visible texel, so fully transparent margins are not rasterised.</summary>
/// <remarks>A transparent sample adds nothing under every blend (over, additive, multiply), so the cut changes no pixel. The quad is
/// drawn as the triangles bottom-left, top-left, top-right and bottom-left, top-right, bottom-right, each mapping its texture
/// coordinates on its own (straight across the screen, or through the corners' perspective weights), so each is cut on its own
/// map; the pieces are quads, a triangle being one with its last corner repeated, and a cut corner carries its weight.</remarks>
internal static class QuadTrim
{
    /// <summary>Room enough for the pieces of any quad: each triangle cut by four sides leaves a polygon of at most seven corners.</summary>
    public const int MaxPieces = 10;

    // Bilinear filtering reads one texel beyond where a sample sits.
    private const float MarginTexels = 1;

    // Corners off a parallelogram by more than this (target pixels) make the two triangles' maps differ.
    private const float Flatness = 1e-3f;

    private const int MaxCorners = 7;

    /// <summary>Writes the quad's visible pieces into <paramref name="pieces"/> and answers how many: none when nothing of it can
    /// show, the quad itself when its texture coordinates do not run along its sides.</summary>
    /// <param name="visible">The texels with any alpha, as <see cref="VisibleTexels"/> finds them.</param>
    public static int Cut(in QuadVertices quad, RectInt visible, int width, int height, Span<QuadVertices> pieces)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pieces.Length, MaxPieces, nameof(pieces));
        pieces[0] = quad;
        if (!HasRectangleCoordinates(quad)) return 1;
        if (visible.Width <= 0 || visible.Height <= 0) return 0;
        // Clamped sampling repeats an edge texel outward, so a visible edge texel keeps that side open.
        var low = new Vector2(visible.X == 0 ? float.NegativeInfinity : (visible.X - MarginTexels) / width,
            visible.Y == 0 ? float.NegativeInfinity : (visible.Y - MarginTexels) / height);
        var high = new Vector2(visible.XMax == width ? float.PositiveInfinity : (visible.XMax + MarginTexels) / width,
            visible.YMax == height ? float.PositiveInfinity : (visible.YMax + MarginTexels) / height);
        var (min, max) = (Vector2.Min(quad.BottomLeft.Uv, quad.TopRight.Uv), Vector2.Max(quad.BottomLeft.Uv, quad.TopRight.Uv));
        if (min.X >= high.X || max.X <= low.X || min.Y >= high.Y || max.Y <= low.Y) return 0;
        if (min.X >= low.X && max.X <= high.X && min.Y >= low.Y && max.Y <= high.Y) return 1;
        if (quad.IsFlat && IsParallelogram(quad))
        {
            var (from, to) = (Vector2.Max(min, low), Vector2.Min(max, high));
            pieces[0] = new QuadVertices(At(quad, from.X, from.Y), At(quad, from.X, to.Y), At(quad, to.X, to.Y), At(quad, to.X, from.Y));
            return 1;
        }
        var count = Triangle(quad.BottomLeft, quad.TopLeft, quad.TopRight, low, high, pieces);
        return count + Triangle(quad.BottomLeft, quad.TopRight, quad.BottomRight, low, high, pieces[count..]);
    }

    // The corner of a parallelogram quad at texture coordinate (u, v), found along its sides so a side left whole stays where it was.
    private static QuadVertex At(in QuadVertices quad, float u, float v)
    {
        var s = (u - quad.BottomLeft.Uv.X) / (quad.BottomRight.Uv.X - quad.BottomLeft.Uv.X);
        var t = (v - quad.BottomLeft.Uv.Y) / (quad.TopLeft.Uv.Y - quad.BottomLeft.Uv.Y);
        var bottom = Along(quad.BottomLeft.Position, quad.BottomRight.Position, s);
        var top = Along(quad.TopLeft.Position, quad.TopRight.Position, s);
        return new QuadVertex(Along(bottom, top, t), new Vector2(u, v));
    }

    // Exact at both ends, and exact in a coordinate the two points share.
    private static Vector2 Along(Vector2 from, Vector2 to, float share) =>
        share == 0 ? from : share == 1 ? to : from + share * (to - from);

    // A corner of a cut triangle, with the triangle's sides it lies on (bit 0: a to b, 1: b to c, 2: c to a) and the axis whose
    // coordinate is exact there, so a corner on a side, and on the diagonal the two triangles share, is placed along that side.
    private readonly record struct Corner(Vector2 Uv, int Sides, int Axis);

    // Cuts one triangle's texture coordinates to the visible block and maps the corners left back to positions, as a fan.
    private static int Triangle(QuadVertex a, QuadVertex b, QuadVertex c, Vector2 low, Vector2 high, Span<QuadVertices> pieces)
    {
        Span<Corner> corners = stackalloc Corner[MaxCorners];
        Span<Corner> spare = stackalloc Corner[MaxCorners];
        (corners[0], corners[1], corners[2]) = (new Corner(a.Uv, 0b101, 0), new Corner(b.Uv, 0b011, 0), new Corner(c.Uv, 0b110, 0));
        var n = 3;
        n = Clip(corners, n, spare, 0, low.X, keepAbove: true);
        n = Clip(spare, n, corners, 0, high.X, keepAbove: false);
        n = Clip(corners, n, spare, 1, low.Y, keepAbove: true);
        n = Clip(spare, n, corners, 1, high.Y, keepAbove: false);
        if (n < 3) return 0;
        // Texture coordinates to positions: the triangle's own affine map, solved from its two edges.
        var (du1, du2) = (b.Uv - a.Uv, c.Uv - a.Uv);
        var (dp1, dp2) = (b.Position - a.Position, c.Position - a.Position);
        var determinant = du1.X * du2.Y - du1.Y * du2.X;
        if (determinant == 0) return 0;
        QuadVertex OnSide(QuadVertex from, QuadVertex to, Corner corner)
        {
            var share = (corner.Uv[corner.Axis] - from.Uv[corner.Axis]) / (to.Uv[corner.Axis] - from.Uv[corner.Axis]);
            var uv = Along(from.Uv, to.Uv, share);
            uv[corner.Axis] = corner.Uv[corner.Axis];
            // A share of the texture is a different share of the screen where the side recedes.
            var screen = from.Q == to.Q ? share : share * from.Q / ((1 - share) * to.Q + share * from.Q);
            return new QuadVertex(Along(from.Position, to.Position, screen), uv, from.Q + screen * (to.Q - from.Q));
        }
        QuadVertex Map(Corner corner)
        {
            // Sides that hold the first corner run from it, as the diagonal does in both triangles.
            switch (corner.Sides)
            {
                case 0b101: return a;
                case 0b011: return b;
                case 0b110: return c;
                case 0b001: return OnSide(a, b, corner);
                case 0b010: return OnSide(b, c, corner);
                case 0b100: return OnSide(a, c, corner);
            }
            var d = corner.Uv - a.Uv;
            var s = (d.X * du2.Y - d.Y * du2.X) / determinant;
            var t = (du1.X * d.Y - du1.Y * d.X) / determinant;
            if (a.Q == b.Q && b.Q == c.Q) return new QuadVertex(a.Position + s * dp1 + t * dp2, corner.Uv, a.Q);
            // Texture shares to screen shares: each corner's share divided by its weight, then made to sum to one.
            var (wa, wb, wc) = ((1 - s - t) / a.Q, s / b.Q, t / c.Q);
            var sum = wa + wb + wc;
            return new QuadVertex(a.Position + wb / sum * dp1 + wc / sum * dp2, corner.Uv, 1 / sum);
        }
        var first = Map(corners[0]);
        for (var i = 1; i < n - 1; i++)
        {
            var (next, after) = (Map(corners[i]), Map(corners[i + 1]));
            pieces[i - 1] = new QuadVertices(first, next, after, after);
        }
        return n - 2;
    }

    // One side of Sutherland-Hodgman: keeps the polygon's part on one side of a line of constant u (axis 0) or v (axis 1).
    private static int Clip(ReadOnlySpan<Corner> from, int n, Span<Corner> to, int axis, float edge, bool keepAbove)
    {
        if (float.IsInfinity(edge))
        {
            from[..n].CopyTo(to);
            return n;
        }
        bool Inside(Corner p) => keepAbove ? p.Uv[axis] >= edge : p.Uv[axis] <= edge;
        var kept = 0;
        for (var i = 0; i < n; i++)
        {
            var (current, next) = (from[i], from[(i + 1) % n]);
            if (Inside(current)) to[kept++] = current;
            if (Inside(current) == Inside(next)) continue;
            var share = (edge - current.Uv[axis]) / (next.Uv[axis] - current.Uv[axis]);
            var crossing = current.Uv + share * (next.Uv - current.Uv);
            crossing[axis] = edge;
            to[kept++] = new Corner(crossing, current.Sides & next.Sides, axis);
        }
        return kept;
    }

    /// <summary>Texture coordinates that run along the quad's sides: u from the left side to the right, v from the bottom to the top.</summary>
    public static bool HasRectangleCoordinates(in QuadVertices q) =>
        q.BottomLeft.Uv.X == q.TopLeft.Uv.X && q.BottomRight.Uv.X == q.TopRight.Uv.X
        && q.BottomLeft.Uv.Y == q.BottomRight.Uv.Y && q.TopLeft.Uv.Y == q.TopRight.Uv.Y
        && q.BottomLeft.Uv.X != q.BottomRight.Uv.X && q.BottomLeft.Uv.Y != q.TopLeft.Uv.Y;

    private static bool IsParallelogram(in QuadVertices q) =>
        Vector2.Distance(q.BottomLeft.Position + q.TopRight.Position, q.TopLeft.Position + q.BottomRight.Position) <= Flatness;
}
