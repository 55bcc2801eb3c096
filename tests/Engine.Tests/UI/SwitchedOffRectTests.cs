using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Xunit;
using static Engine.Tests.Graphics.Scenes;

namespace Engine.Tests.UI;

// A switched-off part of a canvas is not walked every frame, yet when it comes on it stands where, and at the size,
// it would have had it stayed on, whatever changed around it meanwhile.
public class SwitchedOffRectTests
{
    private static readonly Color32 Blue = new(30, 60, 200, 255), Green = new(20, 200, 40, 255), Red = new(220, 20, 20, 255);
    private const float Left = 100, Right = 500, Grows = 320;
    private static readonly (int Width, int Height) Screen = (1280, 720);

    public enum Change { PanelWidened, ScreenWidened, MovedToAWiderPanel }

    // Sizes a bar to half its rectangle's width, as the game's fitters size what they hold when told of a resize.
    private sealed class HalfWidthBar : Component, IRectResized
    {
        public UiRect? Bar;

        protected override void OnStart() => OnRectResized();

        public void OnRectResized()
        {
            if (Bar == null) return;
            Bar.SizeDelta = Bar.SizeDelta with { X = ((UiRect)Transform).Rect.Width / 2 };
        }
    }

    [Theory]
    [InlineData(Change.PanelWidened)]
    [InlineData(Change.ScreenWidened)]
    [InlineData(Change.MovedToAWiderPanel)]
    public void A_part_switched_on_after_its_parent_widened_stands_at_the_new_size_at_once_and_in_its_first_drawn_frame(Change change)
    {
        using var ui = new UiFixture(Screen.Width, Screen.Height);
        ui.Canvas.Object.Get<UiScale>()!.Enabled = false;
        var panel = Panel(ui, "Panel");
        var wider = Panel(ui, "Wider");
        wider.SizeDelta += new Vector2(Grows, 0);
        wider.Object.Active = false;
        var part = Stretched("Part", panel);
        var bar = UiFixture.Place("Bar", part, Vector2.Zero, new Vector2(10, 40));
        bar.Object.Add<UiImage>().Color = Green.ToColor();
        // A square in the part's top-right corner.
        var corner = (UiRect)SceneObject.CreateUi("Corner").Transform;
        corner.SetParent(part, keepWorldPose: false);
        (corner.AnchorMin, corner.AnchorMax, corner.Pivot, corner.SizeDelta) = (Vector2.One, Vector2.One, Vector2.One, new Vector2(50));
        corner.Object.Add<UiImage>().Color = Red.ToColor();
        // The canvas takes the screen's size in the first frame; the bar is sized from then on.
        ui.Host.Step();
        part.Object.Add<HalfWidthBar>().Bar = bar;
        ui.Host.Step();
        var startWidth = Screen.Width - Left - Right;
        Assert.Equal(startWidth / 2, bar.Rect.Width);

        part.Object.Active = false;
        ui.Host.Step();
        var holder = panel;
        switch (change)
        {
            case Change.PanelWidened: panel.SizeDelta += new Vector2(Grows, 0); break;
            case Change.ScreenWidened: ui.Host.Resize(Screen.Width + (int)Grows, Screen.Height); break;
            default:
                (holder = wider).Object.Active = true;
                part.SetParent(wider, keepWorldPose: false);
                part.GetWorldCorners(new Vector3[4]);
                break;
        }
        ui.Host.Step(2);
        part.Object.Active = true;

        var cornerAt = corner.Transform.Position;
        var holderCorners = new Vector3[4];
        holder.GetWorldCorners(holderCorners);
        Assert.True(Vector3.Distance(holderCorners[2], cornerAt) < 0.01f, $"the corner square stands at {cornerAt}, the part's corner is at {holderCorners[2]}");

        ui.Host.Step();
        var frame = ui.Host.Capture();
        var width = holderCorners[2].X - holderCorners[0].X;
        Assert.Equal(startWidth + Grows, width);
        var y = holderCorners[0].Y + 20;
        var topY = holderCorners[2].Y - 25;
        Assert.True(Near(Green, Pixel(frame, holderCorners[0].X + width / 2 - 10, y)), $"the bar reaches half the new width: {Pixel(frame, holderCorners[0].X + width / 2 - 10, y)}");
        Assert.True(Near(Blue, Pixel(frame, holderCorners[0].X + width / 2 + 10, y)), $"and no farther: {Pixel(frame, holderCorners[0].X + width / 2 + 10, y)}");
        Assert.True(Near(Red, Pixel(frame, holderCorners[2].X - 25, topY)), $"the corner square is drawn in the new corner: {Pixel(frame, holderCorners[2].X - 25, topY)}");
    }

    // A panel as wide as the canvas but for a margin at each side, which widens with it.
    private static UiRect Panel(UiFixture ui, string name)
    {
        var panel = UiFixture.Place(name, ui.Root, new Vector2(Left, 200), new Vector2(-Left - Right, 200));
        panel.AnchorMax = new Vector2(1, 0);
        panel.Object.Add<UiImage>().Color = Blue.ToColor();
        return panel;
    }

    private static UiRect Stretched(string name, UiRect parent)
    {
        var rect = (UiRect)SceneObject.CreateUi(name).Transform;
        rect.SetParent(parent, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return rect;
    }

    private static Color32 Pixel(Texture32 frame, float x, float y)
    {
        var screen = UiMath.WorldToScreen(null, new Vector3(x, y, 0));
        return frame.GetPixel32((int)screen.X, (int)screen.Y);
    }
}
