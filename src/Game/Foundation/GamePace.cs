namespace Game.Foundation;

// The pace the game is tuned for. Gestures report pixels moved, and rates written per second at this pace turn
// those pixels into a movement that follows the finger the same whatever the real frame time.
public static class GamePace
{
    public const int FramesPerSecond = 30;
    public const float FrameSeconds = 1f / FramesPerSecond;
}
