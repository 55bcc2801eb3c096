/*
 * Checks a grid laid out inside a scrolling view, both the places the grid gives its cells and the
 * way the content moves under the pointer. ScrollWithGrid builds the same view for each test, with
 * a fitter that makes the content as tall as its grid. A test then steps the host one frame so
 * that layout has run before it reads a rectangle or drags. With ten cells the content is 450 high
 * in a 300-high view, so the scroll range in these tests is 150.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class ScrollGridLayoutTests
{
    /// <summary>A 400 x 300 clipped view at (100, 100) whose content stretches across its top and grows downwards to fit a grid.</summary>
    private static (UiScroll Scroll, UiRect Content, UiGrid Grid, List<UiRect> Cells) ScrollWithGrid(UiFixture ui, int cells, GridConstraint constraint = GridConstraint.Flexible, int count = 2)
    {
        var view = ui.Place("Scroll", new(100, 100), new(400, 300));
        view.Object.Add<UiImage>();
        view.Object.Add<UiClip>();
        var scroll = view.Object.Add<UiScroll>();
        var content = (UiRect)SceneObject.CreateUi("Content").Transform;
        content.SetParent(view, keepWorldPose: false);
        // Both anchors lie on the view's top edge, so a zero SizeDelta gives the content the
        // view's full width of 400 while its height is left to the fitter. The pivot on that edge
        // makes the content grow downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var grid = content.Object.Add<UiGrid>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new Padding(10, 10, 10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        content.Object.Add<UiFitter>().Vertical = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Horizontal = false;
        var list = new List<UiRect>();
        for (var i = 0; i < cells; i++) list.Add(UiFixture.Place($"Cell{i}", content, Vector2.Zero, new(10, 10)));
        foreach (var cell in list) cell.Object.Add<UiImage>();
        return (scroll, content, grid, list);
    }

    /// <summary>
    /// Three 100-wide cells with 10 gaps and 10 padding take 340 of the 400, and a fourth would
    /// need 450, so ten flexible cells make four rows: 20 + 4 * 100 + 3 * 10 = 450. Two fixed
    /// columns give five rows and 560; two fixed rows give 230.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 10, 3, 450f)]
    [InlineData(GridConstraint.FixedColumns, 2, 10, 2, 560f)]
    [InlineData(GridConstraint.FixedRows, 2, 10, 5, 230f)]
    [InlineData(GridConstraint.Flexible, 0, 2, 2, 120f)]
    public void Grid_columns_and_content_height_follow_the_constraint(GridConstraint constraint, int count, int cells, int columns, float height)
    {
        using var ui = new UiFixture();
        var (_, content, _, list) = ScrollWithGrid(ui, cells, constraint, count);
        ui.Host.Step();

        Assert.Equal(height, content.Rect.Height);
        Assert.Equal(400, content.Rect.Width);
        // Cells of one column share an X, so the distinct X values count the columns.
        Assert.Equal(columns, list.Select(c => c.AnchoredPosition.X).Distinct().Count());
    }

    /// <summary>
    /// A step to the next cell is 110, its size plus the gap. Index 4 is column 1 of row 1, hence
    /// 10 + 110 = 120 both ways, with Y negative because it runs down from the top.
    /// </summary>
    [Theory]
    [InlineData(0, 10, -10)]
    [InlineData(2, 230, -10)]
    [InlineData(4, 120, -120)]
    [InlineData(9, 10, -340)]
    public void Cells_sit_in_sibling_order_from_the_top_left_with_padding_and_spacing(int index, float x, float y)
    {
        using var ui = new UiFixture();
        var (_, _, _, list) = ScrollWithGrid(ui, 10);
        ui.Host.Step();

        var cell = list[index];
        Assert.Equal(new Vector2(x, y), cell.AnchoredPosition);
        Assert.Equal(new Vector2(100, 100), cell.Rect.Size);
        Assert.Equal(new Vector2(0, 1), cell.AnchorMin);
        Assert.Equal(new Vector2(0, 1), cell.Pivot);
    }

    [Fact]
    public void Cells_land_on_screen_inside_the_view_at_their_grid_places()
    {
        using var ui = new UiFixture();
        var (_, _, _, list) = ScrollWithGrid(ui, 10);
        ui.Host.Step();

        Span<Vector3> corners = stackalloc Vector3[4];
        list[4].GetWorldCorners(corners);
        // The view's top edge is at y = 400; cell 4 is the second of the second row.
        Assert.Equal(new Vector3(220, 180, 0), corners[0]);
        // Corner 0 is the lower left and corner 2 the upper right: 100 + 120 = 220 across, and 400
        // - 120 = 280 for the cell's top.
        Assert.Equal(new Vector3(320, 280, 0), corners[2]);
    }

    [Fact]
    public void Inactive_and_ignored_children_are_skipped_and_a_disabled_grid_leaves_cells_alone()
    {
        using var ui = new UiFixture();
        var (_, _, grid, list) = ScrollWithGrid(ui, 4);
        list[0].Object.Active = false;
        list[1].Object.Add<UiLayoutSize>().Ignore = true;
        ui.Host.Step();
        // Neither skipped cell holds a slot open, so the third child takes the first place and the
        // fourth the second.
        Assert.Equal(new Vector2(10, -10), list[2].AnchoredPosition);
        Assert.Equal(new Vector2(120, -10), list[3].AnchoredPosition);

        grid.Enabled = false;
        // A running grid would now give cell 0 the first slot and push cell 2 on to X = 120.
        list[0].Object.Active = true;
        ui.Host.Step();
        Assert.Equal(new Vector2(10, -10), list[2].AnchoredPosition);
    }

    [Fact]
    public void Dragging_up_scrolls_down_and_the_normalised_position_follows()
    {
        using var ui = new UiFixture();
        var (scroll, content, _, _) = ScrollWithGrid(ui, 10);
        ui.Host.Step();
        Assert.Equal(1, scroll.VerticalPosition, 3);

        // Without inertia the release adds no travel, so the content moves just the 150 that was
        // dragged, which is the whole range.
        scroll.Inertia = false;
        ui.Host.Drag(new Vector2(300, 200), new Vector2(300, 350), frames: 5);
        ui.Host.Step(30);

        Assert.Equal(150, content.AnchoredPosition.Y, 1);
        Assert.Equal(0, scroll.VerticalPosition, 3);
    }

    [Fact]
    public void Pulled_past_the_end_the_content_lags_the_pointer_and_springs_back_after_release()
    {
        using var ui = new UiFixture();
        var (scroll, content, _, _) = ScrollWithGrid(ui, 10);
        ui.Host.Step();

        ui.Host.PointerDown(new Vector2(300, 300));
        ui.Host.Step();
        ui.Host.PointerMove(new Vector2(300, 200));
        ui.Host.Step();
        ui.Host.PointerMove(new Vector2(300, 100));
        ui.Host.Step();
        var pulled = content.AnchoredPosition.Y;
        ui.Host.PointerUp();
        ui.Host.Step(30);

        // The pointer went down 200 from the top end, so the content must have followed, but by
        // less than that.
        Assert.InRange(pulled, -199, -1);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Setting_the_normalised_position_moves_the_content_and_clamped_views_never_pass_the_ends()
    {
        using var ui = new UiFixture();
        var (scroll, content, _, _) = ScrollWithGrid(ui, 10);
        ui.Host.Step();

        scroll.VerticalPosition = 0.5f;
        Assert.Equal(75, content.AnchoredPosition.Y, 2);

        scroll.Movement = ScrollMovement.Clamped;
        // From 75 a drag down by 300 would carry the content to -225; clamping holds it at 0.
        ui.Host.Drag(new Vector2(300, 300), new Vector2(300, 0), frames: 5);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
    }
}
