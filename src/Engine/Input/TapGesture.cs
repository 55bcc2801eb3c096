/*
 * Judges a press when it ends: RunBegan clears the flag, RunHeld sets it, and RunEnded raises
 * Tapped if it is still clear and the time fits.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Recognises a press released quickly without moving far.</summary>
public sealed class TapGesture : Gesture
{
    private bool movedTooFar;

    public event Action<TapEvent>? Tapped;

    private protected override void RunBegan(IReadOnlyList<Vector2> fingers, float now) => movedTooFar = false;

    private protected override void RunHeld(IReadOnlyList<Vector2> fingers, Vector2 moved, float now)
    {
        // Only a new run clears the flag, so drifting too far and coming back is still no tap.
        if (Vector2.Distance(Position, StartPosition) > Settings.TapMovePixels) movedTooFar = true;
    }

    private protected override void RunEnded(float now, bool lifted)
    {
        if (lifted && !movedTooFar && now - StartTime <= Settings.TapSeconds + 1e-4f) Tapped?.Invoke(new TapEvent(Position, Fingers));
    }
}
