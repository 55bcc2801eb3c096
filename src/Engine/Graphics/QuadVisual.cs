using System.Numerics;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A flat textured rectangle in its object's x-y plane, drawn from both sides; its texture is each material's "_MainTex".</summary>
public sealed class QuadVisual : Visual
{
    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the rectangle at the object's position: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The part of the texture shown, in texture coordinates, before each material's offset and scale.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The mesh this quad stands in for, kept for the game to read.</summary>
    public string ShapeName { get; set; } = "Quad";

    /// <summary>Columns of the grid of cells the quad is cut into for a pinhole camera, which drops only the cells reaching past
    /// its near or far plane, not the whole quad; cells in depth are drawn together in blocks.</summary>
    public int Columns
    {
        get => columns;
        set => columns = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a quad has at least one column");
    }

    /// <summary>Rows of the grid of cells, as <see cref="Columns"/>.</summary>
    public int Rows
    {
        get => rows;
        set => rows = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a quad has at least one row");
    }

    // A block's nearest corner is at most this many times nearer than its farthest, so rows near the camera come in small
    // blocks and far ones in large: a block from near the camera to the far end would have corners far off the screen,
    // where every rounding of a pixel position is larger.
    internal const float BlockDepthRatio = 4;

    private int columns = 1;
    private int rows = 1;

    internal override void Emit(RecipeContext context, Camera camera, RectInt rect)
    {
        if (columns == 1 && rows == 1)
        {
            base.Emit(context, camera, rect);
            return;
        }
        TryGetLocalQuad(out var min, out var max);
        EmitCells(context, new PlaneProjection(context, camera, rect, Transform.LocalToWorld), rect, (min, max), (0, columns, 0, rows));
    }

    // The block of cells is drawn whole when all of it is in depth and its depths are close enough, else split in two along
    // its longer side; a single cell reaching out of depth is dropped, as a quad of its own would be.
    private void EmitCells(RecipeContext context, in PlaneProjection plane, RectInt rect, (Vector2 Min, Vector2 Max) quad,
        (int Left, int Right, int Bottom, int Top) block)
    {
        var from = new Vector2((float)block.Left / columns, (float)block.Bottom / rows);
        var to = new Vector2((float)block.Right / columns, (float)block.Top / rows);
        Span<Vector2> pixels = stackalloc Vector2[4];
        Span<float> weights = stackalloc float[4];
        var reach = plane.Project(Mix(quad.Min, quad.Max, from), Mix(quad.Min, quad.Max, to), pixels, weights);
        if (reach == PlaneReach.Outside) return;
        var (wide, tall) = (block.Right - block.Left, block.Top - block.Bottom);
        var single = wide == 1 && tall == 1;
        if (reach == PlaneReach.Drawn && (single || DepthsClose(weights)))
        {
            EmitPart(context, rect, pixels, weights, from, to);
            return;
        }
        if (single || (reach == PlaneReach.Drawn && !Overlaps(pixels, rect))) return;
        if (wide >= tall)
        {
            var middle = block.Left + wide / 2;
            EmitCells(context, plane, rect, quad, block with { Right = middle });
            EmitCells(context, plane, rect, quad, block with { Left = middle });
            return;
        }
        var centre = block.Bottom + tall / 2;
        EmitCells(context, plane, rect, quad, block with { Top = centre });
        EmitCells(context, plane, rect, quad, block with { Bottom = centre });
    }

    private static bool DepthsClose(ReadOnlySpan<float> weights)
    {
        var (low, high) = (MathF.Min(MathF.Min(weights[0], weights[1]), MathF.Min(weights[2], weights[3])),
            MathF.Max(MathF.Max(weights[0], weights[1]), MathF.Max(weights[2], weights[3])));
        return high <= low * BlockDepthRatio;
    }

    private protected override bool TryGetLocalQuad(out Vector2 min, out Vector2 max)
    {
        min = -Pivot * Size;
        max = min + Size;
        return true;
    }

    private protected override (Vector2 Min, Vector2 Max) UvFor(Material material) =>
        (UvRect.Min * material.MainTextureScale + material.MainTextureOffset, UvRect.Max * material.MainTextureScale + material.MainTextureOffset);
}
