/*
 * Checks the draw commands FrameBuilder makes from the live scene: their order, their targets and
 * clears, which visuals are left out, and each quad's corners and colour. Helpers make cameras and
 * quads in the current host, and Build then records a frame into a new list and returns its
 * commands, so nothing has to be rasterised. Tests mostly filter those commands by kind and
 * compare the sequence. The host must be opened before any helper is called, and scene changes
 * must be made before the Build that should see them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Graphics;

public class FrameBuilderTests
{
    /// <summary>
    /// The tints differ only in red, which is enough to tell from a command which quad it came
    /// from.
    /// </summary>
    private static readonly Color32 First = new(10, 0, 0, 255), Second = new(20, 0, 0, 255);

    /// <summary>
    /// A background or viewport left null keeps the camera's own default.
    /// </summary>
    private static Camera MakeCamera(float depth = 0, Color? background = null, Rect? viewport = null)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.OrthoSize = 3.6f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Depth = depth;
        if (background is { } b) camera.Background = b;
        if (viewport is { } v) camera.Viewport = v;
        return camera;
    }

    private static QuadVisual MakeQuad(Color32 tint, int sortingLayer = 0, int sortingOrder = 0, float z = 0)
    {
        var quad = new SceneObject("Quad").Add<QuadVisual>();
        quad.Transform.Position = new Vector3(0, 0, z);
        // The tint goes in as a material colour and comes back as the command's Tint, so tests can
        // use it to identify a quad.
        quad.SharedMaterial = new Material("Unlit") { Color = tint.ToColor() };
        quad.SortingLayer = sortingLayer;
        quad.SortingOrder = sortingOrder;
        return quad;
    }

    private static List<DrawCommand> Build()
    {
        // Each call starts an empty list and builds from the scene as it is now, so two calls in
        // one test show the scene before and after a change.
        var list = new DrawList();
        FrameBuilder.Build(list);
        return [.. list.Commands];
    }

    private static List<Color32> QuadTints() => Build().Where(c => c.Kind == DrawCommandKind.Quad).Select(c => c.Tint).ToList();

    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0, "first")]
    [InlineData(1, 0, 0, 0, 0, 0, "second")]
    [InlineData(0, 1, 0, 0, 0, 0, "second")]
    [InlineData(0, 0, 0, 0, 0, 5, "second")]
    [InlineData(0, 0, 5, 0, 0, 0, "first")]
    [InlineData(0, 0, 0, 0, 0, 0, "first")]
    [InlineData(1, -5, 0, 0, 5, 9, "second")]
    [InlineData(0, 3, 9, 0, 2, -9, "second")]
    public void Visuals_draw_by_layer_then_order_then_far_first_then_creation(
        int firstLayer, int firstOrder, float firstZ, int secondLayer, int secondOrder, float secondZ, string drawnFirst)
    {
        using var host = new HeadlessHost();
        MakeCamera();
        MakeQuad(First, firstLayer, firstOrder, firstZ);
        MakeQuad(Second, secondLayer, secondOrder, secondZ);

        // The camera looks along +Z from -10, so the larger z is farther and draws first. The last
        // two rows set the keys against each other: a lower layer wins over order -5, and order 2
        // wins over 3 although its quad is much nearer.
        Assert.Equal(drawnFirst == "first" ? [First, Second] : [Second, First], QuadTints());
    }

    // Each frame sorts again from the last frame's order, so changes between frames must still land in place.
    [Fact]
    public void The_drawing_order_follows_changes_made_between_frames()
    {
        using var host = new HeadlessHost();
        MakeCamera();
        Color32 Tint(int i) => new((byte)i, 0, 0, 255);
        var quads = Enumerable.Range(1, 6).Select(i => MakeQuad(Tint(i), sortingOrder: i % 3)).ToList();
        // The orders i % 3 are 1, 2, 0, 1, 2, 0, which gives three pairs of ties, each settled by
        // creation.
        Assert.Equal([Tint(3), Tint(6), Tint(1), Tint(4), Tint(2), Tint(5)], QuadTints());

        quads[5].SortingOrder = -1;
        quads[0].Transform.Position = new Vector3(0, 0, 5);
        quads[1].SortingLayer = 1;
        // Quad 6 moves to the front with order -1 and quad 2 to the end with layer 1. Quad 1 is
        // now farther than quad 4, so distance puts it first where creation did before.
        Assert.Equal([Tint(6), Tint(3), Tint(1), Tint(4), Tint(5), Tint(2)], QuadTints());

        EngineObject.DestroyNow(quads[2].Object);
        MakeQuad(Tint(7), sortingOrder: 1);
        quads[0].Transform.Position = Vector3.Zero;
        // Quad 3 is gone, and 1, 4 and 7 tie again on order and depth, so the new quad comes last
        // of the three.
        Assert.Equal([Tint(6), Tint(1), Tint(4), Tint(7), Tint(5), Tint(2)], QuadTints());
    }

    [Fact]
    public void Only_live_active_enabled_visuals_on_culled_in_layers_are_drawn()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera();
        // The mask has every bit set but bit 3, so only layer 3 is hidden from this camera.
        camera.CullingMask = ~(1 << 3);
        var shown = new Color32(1, 0, 0, 255);
        MakeQuad(shown);
        MakeQuad(new Color32(2, 0, 0, 255)).Object.Layer = 3;
        MakeQuad(new Color32(3, 0, 0, 255)).Enabled = false;
        MakeQuad(new Color32(4, 0, 0, 255)).Object.Active = false;
        var destroyed = MakeQuad(new Color32(5, 0, 0, 255));
        EngineObject.Destroy(destroyed.Object);
        // A frame runs between Destroy and the build, whereas DestroyNow is used elsewhere with no
        // Step after it.
        host.Step();

        Assert.Equal([shown], QuadTints());
    }

    [Fact]
    public void The_screen_is_cleared_black_then_each_enabled_camera_clears_its_viewport_by_depth()
    {
        using var host = new HeadlessHost();
        // The camera with the higher depth is made first, so clearing in creation order would fail
        // the test. Its viewport starts at 0.5 * 1280 = 640.
        MakeCamera(depth: 5, background: Color.Blue, viewport: new Rect(0.5f, 0, 0.5f, 1));
        MakeCamera(depth: -1, background: Color.Red);
        MakeCamera(depth: 0, background: Color.Green).Enabled = false;

        var clears = Build().Where(c => c.Kind == DrawCommandKind.Clear).Select(c => (c.Clear, c.Rect)).ToList();

        Assert.Equal(
            [(Color.Black, new RectInt(0, 0, 1280, 720)), (Color.Red, new RectInt(0, 0, 1280, 720)), (Color.Blue, new RectInt(640, 0, 640, 720))],
            clears);
    }

    // A software rasteriser finishes everything it holds at each change of target, so the screen is set once, after them all.
    [Fact]
    public void Cameras_with_a_target_draw_before_the_screen_is_cleared_black_whatever_their_depth()
    {
        using var host = new HeadlessHost();
        var (near, far) = (new RenderTarget(64, 32), new RenderTarget(32, 16));
        // Depth -2 would put this screen camera first if depth alone decided, yet it must come
        // after both cameras that have a target.
        MakeCamera(depth: -2, background: Color.Red);
        var late = MakeCamera(depth: 5, background: Color.Blue);
        late.Target = near;
        var early = MakeCamera(depth: 1, background: Color.Green);
        early.Target = far;

        // Targets are named by their width, 64 or 32, and a command without one means the screen.
        var steps = Build().Where(c => c.Kind is DrawCommandKind.SetTarget or DrawCommandKind.Clear)
            .Select(c => c.Kind == DrawCommandKind.Clear ? $"clear {c.Clear}" : c.Target is { } t ? $"into {t.Width}" : "into the screen").ToList();

        // The screen is set twice in a row, once for the black clear of the whole and once for the
        // camera's own viewport.
        Assert.Equal([
            "into 32", $"clear {Color.Green}", "into 64", $"clear {Color.Blue}",
            "into the screen", $"clear {Color.Black}", "into the screen", $"clear {Color.Red}"], steps);
        near.Release();
        far.Release();
    }

    [Fact]
    public void Each_camera_draws_its_visuals_inside_its_own_viewport()
    {
        using var host = new HeadlessHost();
        MakeCamera(depth: 0, viewport: new Rect(0, 0, 0.5f, 1));
        MakeCamera(depth: 1, viewport: new Rect(0.5f, 0, 0.5f, 1));
        MakeQuad(First);

        var steps = Build().Where(c => c.Kind is DrawCommandKind.SetTarget or DrawCommandKind.Quad)
            .Select(c => c.Kind == DrawCommandKind.SetTarget ? $"target {c.Rect.X}" : $"quad {c.Quad.BottomLeft.Position.X}").ToList();

        // The first target is the whole screen for the black clear. The one quad is then drawn
        // once per camera, its left edge 50 pixels left of each viewport's centre, at 320 and 960.
        Assert.Equal(["target 0", "target 0", "quad 270", "target 640", "quad 910"], steps);
    }

    /// <summary>
    /// Corners run bottom-left, top-left, top-right, bottom-right at 100 pixels a unit. In the
    /// turned case local x points up and local y points left, so the top-right corner (2, 1) goes
    /// to (-1, 2), which is pixel (540, 560).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, Vector2[]> Geometry => new()
    {
        { "unit quad, centre pivot", Vector2.One, new(0.5f, 0.5f), 0, [new(590, 310), new(590, 410), new(690, 410), new(690, 310)] },
        { "2 x 1 from its bottom-left", new(2, 1), Vector2.Zero, 0, [new(640, 360), new(640, 460), new(840, 460), new(840, 360)] },
        { "turned a quarter left", new(2, 1), Vector2.Zero, 90, [new(640, 360), new(540, 360), new(540, 560), new(640, 560)] },
    };

    [Theory]
    [MemberData(nameof(Geometry))]
    public void A_quad_visual_puts_its_corners_through_its_transform_and_the_camera(
        string name, Vector2 size, Vector2 pivot, float turnDegrees, Vector2[] corners)
    {
        using var host = new HeadlessHost();
        MakeCamera();
        var quad = MakeQuad(First);
        quad.Size = size;
        quad.Pivot = pivot;
        quad.Transform.Position = new Vector3(0, 0, 0);
        quad.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathF.PI / 180);

        var drawn = Build().Single(c => c.Kind == DrawCommandKind.Quad).Quad;
        // These must be listed in the same order as the table's corners, since they are compared
        // pair by pair.
        Vector2[] actual = [drawn.BottomLeft.Position, drawn.TopLeft.Position, drawn.TopRight.Position, drawn.BottomRight.Position];

        Assert.True(corners.Zip(actual).All(p => Vector2.Distance(p.First, p.Second) < 1e-3f), $"{name}: {string.Join(", ", actual)}");
    }

    [Fact]
    public void A_quad_shows_its_shared_material_colour_or_white_without_one()
    {
        using var host = new HeadlessHost();
        MakeCamera();
        MakeQuad(new Color32(200, 100, 50, 128));
        MakeQuad(First).SharedMaterial = null;

        // The alpha of 128 must come through unchanged, and a missing material gives opaque white,
        // not a skipped quad.
        Assert.Equal([new Color32(200, 100, 50, 128), new Color32(255, 255, 255, 255)], QuadTints());
    }
}
