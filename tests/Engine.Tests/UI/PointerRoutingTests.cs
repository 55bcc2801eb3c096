/*
 * Plays mouse, wheel and touch input through the fixture's host and checks which objects receive
 * which pointer events, and in what order. Handlers write "kind name" lines into a journal list
 * that several objects may share, so one comparison covers both the order and the receiver. Tests
 * usually step once after building the scene, then feed input and step again so the router handles
 * it. Others ask PointerRouter.Current directly what lies under a point.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>Writes each pointer event it gets, with its object's name, into a shared journal.</summary>
    private sealed class Recorder : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick,
        IDragPrepare, IBeginDrag, IDrag, IEndDrag, IDrop, IScroll
    {
        /// <summary>
        /// Settable so that several recorders can write to one list, which keeps the order of
        /// events between objects. Left alone, a recorder has a list of its own.
        /// </summary>
        public List<string> Journal { get; set; } = [];
        private void Note(string kind) => Journal.Add($"{kind} {Object.Name}");
        public void OnPointerEnter(PointerData e) => Note("enter");
        public void OnPointerExit(PointerData e) => Note("exit");
        public void OnPointerDown(PointerData e) => Note("down");
        public void OnPointerUp(PointerData e) => Note("up");
        public void OnPointerClick(PointerData e) => Note("click");
        public void OnDragPrepare(PointerData e) => Note("prepare");
        public void OnBeginDrag(PointerData e) => Note("begin");
        public void OnDrag(PointerData e) => Note("drag");
        public void OnEndDrag(PointerData e) => Note("end");
        public void OnDrop(PointerData e) => Note("drop");
        public void OnScroll(PointerData e) => Note("scroll");
    }

    /// <summary>Handles only presses and clicks, like a button inside a scroll view.</summary>
    private sealed class Clickable : Component, IPointerDown, IPointerUp, IPointerClick
    {
        /// <summary>
        /// There is no drag interface on this class, so a drag that starts on it has to find its
        /// handler on a parent.
        /// </summary>
        public List<string> Journal { get; set; } = [];
        public void OnPointerDown(PointerData e) => Journal.Add($"down {Object.Name}");
        public void OnPointerUp(PointerData e) => Journal.Add($"up {Object.Name}");
        public void OnPointerClick(PointerData e) => Journal.Add($"click {Object.Name}");
    }

    /// <summary>
    /// The position is relative to the parent, and a null parent means the canvas root.
    /// </summary>
    private static UiImage Image(UiFixture ui, string name, Vector2 min, Vector2 size, UiRect? parent = null) =>
        UiFixture.Place(name, parent ?? ui.Root, min, size).Object.Add<UiImage>();

    [Theory]
    [InlineData(true, true, "Front")]
    [InlineData(false, true, "Back")]
    [InlineData(true, false, "Back")]
    public void Topmost_graphic_gets_the_click_unless_it_lets_the_pointer_through(bool frontIsTarget, bool frontBlocks, string expected)
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var back = Image(ui, "Back", new(100, 100), new(200, 200));
        back.Object.Add<Recorder>().Journal = journal;
        // Covers 150 to 250 both ways, inside Back's 100 to 300, so the click at (200, 200) lies
        // on both and the later sibling is in front.
        var front = Image(ui, "Front", new(150, 150), new(100, 100));
        front.Object.Add<Recorder>().Journal = journal;
        front.RaycastTarget = frontIsTarget;
        // The second way to let the pointer through: the image remains a raycast target, but its
        // group does not block.
        if (!frontBlocks) front.Object.Add<UiGroup>().BlocksPointer = false;
        ui.Host.Step();

        ui.Host.Click(new Vector2(200, 200));

        Assert.Contains($"click {expected}", journal);
        // Exactly one click in the shared journal, so the object that lost did not get one as
        // well.
        Assert.Single(journal, j => j.StartsWith("click"));
    }

    [Fact]
    public void Higher_sort_order_canvas_is_hit_first_and_cast_all_lists_everything_under_the_point()
    {
        using var ui = new UiFixture();
        Image(ui, "Low", new(0, 0), new(400, 400));
        var top = SceneObject.CreateUi("TopCanvas");
        var canvas = top.Add<UiCanvas>();
        // Puts this canvas above the fixture's own, so High must be listed before Low although
        // both cover the point.
        canvas.SortOrder = 5;
        Image(ui, "High", new(0, 0), new(400, 400), (UiRect)top.Transform);
        ui.Host.Step();

        var hits = PointerRouter.Current.CastAll(new Vector2(50, 50));

        Assert.Equal(["High", "Low"], hits.Select(h => h.Object.Name));
        // Order is the hit's place in the sorted list, with 0 for the topmost.
        Assert.Equal([0, 1], hits.Select(h => h.Order));
    }

    [Fact]
    public void Press_and_release_without_moving_sends_prepare_down_up_click_in_order()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Image(ui, "Item", new(0, 0), new(100, 100)).Object.Add<Recorder>().Journal = journal;
        ui.Host.Step();

        ui.Host.Click(new Vector2(50, 50));

        // Prepare comes before down, and the enter is there because the pointer had not been over
        // the item until the click.
        Assert.Equal(["enter Item", "prepare Item", "down Item", "up Item", "click Item"], journal);
    }

    [Fact]
    public void Drag_sequence_runs_begin_drag_end_then_drop_before_end_and_no_click()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Image(ui, "Source", new(0, 0), new(100, 100)).Object.Add<Recorder>().Journal = journal;
        Image(ui, "Target", new(300, 0), new(100, 100)).Object.Add<Recorder>().Journal = journal;
        ui.Host.Step();

        ui.Host.Drag(new Vector2(50, 50), new Vector2(350, 50), frames: 3);

        // Source keeps receiving the drag after the pointer has left it, once for each of the
        // three frames. On release it gets its up first, Target then gets the drop, and Source's
        // end comes last.
        Assert.Equal(
            ["enter Source", "prepare Source", "down Source", "exit Source", "begin Source", "drag Source", "drag Source", "enter Target",
             "drag Source", "up Source", "drop Target", "end Source"],
            journal);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void A_drag_past_the_threshold_cancels_the_click_of_a_button_inside_a_draggable(float moved, bool clicks)
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var list = UiFixture.Place("List", ui.Root, new(0, 0), new(400, 400));
        list.Object.Add<UiImage>();
        // The list's recorder also handles presses and clicks, so it writes to a log of its own
        // and the button's journal can be compared whole.
        var dragLog = new List<string>();
        list.Object.Add<Recorder>().Journal = dragLog;
        var button = Image(ui, "Button", new(50, 50), new(100, 100), list);
        button.Object.Add<Clickable>().Journal = journal;
        ui.Host.Step();

        ui.Host.PointerDown(new Vector2(100, 100));
        // Press, move and release are each followed by a step, so they reach the router in
        // separate frames.
        ui.Host.Step();
        ui.Host.PointerMove(new Vector2(100 + moved, 100));
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Equal(clicks, journal.Contains("click Button"));
        // Past the threshold, which lies between 9 and 11 here, the button loses its click but
        // still gets its up, so it is not left pressed.
        Assert.Equal(clicks ? ["down Button", "up Button", "click Button"] : ["down Button", "up Button"], journal);
        Assert.Equal(!clicks, dragLog.Contains("begin List"));
    }

    [Fact]
    public void Turning_the_router_off_mid_drag_ends_it_once_and_routes_nothing_more()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Image(ui, "Item", new(0, 0), new(400, 400)).Object.Add<Recorder>().Journal = journal;
        ui.Host.Step();
        ui.Host.PointerDown(new Vector2(50, 50));
        ui.Host.Step();
        // A move of 50 is well past the drag threshold, so a drag is running when the router is
        // turned off.
        ui.Host.PointerMove(new Vector2(100, 50));
        ui.Host.Step();
        // Drops the events of the press and the drag's start, leaving what follows the switch.
        journal.Clear();

        PointerRouter.Current.Enabled = false;
        ui.Host.PointerMove(new Vector2(150, 50));
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();
        ui.Host.Click(new Vector2(60, 60));

        // Here end comes before up, the reverse of a normal release, and there is no click. The
        // later move, release and second click add nothing.
        Assert.Equal(["end Item", "up Item"], journal);
    }

    [Fact]
    public void Clips_stop_hits_outside_them_and_pointer_over_ui_follows_the_hover()
    {
        using var ui = new UiFixture();
        var viewport = UiFixture.Place("Viewport", ui.Root, new(0, 0), new(100, 100));
        viewport.Object.Add<UiClip>();
        Image(ui, "Wide", new(0, 0), new(400, 100), viewport);
        ui.Host.Step();

        Assert.Equal(["Wide"], PointerRouter.Current.CastAll(new Vector2(50, 50)).Select(h => h.Object.Name));
        // The point is inside Wide, which is 400 across, but outside the 100 wide viewport that
        // clips it.
        Assert.Empty(PointerRouter.Current.CastAll(new Vector2(300, 50)));

        ui.Host.PointerMove(new Vector2(50, 50));
        ui.Host.Step();
        Assert.True(PointerRouter.Current.IsPointerOverUi());
        ui.Host.PointerMove(new Vector2(300, 50));
        // The hover is checked after a step that follows the move, whereas CastAll above answers
        // for any point it is given.
        ui.Host.Step();
        Assert.False(PointerRouter.Current.IsPointerOverUi());
    }

    [Fact]
    public void Wheel_scrolls_the_nearest_handler_above_the_hovered_object_and_a_trigger_forwards_it()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Place("Panel", ui.Root, new(0, 0), new(400, 400));
        var scrolled = new List<Vector2>();
        // Panel has no graphic of its own. The pointer hits Child, which has no scroll handler,
        // and the event climbs to this trigger.
        panel.Object.Add<PointerTrigger>().Add(PointerEventKind.Scroll, e => scrolled.Add(e.ScrollDelta));
        Image(ui, "Child", new(0, 0), new(100, 100), panel);
        ui.Host.PointerMove(new Vector2(50, 50));
        ui.Host.Step();

        // The pointer was already placed and stepped over Child, so the wheel has a hovered object
        // to start from.
        ui.Host.Wheel(2);
        ui.Host.Step();

        // Wheel movement arrives as the vertical part of the delta, with x at zero, and once.
        Assert.Equal([new Vector2(0, 2)], scrolled);
    }

    [Fact]
    public void A_finger_is_routed_like_the_mouse_with_its_own_id()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Image(ui, "Item", new(0, 0), new(100, 100)).Object.Add<Clickable>().Journal = journal;
        ui.Host.Step();

        // The end below must name the same finger id as this begin. No move comes first: the touch
        // itself brings the pointer to the item.
        ui.Host.TouchBegin(3, new Vector2(50, 50));
        ui.Host.Step();
        ui.Host.TouchEnd(3);
        ui.Host.Step();

        Assert.Equal(["down Item", "up Item", "click Item"], journal);
    }
}
