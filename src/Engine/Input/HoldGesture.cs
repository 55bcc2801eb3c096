/*
 * RunBegan rearms isDone, and RunHeld then either raises Held or gives the press up, ignoring the
 * rest of it.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Recognises a press kept still long enough; reports once per press.</summary>
public sealed class HoldGesture : Gesture
{
    private bool isDone;

    public event Action<Vector2>? Held;

    private protected override void RunBegan(IReadOnlyList<Vector2> fingers, float now) => isDone = false;

    private protected override void RunHeld(IReadOnlyList<Vector2> fingers, Vector2 moved, float now)
    {
        if (isDone) return;
        // Straying too far spends the press, so moving back cannot raise Held.
        if (Vector2.Distance(Position, StartPosition) > Settings.HoldMovePixels) { isDone = true; return; }
        if (now - StartTime + 1e-4f < Settings.HoldSeconds) return;
        isDone = true;
        Held?.Invoke(Position);
    }
}
