using Engine.Logging;

namespace Engine.Device;

/// <summary>A live picture from a device camera; the desktop has none, so a feed never plays and stays 16 × 16.</summary>
public sealed class CameraFeed
{
    /// <summary>The size a feed reports until a camera delivers frames, which on desktop is always.</summary>
    public const int IdleSize = 16;

    private bool hasWarned;

    public CameraFeed(string device, int width, int height, int fps)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        ArgumentOutOfRangeException.ThrowIfNegative(fps);
        DeviceName = device;
    }

    public string DeviceName { get; }
    public bool IsPlaying => false;
    public int Width => IdleSize;
    public int Height => IdleSize;

    public void Play()
    {
        if (hasWarned) return;
        hasWarned = true;
        Log.Warning($"Camera feed \"{DeviceName}\" cannot play: this device has no camera");
    }

    public void Stop() { }
}
