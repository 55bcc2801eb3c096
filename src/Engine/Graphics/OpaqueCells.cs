using Engine.Maths;

namespace Engine.Graphics;

/// <summary>Which square cells of a texture hold only fully opaque texels, counted so any block of texels is asked about at once:
/// a quad that samples only opaque texels hides whatever it is drawn over.</summary>
internal sealed class OpaqueCells
{
    public const int Cell = 16;

    private readonly int width, height, columns, rows;
    private readonly bool[] opaque;

    // Cells not wholly opaque below and left of each corner, (columns + 1) by (rows + 1).
    private readonly int[] notOpaqueBefore;

    private OpaqueCells(int width, int height)
    {
        (this.width, this.height) = (width, height);
        columns = (width + Cell - 1) / Cell;
        rows = (height + Cell - 1) / Cell;
        opaque = new bool[columns * rows];
        notOpaqueBefore = new int[(columns + 1) * (rows + 1)];
    }

    /// <summary>Measures rows-bottom-up <paramref name="pixels"/> of a texture <paramref name="width"/> texels wide.</summary>
    public static OpaqueCells Of(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var cells = new OpaqueCells(width, height);
        Array.Fill(cells.opaque, true);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = y / Cell * cells.columns;
            // A cell found not opaque needs no more looking at.
            for (var column = 0; column < cells.columns; column++)
            {
                if (!cells.opaque[first + column]) continue;
                foreach (var texel in row.Slice(column * Cell, Math.Min(Cell, width - column * Cell)))
                    if (texel.A != 255) { cells.opaque[first + column] = false; break; }
            }
        }
        cells.Count();
        return cells;
    }

    /// <summary>The cells <paramref name="block"/> touches may have changed: they count as not opaque from now on.</summary>
    public void Spoil(RectInt block)
    {
        var inside = block.Intersect(new RectInt(0, 0, width, height));
        if (inside.Width <= 0 || inside.Height <= 0) return;
        for (var row = inside.Y / Cell; row <= (inside.YMax - 1) / Cell; row++)
        for (var column = inside.X / Cell; column <= (inside.XMax - 1) / Cell; column++)
            opaque[row * columns + column] = false;
        Count();
    }

    /// <summary>True when every texel of <paramref name="texels"/> (clamped to the texture, as clamped sampling reads) is opaque.</summary>
    public bool Covers(RectInt texels)
    {
        var x0 = Math.Clamp(texels.X, 0, width - 1) / Cell;
        var y0 = Math.Clamp(texels.Y, 0, height - 1) / Cell;
        var x1 = Math.Clamp(texels.XMax - 1, 0, width - 1) / Cell + 1;
        var y1 = Math.Clamp(texels.YMax - 1, 0, height - 1) / Cell + 1;
        return At(x1, y1) - At(x0, y1) - At(x1, y0) + At(x0, y0) == 0;
    }

    /// <summary>The largest block of texels lying in wholly opaque cells; none when no cell is.</summary>
    public RectInt Core { get; private set; }

    private int At(int column, int row) => notOpaqueBefore[row * (columns + 1) + column];

    // The largest rectangle of opaque cells, row by row over the heights of the opaque runs above each cell (a stack of them).
    private RectInt LargestOpaque()
    {
        Span<int> heights = columns < 1024 ? stackalloc int[columns + 1] : new int[columns + 1];
        Span<int> stack = columns < 1024 ? stackalloc int[columns + 1] : new int[columns + 1];
        var (best, found) = (0L, default(RectInt));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++) heights[column] = opaque[row * columns + column] ? heights[column] + 1 : 0;
            var depth = 0;
            for (var column = 0; column <= columns; column++)
            {
                while (depth > 0 && heights[stack[depth - 1]] >= heights[column])
                {
                    var tall = heights[stack[--depth]];
                    var left = depth == 0 ? 0 : stack[depth - 1] + 1;
                    var area = (long)tall * (column - left);
                    if (tall == 0 || area <= best) continue;
                    best = area;
                    found = new RectInt(left, row - tall + 1, column - left, tall);
                }
                stack[depth++] = column;
            }
        }
        if (best == 0) return default;
        var (x, y) = (found.X * Cell, found.Y * Cell);
        return new RectInt(x, y, Math.Min(width, found.XMax * Cell) - x, Math.Min(height, found.YMax * Cell) - y);
    }

    private void Count()
    {
        for (var row = 0; row < rows; row++)
        {
            var line = 0;
            for (var column = 0; column < columns; column++)
            {
                if (!opaque[row * columns + column]) line++;
                notOpaqueBefore[(row + 1) * (columns + 1) + column + 1] = notOpaqueBefore[row * (columns + 1) + column + 1] + line;
            }
        }
        Core = LargestOpaque();
    }
}
