using System.Numerics;
using Engine.Input;

namespace Engine.Testing;

/// <summary>An input source driven by a test: what it is told is reported at the next poll.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> held = [];
    private readonly List<Key> tapped = [];
    private readonly bool[] buttons = new bool[InputFrame.MouseButtonCount];
    private readonly List<AppEvent> events = [];
    private readonly List<MouseButtonEvent> buttonEvents = [];
    private readonly HashSet<Key> pressedSincePoll = [];
    private Vector2 mouse;
    private Vector2 wheel;
    private string typed = "";
    private readonly Dictionary<int, Vector2> fingers = [];

    public void KeyDown(Key k)
    {
        if (held.Add(k)) pressedSincePoll.Add(k);
    }

    /// <summary>A key let go before any poll saw it held still reaches the frame as a tap.</summary>
    public void KeyUp(Key k)
    {
        if (!held.Remove(k)) return;
        if (pressedSincePoll.Remove(k)) tapped.Add(k);
    }

    public void MoveMouse(Vector2 position) => mouse = position;

    public void SetButton(int button, bool down)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(button, InputFrame.MouseButtonCount);
        buttons[button] = down;
    }

    /// <summary>A press or release as a window reports it, each one kept for the next poll however many come before it.</summary>
    public void ReportButton(int button, bool down, Vector2 position)
    {
        SetButton(button, down);
        mouse = position;
        buttonEvents.Add(new MouseButtonEvent(button, down, position));
    }

    public void AddWheel(float delta) => wheel += new Vector2(0, delta);

    public void AddText(string text) => typed += text;

    public void AddEvent(AppEvent e) => events.Add(e);

    public void TouchDown(int finger, Vector2 position) => fingers[finger] = position;

    public void TouchMove(int finger, Vector2 position)
    {
        if (!fingers.ContainsKey(finger)) throw new InvalidOperationException($"Finger {finger} is not down.");
        fingers[finger] = position;
    }

    public void TouchUp(int finger) => fingers.Remove(finger);

    public void Poll(InputFrame into)
    {
        into.HeldKeys.Clear();
        into.HeldKeys.UnionWith(held);
        into.Tapped.AddRange(tapped);
        into.MousePosition = mouse;
        Array.Copy(buttons, into.MouseButtons, buttons.Length);
        into.Wheel += wheel;
        into.Typed += typed;
        into.Events.AddRange(events);
        into.ButtonEvents.AddRange(buttonEvents);
        into.Fingers.Clear();
        foreach (var f in fingers) into.Fingers[f.Key] = f.Value;
        tapped.Clear();
        pressedSincePoll.Clear();
        events.Clear();
        buttonEvents.Clear();
        wheel = Vector2.Zero;
        typed = "";
    }
}
