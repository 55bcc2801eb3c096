/*
 * Turns the finger run tracked by Gesture into Started, Updated and Ended drag events. The base
 * class calls RunBegan, RunHeld and RunEnded in that order and updates the positions beforehand.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Recognises a press that moves past the start distance, then follows it until release.</summary>
public sealed class DragGesture : Gesture
{
    private bool isDragging;

    public event Action<DragEvent>? Dragged;

    private protected override void RunBegan(IReadOnlyList<Vector2> fingers, float now) => isDragging = false;

    private protected override void RunHeld(IReadOnlyList<Vector2> fingers, Vector2 moved, float now)
    {
        var total = Position - StartPosition;
        if (!isDragging)
        {
            // The distance must exceed the setting: at 10, a move of exactly 10 pixels is not yet
            // a drag.
            if (total.Length() <= Settings.DragStartPixels) return;
            isDragging = true;
            Dragged?.Invoke(new DragEvent(GesturePhase.Started, Position, StartPosition, moved, total));
            return;
        }
        if (moved != Vector2.Zero) Dragged?.Invoke(new DragEvent(GesturePhase.Updated, Position, StartPosition, moved, total));
    }

    private protected override void RunEnded(float now, bool lifted)
    {
        // A press that never became a drag ends silently; lifted is not consulted, so a cancelled
        // run also reports Ended.
        if (!isDragging) return;
        isDragging = false;
        Dragged?.Invoke(new DragEvent(GesturePhase.Ended, Position, StartPosition, Vector2.Zero, Position - StartPosition));
    }
}
