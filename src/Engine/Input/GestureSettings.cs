using Engine.Core;

namespace Engine.Input;

/// <summary>The thresholds every gesture recogniser of a host reads, and the desktop mouse's finger emulation.</summary>
public sealed class GestureSettings
{
    public static GestureSettings Current => EngineHost.Current.State<GestureSettings>();

    public float TapSeconds { get; set; } = 0.3f;
    public float TapMovePixels { get; set; } = 10;
    public float SwipePixels { get; set; } = 50;
    public float SwipeSeconds { get; set; } = 0.5f;
    public float DragStartPixels { get; set; } = 10;
    public float HoldSeconds { get; set; } = 0.8f;
    public float HoldMovePixels { get; set; } = 10;

    /// <summary>Gap between the two fingers the right button (or Ctrl + left) makes.</summary>
    public float EmulatedFingerGap { get; set; } = 120;

    /// <summary>Gap change per wheel notch.</summary>
    public float WheelPinchPixels { get; set; } = 20;
}
