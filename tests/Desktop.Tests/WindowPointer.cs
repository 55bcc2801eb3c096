using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests;

// The real pointer of the window, moved by xdotool one command at a time from a shell that stays open, so a test can
// aim frame by frame as a player's eye guides the hand. Screen points have y up; the window's go down.
internal sealed class WindowPointer : IDisposable
{
    private const int WindowHeight = 720;
    private readonly Process shell;

    public WindowPointer()
    {
        shell = Process.Start(new ProcessStartInfo("bash", ["-c", """
            id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
            xdotool windowfocus "$id"
            while read -r verb a b; do
              case "$verb" in
                move) xdotool mousemove --window "$id" "$a" "$b" ;;
                down) xdotool mousedown 1 ;;
                up) xdotool mouseup 1 ;;
              esac
            done
            """]) { RedirectStandardInput = true })!;
    }

    /// <summary>Where the pointer was last sent, in screen points.</summary>
    public Vector2 At { get; private set; }

    public void Move(Vector2 screen)
    {
        At = screen;
        Send(string.Create(CultureInfo.InvariantCulture, $"move {(int)MathF.Round(screen.X)} {WindowHeight - 1 - (int)MathF.Round(screen.Y)}"));
    }

    public void Down() => Send("down");

    public void Up() => Send("up");

    private void Send(string line)
    {
        shell.StandardInput.WriteLine(line);
        shell.StandardInput.Flush();
    }

    /// <summary>The centre of a UI object on screen.</summary>
    public static Vector2 Centre(SceneObject ui)
    {
        var rect = (UiRect)ui.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.EffectiveCamera;
        return (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
    }

    public void Dispose()
    {
        if (!shell.HasExited)
        {
            shell.StandardInput.Close();
            if (!shell.WaitForExit(2000)) shell.Kill();
        }
        shell.Dispose();
    }
}
