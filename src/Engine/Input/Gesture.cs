using System.Numerics;
using Engine.Scene;

namespace Engine.Input;

/// <summary>A gesture recogniser: it watches the fingers of each frame and recognises only while exactly <see cref="Fingers"/> are down.</summary>
public abstract class Gesture : Component
{
    private int count;
    private bool isTracking;

    public int Fingers { get; set; } = 1;

    protected GestureSettings Settings => GestureSettings.Current;

    /// <summary>Where the run began: the fingers' centre when the count reached <see cref="Fingers"/>.</summary>
    protected Vector2 StartPosition { get; private set; }

    protected float StartTime { get; private set; }

    /// <summary>The centre of the fingers now (the last one seen, once they lift).</summary>
    protected Vector2 Position { get; private set; }

    protected override void OnEnabled() => GestureState.Current.Add(this);

    protected override void OnDisabled()
    {
        GestureState.Current.Remove(this);
        isTracking = false;
    }

    internal void Track(IReadOnlyList<Vector2> fingers, float now)
    {
        var previous = count;
        count = fingers.Count;
        if (count == Fingers && count > 0)
        {
            var centre = fingers.Aggregate(Vector2.Zero, (s, f) => s + f) / count;
            if (!isTracking)
            {
                isTracking = true;
                StartPosition = Position = centre;
                StartTime = now;
                RunBegan(fingers, now);
                return;
            }
            var moved = centre - Position;
            Position = centre;
            RunHeld(fingers, moved, now);
            return;
        }
        if (!isTracking) return;
        isTracking = false;
        // A run ends cleanly only when every finger lifts; adding one more ends it as a cancel.
        RunEnded(now, lifted: count < previous && count < Fingers);
    }

    /// <summary>The wheel's pinch emulation, for gestures that care.</summary>
    internal virtual void Wheel(float notches) { }

    private protected virtual void RunBegan(IReadOnlyList<Vector2> fingers, float now) { }
    private protected virtual void RunHeld(IReadOnlyList<Vector2> fingers, Vector2 moved, float now) { }
    private protected virtual void RunEnded(float now, bool lifted) { }
}
