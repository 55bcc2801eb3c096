/*
 * Checks that mouse presses and releases reported in a burst are spread over the following frames
 * and keep their order and positions. Events go straight to ReportButton on the host's input, then
 * the test steps frame by frame and reads HostInput. The last test takes the same path through the
 * UI, where the burst must end as clicks on the right objects.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Engine.Testing;
using Engine.Tests.UI;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Input;

// A window reports presses and releases that may all fall between two polls; each one must still reach a frame.
public sealed class MouseButtonEventTests
{
    /// <summary>
    /// Writes its object's name on each click. The list can be replaced, so several objects can
    /// write to one journal and the order between them shows.
    /// </summary>
    private sealed class Clicks : Component, IPointerClick
    {
        public List<string> Journal { get; set; } = [];
        public void OnPointerClick(PointerData e) => Journal.Add(Object.Name);
    }

    /// <summary>
    /// The order of the checks matters: a button is also held in the frame it is pressed, so
    /// pressed has to be tested before held.
    /// </summary>
    private static string FrameState(int button) =>
        $"{(HostInput.MousePressed(button) ? "pressed" : HostInput.MouseReleased(button) ? "released" : HostInput.MouseHeld(button) ? "held" : "up")}"
        + $"@{HostInput.MousePosition.X},{HostInput.MousePosition.Y}";

    // Each event: button, down, x, y; all are reported before one poll, then the frames are read.
    [Theory]
    [InlineData(new[] { 0, 1, 10, 20, 0, 0, 10, 20 }, new[] { "pressed@10,20", "released@10,20", "up@10,20" })]
    [InlineData(new[] { 0, 1, 10, 20, 0, 0, 10, 20, 0, 1, 10, 20, 0, 0, 10, 20 },
        new[] { "pressed@10,20", "released@10,20", "pressed@10,20", "released@10,20", "up@10,20" })]
    [InlineData(new[] { 0, 1, 10, 20, 0, 0, 10, 20, 0, 1, 300, 40, 0, 0, 300, 40 },
        new[] { "pressed@10,20", "released@10,20", "pressed@300,40", "released@300,40", "up@300,40" })]
    [InlineData(new[] { 0, 1, 10, 20, 0, 0, 50, 60 }, new[] { "pressed@10,20", "released@50,60", "up@50,60" })]
    public void Presses_and_releases_between_two_polls_reach_the_frames_one_by_one_in_order_where_they_happened(int[] events, string[] frames)
    {
        using var h = new HeadlessHost();
        // Four numbers make one event. In the last row the press is at (10, 20) and the release at
        // (50, 60): the first frame must still report (10, 20), because the position moves on
        // together with the event it belongs to.
        for (var i = 0; i < events.Length; i += 4)
            h.Input.ReportButton(events[i], events[i + 1] == 1, new Vector2(events[i + 2], events[i + 3]));

        var seen = new List<string>();
        for (var f = 0; f < frames.Length; f++)
        {
            h.Step();
            seen.Add(FrameState(0));
        }

        Assert.Equal(frames, seen);
    }

    [Fact]
    public void A_right_press_waits_for_the_left_click_before_it_and_a_press_still_held_stays_held()
    {
        using var h = new HeadlessHost();
        h.Input.ReportButton(0, true, new Vector2(5, 5));
        h.Input.ReportButton(0, false, new Vector2(5, 5));
        // Another button, yet its press must not overtake the left click reported before it.
        h.Input.ReportButton(1, true, new Vector2(7, 7));

        var seen = new List<string>();
        for (var f = 0; f < 4; f++)
        {
            h.Step();
            seen.Add(FrameState(0) + " " + FrameState(1));
        }

        // The left press and release take frames 1 and 2, still at (5, 5). The right press comes
        // in frame 3 at (7, 7), and with no release reported it reads as held in frame 4.
        Assert.Equal(["pressed@5,5 up@5,5", "released@5,5 up@5,5", "up@7,7 pressed@7,7", "up@7,7 held@7,7"], seen);
    }

    [Fact]
    public void Two_quick_clicks_on_two_buttons_between_two_polls_click_both_in_order()
    {
        using var ui = new UiFixture();
        var left = UiFixture.Place("Left", ui.Root, new Vector2(100, 100), new Vector2(100, 100)).Object;
        var right = UiFixture.Place("Right", ui.Root, new Vector2(400, 100), new Vector2(100, 100)).Object;
        var journal = new List<string>();
        // Both buttons get the same list, so the final comparison checks the order of the clicks
        // as well as their number.
        foreach (var button in new[] { left, right })
        {
            button.Add<UiImage>();
            button.Add<Clicks>().Journal = journal;
        }
        ui.Host.Step();

        ui.Host.Input.ReportButton(0, true, new Vector2(150, 150));
        ui.Host.Input.ReportButton(0, false, new Vector2(150, 150));
        ui.Host.Input.ReportButton(0, true, new Vector2(450, 150));
        ui.Host.Input.ReportButton(0, false, new Vector2(450, 150));
        // The four events need a frame each, so five steps are enough to deliver both clicks.
        ui.Host.Step(5);

        Assert.Equal(["Left", "Right"], journal);
    }
}
