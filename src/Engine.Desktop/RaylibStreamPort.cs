/*
 * Owns Raylib's audio device together with a single stream on it. TryOpen brings up the device and
 * then the stream, and yields a port only when both work; the caller then polls IsBufferFree,
 * passes samples to Write and ends with Dispose, after which both do nothing.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The Raylib audio device with one 16-bit stereo stream playing.</summary>
internal sealed class RaylibStreamPort : IStreamPort
{
    private const int SampleBits = 16;
    private const int Channels = 2;
    private AudioStream stream;
    private bool open = true;

    private RaylibStreamPort(AudioStream stream, int bufferFrames)
    {
        this.stream = stream;
        BufferFrames = bufferFrames;
    }

    public int BufferFrames { get; }
    public bool IsBufferFree => open && Raylib.IsAudioStreamProcessed(stream);

    /// <summary>Opens the default device, or answers null when there is none (or no native library for this machine).</summary>
    public static RaylibStreamPort? TryOpen(int sampleRate, int bufferFrames)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady()) return null;
            // The default applies to streams loaded afterwards, so it has to be set before
            // LoadAudioStream.
            Raylib.SetAudioStreamBufferSizeDefault(bufferFrames);
            var stream = Raylib.LoadAudioStream((uint)sampleRate, SampleBits, Channels);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                return null;
            }
            Raylib.PlayAudioStream(stream);
            return new RaylibStreamPort(stream, bufferFrames);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    public unsafe void Write(ReadOnlySpan<short> stereo)
    {
        if (!open) return;
        // The span counts samples but Raylib counts frames, one sample per channel: 2048 shorts
        // are 1024 frames.
        fixed (short* data = stereo) Raylib.UpdateAudioStream(stream, data, stereo.Length / Channels);
    }

    public void Dispose()
    {
        if (!open) return;
        // Cleared first, so a second Dispose returns early. The stream is then released before the
        // device it plays on.
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        stream = default;
    }
}
