/*
 * Drives the immediate-mode GUI through small components that draw in OnGui. The host steps
 * frames, feeds the pointer and captures the picture, and the tests read pixels or a press count.
 * GUI rectangles count y from the top, while pointer and pixel positions count it from the bottom
 * of a 720 pixel high screen.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class DebugGuiTests
{
    private sealed class Overlay : Component
    {
        public int Presses { get; private set; }
        public Color Tint { get; set; } = Color.White;

        protected override void OnGui()
        {
            DebugGui.Color = Tint;
            DebugGui.Box(new Rect(0, 0, 100, 50), "", new GuiStyle { Background = Color.White });
            // The button is asked again on each run and answers true for a finished press, which
            // is what the counter adds up.
            if (DebugGui.Button(new Rect(200, 100, 100, 40), "Go")) Presses++;
        }
    }

    /// <summary>Draws a rectangle in its marker colour at its depth, then leaves another colour and depth set behind it.</summary>
    private sealed class Painter : Component
    {
        public int Depth { get; set; }
        public Color? Marker { get; set; }
        public Rect Area { get; set; }

        public void Init(int depth, Color? marker, Rect area) => (Depth, Marker, Area) = (depth, marker, area);

        protected override void OnGui()
        {
            // Without a marker or with depth 0 nothing is set, so the component shows the values
            // it was handed.
            if (Marker is { } m) DebugGui.Color = m;
            if (Depth != 0) DebugGui.Depth = Depth;
            DebugGui.DrawTexture(Area, TextureRef.None);
            DebugGui.Color = Color.Green;
            DebugGui.Depth = 99;
        }
    }

    /// <summary>
    /// Pixel row 700 is 20 below the top edge and falls inside the 50 high box. Row 20 is near the
    /// bottom and stays black.
    /// </summary>
    [Fact]
    public void Gui_rectangles_count_from_the_top_left_and_draw_over_everything()
    {
        using var host = new HeadlessHost();
        var overlay = new SceneObject("Overlay").Add<Overlay>();
        overlay.Tint = new Color(1, 0, 0);
        host.Step();

        var picture = host.Capture();
        var top = picture.GetPixel32(50, 700);
        var bottom = picture.GetPixel32(50, 20);
        Assert.True(top.R > 100 && top.G < 40, top.ToString());
        Assert.Equal(new Color32(0, 0, 0, 255), bottom);
    }

    /// <summary>
    /// The button spans 100 to 140 from the top, which is 580 to 620 in pointer coordinates. Both
    /// the press and the release must lie inside it.
    /// </summary>
    [Theory]
    [InlineData(250, 600, 250, 600, 1)]
    [InlineData(250, 600, 600, 600, 0)]
    [InlineData(600, 600, 250, 600, 0)]
    public void A_button_answers_true_when_released_inside_the_rectangle_it_was_pressed_in(float downX, float downY, float upX, float upY, int presses)
    {
        using var host = new HeadlessHost();
        var overlay = new SceneObject("Overlay").Add<Overlay>();
        host.Step();

        host.PointerDown(new Vector2(downX, downY));
        host.Step(2);
        host.PointerMove(new Vector2(upX, upY));
        host.Step();
        host.PointerUp();
        host.Step(2);

        Assert.Equal(presses, overlay.Presses);
    }

    /// <summary>
    /// Front is created before Back, so only its smaller depth can put it on top. Plain must appear
    /// white above Back's blue, which would fail if the green colour or depth 99 left by another
    /// painter carried over.
    /// </summary>
    [Fact]
    public void Smaller_depths_draw_on_top_and_each_component_starts_white_at_depth_zero()
    {
        using var host = new HeadlessHost();
        new SceneObject("Front").Add<Painter>().Init(-1, new Color(1, 0, 0), new Rect(540, 260, 200, 200));
        new SceneObject("Back").Add<Painter>().Init(5, new Color(0, 0, 1), new Rect(0, 0, 1280, 720));
        new SceneObject("Plain").Add<Painter>().Init(0, null, new Rect(0, 0, 10, 10));
        host.Step(2);

        var picture = host.Capture();
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel32(640, 360));
        Assert.Equal(new Color32(0, 0, 255, 255), picture.GetPixel32(100, 100));
        Assert.Equal(new Color32(255, 255, 255, 255), picture.GetPixel32(5, 715));
    }
}
