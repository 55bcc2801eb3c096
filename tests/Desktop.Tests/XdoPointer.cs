using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests;

// The real pointer over the game's window, moved by xdotool while the frames run, as a hand moves it: Raylib loses a
// press and release that land in one frame, so presses are held and moves go in small timed steps. Two ways to drive
// it: a whole gesture as a script run in its own process (one at a time), or live, a command at a time from a shell
// kept open, so a test can aim frame by frame. Points are the engine's screen points, y up; the window's y runs down.
internal sealed class XdoPointer : IDisposable
{
    public const int H = 720;

    private const string FindWindow = """
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"

        """;

    private Process? running;
    private Process? live;
    private bool pressed;

    /// <summary>What the scripts said on their error stream, kept as each one ends.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Where the live pointer was last sent.</summary>
    public Vector2 At { get; private set; }

    /// <summary>True while the last script still moves the pointer.</summary>
    public bool Busy
    {
        get
        {
            if (running == null) return false;
            if (!running.HasExited) return true;
            Errors.Add(running.StandardError.ReadToEnd());
            running.Dispose();
            running = null;
            return false;
        }
    }

    /// <summary>True once the game's input has the live pointer where it was last sent and its button as last sent: on a
    /// busy machine the shell runs the commands frames behind the test that sent them.</summary>
    public bool Seen
    {
        get
        {
            var (x, y) = Window(At);
            var game = HostInput.MousePosition;
            return MathF.Abs(game.X - x) < 0.5f && MathF.Abs(H - 1 - game.Y - y) < 0.5f && HostInput.MouseHeld(0) == pressed;
        }
    }

    public static (int X, int Y) Window(Vector2 screen) => ((int)MathF.Round(screen.X), H - 1 - (int)MathF.Round(screen.Y));

