/*
 * Checks label measuring and drawing, canvas scaling, anchored rectangles, stacks and camera
 * canvases against sizes worked out by hand. Most tests build a small tree under a UiFixture, step
 * its host so that layout runs, then read rectangles or corners; a change made after that needs
 * another step before resize listeners are checked. Two private components listen for resizes: one
 * counts them, the other answers by resizing its parent. The last test reads corners before the
 * step on purpose and compares them with those after it.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class LabelAndLayoutTests
{
    private sealed class ResizeCounter : Component, IRectResized
    {
        /// <summary>
        /// Counts calls and not sizes, so a test can tell one notification from a repeated one.
        /// </summary>
        public int Count { get; private set; }
        public void OnRectResized() => Count++;
    }

    // Grows its parent when it is resized itself, as a fitter does.
    private sealed class ParentGrower : Component, IRectResized
    {
        /// <summary>
        /// Adds 100 on each call, so the parent's final width also tells how often this ran. The
        /// parent must be a UiRect.
        /// </summary>
        public void OnRectResized() => ((UiRect)Transform.Parent!).SizeDelta += new Vector2(100, 0);
    }

    [Fact]
    public void Preferred_sizes_agree_with_the_text_engine_and_markup_is_measured_as_hidden()
    {
        using var ui = new UiFixture();
        var label = ui.Place("Label", new(0, 0), new(120, 50)).Object.Add<UiLabel>();
        label.FontSize = 20;
        label.Text = "<b>Skate</b> on";
        var plain = TextEngine.Measure("<b>Skate</b> on", new TextStyle(label.Font, 20, FontStyle.Normal, default, TextAnchor.UpperLeft));

        Assert.Equal(plain.X, label.PreferredWidth, 2);
        label.Text = "one two three four five six seven";
        Assert.True(label.PreferredHeight > 2 * 20, $"wrapped at 120 units the text takes several lines, got {label.PreferredHeight}");
        // VisibleLength counts spaces, but their quads are empty, so they are added back: 27
        // letters and 6 spaces make 33.
        Assert.Equal(RichText.VisibleLength(label.Text), label.Layout.Quads.Count(q => !q.IsEmpty) + label.Text.Count(c => c == ' '));
    }

    [Fact]
    public void The_drawn_glyphs_sit_inside_the_labels_screen_rectangle()
    {
        using var ui = new UiFixture(640, 360);
        var label = ui.Place("Label", new(100, 50), new(300, 100)).Object.Add<UiLabel>();
        label.Text = "Hello";
        label.FontSize = 40;
        label.Anchor = TextAnchor.MiddleCenter;
        var list = new DrawList();
        UiSystem.Current.DrawOverlays(list);

        // Two opposite corners are enough to bound an upright glyph quad, hence the division by
        // two to count the five letters of Hello.
        var corners = list.Commands.Where(c => c.Kind == DrawCommandKind.Quad).SelectMany(c => new[] { c.Quad.BottomLeft.Position, c.Quad.TopRight.Position }).ToList();
        Assert.Equal(5, corners.Count / 2);
        // The canvas scales 1280 x 720 units into 640 x 360 pixels.
        Assert.All(corners, p => Assert.InRange(p.X, 50, 200));
        // The label spans 50 to 150 units up, which is 25 to 75 pixels at scale 0.5.
        Assert.All(corners, p => Assert.InRange(p.Y, 25, 75));
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor);
    }

    /// <summary>
    /// At 2560 x 720 the width ratio is 2 and the height ratio 1. Match 0 takes the first, match 1
    /// the second, and 0.5 gives the square root of 2, where a linear blend would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 1f)]
    [InlineData(2560, 1440, 0f, 2f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 720, 0.5f, 1.4142f)]
    public void The_scaler_blends_width_and_height_ratios_in_log_space(int width, int height, float match, float expected)
    {
        using var ui = new UiFixture(width, height);
        ui.Canvas.Object.Get<UiScale>()!.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 3);
        // The scale factor is checked before any step, the root's size after one, when layout has
        // run with the new factor.
        ui.Host.Step();
        Assert.Equal(new Vector2(width, height) / ui.Canvas.ScaleFactor, ui.Root.Rect.Size);
    }

    [Fact]
    public void Offsets_and_stretching_anchors_follow_the_parent_and_resizes_are_heard_once()
    {
        using var ui = new UiFixture();
        var panel = ui.Place("Panel", new(0, 0), new(400, 200));
        var child = (UiRect)SceneObject.CreateUi("Child").Transform;
        child.SetParent(panel, keepWorldPose: false);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        // With anchors at the parent's corners, the offsets are insets: 10 left, 20 bottom, 30
        // right, 40 top. A 400 x 200 panel therefore leaves 360 x 140.
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        var counter = child.Object.Add<ResizeCounter>();
        ui.Host.Step();
        Assert.Equal(new Vector2(360, 140), child.Rect.Size);

        panel.SizeDelta = new Vector2(500, 200);
        ui.Host.Step(2);

        Assert.Equal(new Vector2(460, 140), child.Rect.Size);
        // The count spans all three steps: one notification in total, although two frames follow
        // the change of width.
        Assert.Equal(1, counter.Count);
        Span<Vector3> c = stackalloc Vector3[4];
        child.GetWorldCorners(c);
        // Corner 0 is the lower left and corner 2 the upper right: 500 - 30 = 470 and 200 - 40 =
        // 160.
        Assert.Equal(new Vector3(10, 20, 0), c[0]);
        Assert.Equal(new Vector3(470, 160, 0), c[2]);
    }

    // A listener may resize the parent while the pass is on: a sibling after it hears its own resize in that same pass.
    [Fact]
    public void A_resize_a_listener_makes_is_heard_by_the_rectangles_after_it_in_the_same_frame()
    {
        using var ui = new UiFixture();
        var panel = ui.Place("Panel", new(0, 0), new(400, 200));
        var grower = UiFixture.Place("Grower", panel, new(0, 0), new(50, 50));
        grower.Object.Add<ParentGrower>();
        // Made after Grower, so it is the later sibling; it stretches over the panel and changes
        // size when Grower's listener widens the panel.
        var filler = (UiRect)SceneObject.CreateUi("Filler").Transform;
        filler.SetParent(panel, keepWorldPose: false);
        (filler.AnchorMin, filler.AnchorMax, filler.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var counter = filler.Object.Add<ResizeCounter>();
        ui.Host.Step();

        grower.SizeDelta = new Vector2(60, 50);
        ui.Host.Step();

        // 400 + 100 shows that the listener ran once over both steps; a second call would have
        // made the panel 600 wide.
        Assert.Equal(new Vector2(500, 200), filler.Rect.Size);
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void A_vertical_stack_places_children_top_down_and_a_fitter_sizes_the_stack()
    {
        using var ui = new UiFixture();
        var column = ui.Place("Column", new(0, 0), new(200, 10));
        var stack = column.Object.Add<UiStack>();
        stack.Padding = new Padding(5, 5, 10, 10);
        stack.Spacing = 4;
        stack.ControlWidth = stack.ControlHeight = stack.ExpandWidth = true;
        // Fits the height alone: the column starts 10 high and must grow, while its width stays
        // 200 for the stack to share out.
        column.Object.Add<UiFitter>().Vertical = FitMode.PreferredSize;
        var items = new List<UiRect>();
        foreach (var h in new[] { 30f, 50f })
        {
            // Items start with no size, so the sizes checked below come from the stack and the
            // preferred heights.
            var item = UiFixture.Place($"Item{h}", column, Vector2.Zero, Vector2.Zero);
            item.Object.Add<UiLayoutSize>().PreferredHeight = h;
            items.Add(item);
        }
        ui.Host.Step();

        Assert.Equal(10 + 30 + 4 + 50 + 10, column.Rect.Height);
        Assert.Equal(new Vector2(5, -10), items[0].AnchoredPosition);
        // The second item starts below the top padding, the first item and the spacing: 10 + 30 +
        // 4 = 44, negative because y points up. Its width is 200 less 5 on both sides.
        Assert.Equal(new Vector2(5, -44), items[1].AnchoredPosition);
        Assert.Equal(new Vector2(190, 50), items[1].Rect.Size);
    }

    [Fact]
    public void A_camera_canvas_fills_the_cameras_view_and_is_hit_through_it()
    {
        using var ui = new UiFixture();
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthoSize = 3.6f;
        camera.Transform.Position = new Vector3(5, 0, -10);
        ui.Canvas.Mode = CanvasMode.Camera;
        ui.Canvas.Camera = camera;
        ui.Canvas.PlaneDistance = 20;
        ui.Place("Corner", new(0, 0), new(128, 72)).Object.Add<UiImage>();
        ui.Host.Step();

        Span<Vector3> c = stackalloc Vector3[4];
        ((UiRect)SceneObject.FindActive("Corner")!.Transform).GetWorldCorners(c);
        // An ortho size of 3.6 shows 7.2 world units over 720 canvas units, so one canvas unit is
        // 0.01. Half the width is 6.4, which puts the left edge at 5 - 6.4 = -1.4, and the plane
        // lies at -10 + 20 = 10.
        Assert.Equal(-1.4f, c[0].X, 3);
        Assert.Equal(-3.6f, c[0].Y, 3);
        Assert.Equal(10, c[0].Z, 3);
        Assert.Equal("Corner", Assert.Single(Engine.Input.PointerRouter.Current.CastAll(new Vector2(60, 30))).Object.Name);
        // The image is 128 wide, so x = 200 misses it while x = 60 above hits.
        Assert.Empty(Engine.Input.PointerRouter.Current.CastAll(new Vector2(200, 30)));
    }

    // A rectangle's corners are read mid-frame (masks, hit tests, drawing) after its parents changed: they must be those
    // the frame's own layout will give, whatever part of the chain above it changed and how.
    [Theory]
    [InlineData("moved like a tween")]
    [InlineData("placed")]
    [InlineData("resized")]
    [InlineData("re-anchored")]
    public void Corners_read_mid_frame_follow_a_change_anywhere_above(string change)
    {
        using var ui = new UiFixture();
        var outer = ui.Place("Outer", new(100, 50), new(600, 400));
        var middle = (UiRect)SceneObject.CreateUi("Middle").Transform;
        middle.SetParent(outer, keepWorldPose: false);
        (middle.AnchorMin, middle.AnchorMax, middle.OffsetMin, middle.OffsetMax) = (new(0.5f, 0), Vector2.One, new(10, 10), new(-10, -10));
        var inner = UiFixture.Place("Inner", middle, new(20, 30), new(50, 40));
        var sibling = UiFixture.Place("Sibling", outer, new(0, 0), new(10, 10));
        ui.Host.Step();
        switch (change)
        {
            // Writes the local position directly, without going through the anchored position as
            // the next case does.
            case "moved like a tween": outer.LocalPosition += new Vector3(7, -3, 0); break;
            case "placed": middle.AnchoredPosition = new Vector2(-15, 25); break;
            case "resized": outer.SizeDelta = new Vector2(800, 300); break;
            case "re-anchored": middle.AnchorMin = new Vector2(0.25f, 0.5f); break;
        }
        Span<Vector3> read = stackalloc Vector3[4];
        inner.GetWorldCorners(read);
        // Copied because the same buffer is filled again after the step; without the copy the
        // comparison would be of the buffer with itself.
        var midFrame = read.ToArray();

        ui.Host.Step();
        inner.GetWorldCorners(read);
        Assert.Equal(read.ToArray(), midFrame);
        sibling.GetWorldCorners(read);
        // Sibling sits at (0, 0) in Outer, so its lower-left corner must match Outer's origin
        // whichever change was made.
        Assert.Equal(outer.LocalToWorld.Translation, read[0]);
    }
}
