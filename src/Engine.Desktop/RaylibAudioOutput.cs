using Engine.Audio;

namespace Engine.Desktop;

/// <summary>Feeds the managed mixer's frames into a device stream, asking only for what the device has room for.</summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int Channels = 2;
    private readonly IStreamPort port;
    private readonly short[] pending;
    private int pendingFrames;

    internal RaylibAudioOutput(IStreamPort port, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(port);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(port.BufferFrames);
        this.port = port;
        SampleRate = sampleRate;
        // Two sub-buffers' worth: the most the device can take before it plays anything.
        pending = new short[port.BufferFrames * 2 * Channels];
    }

    public int SampleRate { get; }

    // Source positions advance by the frames mixed, so asking only for free room keeps them in step with the device.
    public int FramesWanted
    {
        get
        {
            Flush();
            return pending.Length / Channels - pendingFrames;
        }
    }

    public void Submit(ReadOnlySpan<short> stereo)
    {
        var frames = Math.Min(stereo.Length / Channels, pending.Length / Channels - pendingFrames);
        stereo[..(frames * Channels)].CopyTo(pending.AsSpan(pendingFrames * Channels));
        pendingFrames += frames;
        Flush();
    }

    public void Dispose() => port.Dispose();

    private void Flush()
    {
        var chunk = port.BufferFrames;
        while (pendingFrames >= chunk && port.IsBufferFree)
        {
            port.Write(pending.AsSpan(0, chunk * Channels));
            pending.AsSpan(chunk * Channels, (pendingFrames - chunk) * Channels).CopyTo(pending);
            pendingFrames -= chunk;
        }
    }
}
