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
    private readonly Queue<MouseButtonEvent> pendingButtons = new();
    private readonly List<TouchPoint> touches = [];
    private readonly Dictionary<int, Vector2> fingers = [];
    private readonly List<KeyValuePair<int, Vector2>> fingersById = [];

    public InputFrame Frame { get; } = new();
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public Vector2 Wheel { get; private set; }
    public string Typed { get; private set; } = "";
    public bool MouseAsTouch { get; set; } = true;
    public bool MultiTouch { get; set; } = true;
    public float AxisScale { get; set; } = 0.1f;
    public IReadOnlyList<TouchPoint> Touches => touches;

    /// <summary>The finger made from the left mouse button when touches are emulated; routing skips it since the mouse is routed itself.</summary>
    public bool IsEmulatedTouch(int index) => emulatedIndex == index;

    private int emulatedIndex = -1;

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
        // Loops over the concrete collections, as UnionWith's interface enumeration would allocate every frame.
        foreach (var key in frame.HeldKeys) held.Add(key);
        foreach (var key in frame.Tapped) held.Add(key);
        Array.Copy(buttons, previousButtons, buttons.Length);
        foreach (var e in frame.ButtonEvents) pendingButtons.Enqueue(e);
        var position = ApplyNextButtonEvent(frame) ?? frame.MousePosition;
        MouseDelta = hasMouse ? position - MousePosition : Vector2.Zero;
        MousePosition = position;
        hasMouse = true;
        Wheel = frame.Wheel;
        Typed = frame.Typed;
        UpdateTouches(frame);
    }

    // Button changes reach the frames one at a time, at the position each happened: a click that fell between two polls
    // still gives a frame with the button held, and a second click waits for the first to end. Once none wait, the
    // polled state rules, which is all a source without events gives.
    private Vector2? ApplyNextButtonEvent(InputFrame frame)
    {
        while (pendingButtons.TryDequeue(out var e))
        {
            if ((uint)e.Button >= (uint)buttons.Length || buttons[e.Button] == e.IsDown) continue;
            buttons[e.Button] = e.IsDown;
            return e.Position;
        }
        Array.Copy(frame.MouseButtons, buttons, buttons.Length);
        return null;
    }

    // Phases come from comparing this poll's fingers with the last one's; a finger gone is reported Ended once.
    private void UpdateTouches(InputFrame frame)
    {
        touches.Clear();
        emulatedIndex = -1;
        fingersById.Clear();
        foreach (var finger in frame.Fingers) fingersById.Add(finger);
        fingersById.Sort(ById);
        foreach (var (id, position) in fingersById)
        {
            if (!MultiTouch && touches.Count > 0) break;
            var known = fingers.TryGetValue(id, out var was);
            var phase = !known ? TouchPhase.Began : was != position ? TouchPhase.Moved : TouchPhase.Stationary;
            touches.Add(new TouchPoint(id, position, known ? position - was : Vector2.Zero, phase, 1));
        }
        foreach (var (id, position) in fingers)
            if (!frame.Fingers.ContainsKey(id) && (MultiTouch || touches.Count == 0))
                touches.Add(new TouchPoint(id, position, Vector2.Zero, TouchPhase.Ended, 1));
        fingers.Clear();
        foreach (var f in frame.Fingers) fingers[f.Key] = f.Value;
        if (!MouseAsTouch || frame.Fingers.Count > 0) return;
        TouchPhase? mousePhase = MousePressed(0) ? TouchPhase.Began : MouseReleased(0) ? TouchPhase.Ended
            : MouseHeld(0) ? MouseDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary : null;
        if (mousePhase is not { } p) return;
        emulatedIndex = touches.Count;
        touches.Add(new TouchPoint(0, MousePosition, p == TouchPhase.Began ? Vector2.Zero : MouseDelta, p, 1));
    }

    private static readonly Comparison<KeyValuePair<int, Vector2>> ById = (a, b) => a.Key.CompareTo(b.Key);
}
