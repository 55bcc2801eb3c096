using System.Numerics;
using Engine.Graphics;
using Engine.Scene;

namespace Engine.Input;

/// <summary>The state of one pointer (a mouse button or a finger) as the router sees it, handed to every pointer event.</summary>
public sealed class PointerData
{
    internal PointerData(int pointerId) => PointerId = pointerId;

    /// <summary>Mouse buttons are −1, −2, −3; fingers use their ids.</summary>
    public int PointerId { get; }

    /// <summary>0 left, 1 right, 2 middle; 0 for fingers.</summary>
    public int Button => PointerId < 0 ? -PointerId - 1 : 0;

    public int ClickCount { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    public Camera? PressCamera { get; internal set; }
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object handling the press (down, else click) nearest above the hit.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object the press actually hit.</summary>
    public SceneObject? RawPressed { get; internal set; }

    public SceneObject? DragTarget { get; internal set; }
    public PointerHit CurrentHit { get; internal set; }
    public PointerHit PressHit { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    public bool Used { get; private set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>Marks the event as handled, for handlers further along that look.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;

    /// <summary>The object of the last click, for counting double clicks.</summary>
    internal SceneObject? LastClicked { get; set; }
}
