/*
 * Feeds a WindowEventTracker a series of polled window states and checks the exact list of host
 * events it adds. Run plays a case's polls through one tracker into one list, so what the tracker
 * remembers from one poll decides what the next one reports. The states are made by hand, so no
 * window is opened.
 */
using Engine.Desktop;
using Engine.Input;

namespace Desktop.Tests;

public class WindowEventTrackerTests
{
    private const int W = 1280, H = 720;

    /// <summary>
    /// The three flags are, in order, focused, minimised and close requested.
    /// </summary>
    private static WindowState Shown(bool focused = true) => new(focused, false, false, W, H);
    private static WindowState Minimised() => new(false, true, false, W, H);

    private static List<AppEvent> Run(params WindowState[] polls)
    {
        // The tracker starts at the size the polls use, so a first Shown() reports no resize,
        // while a first Shown(false) already reports a lost focus.
        var tracker = new WindowEventTracker(W, H);
        var events = new List<AppEvent>();
        foreach (var poll in polls) tracker.Update(poll, events);
        return events;
    }

    public sealed record Case(string Name, WindowState[] Polls, AppEvent[] Expected)
    {
        /// <summary>
        /// Without this the record's own text would show both arrays only as type names.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Order counts: minimising gives the focus loss before the pause, and restoring ends the pause
    /// before focus returns.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("nothing changes", [Shown(), Shown()], []),
        new("focus lost then back", [Shown(false), Shown(false), Shown()],
            [new(AppEventKind.Focus, false), new(AppEventKind.Focus, true)]),
        new("minimise from focused", [Shown(), Minimised()],
            [new(AppEventKind.Focus, false), new(AppEventKind.Pause, true)]),
        new("minimise after focus was already lost", [Shown(false), Minimised()],
            [new(AppEventKind.Focus, false), new(AppEventKind.Pause, true)]),
        new("restore", [Minimised(), Minimised(), Shown()],
            [new(AppEventKind.Focus, false), new(AppEventKind.Pause, true), new(AppEventKind.Pause, false), new(AppEventKind.Focus, true)]),
        new("restored but unfocused reports the loss next", [Minimised(), Shown(false), Shown(false)],
            [new(AppEventKind.Focus, false), new(AppEventKind.Pause, true), new(AppEventKind.Pause, false), new(AppEventKind.Focus, true),
             new(AppEventKind.Focus, false)]),
        new("resize once per new size", [new(true, false, false, 800, 600), new(true, false, false, 800, 600), Shown()],
            [new(AppEventKind.Resize, Width: 800, Height: 600), new(AppEventKind.Resize, Width: W, Height: H)]),
        new("a minimised window's zero size is no resize", [new(false, true, false, 0, 0), Shown()],
            [new(AppEventKind.Focus, false), new(AppEventKind.Pause, true), new(AppEventKind.Pause, false), new(AppEventKind.Focus, true)]),
        new("close button quits once", [new(true, false, true, W, H), new(true, false, true, W, H)], [new(AppEventKind.Quit)]),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Window_changes_become_host_events_in_order(Case c) => Assert.Equal(c.Expected, Run(c.Polls));
}
