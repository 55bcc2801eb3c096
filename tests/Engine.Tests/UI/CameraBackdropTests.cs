/*
 * Renders camera-mode canvases and checks single pixels of the picture. One test compares a full
 * frame with a capture of the camera alone, to see whether the canvas lies behind or in front of a
 * quad. The other checks that a canvas covers the same screen area for both projections and at
 * several distances. Colours are matched with a tolerance.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Xunit;
using static Engine.Tests.Graphics.Scenes;

namespace Engine.Tests.UI;

// A camera-mode canvas marked as a backdrop lies behind the camera's visuals, and a camera rendered on its own (a capture)
// draws its canvases as the frame does.
public class CameraBackdropTests
{
    private static readonly Color32 Sky = new(30, 60, 200, 255), Red = new(220, 20, 20, 255), Green = new(20, 200, 40, 255);

    /// <summary>
    /// The canvas plane lies 20 units from the camera, farther than the red quad, whichever way the
    /// flag is set. The flag alone therefore decides which of the two shows in the middle.
    /// </summary>
    private static Camera WithCanvas(bool behind)
    {
        var camera = Camera(Sky.ToColor());
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var root = SceneObject.CreateUi("Backdrop");
        var canvas = root.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera, canvas.PlaneDistance, canvas.DrawsBehindVisuals) = (CanvasMode.Camera, camera, 20, behind);
        var fill = UiFixture.Place("Fill", (UiRect)root.Transform, Vector2.Zero, Vector2.Zero);
        // Anchors from zero to one with no size of its own stretch the fill over the whole canvas.
        fill.AnchorMax = Vector2.One;
        fill.Object.Add<UiImage>().Color = Green.ToColor();
        // A red square in the middle of the view, nearer than the canvas.
        Quad(Vector2.Zero, new Vector2(2, 2), Unlit(Red.ToColor()));
        return camera;
    }

    /// <summary>
    /// The expected colour is that of the centre pixel: red from the quad over a backdrop, or green
    /// from the canvas drawn over the quad. The corners lie outside the quad and are green in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(true, 220, 20, 20)]
    [InlineData(false, 20, 200, 40)]
    public void A_backdrop_canvas_lies_behind_the_visuals_in_the_frame_and_in_a_capture(bool behind, byte r, byte g, byte b)
    {
        using var host = new HeadlessHost();
        var camera = WithCanvas(behind);
        host.Step();

        var frame = host.Capture();
        // The capture has another width than the frame, so its centre is at x 480 instead of 640.
        var shot = Capture.Camera(camera, 960, 720);

        Assert.True(Near(new Color32(r, g, b, 255), frame.GetPixel32(640, 360)), $"frame centre {frame.GetPixel32(640, 360)}");
        Assert.True(Near(Green, frame.GetPixel32(40, 40)), $"frame corner {frame.GetPixel32(40, 40)}");
        Assert.True(Near(new Color32(r, g, b, 255), shot.GetPixel32(480, 360)), $"capture centre {shot.GetPixel32(480, 360)}");
        Assert.True(Near(Green, shot.GetPixel32(20, 20)), $"capture corner {shot.GetPixel32(20, 20)}");
    }

    // A pinhole camera sees more the farther it looks, so its canvas grows with its distance and still fills the view.
    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 2)]
    [InlineData(false, 60)]
    public void A_camera_canvas_fills_the_view_of_an_orthographic_or_a_pinhole_camera_at_any_distance(bool orthographic, float distance)
    {
        using var host = new HeadlessHost();
        var camera = Camera(Sky.ToColor());
        (camera.Orthographic, camera.FieldOfView) = (orthographic, 30);
        var root = SceneObject.CreateUi("Canvas");
        var canvas = root.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera, canvas.PlaneDistance) = (CanvasMode.Camera, camera, distance);
        // Covers x 320 to 960 and y 180 to 540. The samples below lie ten pixels inside or outside
        // these edges, so a canvas scaled wrongly for its distance would fail.
        var middle = UiFixture.Place("Middle", (UiRect)root.Transform, new Vector2(320, 180), new Vector2(640, 360));
        middle.Object.Add<UiImage>().Color = Green.ToColor();
        host.Step();

        var frame = host.Capture();

        foreach (var (x, y) in new[] { (640, 360), (330, 190), (950, 530) })
            Assert.True(Near(Green, frame.GetPixel32(x, y)), $"inside at ({x}, {y}): {frame.GetPixel32(x, y)}");
        foreach (var (x, y) in new[] { (310, 360), (970, 360), (640, 170), (640, 550) })
            Assert.True(Near(Sky, frame.GetPixel32(x, y)), $"outside at ({x}, {y}): {frame.GetPixel32(x, y)}");
    }
}
