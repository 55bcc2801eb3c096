/*
 * Compares a frame that draws a target apart with one that may draw it straight into the screen.
 * The constructor lays a scene-coloured image over the screen canvas; a test then uses Stage to
 * film into a target and Picture to show that target. Which way was taken is read from the target
 * itself: when it is skipped, its pixels stay transparent, which Transparent counts. The screen's
 * pixels must match either way.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Graphics;

// A camera films a small stage into a target (its sky, a marker in one corner) that the screen shows through a picture over a
// scene; the frame draws the target straight into the screen only where that gives the same pixels.
public sealed class StraightTargetTests : IDisposable
{
    private const int Width = 160, Height = 90;
    private static readonly Color Sky = new(0.2f, 0.4f, 0.8f), Marker = new(0.9f, 0.8f, 0.1f), Scene = new(0.3f, 0.7f, 0.3f);

    /// <summary>
    /// Made by a field initialiser, so it exists before the constructor builds the canvas. xUnit
    /// creates the class anew for each case, which gives every case its own host and screen.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { Width = Width, Height = Height });
    private readonly UiRect screenCanvas;

    public StraightTargetTests()
    {
        screenCanvas = Canvas(null);
        Part<UiImage>(screenCanvas, "Scene", Vector2.Zero, Vector2.One).Color = Scene;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The flag says whether the target may be skipped. Each false row breaks a single condition of
    /// the second row, such as whole-pixel placement, scale 1 or an opaque sky.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "over the whole screen", true },
        { "at whole pixels inside the screen", true },
        { "at half a pixel", false },
        { "scaled", false },
        { "shown twice", false },
        { "under a clip", false },
        { "see-through", false },
        { "not let", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_target_shown_whole_at_its_own_size_is_drawn_straight_into_the_screen_with_the_same_pixels(string shown, bool straight)
    {
        // The smaller target leaves room to place it at (30, 20), and to show it a second time at
        // x 100 to 160 without the two overlapping.
        var (w, h) = shown == "over the whole screen" ? (Width, Height) : (60, 40);
        var target = new RenderTarget(w, h) { Name = "Stage" };
        Stage(target, shown == "see-through" ? Sky with { A = 0.5f } : Sky);
        // Inside the clip the picture lands at (46, 29) to (106, 69), well within the clip's (16,
        // 9) to (144, 81). Nothing is cut off, yet being under a clip is enough to have the target
        // drawn apart.
        var holder = shown == "under a clip" ? Clipped() : screenCanvas;
        Picture(holder, target, shown switch
        {
            "over the whole screen" => Vector2.Zero,
            "at half a pixel" => new Vector2(30.5f, 20),
            _ => new Vector2(30, 20),
        }, shown == "scaled" ? 1.5f : 1);
        if (shown == "shown twice") Picture(screenCanvas, target, new Vector2(100, 40), 1);
        // The first frame runs before DrawnInPlace is set and gives the pixels to compare with.
        // The count of 0 below proves that the target really was drawn into.
        host.Step();
        var drawnApart = Screen();
        Assert.Equal(0, Transparent(target));

        // Emptied, so only drawing into it again fills it.
        target.Release();
        target.DrawnInPlace = shown != "not let";
        host.Step();

        // Equal pixels are required in every case; the next check then tells the two ways apart. A
        // target left empty by Release and still wholly transparent was not drawn into.
        Assert.Equal(drawnApart, Screen());
        Assert.Equal(straight, Transparent(target) == w * h);
    }

    // Once the target is drawn apart again, it holds the stage's pixels again.
    [Fact]
    public void A_target_no_longer_shown_whole_is_drawn_into_again()
    {
        var target = new RenderTarget(60, 40) { Name = "Stage", DrawnInPlace = true };
        Stage(target, Sky);
        var picture = Picture(screenCanvas, target, new Vector2(30, 20), 1);
        host.Step();
        // All 2400 pixels are still clear, so the first frame went straight to the screen. Without
        // this check the last one would not show a change of way.
        Assert.Equal(60 * 40, Transparent(target));

        picture.Transform.LocalScale = new Vector3(1.5f);
        host.Step();

        Assert.Equal(0, Transparent(target));
    }

    /// <summary>
    /// Counts fully clear pixels. The half-clear sky has alpha 0.5 and so still counts as drawn.
    /// </summary>
    private int Transparent(RenderTarget target) => host.Backend.ReadPixels(target, new RectInt(0, 0, target.Width, target.Height)).Count(p => p.A == 0);

    private Color32[] Screen() => host.Backend.ReadPixels(null, new RectInt(0, 0, Width, Height));

    /// <summary>
    /// The marker sits off centre, at (42, 24) to (54, 36) in a 60 x 40 target, so a shifted or
    /// mirrored picture would change the compared pixels.
    /// </summary>
    private static Camera Stage(RenderTarget target, Color sky)
    {
        var camera = Scenes.Camera(sky);
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.Target = target;
        var root = Canvas(camera);
        Part<UiImage>(root, "Marker", new Vector2(0.7f, 0.6f), new Vector2(0.9f, 0.9f)).Color = Marker;
        return camera;
    }

    private UiRect Clipped()
    {
        var clip = Part<UiClip>(screenCanvas, "Clip", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f));
        return (UiRect)clip.Transform;
    }

    // Placed in pixels from the bottom-left corner, at its target's size times the scale.
    private static UiTexture Picture(UiRect parent, RenderTarget target, Vector2 at, float scale)
    {
        var o = SceneObject.CreateUi("Picture");
        var rect = (UiRect)o.Transform;
        // With both anchors on the same point, SizeDelta is the full size rather than a margin,
        // and with the pivot at zero AnchoredPosition places the bottom-left corner.
        rect.SetParent(parent, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(target.Width, target.Height) * scale, at);
        var picture = o.Add<UiTexture>();
        picture.Texture = target;
        return picture;
    }

    /// <summary>
    /// Without a camera the canvas keeps its default mode and serves as the screen; with one, it is
    /// seen by that camera and so ends up in the camera's target.
    /// </summary>
    private static UiRect Canvas(Camera? camera)
    {
        var o = SceneObject.CreateUi(camera == null ? "Screen" : "StageCanvas");
        var canvas = o.Add<UiCanvas>();
        if (camera != null) (canvas.Mode, canvas.Camera, canvas.PlaneDistance) = (CanvasMode.Camera, camera, 5);
        return (UiRect)o.Transform;
    }

    /// <summary>
    /// The anchors are fractions of the parent, and a zero SizeDelta makes the part fill exactly
    /// the span between them.
    /// </summary>
    private static T Part<T>(UiRect parent, string name, Vector2 from, Vector2 to) where T : Component, new()
    {
        var o = SceneObject.CreateUi(name);
        var rect = (UiRect)o.Transform;
        rect.SetParent(parent, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (from, to, Vector2.Zero, Vector2.Zero);
        return o.Add<T>();
    }
}
