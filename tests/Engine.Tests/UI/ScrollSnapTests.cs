/*
 * Checks that a paged view comes to rest on a whole cell after a drag and reports it once, while a
 * move asked for in code reports nothing. Pager builds the view and collects the indexes raised by
 * OnSettled in a list. Tests step once before using the snap, then 60 frames more so that the
 * movement can finish.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class ScrollSnapTests
{
    /// <summary>A 400-wide view over five 400-wide cells.</summary>
    private static (UiScrollSnap Snap, UiScroll Scroll, List<int> Settled) Pager(UiFixture ui)
    {
        var view = ui.Place("Pager", new(100, 100), new(400, 300));
        view.Object.Add<UiImage>();
        var scroll = view.Object.Add<UiScroll>();
        scroll.Vertical = false;
        var content = UiFixture.Place("Pages", view, Vector2.Zero, new(2000, 300));
        scroll.Content = content;
        var snap = view.Object.Add<UiScrollSnap>();
        var settled = new List<int>();
        snap.OnSettled.AddListener(settled.Add);
        return (snap, scroll, settled);
    }

    /// <summary>
    /// Cells are 400 wide, so 150 is 0.375 of a cell and falls back to 0, 250 is 0.625 and goes on
    /// to 1, and 650 is 1.625 and ends on 2. The 120 drag would fall back too, but done in 2 frames
    /// it counts as a flick.
    /// </summary>
    [Theory]
    [InlineData(-150, 20, 0)]
    [InlineData(-250, 20, 1)]
    [InlineData(-120, 2, 1)]
    [InlineData(-650, 20, 2)]
    public void A_drag_settles_on_the_nearest_cell_or_one_further_for_a_flick(float dx, int frames, int expected)
    {
        using var ui = new UiFixture();
        var (snap, scroll, settled) = Pager(ui);
        ui.Host.Step();
        Assert.Equal(5, snap.CellCount);

        ui.Host.Drag(new Vector2(400, 200), new Vector2(400 + dx, 200), frames);
        ui.Host.Step(60);

        Assert.Equal(expected, snap.Current);
        // Comparing the whole list also fails on a second notice.
        Assert.Equal([expected], settled);
        Assert.Equal(-400 * expected, scroll.Content!.AnchoredPosition.X, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Go_to_moves_there_and_raises_nothing(bool instant)
    {
        using var ui = new UiFixture();
        var (snap, scroll, settled) = Pager(ui);
        ui.Host.Step();

        snap.GoTo(3, instant);
        ui.Host.Step(60);

        Assert.Equal(3, snap.Current);
        Assert.Equal(-1200, scroll.Content!.AnchoredPosition.X, 1);
        Assert.Empty(settled);
    }
}
