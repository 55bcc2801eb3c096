using System.Numerics;

namespace Engine.Input;

/// <summary>Keys and mouse of the current frame, found by comparing successive polls.</summary>
internal sealed class HostInputState
{
    private HashSet<Key> held = [];
    private HashSet<Key> previous = [];
    private readonly bool[] buttons = new bool[InputFrame.MouseButtonCount];
    private readonly bool[] previousButtons = new bool[InputFrame.MouseButtonCount];
    private bool hasMouse;

    public InputFrame Frame { get; } = new();
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public Vector2 Wheel { get; private set; }
    public string Typed { get; private set; } = "";

    public bool Held(Key k) => held.Contains(k);
    public bool Pressed(Key k) => held.Contains(k) && !previous.Contains(k);
    public bool Released(Key k) => !held.Contains(k) && previous.Contains(k);
    public bool AnyHeld => held.Count > 0 || buttons.Any(b => b);
    public bool MouseHeld(int b) => buttons[b];
    public bool MousePressed(int b) => buttons[b] && !previousButtons[b];
    public bool MouseReleased(int b) => !buttons[b] && previousButtons[b];

    /// <summary>A key pressed and released between two polls counts as held for one frame, so it is pressed then and released in the next.</summary>
    public void Update(InputFrame frame)
    {
        (previous, held) = (held, previous);
        held.Clear();
        held.UnionWith(frame.HeldKeys);
        held.UnionWith(frame.Tapped);
        Array.Copy(buttons, previousButtons, buttons.Length);
        Array.Copy(frame.MouseButtons, buttons, buttons.Length);
        MouseDelta = hasMouse ? frame.MousePosition - MousePosition : Vector2.Zero;
        MousePosition = frame.MousePosition;
        hasMouse = true;
        Wheel = frame.Wheel;
        Typed = frame.Typed;
    }
}
