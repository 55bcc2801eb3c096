/*
 * Drives the real pointer and keyboard with xdotool against a visible window and checks what
 * arrives on the engine's side. Two tests run their own loop, polling RaylibInput into an
 * InputFrame and presenting, while a bash script sends the input from another process. The third
 * runs the whole host and lets a component inside a frame send the input, then reads what that
 * component gathered. All are skipped unless a window can open and xdotool is both allowed and
 * installed.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Input;
using Engine.Scene;
using Xunit.Abstractions;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class WindowInputTests(ITestOutputHelper output)
{
    private const int W = 1280, H = 720;
    /// <summary>
    /// Bounds the polling loops, so input that never arrives ends in a failed assertion and not in
    /// a hang.
    /// </summary>
    private const int MaxFrames = 900;

    // The held state is read once a frame, so this click holds the button across several frames.
    private const string Script = """
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        xdotool mousemove --window "$id" 200 100
        sleep 0.2
        xdotool mousedown 1
        sleep 0.2
        xdotool mouseup 1
        sleep 0.2
        xdotool key Escape
        sleep 0.2
        """;

    [SkippableFact]
    public void Real_pointer_and_keys_reach_the_input_frame_in_host_coordinates()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        // Open returns null on success. It stands before the try, so Close runs only for a window
        // that did open, and the window is shown because X gives focus only to a viewable one.
        Assert.Null(DesktopWindow.Open(W, H, hidden: false));
        var seen = new List<string>();
        Vector2? pressedAt = null;
        var sawEscape = false;
        try
        {
            using var backend = new RaylibBackend();
            var input = new RaylibInput(W, H);
            var frame = new InputFrame();
            using var xdotool = Process.Start(new ProcessStartInfo("bash", ["-c", Script]) { RedirectStandardError = true })!;
            var wasDown = false;
            // Waits for the script to end as well as for the input, so a late extra press or
            // release is still counted.
            for (var i = 0; i < MaxFrames && !(xdotool.HasExited && seen.Count >= 2 && sawEscape); i++)
            {
                frame.BeginPoll();
                input.Poll(frame);
                var down = frame.MouseButtons[0];
                // The button is read as a held state, so only a change from the frame before
                // counts as a press or release.
                if (down != wasDown)
                {
                    seen.Add(down ? "down" : "up");
                    if (down) pressedAt = frame.MousePosition;
                    wasDown = down;
                }
                // Escape may show as a tap or as a held key, and in one frame only, so either is
                // enough and the result is kept.
                sawEscape |= frame.Tapped.Contains(Key.Escape) || frame.HeldKeys.Contains(Key.Escape);
                backend.Present();
            }
            // Reading the error stream to its end would block while the script still runs, so it
            // is read only after the exit.
            output.WriteLine(xdotool.HasExited ? xdotool.StandardError.ReadToEnd() : "xdotool still running");
        }
        finally
        {
            DesktopWindow.Close();
        }

        Assert.Equal(["down", "up"], seen);
        // The script counts y down from the top and the input frame counts it up, so 100 becomes
        // 720 - 1 - 100 = 619.
        Assert.Equal(new Vector2(200, H - 1 - 100), pressedAt);
        Assert.True(sawEscape, "Escape never reached the input frame");
    }

    /// <summary>
    /// The blank last line ends the text with a line break, so the clicks appended to it start a
    /// command of their own.
    /// </summary>
    private const string Window = """
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        xdotool mousemove --window "$id" 200 100
        sleep 0.2

        """;

    // What xdotool does after the pointer rests at 200,100; when the frames wait for it, every event falls in one frame.
    [SkippableTheory]
    [InlineData("xdotool click 1", false, "down 200,100|up 200,100")]
    [InlineData("xdotool click --repeat 2 --delay 60 1", false, "down 200,100|up 200,100|down 200,100|up 200,100")]
    [InlineData("xdotool click 1 mousemove --window \"$id\" 900 500 click 1", true, "down 200,100|up 200,100|down 900,500|up 900,500")]
    public void Quick_clicks_reach_the_input_frame_as_every_press_and_release_in_order_where_it_happened(string clicks, bool inOneFrame, string expected)
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        Assert.Null(DesktopWindow.Open(W, H, hidden: false));
        var seen = new List<string>();
        var want = expected.Split('|');
        try
        {
            using var backend = new RaylibBackend();
            var input = new RaylibInput(W, H);
            var frame = new InputFrame();
            using var xdotool = Process.Start(new ProcessStartInfo("bash", ["-c", Window + clicks]) { RedirectStandardError = true })!;
            for (var i = 0; i < MaxFrames && !(xdotool.HasExited && seen.Count >= want.Length); i++)
            {
                // Blocks before the first poll until the script has sent everything, so that one
                // poll must keep all the events apart; on later passes it returns at once.
                if (inOneFrame) xdotool.WaitForExit();
                frame.BeginPoll();
                input.Poll(frame);
                // Each event carries its own position, which tells clicks at two places in one
                // frame apart. Its y is turned back to the window's, so 619 reads as 100, as in
                // the expected text.
                foreach (var e in frame.ButtonEvents)
                    seen.Add($"{(e.IsDown ? "down" : "up")} {e.Position.X},{H - 1 - e.Position.Y}");
                backend.Present();
            }
            output.WriteLine(xdotool.HasExited ? xdotool.StandardError.ReadToEnd() : "xdotool still running");
        }
        finally
        {
            DesktopWindow.Close();
        }

        Assert.Equal(want, seen);
    }

    // Sends the keys inside a frame, so they are all read by the poll that ends it, before the wait for the next one.
    private sealed class Typist : Component
    {
        private const int SendAtFrame = 5;
        private const string Keys = """
            id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
            xdotool windowfocus --sync "$id"
            xdotool mousemove --window "$id" 640 360
            xdotool type --delay 0 skate
            xdotool key Tab
            xdotool click 4
            """;

        /// <summary>
        /// Gathered over all the frames, and read by the test once the run has ended.
        /// </summary>
        public string Typed = "", Errors = "";
        public bool SawTab;
        public float Wheel;
        private int frames;

        protected override void OnUpdate()
        {
            Typed += HostInput.Typed;
            SawTab |= HostInput.Pressed(Key.Tab);
            Wheel += HostInput.Wheel.Y;
            // The input is read before this point, so what the fifth update sends can be seen from
            // the sixth on; the count matches once, so the keys go out only once.
            if (++frames != SendAtFrame) return;
            using var xdotool = Process.Start(new ProcessStartInfo("bash", ["-c", Keys]) { RedirectStandardError = true })!;
            // Holds the frame open until every key, the text and the wheel step have been sent.
            xdotool.WaitForExit();
            Errors = xdotool.StandardError.ReadToEnd();
        }
    }

    [SkippableFact]
    public void Keys_text_and_wheel_that_come_while_a_frame_runs_reach_the_next_frame_through_the_wait_for_it()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        using var host = new EngineHost(new HostOptions(new StopwatchClock(), new RaylibBackend(), new RaylibInput(W, H), null));
        var typist = new SceneObject("Typist").Add<Typist>();

        // The limit of 30 leaves 25 frames after the sending one for the input to arrive.
        Assert.Equal(DesktopRunner.ExitQuit, DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: 30)));

        output.WriteLine(typist.Errors);
        // An exact match, so a letter lost, doubled or out of order fails.
        Assert.Equal("skate", typist.Typed);
        Assert.True(typist.SawTab, "Tab never reached the host");
        // Button 4 is X's wheel-up step, hence a sum above zero.
        Assert.True(typist.Wheel > 0, $"the wheel moved {typist.Wheel}");
    }
}
