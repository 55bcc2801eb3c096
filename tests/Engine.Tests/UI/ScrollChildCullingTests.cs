using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class ScrollChildCullingTests
{
    private static readonly Vector2 Cell = new(100, 100);

    /// <summary>A 400 x 300 clipped view at (100, 100) whose content of <paramref name="size"/> starts at the view's lower-left corner.</summary>
    private static (UiRect Content, ScrollChildCulling Culling) List(UiFixture ui, Axis axis, Vector2 size)
    {
        var view = ui.Place("Scroll", new(100, 100), new(400, 300));
        view.Object.Add<UiImage>();
        view.Object.Add<UiClip>();
        var content = UiFixture.Place("Content", view, Vector2.Zero, size);
        var scroll = view.Object.Add<UiScroll>();
        (scroll.Content, scroll.Horizontal, scroll.Vertical, scroll.Inertia) = (content, axis == Axis.Horizontal, axis == Axis.Vertical, false);
        var culling = view.Object.Add<ScrollChildCulling>();
        culling.Axis = axis;
        return (content, culling);
    }

    private static List<UiRect> Column(UiRect content, int count) =>
        [.. Enumerable.Range(0, count).Select(i => UiFixture.Place($"Cell{i}", content, new(0, 100 * i), Cell))];

    private static int[] On(List<UiRect> cells) => [.. cells.Index().Where(c => c.Item.Object.Active).Select(c => c.Index)];

    // The view spans 0 to 400 across and 0 to 300 up in its own space; a child stays on while it overlaps the view grown
    // by the view's length on both sides along the axis, wherever it lies across it.
    [Theory]
    [InlineData(Axis.Vertical, 1, 0, 0, true)]
    [InlineData(Axis.Vertical, 1, 0, 550, true)]
    [InlineData(Axis.Vertical, 1, 0, 600, false)]
    [InlineData(Axis.Vertical, 1, 0, -390, true)]
    [InlineData(Axis.Vertical, 1, 0, -400, false)]
    [InlineData(Axis.Vertical, 1, 5000, 0, true)]
    [InlineData(Axis.Vertical, 2, 0, 250, true)]
    [InlineData(Axis.Vertical, 2, 0, 300, false)]
    [InlineData(Axis.Horizontal, 1, 750, 0, true)]
    [InlineData(Axis.Horizontal, 1, 800, 0, false)]
    [InlineData(Axis.Horizontal, 1, -490, 0, true)]
    [InlineData(Axis.Horizontal, 1, -500, 0, false)]
    [InlineData(Axis.Horizontal, 1, 0, 5000, true)]
    [InlineData(Axis.Horizontal, 2, 350, 0, true)]
    [InlineData(Axis.Horizontal, 2, 400, 0, false)]
    public void A_child_is_on_only_within_a_view_length_of_the_view_along_the_axis(Axis axis, float contentScale, float x, float y, bool on)
    {
        using var ui = new UiFixture();
        var (content, _) = List(ui, axis, new(400, 300));
        content.LocalScale = new Vector3(contentScale, contentScale, 1);
        var child = UiFixture.Place("Child", content, new(x, y), Cell);
        ui.Host.Step();

        Assert.Equal(on, child.Object.Active);
    }

    [Fact]
    public void Dragging_the_list_switches_on_the_children_it_nears_and_off_those_it_leaves()
    {
        using var ui = new UiFixture();
        var (content, _) = List(ui, Axis.Vertical, new(400, 2000));
        var cells = Column(content, 20);
        content.AnchoredPosition = new(0, -1000);
        ui.Host.Step();
        Assert.Equal([7, 8, 9, 10, 11, 12, 13, 14, 15], On(cells));

        ui.Host.Drag(new Vector2(300, 390), new Vector2(300, 140), frames: 5);
        ui.Host.Step();

        Assert.Equal(-1250, content.AnchoredPosition.Y, 1);
        Assert.Equal([9, 10, 11, 12, 13, 14, 15, 16, 17, 18], On(cells));
    }

    [Fact]
    public void A_kept_child_stays_on_far_from_the_view_until_the_rule_lets_it_go()
    {
        using var ui = new UiFixture();
        var (content, culling) = List(ui, Axis.Vertical, new(400, 300));
        var far = UiFixture.Place("Far", content, new(0, 5000), Cell);
        var kept = true;
        culling.Keeps = child => kept && child == far;
        ui.Host.Step(3);
        Assert.True(far.Object.Active);

        kept = false;
        ui.Host.Step();
        Assert.False(far.Object.Active);
    }

    // A grid places only the children that are on: switched off while it works, the far ones would lose their places.
    [Fact]
    public void Every_child_is_on_while_a_grid_lays_them_out_and_the_far_ones_go_off_in_their_places_after()
    {
        using var ui = new UiFixture();
        var (content, _) = List(ui, Axis.Vertical, new(400, 2000));
        var cells = Column(content, 20);
        var grid = content.Object.Add<UiGrid>();
        (grid.CellSize, grid.Constraint, grid.ConstraintCount) = (Cell, GridConstraint.FixedColumns, 1);
        ui.Host.Step(3);
        Assert.Equal(Enumerable.Range(0, 20), On(cells));
        var placed = cells.Select(c => c.AnchoredPosition).ToArray();

        grid.Enabled = false;
        ui.Host.Step(3);

        // The grid fills the content from its top, 2000 up: the last six cells lie within 600 of the view's bottom.
        Assert.Equal(Enumerable.Range(14, 6), On(cells));
        Assert.Equal(placed, cells.Select(c => c.AnchoredPosition));
    }
}
