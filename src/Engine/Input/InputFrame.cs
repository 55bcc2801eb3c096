using System.Numerics;

namespace Engine.Input;

/// <summary>What the input source saw since the last poll: held keys and buttons, pointer position, wheel, text and events.</summary>
public sealed class InputFrame
{
    public const int MouseButtonCount = 3;

    /// <summary>Keys held at the moment of the poll.</summary>
    public HashSet<Key> HeldKeys { get; } = [];

    /// <summary>Keys pressed and released again since the last poll, so a quick tap is not lost.</summary>
    public List<Key> Tapped { get; } = [];

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 MousePosition { get; set; }

    public bool[] MouseButtons { get; } = new bool[MouseButtonCount];

    /// <summary>Every press and release since the last poll, in order, for a source that sees them; a click between two polls is kept here.</summary>
    public List<MouseButtonEvent> ButtonEvents { get; } = [];

    public Vector2 Wheel { get; set; }
    public string Typed { get; set; } = "";
    public List<AppEvent> Events { get; } = [];

    /// <summary>Fingers on the screen at the moment of the poll, by id.</summary>
    public Dictionary<int, Vector2> Fingers { get; } = [];

    /// <summary>Clears what is per poll (wheel, taps, button events, text, events); held state, fingers included, is kept.</summary>
    public void BeginPoll()
    {
        Tapped.Clear();
        ButtonEvents.Clear();
        Wheel = Vector2.Zero;
        Typed = "";
        Events.Clear();
    }
}

/// <summary>Fills an <see cref="InputFrame"/> once per frame: the desktop backend or the headless script.</summary>
public interface IInputSource
{
    void Poll(InputFrame into);
}

/// <summary>An input source that reports nothing.</summary>
public sealed class NullInputSource : IInputSource
{
    public void Poll(InputFrame into) { }
}
