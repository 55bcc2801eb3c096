using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>Keys, mouse and touches of this frame; screen pixels with the origin bottom-left.</summary>
public static class HostInput
{
    private static HostInputState State => EngineHost.Current.Input;

    public static bool Held(Key k) => State.Held(k);

    /// <summary>True in the first frame the key is held; a tap between two frames still gives one such frame.</summary>
    public static bool Pressed(Key k) => State.Pressed(k);

    public static bool Released(Key k) => State.Released(k);

    /// <summary>Any key or mouse button held.</summary>
    public static bool AnyHeld => State.AnyHeld;

    /// <summary>Text typed since the last frame.</summary>
    public static string Typed => State.Typed;

    public static Vector2 MousePosition => State.MousePosition;
    public static Vector2 MouseDelta => State.MouseDelta;
    public static Vector2 Wheel => State.Wheel;

    public static bool MouseHeld(int button) => State.MouseHeld(Check(button));
    public static bool MousePressed(int button) => State.MousePressed(Check(button));
    public static bool MouseReleased(int button) => State.MouseReleased(Check(button));

    /// <summary>This frame's mouse movement in axis units: <see cref="MouseDelta"/> × <see cref="AxisScale"/>, x right, y up.</summary>
    public static Vector2 PointerAxes => State.MouseDelta * State.AxisScale;

    public static float AxisScale
    {
        get => State.AxisScale;
        set => State.AxisScale = value;
    }

    public static int TouchCount => State.Touches.Count;

    public static TouchPoint GetTouch(int index)
    {
        if ((uint)index >= (uint)State.Touches.Count) throw new ArgumentOutOfRangeException(nameof(index));
        return State.Touches[index];
    }

    /// <summary>False reports only the first real finger; the mouse's two-finger emulation is not affected.</summary>
    public static bool MultiTouch
    {
        get => State.MultiTouch;
        set => State.MultiTouch = value;
    }

    /// <summary>On by default: the held left button is finger 0 while no real finger is down.</summary>
    public static bool MouseAsTouch
    {
        get => State.MouseAsTouch;
        set => State.MouseAsTouch = value;
    }

    /// <summary>The device back key: Escape released this frame, once per press.</summary>
    public static bool BackPressed => State.Released(Key.Escape);

    private static int Check(int button)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(button, InputFrame.MouseButtonCount);
        return button;
    }
}
