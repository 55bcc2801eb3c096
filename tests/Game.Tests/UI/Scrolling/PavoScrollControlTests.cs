/*
 * Checks the scroll list that sizes and reorders a grid of draggable items, and the drag view such
 * items can build on. The list tests build a scroll with a grid through Control, then call the
 * control directly and read sizes, sibling order or whether the grid layout is enabled. Timing
 * matters there, since a relayout switches the layout off for a while, so frames are 0.05 seconds
 * long. The drag tests send pointer input through the host and check that a forced stop ends a
 * gesture once and leaves the shared pointer router enabled.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Tests.UI.Buttons;
using Game.UI.Buttons;
using Game.UI.Scrolling;
using Xunit;

namespace Game.Tests.UI.Scrolling;

public sealed class PavoScrollControlTests : IDisposable
{
    private readonly StudioWorld _world = new(delta: 0.05f);
    private readonly UiRect _canvas = ButtonStage.Canvas();

    /// <summary>
    /// Builds the list inactive and activates it last, so that the control wakes up with its scroll
    /// direction, grid settings and items in place. Vertical is the opposite of horizontal, so a
    /// list scrolls along one axis only.
    /// </summary>
    private PavoScrollControl Control(bool horizontal, Action<UiGrid> grid, int items)
    {
        var view = SceneObject.CreateUi("List");
        view.Active = false;
        view.Transform.SetParent(_canvas, false);
        ((UiRect)view.Transform).SizeDelta = new Vector2(600, 400);
        var scroll = view.Add<UiScroll>();
        (scroll.Horizontal, scroll.Vertical) = (horizontal, !horizontal);
        var content = SceneObject.CreateUi("Grid");
        content.Transform.SetParent(view.Transform, false);
        ((UiRect)content.Transform).SizeDelta = new Vector2(340, 260);
        grid(content.Add<UiGrid>());
        for (var i = 0; i < items; i++) ButtonStage.Add<PVDragButton>((UiRect)content.Transform, "Item" + i);
        var control = view.Add<PavoScrollControl>();
        view.Active = true;
        return control;
    }

    private static Vector2 Size(PavoScrollControl control) => ((UiRect)control.GridGroup!.Transform).Rect.Size;

    /// <summary>
    /// Seven items in three columns need three rows: 3 * 120 for the cells, 2 * 10 for the gaps
    /// between them and 5 + 5 of padding make 390.
    /// </summary>
    [Fact]
    public void A_vertical_grid_of_three_fixed_columns_is_sized_to_its_rows()
    {
        var control = Control(false, g =>
        {
            (g.Constraint, g.ConstraintCount) = (GridConstraint.FixedColumns, 3);
            (g.CellSize, g.Spacing, g.Padding) = (new Vector2(100, 120), new Vector2(10, 10), new Padding(0, 0, 5, 5));
        }, 7);

        control.InitSize();

        Assert.Equal(390, Size(control).Y, 3);
    }

    /// <summary>
    /// Five items in two rows need three columns: 3 * 100 for the cells and 2 * 10 for the gaps
    /// make 320. The drag direction follows the scroll's.
    /// </summary>
    [Fact]
    public void A_horizontal_grid_of_two_rows_is_sized_to_its_columns()
    {
        var control = Control(true, g =>
        {
            (g.Constraint, g.ConstraintCount) = (GridConstraint.FixedRows, 2);
            (g.CellSize, g.Spacing) = (new Vector2(100, 100), new Vector2(10, 10));
        }, 5);

        control.InitSize();

        Assert.Equal(320, Size(control).X, 3);
        Assert.Equal(DragMoveType.Horizontal, control.DragType);
    }

    /// <summary>
    /// Far to the right the nearest item is the last, at index 2, and the dropped one goes after
    /// it, to 3. Far to the left the nearest is the first, and the dropped one goes before it, to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(5000, 3)]
    [InlineData(-5000, 0)]
    public void A_dropped_item_is_inserted_beside_the_nearest_on_its_side(float x, int index)
    {
        var control = Control(true, g => (g.CellSize, g.Spacing) = (new Vector2(100, 100), new Vector2(10, 10)), 3);
        control.UpdateGridNoAnction();
        _world.Host.Step();
        foreach (var i in Enumerable.Range(0, 3)) control.MoveItem(control.GridGroup!.Transform.GetChild(i).Object, false);
        // The item starts as a child of the canvas, so the parent check at the end proves that
        // Insert moved it into the grid.
        var dropped = ButtonStage.Add<PVDragButton>(_canvas, "Dropped");
        dropped.Transform.Position = new Vector3(x, 0, 0);

        control.Insert(dropped.Object);

        Assert.Equal(index, dropped.Transform.SiblingIndex);
        Assert.Same(control.GridGroup!.Transform, dropped.Transform.Parent);
    }

    [Fact]
    public void Two_quick_relayouts_leave_the_grid_layout_on_three_tenths_of_a_second_after_the_second()
    {
        var control = Control(false, g => g.CellSize = new Vector2(100, 100), 3);

        control.UpdateGrid(true);
        _world.Host.StepSeconds(0.2f);
        control.UpdateGrid(true);
        _world.Host.StepSeconds(0.2f);
        // It is now 0.4 seconds since the first relayout but 0.2 since the second. The layout is
        // still off, so the second call restarted the wait; another 0.15 seconds takes it past
        // 0.3.
        Assert.False(control.GridGroup!.Enabled);
        _world.Host.StepSeconds(0.15f);

        Assert.True(control.GridGroup.Enabled);
    }

    [Fact]
    public void While_an_item_is_dragged_the_grid_layout_stays_off_after_a_relayout()
    {
        var control = Control(false, g => g.CellSize = new Vector2(100, 100), 3);
        control.InDrag = true;

        control.UpdateGrid(false);
        // Half a second is well past the 0.3 second wait, so only InDrag can be holding the layout
        // off.
        _world.Host.StepSeconds(0.5f);

        Assert.False(control.GridGroup!.Enabled);
    }

    public void Dispose() => _world.Dispose();
}

public sealed class PavoUIDragViewTests : IDisposable
{
    /// <summary>
    /// Counts the calls before passing them on, so that a test can tell a gesture ended once from
    /// one ended twice while the base behaviour still runs.
    /// </summary>
    private sealed class CountingDragView : PavoUIDragView
    {
        public int EndDrags;
        public int Ups;

        public override void OnEndDrag(PointerData e)
        {
            EndDrags++;
            base.OnEndDrag(e);
        }

        public override void OnPointerUp(PointerData e)
        {
            Ups++;
            base.OnPointerUp(e);
        }
    }

    private readonly StudioWorld _world = new();

    /// <summary>
    /// Binds the two objects the view's context has to supply before adding the view, then steps a
    /// frame so that it is set up when the test touches it.
    /// </summary>
    private CountingDragView View(UiRect canvas)
    {
        _world.Context.Injection.Bind<GameData>().ToValue(new GameData()).NoInject();
        _world.Context.Injection.Bind<GameMainController>().ToValue(new SceneObject("Main").Add<GameMainController>()).NoInject();
        var view = ButtonStage.Add<CountingDragView>(canvas, "Drag");
        _world.Host.Step();
        return view;
    }

    [Fact]
    public void StopButtonWork_during_a_drag_ends_it_once_and_leaves_input_on()
    {
        var view = View(ButtonStage.Canvas());
        _world.Host.PointerDown(ButtonStage.Centre);
        _world.Host.Step();
        // Both moves are measured from the centre, so the pointer travels 60 and then 30 more, a
        // frame apart, and the view is in the Drag state before the stop.
        _world.Host.PointerMove(ButtonStage.Centre + new Vector2(60, 0));
        _world.Host.Step();
        _world.Host.PointerMove(ButtonStage.Centre + new Vector2(90, 0));
        _world.Host.Step();
        Assert.Equal(ButtonStatus.Drag, view.buttonStatus);

        view.StopButtonWork();

        Assert.Equal((1, 1), (view.EndDrags, view.Ups));
        Assert.Equal(ButtonStatus.None, view.buttonStatus);
        Assert.True(PointerRouter.Current.Enabled);
        // The real release comes after the gesture was already ended by the stop, and must not
        // raise a second end or a second up.
        _world.Host.PointerUp();
        _world.Host.Step();
        Assert.Equal((1, 1), (view.EndDrags, view.Ups));
    }

    // With no gesture of its own under way nothing else switches the router back on, and no button would take a tap.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StopButtonWork_with_no_drag_under_way_leaves_the_other_buttons_taking_taps(bool tappedBefore)
    {
        var canvas = ButtonStage.Canvas();
        var view = View(canvas);
        var taps = 0;
        var button = ButtonStage.Add<PVButton>(canvas, "Other", b => b.onClick = _ => taps++, at: new Vector2(0, 250));
        _world.Host.Step();
        if (tappedBefore) _world.Host.ClickOn(view.Object);

        view.StopButtonWork();
        // The tap travels through the pointer router, so it would not be counted if the stop had
        // left the router disabled.
        _world.Host.ClickOn(button.Object);

        Assert.True(PointerRouter.Current.Enabled);
        Assert.Equal(1, taps);
    }

    public void Dispose() => _world.Dispose();
}
