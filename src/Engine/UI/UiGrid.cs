/*
 * Holds a grid's settings and does its cell arithmetic: Shape turns a child count and a rectangle
 * size into columns and rows, and BlockSize turns those into the size of the cells with the gaps
 * between them, padding left out.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Text;

namespace Engine.UI;

/// <summary>Places its children in a grid of equal cells, in sibling order, from a start corner along a start axis.</summary>
public sealed class UiGrid : Component
{
    public Padding Padding { get; set; }
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public Corner StartCorner { get; set; }
    public Axis StartAxis { get; set; }
    public TextAnchor ChildAlignment { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    /// <summary>Columns and rows for <paramref name="count"/> cells inside a rectangle of the given size.</summary>
    internal (int Columns, int Rows) Shape(int count, Vector2 size)
    {
        if (count == 0) return (0, 0);
        // At least 1, which also keeps Ceil from dividing by zero.
        var n = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumns: return (n, Ceil(count, n));
            case GridConstraint.FixedRows: return (Ceil(count, n), n);
        }
        if (StartAxis == Axis.Horizontal)
        {
            var columns = Fit(size.X - Padding.Horizontal, CellSize.X, Spacing.X);
            return (Math.Min(columns, count), Ceil(count, columns));
        }
        var rows = Fit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y);
        return (Ceil(count, rows), Math.Min(rows, count));
    }

    internal Vector2 BlockSize(int columns, int rows) => new(
        columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
        rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);

    /// <summary>
    /// n cells need n - 1 gaps, so one extra spacing is added to the room before dividing: room
    /// 320, cell 100 and spacing 10 give 330 / 110 = 3. The small tolerance keeps an exact fit from
    /// losing a cell to float rounding.
    /// </summary>
    private static int Fit(float room, float cell, float spacing) =>
        cell + spacing > 0 ? Math.Max(1, (int)MathF.Floor((room + spacing + 1e-3f) / (cell + spacing))) : 1;

    private static int Ceil(int a, int b) => (a + b - 1) / b;
}