    /// <summary>The centre of a UI element on screen.</summary>
    public static Vector2 Centre(SceneObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.EffectiveCamera;
        return (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
    }

    /// <summary>A gesture that starts with the button pressed on the point.</summary>
    public static Script PressAt(Vector2 screen) => new Script(screen).Press();

    /// <summary>A gesture that goes on from where the last one left the pointer, the button as it was.</summary>
    public static Script From(Vector2 screen) => new(screen);

    /// <summary>Runs a script made by <see cref="Script"/>; the one before must have ended.</summary>
    public void Run(string script)
    {
        if (Busy) throw new InvalidOperationException("the pointer's last script still runs");
        running = Process.Start(new ProcessStartInfo("bash", ["-c", script]) { RedirectStandardError = true })!;
    }

    /// <summary>A press held a moment and let go, as a finger taps.</summary>
    public void Click(Vector2 at) => Run(From(at).Tap(at).Held());

    public void Click(SceneObject ui) => Click(Centre(ui));

    /// <summary>Plain clicks as xdotool makes them, press and release at once, a tenth of a second apart.</summary>
    public void QuickClicks(Vector2 at, int count) =>
        Run(From(at).Jump().Hold(0.2f).Line(string.Create(CultureInfo.InvariantCulture, $"xdotool click --repeat {count} --delay 100 1")).Held());

    public void Drag(Vector2 from, Vector2 to) => Run(PressAt(from).MoveTo(to).Release());

    // Live: each command goes at once to the shell kept open for them.
    public void Move(Vector2 screen)
    {
        At = screen;
        var (x, y) = Window(screen);
        Send(string.Create(CultureInfo.InvariantCulture, $"move {x} {y}"));
    }

    public void Down()
    {
        pressed = true;
        Send("down");
    }

    public void Up()
    {
        pressed = false;
        Send("up");
    }

    private void Send(string line)
    {
        live ??= Process.Start(new ProcessStartInfo("bash", ["-c", FindWindow + """
            while read -r verb a b; do
              case "$verb" in
                move) xdotool mousemove --window "$id" "$a" "$b" ;;
                down) xdotool mousedown 1 ;;
                up) xdotool mouseup 1 ;;
              esac
            done
            """]) { RedirectStandardInput = true })!;
        live.StandardInput.WriteLine(line);
        live.StandardInput.Flush();
    }

    // A script still running when the frames stop is ended; what it said so far is kept.
    public void Dispose()
    {
        if (running is { HasExited: false } script)
        {
            script.Kill(entireProcessTree: true);
            script.WaitForExit();
            Errors.Add("still running at the end: " + script.StandardError.ReadToEnd());
        }
        running?.Dispose();
        running = null;
        if (live == null) return;
        if (!live.HasExited)
        {
            live.StandardInput.Close();
            if (!live.WaitForExit(2000)) live.Kill();
        }
        live.Dispose();
        live = null;
    }

    /// <summary>One gesture of the pointer, built step by step and run by <see cref="Run"/>.</summary>
    public sealed class Script
    {
        private readonly StringBuilder text = new(FindWindow);

        internal Script(Vector2 from) => At = from;

        /// <summary>Where the gesture leaves the pointer.</summary>
        public Vector2 At { get; private set; }

        internal Script Jump()
        {
            var (x, y) = Window(At);
            return Line(string.Create(CultureInfo.InvariantCulture, $"xdotool mousemove --window \"$id\" {x} {y}"));
        }

        internal Script Press() => Jump().Hold(0.3f).Line("xdotool mousedown 1").Hold(0.2f);

        /// <summary>A tap where the pointer is, the button held as long as given.</summary>
        internal string Tap(float held) => Line("xdotool mousedown 1").Hold(held).Line("xdotool mouseup 1").Held();

        /// <summary>Goes straight to the point and taps it, the button held a moment: a press and release within one
        /// frame are not sure to reach the game.</summary>
        public Script Tap(Vector2 at)
        {
            At = at;
            return Jump().Hold(0.2f).Line("xdotool mousedown 1").Hold(0.15f).Line("xdotool mouseup 1");
        }

        internal Script Line(string command)
        {
            text.AppendLine(command);
            return this;
        }

        /// <summary>Glides to the point in small steps a frame or so apart.</summary>
        public Script MoveTo(Vector2 screen, int steps = 12)
        {
            var from = At;
            for (var i = 1; i <= steps; i++)
            {
                var (x, y) = Window(Vector2.Lerp(from, screen, i / (float)steps));
                text.AppendLine(CultureInfo.InvariantCulture, $"xdotool mousemove --window \"$id\" {x} {y}; sleep 0.04");
            }
            At = screen;
            return this;
        }

        /// <summary>A quick stroke from where the pointer is: pressed, moved in steps a twentieth of a second apart and let
        /// go by one xdotool run, so no process has to start between the press and the release and a busy machine cannot
        /// stretch the stroke; it lasts longer than a frame, so the game sees the press.</summary>
        public Script Stroke(Vector2 to, int steps)
        {
            var line = new StringBuilder("xdotool mousedown 1");
            for (var i = 1; i <= steps; i++)
            {
                var (x, y) = Window(Vector2.Lerp(At, to, i / (float)steps));
                line.Append(CultureInfo.InvariantCulture, $" mousemove --window \"$id\" {x} {y} sleep 0.05");
            }
            At = to;
            return Line(line.Append(" mouseup 1").ToString());
        }

        /// <summary>Small strokes to and fro over the spot, as a child rubs a tool on it, as many rounds as asked.</summary>
        public Script Rub(float reach = 10, int rounds = 1)
        {
            var centre = At;
            for (var round = 0; round < rounds; round++)
            {
                foreach (var d in new[] { new Vector2(reach, 0), new Vector2(-reach, reach), new Vector2(0, -reach), Vector2.Zero })
                    MoveTo(centre + d, 3);
            }
            return this;
        }

        public Script Hold(float seconds) => Line(string.Create(CultureInfo.InvariantCulture, $"sleep {seconds}"));

        /// <summary>Lets go after a moment and waits one more, so the game sees the release before the script ends.</summary>
        public string Release() => Hold(0.3f).Line("xdotool mouseup 1").Hold(0.3f).Held();

        /// <summary>Ends the script with the button as it is.</summary>
        public string Held() => text.ToString();
    }
}
