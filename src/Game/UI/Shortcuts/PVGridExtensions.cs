/*
 * Copies the padding, cell size and spacing of one GridInfo onto a grid in a single call.
 */
using Engine.UI;

namespace Game.UI.Shortcuts;

public static class PVGridExtensions
{
    public static void SetInfo(this UiGrid grid, GridInfo info)
    {
        ArgumentNullException.ThrowIfNull(grid);
        grid.Padding = info.padding;
        grid.CellSize = info.cellSize;
        grid.Spacing = info.spacing;
    }
}
