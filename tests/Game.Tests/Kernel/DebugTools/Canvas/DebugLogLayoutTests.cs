/*
 * Opens the log from the debug panel with simulated clicks, then measures that its viewport starts
 * below the button bar and fills the rest of the view. All positions are compared in world
 * coordinates, so nesting under different parents does not matter.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.Kernel.DebugTools.Canvas;
using Xunit;

namespace Game.Tests.Kernel.DebugTools.Canvas;

public class DebugLogLayoutTests
{
    /// <summary>
    /// Reads the vertical extent from two corners on one side: index 0 is the lower one and index 1
    /// the upper.
    /// </summary>
    private static (float Bottom, float Top) Span(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].Y, corners[1].Y);
    }

    [Fact]
    public void The_log_opened_from_the_panel_scrolls_below_its_clear_and_email_bar_and_fills_the_rest()
    {
        using var world = DebugPanelTests.Booted();
        world.Host.ClickOn(SceneObject.FindFirst<DebugButton>()!.Object);
        var panel = DebugPanelTests.Panel();
        world.Host.ClickOn(panel.Transform.FindNode("Log", true)!.Object);
        Assert.True(panel.detailsView!.ActiveInTree, "the Log tool did not open the log");
        // Brings the layout up to date before measuring, since the click has only just activated
        // the view.
        UiCanvas.ForceUpdateAll();

        var log = Span(panel.scrollRect!.Viewport!);
        var view = Span((UiRect)panel.detailsView.Transform);
        // The buttons' pictures hold their soft shadows too; the bar they sit on is the part that must stay clear.
        var bar = Span((UiRect)panel.ClearLogBttn!.Transform.Parent!);
        Assert.Same(panel.ClearLogBttn.Transform.Parent, panel.SendEmailBttn!.Transform.Parent);
        Assert.True(log.Top <= bar.Bottom, $"the bar {bar} covers the top of the log {log}");
        // In a view 1000 units high the log must take at least 700.
        Assert.True(log.Top - log.Bottom >= 0.7f * (view.Top - view.Bottom), "the log keeps too little of its view");
        Assert.InRange(log.Bottom, view.Bottom, view.Bottom + 20);
    }
}
