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

    // What raylib queued at its poll when the frame ended, kept through the poll that follows the wait for the next frame.
    private readonly List<int> heldKeyCodes = [];
    private readonly List<int> heldChars = [];
    private Vector2 heldWheel;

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
        into.Wheel += heldWheel + Raylib.GetMouseWheelMoveV();
        heldWheel = Vector2.Zero;
        into.Typed += ReadTyped();
    }

    /// <summary>Polls the window's events once more, keeping the presses, text and wheel the last poll queued.</summary>
    /// <remarks>Raylib polls when a frame ends, before the wait for the next one; polling again after the wait gives the
    /// next frame input that fresh, but raylib forgets its queues at every poll.</remarks>
    public void PollAgain()
    {
        if (!Raylib.IsWindowReady()) return;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) heldKeyCodes.Add(code);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) heldChars.Add(c);
        heldWheel += WheelThenPoll();
    }

    // Raylib's wheel is no queue that reading empties: it gives the move since the last poll until the next one, so read
    // twice between two polls it would count twice. Kept, it is read only together with the poll that clears it.
    private static Vector2 WheelThenPoll()
    {
        var wheel = Raylib.GetMouseWheelMoveV();
        Raylib.PollInputEvents();
        return wheel;
    }

    /// <summary>Raylib counts pixel rows from the top; the host counts them from the bottom.</summary>
    internal static Vector2 ToBottomUp(Vector2 topDown, int screenHeight) => new(topDown.X, screenHeight - 1 - topDown.Y);

    private void PollKeys(InputFrame into)
    {
        into.HeldKeys.Clear();
        foreach (var (key, raylib) in RaylibKeys.Pairs)
            if (Raylib.IsKeyDown(raylib)) into.HeldKeys.Add(key);

        // Raylib queues every press, so a key pressed and released between two polls still shows up here.
        foreach (var code in heldKeyCodes) Tap(code, into);
        heldKeyCodes.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) Tap(code, into);
    }

    private static void Tap(int code, InputFrame into)
    {
        var key = RaylibKeys.ToKey((KeyboardKey)code);
        if (key != Key.None && !into.HeldKeys.Contains(key)) into.Tapped.Add(key);
    }

    private string ReadTyped()
    {
        // Most frames bring no text, and those make no builder.
        var first = Raylib.GetCharPressed();
        if (first == 0 && heldChars.Count == 0) return "";
        var text = new StringBuilder();
        foreach (var c in heldChars) Append(text, c);
        heldChars.Clear();
        for (var c = first; c != 0; c = Raylib.GetCharPressed()) Append(text, c);
        return text.ToString();
    }

    private static void Append(StringBuilder text, int c)
    {
        if (Rune.IsValid(c)) text.Append(char.ConvertFromUtf32(c));
    }
}
