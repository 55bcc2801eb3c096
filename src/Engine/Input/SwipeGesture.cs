using System.Numerics;

namespace Engine.Input;

/// <summary>Recognises, at release, a stroke long enough and fast enough, in the nearest of eight directions.</summary>
public sealed class SwipeGesture : Gesture
{
    private static readonly SwipeDirection[] ByOctant =
        [SwipeDirection.Right, SwipeDirection.UpperRight, SwipeDirection.Up, SwipeDirection.UpperLeft,
         SwipeDirection.Left, SwipeDirection.LowerLeft, SwipeDirection.Down, SwipeDirection.LowerRight];

    public event Action<SwipeEvent>? Swiped;

    private protected override void RunEnded(float now, bool lifted)
    {
        var stroke = Position - StartPosition;
        var seconds = now - StartTime;
        if (!lifted || stroke.Length() < Settings.SwipePixels || seconds > Settings.SwipeSeconds + 1e-4f) return;
        Swiped?.Invoke(new SwipeEvent(DirectionOf(stroke), StartPosition, Position, seconds));
    }

    /// <summary>The nearest of the eight directions; y is up.</summary>
    public static SwipeDirection DirectionOf(Vector2 stroke)
    {
        var degrees = MathF.Atan2(stroke.Y, stroke.X) * 180 / MathF.PI;
        var octant = (int)MathF.Round((degrees < 0 ? degrees + 360 : degrees) / 45) % 8;
        return ByOctant[octant];
    }
}
