namespace Engine.Audio;

/// <summary>A test output that asks for a fixed number of frames per mix and keeps every sample it was given.</summary>
public sealed class RecordingAudioOutput(int framesPerMix = 800, int sampleRate = 48000) : IAudioOutput
{
    private readonly List<short> samples = [];

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
    public int FramesWanted { get; set; } = framesPerMix >= 0 ? framesPerMix : throw new ArgumentOutOfRangeException(nameof(framesPerMix));

    /// <summary>Every stereo sample received, interleaved left, right.</summary>
    public IReadOnlyList<short> Samples => samples;

    public int FrameCount => samples.Count / 2;

    public void Submit(ReadOnlySpan<short> stereo) => samples.AddRange(stereo);

    public void Clear() => samples.Clear();

    /// <summary>The left channel of frames [from, from + count).</summary>
    public short[] Left(int from, int count) => [.. Enumerable.Range(from, count).Select(i => samples[i * 2])];

    /// <summary>The largest absolute sample of frames [from, from + count).</summary>
    public int Peak(int from, int count) =>
        Enumerable.Range(from * 2, count * 2).Select(i => Math.Abs((int)samples[i])).DefaultIfEmpty(0).Max();
}
