using Engine.Maths;

namespace ArtSheet;

/// <summary>A grid of equal cells on pages of a fixed size, filled row by row; coordinates in pixels with y down.</summary>
internal sealed class SheetLayout
{
    public const int Margin = 24;
    public const int Gap = 16;
    public const int LabelHeight = 44;

    private readonly int columns;
    private readonly int cellWidth;
    private readonly int cellHeight;

    public SheetLayout(int pageWidth, int pageHeight, int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        cellWidth = (pageWidth - 2 * Margin - (columns - 1) * Gap) / columns;
        cellHeight = (pageHeight - 2 * Margin - (rows - 1) * Gap) / rows;
        if (cellWidth <= 0) throw new ArgumentOutOfRangeException(nameof(pageWidth), pageWidth, $"No room for {columns} columns.");
        if (cellHeight <= LabelHeight) throw new ArgumentOutOfRangeException(nameof(pageHeight), pageHeight, $"No room for {rows} rows of pictures.");
        PageWidth = pageWidth;
        PageHeight = pageHeight;
        this.columns = columns;
        PerPage = columns * rows;
    }

    public int PageWidth { get; }
    public int PageHeight { get; }
    public int PerPage { get; }

    public int PageCount(int pictures)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pictures);
        return (pictures + PerPage - 1) / PerPage;
    }

    public SheetCell Cell(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var slot = index % PerPage;
        var x = Margin + slot % columns * (cellWidth + Gap);
        var y = Margin + slot / columns * (cellHeight + Gap);
        var pictureHeight = cellHeight - LabelHeight;
        return new SheetCell(index / PerPage, new Rect(x, y, cellWidth, pictureHeight), new Rect(x, y + pictureHeight, cellWidth, LabelHeight));
    }

    /// <summary>The picture scaled down to fit the box (never up), keeping its shape, on whole pixels: centred across, standing on the box's bottom so it sits on its label.</summary>
    public static Rect Fit(int width, int height, Rect box)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var scale = Math.Min(1, Math.Min(box.Width / width, box.Height / height));
        var shownWidth = Math.Max(1, MathF.Round(width * scale));
        var shownHeight = Math.Max(1, MathF.Round(height * scale));
        return new Rect(MathF.Floor(box.X + (box.Width - shownWidth) / 2), MathF.Floor(box.YMax - shownHeight), shownWidth, shownHeight);
    }
}
