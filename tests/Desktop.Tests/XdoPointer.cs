using System.Diagnostics;
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests;

// The real pointer over the window, moved by xdotool in its own process while the frames run; one script at a time.
internal sealed class XdoPointer
{
    public const int H = 720;

    private const string Window = """
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        """;

    private Process? running;

    public List<string> Errors { get; } = [];

    // True while the last script still moves the pointer; its complaints are kept when it ends.
    public bool Busy
    {
        get
        {
            if (running is not { HasExited: true } done) return running != null;
            Errors.Add(done.StandardError.ReadToEnd());
            running = null;
            return false;
        }
    }

    // The centre of a UI element in window pixels from the top left.
    public static (int X, int Y) Centre(SceneObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.EffectiveCamera;
        var screen = (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
        return ((int)screen.X, H - 1 - (int)screen.Y);
    }

    // The button is held a moment: a press and release within one frame are not sure to reach the game.
    public void Click((int X, int Y) at) => Run(Window + $"""

        xdotool mousemove --window "$id" {at.X} {at.Y}
        sleep 0.2
        xdotool mousedown 1
        sleep 0.15
        xdotool mouseup 1
        """);

    public void Click(SceneObject ui) => Click(Centre(ui));

    // Plain clicks as xdotool makes them, press and release at once, a tenth of a second apart.
    public void QuickClicks((int X, int Y) at, int count) => Run(Window + $"""

        xdotool mousemove --window "$id" {at.X} {at.Y}
        sleep 0.2
        xdotool click --repeat {count} --delay 100 1
        """);

    // A press, a glide in twelve steps a few frames apart, a hold, and the release.
    public void Drag((int X, int Y) from, (int X, int Y) to) => Run(Window + $"""

        xdotool mousemove --window "$id" {from.X} {from.Y}
        sleep 0.2
        xdotool mousedown 1
        sleep 0.2
        for i in 1 2 3 4 5 6 7 8 9 10 11 12; do
          xdotool mousemove --window "$id" $(( {from.X} + ({to.X} - {from.X}) * i / 12 )) $(( {from.Y} + ({to.Y} - {from.Y}) * i / 12 ))
          sleep 0.05
        done
        sleep 0.3
        xdotool mouseup 1
        """);

    // A script still running when the frames stop is ended; what it said so far is kept.
    public void Kill()
    {
        if (running is not { HasExited: false } script) return;
        script.Kill(entireProcessTree: true);
        script.WaitForExit();
        Errors.Add("still running at the end: " + script.StandardError.ReadToEnd());
    }

    private void Run(string script) => running = Process.Start(new ProcessStartInfo("bash", ["-c", script]) { RedirectStandardError = true });
}
