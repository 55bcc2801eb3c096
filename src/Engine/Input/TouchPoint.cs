using System.Numerics;

namespace Engine.Input;

/// <summary>Where a finger is in a frame and what it did since the last one.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger of this frame, in screen pixels (origin bottom-left).</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase, int TapCount);
