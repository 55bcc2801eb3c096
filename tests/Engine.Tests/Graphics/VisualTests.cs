/*
 * Checks what visuals have in common: texture coordinates, material slots, visibility and the
 * enabled flag. Tests of drawing let Quads build a command list directly, whereas the visibility
 * test steps the host, because WasVisible speaks of the last frame. The material tests need no
 * camera, since they read the slots without drawing.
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

public class VisualTests
{
    /// <summary>
    /// Builds a fresh list from the current scene and drops other commands, such as clears, so a
    /// test can count the quads alone.
    /// </summary>
    private static List<DrawCommand> Quads()
    {
        var list = new DrawList();
        FrameBuilder.Build(list);
        return list.Commands.Where(c => c.Kind == DrawCommandKind.Quad).ToList();
    }

    /// <summary>
    /// A corner's coordinate is the UvRect edge times the scale plus the offset. In the last row u
    /// runs from 0.5 * 2 + 0.1 = 1.1 to 1 * 2 + 0.1 = 2.1; values above 1 are passed on without
    /// clamping.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(0.25f, 0f, 0.5f, 1f, 0f, 0f, 1f, 1f, 0.25f, 0f, 0.75f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.25f, 1f, 1f, 0.5f, 0.25f, 1.5f, 1.25f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 2f, 0.5f, 0f, 0f, 2f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.1f, 0f, 2f, 2f, 1.1f, 1f, 2.1f, 2f)]
    public void A_quad_shows_its_uv_rectangle_moved_by_the_materials_offset_and_scale(
        float x, float y, float w, float h, float offsetX, float offsetY, float scaleX, float scaleY,
        float u0, float v0, float u1, float v1)
    {
        using var host = new HeadlessHost();
        Camera(Color.Black);
        var texture = Solid(new Color32(9, 9, 9, 255));
        var material = Unlit(Color.White, texture);
        material.MainTextureOffset = new Vector2(offsetX, offsetY);
        material.MainTextureScale = new Vector2(scaleX, scaleY);
        var quad = Quad(Vector2.Zero, Vector2.One, material);
        quad.UvRect = new Rect(x, y, w, h);

        var drawn = Quads().Single();

        Assert.Same(texture, drawn.Texture.Texture);
        Assert.Equal((new Vector2(u0, v0), new Vector2(u1, v1)), (drawn.Quad.BottomLeft.Uv, drawn.Quad.TopRight.Uv));
        Assert.Equal((new Vector2(u0, v1), new Vector2(u1, v0)), (drawn.Quad.TopLeft.Uv, drawn.Quad.BottomRight.Uv));
    }

    [Fact]
    public void Materials_gives_own_copies_of_every_slot_once_and_leaves_the_shared_ones_alone()
    {
        using var host = new HeadlessHost();
        var skin = new Material("Unlit") { Name = "Skin" };
        var dress = new Material("Unlit") { Name = "Dress" };
        var visual = Quad(Vector2.Zero, Vector2.One);
        var other = Quad(Vector2.Zero, Vector2.One);
        visual.SharedMaterials = [skin, dress];
        other.SharedMaterials = [skin, dress];

        // One read clones both slots and puts the clones in the visual, so Materials,
        // SharedMaterials and Material agree afterwards, while the other visual keeps the shared
        // pair.
        var own = visual.Materials;
        own[1].Color = Color.Red;

        Assert.Equal(["Skin(Clone)", "Dress(Clone)"], own.Select(m => m.Name));
        Assert.Equal(own, visual.Materials);
        Assert.Equal(own, visual.SharedMaterials);
        Assert.Same(own[0], visual.Material);
        Assert.Equal([skin, dress], other.SharedMaterials);
        Assert.Equal(Color.White, dress.Color);
    }

    [Fact]
    public void Material_arrays_are_read_and_replaced_whole()
    {
        using var host = new HeadlessHost();
        var a = new Material("Unlit") { Name = "A" };
        var b = new Material("Unlit") { Name = "B" };
        var visual = Quad(Vector2.Zero, Vector2.One, a);

        var read = visual.SharedMaterials;
        // The array handed out is a copy, so writing to it does not reach the visual; a slot
        // changes only by assigning a property.
        read[0] = b;
        Assert.Same(a, visual.SharedMaterial);

        visual.SharedMaterials = [.. visual.SharedMaterials, b];
        // Replaces the first slot alone, turning [a, b] into [b, b].
        visual.SharedMaterial = b;
        Assert.Equal([b, b], visual.SharedMaterials);
        // Materials assigned this way are taken as they are, without cloning. Setting
        // SharedMaterial to null then leaves no slots, not one empty slot.
        visual.Materials = [a];
        Assert.Equal([a], visual.SharedMaterials);
        visual.SharedMaterial = null;
        Assert.Empty(visual.SharedMaterials);
        Assert.Null(visual.SharedMaterial);
    }

    [Fact]
    public void A_copied_object_makes_its_own_copies_of_every_slot_on_its_first_read()
    {
        using var host = new HeadlessHost();
        var source = Quad(Vector2.Zero, Vector2.One);
        source.SharedMaterials = [new Material("Unlit") { Name = "A" }, new Material("Unlit") { Name = "B" }];
        var sourceOwn = source.Materials;

        var copy = EngineObject.Instantiate(source.Object).Get<QuadVisual>()!;
        // The copy began with the source's clones as its shared materials, so both slots are
        // cloned a second time and the source keeps its own.
        var copyOwn = copy.Materials;

        Assert.Equal(["A(Clone)(Clone)", "B(Clone)(Clone)"], copyOwn.Select(m => m.Name));
        Assert.Equal(sourceOwn, source.Materials);
    }

    /// <summary>
    /// The camera sees 6.4 units to either side and 3.6 up and down, and the quad reaches 0.5 from
    /// its centre. At x 6.8 its left edge is at 6.3, still in view; at 6.95 it is at 6.45, outside.
    /// At y -4.2 its top is at -3.7, below the view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, true, true)]
    [InlineData(6.8f, 0f, true, true, true)]
    [InlineData(6.95f, 0f, true, true, false)]
    [InlineData(0f, -4.2f, true, true, false)]
    [InlineData(0f, 0f, false, true, false)]
    [InlineData(0f, 0f, true, false, false)]
    public void Was_visible_says_whether_the_last_frame_put_the_visual_in_a_cameras_view(float x, float y, bool enabled, bool cameraOn, bool visible)
    {
        using var host = new HeadlessHost();
        var camera = Camera(Color.Black);
        camera.Enabled = cameraOn;
        var quad = Quad(new Vector2(x, y), Vector2.One);
        quad.Enabled = enabled;
        host.Step();

        Assert.Equal(visible, quad.WasVisible);
    }

    [Fact]
    public void A_light_keeps_only_its_enabled_flag()
    {
        using var host = new HeadlessHost();
        Camera(Color.Black);
        var light = new SceneObject("Sun").Add<LightFlag>();
        light.Enabled = false;

        Assert.False(light.Enabled);
        Assert.Empty(Quads());
    }
}
