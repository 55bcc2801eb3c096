/*
 * Checks how a SpriteVisual turns its sprite, pivot, flips and colour into a drawn quad, and how
 * sprites relate to bounds and to loaded resources. The drawing tests open a HeadlessHost, add a
 * camera and a visual, then let Quads build a frame and keep its quad commands. FrameBuilder is
 * handed nothing but the list, so the cameras and visuals it draws come from shared scene state.
 * Expected positions are screen pixels, with the world origin at (640, 360) and 100 pixels to a
 * unit.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Graphics.Scenes;

namespace Engine.Tests.Graphics;

public class SpriteVisualTests
{
    private static List<DrawCommand> Quads()
    {
        var list = new DrawList();
        FrameBuilder.Build(list);
        return list.Commands.Where(c => c.Kind == DrawCommandKind.Quad).ToList();
    }

    /// <summary>
    /// Goes clockwise from the bottom left. The expected arrays in Cases use the same order,
    /// because the test pairs corners by index; Uvs must keep to it too.
    /// </summary>
    private static Vector2[] Positions(QuadVertices q) => [q.BottomLeft.Position, q.TopLeft.Position, q.TopRight.Position, q.BottomRight.Position];

    private static Vector2[] Uvs(QuadVertices q) => [q.BottomLeft.Uv, q.TopLeft.Uv, q.TopRight.Uv, q.BottomRight.Uv];

    // A 200 x 100 sprite cut from x 100 of a 400 x 200 texture at 100 pixels per unit: 2 x 1 units.
    private static SpriteVisual MakeSprite(Vector2 pivot, bool flipX = false, bool flipY = false)
    {
        var sprite = Sprite.Create(new Texture32(400, 200), new Rect(100, 0, 200, 100), pivot);
        var visual = new SceneObject("Sprite").Add<SpriteVisual>();
        visual.Sprite = sprite;
        visual.FlipX = flipX;
        visual.FlipY = flipY;
        return visual;
    }

    /// <summary>
    /// The cut covers u from 100/400 to 300/400 and v from 0 to 100/200. A centre pivot puts the
    /// left edge at 640 - 100 = 540 and the bottom at 360 - 50 = 310. Flipped in x about a pivot on
    /// its left edge, the quad swings over to 440..640; its corners are still listed left to right
    /// on the screen, so u is what swaps, with 0.75 first.
    /// </summary>
    public static TheoryData<string, Vector2, bool, bool, Vector2[], Vector2[]> Cases => new()
    {
        { "centre pivot", new(0.5f, 0.5f), false, false,
            [new(540, 310), new(540, 410), new(740, 410), new(740, 310)], [new(0.25f, 0), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.75f, 0)] },
        { "bottom-left pivot", Vector2.Zero, false, false,
            [new(640, 360), new(640, 460), new(840, 460), new(840, 360)], [new(0.25f, 0), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.75f, 0)] },
        { "flipped in x about its pivot", Vector2.Zero, true, false,
            [new(440, 360), new(440, 460), new(640, 460), new(640, 360)], [new(0.75f, 0), new(0.75f, 0.5f), new(0.25f, 0.5f), new(0.25f, 0)] },
        { "flipped in y", new(0.5f, 0.5f), false, true,
            [new(540, 310), new(540, 410), new(740, 410), new(740, 310)], [new(0.25f, 0.5f), new(0.25f, 0), new(0.75f, 0), new(0.75f, 0.5f)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sprite_is_drawn_at_its_size_around_its_pivot_with_its_part_of_the_texture(
        string name, Vector2 pivot, bool flipX, bool flipY, Vector2[] corners, Vector2[] uvs)
    {
        using var host = new HeadlessHost();
        Camera(Color.Black);
        var visual = MakeSprite(pivot, flipX, flipY);

        // Single also fails the test when the visual draws no quad or more than one.
        var quad = Quads().Single();

        Assert.True(corners.Zip(Positions(quad.Quad)).All(p => Vector2.Distance(p.First, p.Second) < 1e-3f), $"{name}: {string.Join(", ", Positions(quad.Quad))}");
        Assert.True(uvs.Zip(Uvs(quad.Quad)).All(p => Vector2.Distance(p.First, p.Second) < 1e-5f), $"{name}: {string.Join(", ", Uvs(quad.Quad))}");
        Assert.Same(visual.Sprite!.Texture, quad.Texture.Texture);
    }

    [Fact]
    public void The_sprite_colour_tints_the_material_colour_and_the_sprite_wins_over_the_main_texture()
    {
        using var host = new HeadlessHost();
        Camera(Color.Black);
        var visual = MakeSprite(Vector2.Zero);
        visual.Color = new Color(1, 0.5f, 1, 0.5f);
        visual.SharedMaterial = Unlit(new Color(0.5f, 1, 1), Solid(new Color32(1, 2, 3, 255)), "Sprite");

        var quad = Quads().Single();

        // The two colours multiply to (0.5, 0.5, 1, 0.5), and 0.5 * 255 = 127.5 is rounded up to
        // 128.
        Assert.Equal(new Color32(128, 128, 255, 128), quad.Tint);
        Assert.Same(visual.Sprite!.Texture, quad.Texture.Texture);
    }

    [Fact]
    public void Without_a_live_sprite_nothing_is_drawn_and_the_bounds_sit_at_the_object()
    {
        using var host = new HeadlessHost();
        Camera(Color.Black);
        var empty = new SceneObject("Empty").Add<SpriteVisual>();
        empty.Transform.Position = new Vector3(1, 2, 0);
        var gone = MakeSprite(Vector2.Zero);
        EngineObject.Destroy(gone.Sprite!);
        // Runs a whole frame after the sprite is destroyed, so that WasVisible below speaks of a
        // frame in which the visual had nothing to draw.
        host.Step();

        Assert.Empty(Quads());
        Assert.Equal(new Bounds(new Vector3(1, 2, 0), Vector3.Zero), empty.Bounds);
        Assert.False(empty.WasVisible);
    }

    [Fact]
    public void Bounds_follow_the_sprite_through_the_objects_pose()
    {
        using var host = new HeadlessHost();
        var visual = MakeSprite(Vector2.Zero);
        visual.Transform.Position = new Vector3(1, 1, 0);
        visual.Transform.LocalScale = new Vector3(2, 2, 1);
        visual.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        // Unposed, the sprite spans (0, 0) to (2, 1) from its pivot. Scaling by 2 gives (0, 0) to
        // (4, 2), the quarter turn maps (x, y) to (-y, x) and so gives (-2, 0) to (0, 4), and the
        // move by (1, 1) ends at (-1, 1) to (1, 5).
        var bounds = visual.Bounds;

        Assert.True(Vector3.Distance(new Vector3(-1, 1, 0), bounds.Min) < 1e-4f, $"{bounds.Min}");
        Assert.True(Vector3.Distance(new Vector3(1, 5, 0), bounds.Max) < 1e-4f, $"{bounds.Max}");
    }

    [Fact]
    public void A_texture_resource_loads_as_a_whole_sprite_and_a_sprite_resource_as_its_texture()
    {
        using var host = new HeadlessHost();
        var texture = new Texture32(64, 32);
        var sprite = Sprite.Create(new Texture32(8, 8), new Rect(0, 0, 4, 4), Vector2.Zero);
        Engine.Resources.ResourceLibrary.Register("Art/Board", () => texture);
        Engine.Resources.ResourceLibrary.Register("Art/Star", () => sprite);

        var whole = Engine.Resources.ResourceLibrary.Load<Sprite>("Art/Board");

        Assert.NotNull(whole);
        Assert.Same(texture, whole!.Texture);
        Assert.Equal((new Rect(0, 0, 64, 32), new Vector2(0.5f), 100f), (whole.PixelRect, whole.Pivot, whole.PixelsPerUnit));
        // Asking for the texture gives the sprite's whole 8 x 8 texture, not the 4 x 4 part it was
        // cut to.
        Assert.Same(sprite.Texture, Engine.Resources.ResourceLibrary.Load<Texture32>("Art/Star"));
    }
}
