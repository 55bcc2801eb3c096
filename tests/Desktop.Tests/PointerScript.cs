using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.UI;
using Engine.Scene;

namespace Desktop.Tests;

// The real pointer over the game's window, driven by xdotool in small timed steps as a finger moves: Raylib loses a
// press and release that land in one frame. Screen points are the engine's, y up; the window's y runs down.
internal sealed class PointerScript
{
    public const int H = 720;
    private readonly StringBuilder script = new("""
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        """ + "\n");
    private Vector2 at;

    public static (int X, int Y) Window(Vector2 screen) => ((int)screen.X, H - 1 - (int)screen.Y);

    public static Vector2 Centre(SceneObject ui)
    {
        var rect = (UiRect)ui.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.EffectiveCamera;
        return (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
    }

    public static PointerScript PressAt(Vector2 screen)
    {
        var s = new PointerScript { at = screen };
        var (x, y) = Window(screen);
        s.script.AppendLine(CultureInfo.InvariantCulture, $"xdotool mousemove --window \"$id\" {x} {y}; sleep 0.3; xdotool mousedown 1; sleep 0.2");
        return s;
    }

    /// <summary>Goes on from where the last script left the held pointer.</summary>
    public static PointerScript From(Vector2 screen) => new() { at = screen };

    public Vector2 At => at;

    public PointerScript MoveTo(Vector2 screen, int steps = 12)
    {
        var from = at;
        for (var i = 1; i <= steps; i++)
        {
            var (x, y) = Window(Vector2.Lerp(from, screen, i / (float)steps));
            script.AppendLine(CultureInfo.InvariantCulture, $"xdotool mousemove --window \"$id\" {x} {y}; sleep 0.04");
        }
        at = screen;
        return this;
    }

    // Small strokes to and fro over the spot, as a child rubs a tool on it.
    public PointerScript Rub(float reach = 10)
    {
        var centre = at;
        foreach (var d in new[] { new Vector2(reach, 0), new Vector2(-reach, reach), new Vector2(0, -reach), Vector2.Zero })
            MoveTo(centre + d, 3);
        return this;
    }

    public PointerScript Hold(float seconds)
    {
        script.AppendLine(CultureInfo.InvariantCulture, $"sleep {seconds}");
        return this;
    }

    public string Release() => script.AppendLine("sleep 0.3; xdotool mouseup 1").ToString();

    public string Held() => script.ToString();

    public static Process Run(string text) => Process.Start(new ProcessStartInfo("bash", ["-c", text]) { RedirectStandardError = true })!;
}
