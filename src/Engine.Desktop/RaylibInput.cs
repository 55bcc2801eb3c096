using System.Numerics;
using System.Text;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Reads the Raylib window's keys, mouse, text and window events into the host's input frame.</summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly WindowEventTracker tracker;

    /// <param name="width">The size the host starts with; a different window size is reported as a resize.</param>
    public RaylibInput(int width = 1280, int height = 720)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        tracker = new WindowEventTracker(width, height);
    }

    public void Poll(InputFrame into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (!Raylib.IsWindowReady()) return;

        var height = Raylib.GetScreenHeight();
        tracker.Update(new WindowState(
            Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), Raylib.WindowShouldClose(),
            Raylib.GetScreenWidth(), height), into.Events);

        PollKeys(into);
        var mouse = Raylib.GetMousePosition();
        into.MousePosition = ToBottomUp(mouse, height);
        GlfwButtonEvents.Drain(into.ButtonEvents, height);
        for (var i = 0; i < Buttons.Length; i++) into.MouseButtons[i] = Raylib.IsMouseButtonDown(Buttons[i]);
        into.Wheel += Raylib.GetMouseWheelMoveV();
        into.Typed += ReadTyped();
    }

    /// <summary>Raylib counts pixel rows from the top; the host counts them from the bottom.</summary>
    internal static Vector2 ToBottomUp(Vector2 topDown, int screenHeight) => new(topDown.X, screenHeight - 1 - topDown.Y);

    private static void PollKeys(InputFrame into)
    {
        into.HeldKeys.Clear();
        foreach (var (key, raylib) in RaylibKeys.Pairs)
            if (Raylib.IsKeyDown(raylib)) into.HeldKeys.Add(key);

        // Raylib queues every press, so a key pressed and released between two polls still shows up here.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = RaylibKeys.ToKey((KeyboardKey)code);
            if (key != Key.None && !into.HeldKeys.Contains(key)) into.Tapped.Add(key);
        }
    }

    private static string ReadTyped()
    {
        // Most frames bring no text, and those make no builder.
        var first = Raylib.GetCharPressed();
        if (first == 0) return "";
        var text = new StringBuilder();
        for (var c = first; c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) text.Append(char.ConvertFromUtf32(c));
        return text.ToString();
    }
}
