using System.Numerics;

namespace Engine.Graphics;

/// <summary>A quad corner: target pixels (origin bottom-left) and its texture coordinate (v = 0 at the bottom).</summary>
/// <param name="Q">The perspective weight, 1 / depth for a corner a pinhole camera projected; texture coordinates are interpolated
/// as uv × q and q across the screen and divided back per pixel, so a turned quad's texture lies where its surface projects.
/// Corners of one weight (every flat quad) map their texture straight across the screen.</param>
public readonly record struct QuadVertex(Vector2 Position, Vector2 Uv, float Q = 1);

/// <summary>The four corners of a convex quad: bottom-left, top-left, top-right, bottom-right. A repeated corner makes a triangle.</summary>
public readonly record struct QuadVertices(QuadVertex BottomLeft, QuadVertex TopLeft, QuadVertex TopRight, QuadVertex BottomRight)
{
    /// <summary>An axis-aligned rectangle with the whole texture on it.</summary>
    public static QuadVertices FromRect(float x, float y, float width, float height) => new(
        new(new(x, y), new(0, 0)),
        new(new(x, y + height), new(0, 1)),
        new(new(x + width, y + height), new(1, 1)),
        new(new(x + width, y), new(1, 0)));

    private const float FlatWeights = 1e-5f;

    /// <summary>The box of the corners' positions; a corner that is not a number makes its edges not numbers.</summary>
    public (Vector2 Min, Vector2 Max) PositionBox => Box(BottomLeft.Position, TopLeft.Position, TopRight.Position, BottomRight.Position);

    /// <summary>The box of the corners' texture coordinates, where every sample of the quad lies.</summary>
    public (Vector2 Min, Vector2 Max) UvBox => Box(BottomLeft.Uv, TopLeft.Uv, TopRight.Uv, BottomRight.Uv);

    private static (Vector2 Min, Vector2 Max) Box(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => (
        new(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y))),
        new(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y))));

    /// <summary>True when every corner has one weight: the texture maps straight across the screen.</summary>
    public bool IsFlat => BottomLeft.Q == TopLeft.Q && TopLeft.Q == TopRight.Q && TopRight.Q == BottomRight.Q;

    /// <summary>The same quad with its weights scaled so the largest is 1 (only their ratios matter), a flat quad's all exactly 1;
    /// weights within a rounding of each other, or one that is not a positive number, make the quad flat.</summary>
    public QuadVertices WithNormalizedWeights()
    {
        var top = MathF.Max(MathF.Max(BottomLeft.Q, TopLeft.Q), MathF.Max(TopRight.Q, BottomRight.Q));
        var bottom = MathF.Min(MathF.Min(BottomLeft.Q, TopLeft.Q), MathF.Min(TopRight.Q, BottomRight.Q));
        if (top == 1 && IsFlat) return this;
        // Weights a rounding apart (a surface facing the camera) are one weight.
        var valid = bottom > 0 && float.IsFinite(top) && top - bottom > top * FlatWeights;
        QuadVertex Scale(QuadVertex v) => v with { Q = valid ? v.Q / top : 1 };
        return new QuadVertices(Scale(BottomLeft), Scale(TopLeft), Scale(TopRight), Scale(BottomRight));
    }
}
