using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

// A flick is a drag played against the clock: the pointer moves in steps of its own, the frames sample where it is.
public class ScrollFlickTests
{
    /// <summary>A 400 x 300 view at (100, 100) over a column of forty 100-high rows.</summary>
    private static (UiScroll Scroll, UiRect Content) Column(UiFixture ui)
    {
        var view = ui.Place("Scroll", new(100, 100), new(400, 300));
        view.Object.Add<UiImage>();
        view.Object.Add<UiClip>();
        var scroll = view.Object.Add<UiScroll>();
        scroll.Horizontal = false;
        var content = (UiRect)SceneObject.CreateUi("Content").Transform;
        content.SetParent(view, keepWorldPose: false);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 4000);
        scroll.Content = content;
        for (var i = 0; i < 40; i++) UiFixture.Place($"Row{i}", content, new Vector2(0, -100 * (i + 1)), new(400, 100)).Object.Add<UiImage>();
        return (scroll, content);
    }

    // Up the screen by `distance` in `steps` moves `stepSeconds` apart, released right after the last, sampled by frames
    // `frame` seconds long: a busy machine's long frames may take the whole flick in one or two.
    [Theory]
    [InlineData(240, 12, 0.020f, 1 / 60f)]
    [InlineData(240, 4, 0.050f, 1 / 60f)]
    [InlineData(150, 3, 0.015f, 1 / 60f)]
    [InlineData(240, 12, 0.050f, 1 / 60f)]
    [InlineData(240, 12, 0.020f, 0.1f)]
    [InlineData(240, 12, 0.020f, 0.25f)]
    public void A_flick_of_any_speed_scrolls_with_the_pointer_and_flings_on(int distance, int steps, float stepSeconds, float frame)
    {
        using var ui = new UiFixture();
        var (_, content) = Column(ui);
        ui.Host.Delta = frame;
        ui.Host.Step();
        var from = new Vector2(300, 150);

        // Reported as a window does, so a press that a long frame takes with the moves still happens where it was.
        ui.Host.Input.ReportButton(0, true, from);
        var (time, step) = (0f, 0);
        while (step < steps)
        {
            time += frame;
            while (step < steps && (step + 1) * stepSeconds <= time) step++;
            ui.Host.PointerMove(from + new Vector2(0, distance * step / (float)steps));
            ui.Host.Step();
        }
        ui.Host.Input.ReportButton(0, false, from + new Vector2(0, distance));
        ui.Host.Step();
        var released = content.AnchoredPosition.Y;
        ui.Host.Delta = 1 / 60f;
        ui.Host.StepSeconds(0.5f);

        Assert.InRange(released, distance * 0.75f, distance * 2.5f);
        Assert.True(content.AnchoredPosition.Y > released + distance * 0.25f, $"no fling: {released} at the release, {content.AnchoredPosition.Y} after");
    }

    [Fact]
    public void A_flick_whose_press_moves_and_release_all_fall_between_two_polls_still_scrolls_and_flings()
    {
        using var ui = new UiFixture();
        var (_, content) = Column(ui);
        ui.Host.Step();

        ui.Host.Input.ReportButton(0, true, new Vector2(300, 150));
        ui.Host.Input.ReportButton(0, false, new Vector2(300, 390));
        ui.Host.Step(2);
        var released = content.AnchoredPosition.Y;
        ui.Host.StepSeconds(0.5f);

        Assert.True(released >= 240, $"the content moved {released}");
        Assert.True(content.AnchoredPosition.Y > released + 60, $"no fling: {released} at the release, {content.AnchoredPosition.Y} after");
    }
}
