using System.Diagnostics;
using System.Numerics;
using Engine.Desktop;
using Engine.Input;
using Xunit.Abstractions;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class WindowInputTests(ITestOutputHelper output)
{
    private const int W = 1280, H = 720;
    private const int MaxFrames = 900;

    // Raylib loses a press and release that land in one frame, so the click holds the button across several frames.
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
            for (var i = 0; i < MaxFrames && !(xdotool.HasExited && seen.Count >= 2 && sawEscape); i++)
            {
                frame.BeginPoll();
                input.Poll(frame);
                var down = frame.MouseButtons[0];
                if (down != wasDown)
                {
                    seen.Add(down ? "down" : "up");
                    if (down) pressedAt = frame.MousePosition;
                    wasDown = down;
                }
                sawEscape |= frame.Tapped.Contains(Key.Escape) || frame.HeldKeys.Contains(Key.Escape);
                backend.Present();
            }
            output.WriteLine(xdotool.HasExited ? xdotool.StandardError.ReadToEnd() : "xdotool still running");
        }
        finally
        {
            DesktopWindow.Close();
        }

        Assert.Equal(["down", "up"], seen);
        Assert.Equal(new Vector2(200, H - 1 - 100), pressedAt);
        Assert.True(sawEscape, "Escape never reached the input frame");
    }
}
