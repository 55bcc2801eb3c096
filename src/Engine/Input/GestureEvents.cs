using System.Numerics;

namespace Engine.Input;

/// <summary>Where a gesture is in its run.</summary>
public enum GesturePhase { Started = 1, Updated = 2, Ended = 3 }

/// <summary>The eight directions a swipe can take.</summary>
[Flags]
public enum SwipeDirection { Right = 1, Left = 2, Up = 4, Down = 8, UpperLeft = 16, UpperRight = 32, LowerRight = 64, LowerLeft = 128 }

/// <summary>A quick press and release without moving.</summary>
public sealed record TapEvent(Vector2 Position, int Fingers);

/// <summary>A fast stroke: its nearest of eight directions, ends and seconds taken.</summary>
public sealed record SwipeEvent(SwipeDirection Direction, Vector2 StartPosition, Vector2 EndPosition, float Seconds);

/// <summary>A change of the gap between two fingers since the last event, and the gap now, in pixels.</summary>
public sealed record PinchEvent(float GapDelta, float Gap);

/// <summary>A moving press: where it is, where it began, its movement this frame and in all.</summary>
public sealed record DragEvent(GesturePhase Phase, Vector2 Position, Vector2 StartPosition, Vector2 DeltaMove, Vector2 TotalMove);
