using System.Numerics;

namespace Engine.Input;

/// <summary>One press or release of a mouse button as the window reported it, at the pointer's position then (screen pixels, origin bottom-left).</summary>
public readonly record struct MouseButtonEvent(int Button, bool IsDown, Vector2 Position);
