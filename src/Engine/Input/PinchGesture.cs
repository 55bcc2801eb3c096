/*
 * Reports how the distance between two fingers changes since the last report, and turns wheel
 * notches into the same event without touching the stored gap.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Recognises two fingers moving apart or together; on the desktop each wheel notch also changes the gap.</summary>
public sealed class PinchGesture : Gesture
{
    private float gap;

    public PinchGesture() => Fingers = 2;

    public event Action<PinchEvent>? Pinched;

    private protected override void RunBegan(IReadOnlyList<Vector2> fingers, float now) => gap = Gap(fingers);

    private protected override void RunHeld(IReadOnlyList<Vector2> fingers, Vector2 moved, float now)
    {
        var now2 = Gap(fingers);
        // Small changes leave gap as it was, so slow movement adds up until it is reported.
        if (MathF.Abs(now2 - gap) < 1e-3f) return;
        var change = now2 - gap;
        gap = now2;
        Pinched?.Invoke(new PinchEvent(change, gap));
    }

    internal override void Wheel(float notches)
    {
        if (Fingers != 2) return;
        var baseGap = Settings.EmulatedFingerGap;
        var change = notches * Settings.WheelPinchPixels;
        // With a base gap of 200 and a change of 20 this reports 220, and the next notch starts
        // from 200 again.
        Pinched?.Invoke(new PinchEvent(change, baseGap + change));
    }

    private static float Gap(IReadOnlyList<Vector2> f) => f.Count >= 2 ? Vector2.Distance(f[0], f[1]) : 0;
}
