using Engine.Core;

namespace Engine.Audio;

/// <summary>A sound held as 16-bit samples, interleaved when it has more than one channel.</summary>
public sealed class SoundClip : EngineObject
{
    private SoundClip(string name, short[] samples, int sampleRate, int channels)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Resources.ResourceCensus.Track(this, Resources.CensusKind.Sound);
    }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    internal short[] Samples { get; }

    public static SoundClip FromPcm(string name, short[] pcm, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(pcm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (pcm.Length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(pcm));
        return new SoundClip(name, (short[])pcm.Clone(), sampleRate, channels);
    }

    /// <summary>Reads a PCM WAV file (8 or 16 bits, mono or stereo); a file it cannot read logs an error and gives null.</summary>
    public static SoundClip? FromWav(byte[] wav, string name = "Sound")
    {
        ArgumentNullException.ThrowIfNull(wav);
        if (WavReader.TryRead(wav, out var pcm, out var rate, out var channels, out var problem))
            return new SoundClip(name, pcm, rate, channels);
        Logging.Log.Error($"WAV \"{name}\" not read: {problem}");
        return null;
    }

    /// <summary>The sample of one channel at a frame; a mono clip answers its one channel for both.</summary>
    internal float SampleAt(int frame, int channel) =>
        Samples[frame * Channels + (Channels == 1 ? 0 : channel)] / 32768f;
}
