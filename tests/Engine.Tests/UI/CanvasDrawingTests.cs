/*
 * Checks what canvases put into the draw list and which rectangles the pointer router finds. The
 * drawing tests build a small tree, collect the overlay commands through Draw and compare their
 * kinds, order, tints and quads, without rendering a picture. The pointer tests step a host once
 * and then cast at screen points. The last test runs tweens on a graphic and reads its properties
 * back.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class CanvasDrawingTests
{
    /// <summary>
    /// Draws into a new list on every call, so the result holds the commands of the present tree
    /// only. No frame has to be stepped first.
    /// </summary>
    private static List<DrawCommand> Draw()
    {
        var list = new DrawList();
        UiSystem.Current.DrawOverlays(list);
        return [.. list.Commands];
    }

    /// <summary>
    /// The fixed 50 by 50 size matters to the tween test, which resizes from it.
    /// </summary>
    private static UiImage Image(UiRect parent, string name, Color color)
    {
        var image = UiFixture.Place(name, parent, new(10, 10), new(50, 50)).Object.Add<UiImage>();
        image.Color = color;
        return image;
    }

    // An application object kept across scenes carries its own overlay canvas as a child.
    // A rectangle hidden by shrinking it to nothing, in an overlay and in a camera canvas, catches no pointer anywhere.
    [Theory]
    [InlineData(false, 1270, 710)]
    [InlineData(false, 640, 360)]
    [InlineData(true, 1090, 576)]
    [InlineData(true, 100, 100)]
    public void A_rectangle_at_scale_zero_takes_no_clicks(bool cameraCanvas, float x, float y)
    {
        using var host = new Engine.Testing.HeadlessHost();
        var canvasObject = SceneObject.CreateUi("Canvas");
        var canvas = canvasObject.Add<UiCanvas>();
        if (cameraCanvas)
        {
            var eye = new SceneObject("Eye");
            eye.Transform.LocalPosition = new Vector3(0, 0, -100);
            var camera = eye.Add<Engine.Graphics.Camera>();
            camera.Orthographic = true;
            (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        }
        canvasObject.Add<UiScale>();
        var full = UiFixture.Place("Full", (UiRect)canvasObject.Transform, Vector2.Zero, Vector2.Zero);
        full.AnchorMax = Vector2.One;
        full.Object.Add<UiImage>();
        var hidden = UiFixture.Place("Hidden", full, new Vector2(-580, 300), new Vector2(96, 96));
        hidden.Object.Add<UiImage>();
        hidden.LocalScale = Vector3.Zero;
        host.Step();

        // Looks through the whole list of hits, not just the topmost one, so the hidden image may
        // not turn up behind the full-screen one either.
        Assert.DoesNotContain(Engine.Input.PointerRouter.Current.CastAll(new Vector2(x, y)), h => h.Object == hidden.Object);
    }

    /// <summary>
    /// The parent is a plain object without a UI rectangle to take a size from. The canvas must
    /// still span 1280 by 720, and the cast ten pixels from the far corner must find the stretched
    /// image first.
    /// </summary>
    [Fact]
    public void An_overlay_canvas_under_a_plain_object_covers_the_screen_and_takes_clicks()
    {
        using var host = new Engine.Testing.HeadlessHost();
        var holder = new SceneObject("Holder");
        var canvasObject = SceneObject.CreateUi("Canvas");
        canvasObject.Transform.SetParent(holder.Transform, keepWorldPose: false);
        var canvas = canvasObject.Add<UiCanvas>();
        canvasObject.Add<UiScale>();
        var full = UiFixture.Place("Full", (UiRect)canvasObject.Transform, Vector2.Zero, Vector2.Zero);
        full.AnchorMax = Vector2.One;
        full.Object.Add<UiImage>();
        host.Step();

        Assert.Equal(new Rect(0, 0, 1280, 720), canvas.PixelRect);
        Assert.Equal(full.Object, Engine.Input.PointerRouter.Current.CastAll(new Vector2(1270, 710))[0].Object);
    }

    /// <summary>
    /// Faded gets 0.5 * 0.5 = 0.25, which is 64 as a byte. Fresh ignores the outer group and keeps
    /// 0.8, which is 204. Inner was placed before Fresh, so its quad comes first.
    /// </summary>
    [Fact]
    public void Groups_multiply_alpha_down_the_tree_unless_told_to_ignore_parents()
    {
        using var ui = new UiFixture();
        var outer = ui.Place("Outer", Vector2.Zero, new(400, 400));
        outer.Object.Add<UiGroup>().Alpha = 0.5f;
        var inner = UiFixture.Place("Inner", outer, Vector2.Zero, new(200, 200));
        inner.Object.Add<UiGroup>().Alpha = 0.5f;
        Image(inner, "Faded", Color.White);
        var fresh = UiFixture.Place("Fresh", outer, Vector2.Zero, new(200, 200));
        var group = fresh.Object.Add<UiGroup>();
        group.Alpha = 0.8f;
        group.IgnoreParentGroups = true;
        Image(fresh, "Kept", Color.White);

        var alphas = Draw().Where(c => c.Kind == DrawCommandKind.Quad).Select(c => c.Tint.A).ToList();

        Assert.Equal([(byte)64, (byte)204], alphas);
    }

    [Fact]
    public void Pre_order_drawing_skips_inactive_objects_clips_subtrees_and_outlines_go_under()
    {
        using var ui = new UiFixture();
        var view = ui.Place("View", new(100, 100), new(200, 100));
        view.Object.Add<UiClip>();
        var first = Image(view, "First", new Color(1, 0, 0));
        var outline = first.Object.Add<UiOutline>();
        outline.Color = new Color(0, 0, 1);
        Image(view, "Hidden", new Color(0, 1, 0)).Object.Active = false;
        Image(ui.Root, "After", new Color(1, 1, 0));

        var commands = Draw();

        // The clip encloses what lies below View. The outline adds four quads ahead of its image's
        // own, the inactive image adds none, and After is drawn once the clip has been popped.
        Assert.Equal(
            [DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.Quad, DrawCommandKind.Quad, DrawCommandKind.Quad, DrawCommandKind.Quad, DrawCommandKind.PopClip, DrawCommandKind.Quad],
            commands.Select(c => c.Kind));
        Assert.Equal(new Engine.Maths.RectInt(100, 100, 200, 100), commands[0].Rect);
        Assert.All(commands.Skip(1).Take(4), c => Assert.Equal(new Color32(0, 0, 255, 255), c.Tint));
        Assert.Equal(new Color32(255, 0, 0, 255), commands[5].Tint);
        Assert.Equal(new Color32(255, 255, 0, 255), commands[7].Tint);
    }

    /// <summary>
    /// The nested image comes first in the tree and would be drawn first in plain tree order. Its
    /// canvas's sort order of 10 moves it behind the root's red image in the list, and so on top of
    /// it.
    /// </summary>
    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_at_its_own_order()
    {
        using var ui = new UiFixture();
        var nested = ui.Place("Nested", Vector2.Zero, new(100, 100));
        var canvas = nested.Object.Add<UiCanvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = 10;
        Image(nested, "OnTop", new Color(0, 1, 0));
        Image(ui.Root, "Below", new Color(1, 0, 0));

        var tints = Draw().Where(c => c.Kind == DrawCommandKind.Quad).Select(c => c.Tint).ToList();

        Assert.Equal([new Color32(255, 0, 0, 255), new Color32(0, 255, 0, 255)], tints);
    }

    [Fact]
    public void Sliced_images_keep_corner_sizes_and_native_size_follows_pixels_per_unit()
    {
        using var ui = new UiFixture();
        var texture = new Texture32(40, 40);
        // At 200 pixels per unit a texture pixel takes half a canvas unit: the 40 pixel sprite has
        // a native size of 20, and its 10 pixel borders become 5.
        var sprite = Sprite.Create(texture, new Rect(0, 0, 40, 40), new Vector2(0.5f), 200, new Vector4(10, 10, 10, 10));
        var image = Image(ui.Root, "Panel", Color.White);
        image.Sprite = sprite;
        image.SetNativeSize();
        Assert.Equal(new Vector2(20, 20), image.Rect!.Rect.Size);

        image.Kind = ImageKind.Sliced;
        image.Rect.SizeDelta = new Vector2(300, 100);
        var quads = Draw().Where(c => c.Kind == DrawCommandKind.Quad).Select(c => c.Quad).ToList();

        // Nine quads form a three by three grid, with index 0 the bottom left corner and index 4
        // the centre. The corner keeps 5 by 5 and ends at uv 10 / 40 = 0.25. The centre takes the
        // rest, 300 - 10 by 100 - 10.
        Assert.Equal(9, quads.Count);
        Assert.Equal(new Vector2(5, 5), quads[0].TopRight.Position - quads[0].BottomLeft.Position);
        Assert.Equal(new Vector2(0.25f, 0.25f), quads[0].TopRight.Uv);
        Assert.Equal(new Vector2(290, 90), quads[4].TopRight.Position - quads[4].BottomLeft.Position);
    }

    [Fact]
    public void Graphic_tweens_fill_fade_and_resize_on_their_targets()
    {
        using var ui = new UiFixture();
        ui.Host.Delta = 0.25f;
        var image = Image(ui.Root, "Bar", Color.White);
        image.Kind = ImageKind.Filled;
        image.FillAmount = 0;
        image.FillTo(1, 1);
        image.FadeTo(0, 1);
        image.Rect!.SizeTo(new Vector2(150, 50), 1);

        // Two frames of 0.25 seconds are half of each tween. Fill rises from 0 to 0.5, alpha falls
        // from 1 to 0.5, and the width goes from 50 to 100 on its way to 150.
        ui.Host.Step(2);

        Assert.Equal(0.5f, image.FillAmount, 3);
        Assert.Equal(0.5f, image.Color.A, 3);
        Assert.Equal(new Vector2(100, 50), image.Rect!.SizeDelta);
        // The resize runs on the rectangle and the others on the image, yet all three are found
        // through the one object. They are still unfinished here, so the count also shows that
        // none was lost.
        Assert.Equal(3, Engine.Tweens.Tweens.KillAllOf(image.Object));
    }
}
