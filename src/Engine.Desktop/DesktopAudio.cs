using Engine.Audio;
using Engine.Logging;

namespace Engine.Desktop;

/// <summary>Opens the sound output for the desktop: the Raylib stream, or the silent output when no device opens.</summary>
public static class DesktopAudio
{
    public const int SampleRate = 48000;
    public const string NoDeviceMessage = "No audio device opened; the game goes on without sound.";

    // About 43 ms per sub-buffer; with two of them queued the sound runs at most about 85 ms behind the mixer.
    internal const int BufferFrames = 2048;

    /// <summary>The output for the host; <paramref name="now"/> (seconds) paces the silent output.</summary>
    public static IAudioOutput Open(Func<double> now) =>
        Open(now, () => RaylibStreamPort.TryOpen(SampleRate, BufferFrames));

    internal static IAudioOutput Open(Func<double> now, Func<IStreamPort?> openPort)
    {
        ArgumentNullException.ThrowIfNull(now);
        ArgumentNullException.ThrowIfNull(openPort);
        var port = openPort();
        if (port is not null) return new RaylibAudioOutput(port, SampleRate);
        Log.Warning(NoDeviceMessage);
        return new NullAudioOutput(now);
    }
}
