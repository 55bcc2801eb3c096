/*
 * Checks that screen points and canvas points agree on a canvas drawn by a turned camera, in
 * orthographic and perspective views. CameraCanvas builds the scene and steps once before handing
 * it over; the caller owns the returned fixture and disposes it. One test maps points from screen
 * to world and back, the other clicks through the host and notes which buttons answer.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UiMathTests
{
    // A camera canvas over a 1280 x 720 screen, its camera turned a little so no axis lines up by chance.
    private static (UiFixture Ui, Camera Camera) CameraCanvas(bool orthographic)
    {
        var ui = new UiFixture();
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthoSize = 3.6f;
        camera.FieldOfView = 50;
        camera.Transform.Position = new Vector3(5, 2, -10);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.2f, -0.1f, 0);
        ui.Canvas.Mode = CanvasMode.Camera;
        ui.Canvas.Camera = camera;
        ui.Canvas.PlaneDistance = 20;
        ui.Host.Step();
        return (ui, camera);
    }

    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1279, 719)]
    [InlineData(false, 0, 0)]
    [InlineData(false, 1279, 0)]
    [InlineData(false, 0, 719)]
    [InlineData(false, 1279, 719)]
    [InlineData(false, 640, 360)]
    [InlineData(false, 100, 600)]
    public void A_screen_point_on_a_camera_canvas_maps_to_the_canvas_point_drawn_there(bool orthographic, float x, float y)
    {
        var (ui, camera) = CameraCanvas(orthographic);
        using var _ = ui;

        // Projecting the hit back through the same camera must return the starting pixel, which
        // ties the world point to what is drawn there.
        Assert.True(UiMath.ScreenToWorldInRect(ui.Root, new Vector2(x, y), camera, out var world));
        var back = UiMath.WorldToScreen(camera, world);
        Assert.True(UiMath.ScreenToLocal(ui.Root, new Vector2(x, y), camera, out var local));

        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
        // Local coordinates count from the middle of the 1280 x 720 canvas, so screen point (0, 0)
        // is (-640, -360).
        Assert.Equal(x - 640, local.X, 1);
        Assert.Equal(y - 360, local.Y, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_in_a_corner_of_a_camera_canvas_clicks_the_button_in_that_corner(bool orthographic)
    {
        var (ui, _) = CameraCanvas(orthographic);
        using var _ = ui;
        var clicked = new List<string>();
        // Squares of 100 units put the upper right one at 1180 to 1280 by 620 to 720, flush with
        // the corner; the middle one must stay unclicked.
        foreach (var (name, at) in new[] { ("LowerLeft", new Vector2(0, 0)), ("Middle", new Vector2(590, 310)), ("UpperRight", new Vector2(1180, 620)) })
        {
            var button = ui.Place(name, at, new Vector2(100, 100)).Object.Add<UiButton>();
            button.Object.Add<UiImage>();
            button.OnClick.AddListener(() => clicked.Add(name));
        }
        ui.Host.Step();

        ui.Host.Click(new Vector2(20, 20));
        ui.Host.Click(new Vector2(1260, 700));

        Assert.Equal(["LowerLeft", "UpperRight"], clicked);
    }
}
